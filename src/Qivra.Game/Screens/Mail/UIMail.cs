/*
 * Draws a mail and carries out its read, claim and delete buttons through the game service. Each
 * success callback marks the mail it was called for and redraws, or has the list fetch again after
 * a delete; failures go to the shared error handler. Rewards arrive as JSON text, which is parsed,
 * matched to known records and summed before it is listed. The same class serves as card and
 * reading panel, and uiMailList links either back to the box.
 */
using System.Text.Json;

namespace Qivra.Game.Screens;

/// <summary>A mail, as a card of the mail box or as its reading panel.</summary>
public class UIMail : UIDataItem<Mail>
{
    public Label? textTitle, textContent, textSendTimestamp;
    public UIGameDataWithAmountList? uiRewards;
    public SceneObject[] readStateObjects = [], unreadStateObjects = [];
    public SceneObject[] claimStateObjects = [], unclaimStateObjects = [];
    public SceneObject[] claimableStateObjects = [], unclaimableStateObjects = [];
    public UIMailList? uiMailList;
    public readonly SceneEvent onClaimMailRewardSuccess = new();

    private static GameInstance Game => GameInstance.Singleton;

    public override void UpdateData()
    {
        if (data is not null)
            SetupInfo(data);
    }

    /// <summary>
    /// Nothing is wiped: the widgets keep the last mail until another is drawn.
    /// </summary>
    public override void Clear() { }

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.id);

    public void SetupInfo(Mail data)
    {
        textTitle?.Text = data.title;
        textContent?.Text = data.content;
        textSendTimestamp?.Text = AgeOf(data.sentTimestamp);
        // Emptied first, so that rewards of the mail shown before do not stay in the list.
        uiRewards?.ClearListItems();
        foreach (var (reward, amount) in RewardsOf(data))
            uiRewards?.SetListItem(reward, amount);

        readStateObjects.Alternate(unreadStateObjects, data.isRead);
        claimStateObjects.Alternate(unclaimStateObjects, data.isClaim);
        // Claimable needs both: a reward, and no claim yet. A claimed mail and one without rewards
        // look the same here.
        claimableStateObjects.Alternate(unclaimableStateObjects, data is { isClaim: false, hasReward: true });
    }

    public void OnClickRead()
    {
        // Held in a local, so the callback marks the mail that was clicked even if the card has
        // been given another by then.
        if (data is not { } mail)
            return;
        GameInstance.GameService.ReadMail(mail.id, result =>
        {
            // The panel prefers the mail that came with the result and falls back to the card's
            // own.
            uiMailList?.ShowReadingMail(result.mail ?? mail);
            mail.isRead = true;
            ForceUpdate();
        }, Game.OnGameServiceError);
    }

    public void OnClickClaimMailRewards()
    {
        if (data is not { } mail)
            return;
        GameInstance.GameService.ClaimMailRewards(mail.id, result =>
        {
            Game.OnGameServiceItemResult(result);
            onClaimMailRewardSuccess.Invoke();
            // Set locally, so the redraw shows the claimed state without fetching the list again.
            mail.isClaim = true;
            ForceUpdate();
        }, Game.OnGameServiceError);
    }

    public void OnClickDelete()
    {
        if (data is null)
            return;
        GameInstance.GameService.DeleteMail(data.id, _ =>
        {
            // Closed before the refresh, since the mail it shows is gone.
            uiMailList?.HideReadingMail();
            uiMailList?.GetMailList();
        }, Game.OnGameServiceError);
    }

    /// <summary>How long ago a mail was sent, in the current language; English where a language has no words for it.</summary>
    private static string AgeOf(long timestamp)
    {
        // FromUnixTimeSeconds throws outside its range, so the time is clamped from 1970 up to a
        // day before the last date. That day leaves room for the shift to a local zone ahead of
        // UTC.
        long latest = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeSeconds();
        var sent = DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(timestamp, 0, latest));
        return TimeUtils.GetPrettyDate(
            TimeZoneInfo.ConvertTime(sent, Clock.Provider.LocalTimeZone).DateTime,
            LanguageManager.GetText("TEXT_MAIL_JUST_NOW", "Just now"),
            LanguageManager.GetText("TEXT_MAIL_A_MINUTE_AGO", "1 Minute ago"),
            LanguageManager.GetText("TEXT_MAIL_AN_HOUR_AGO", "1 Hour ago"),
            LanguageManager.GetText("TEXT_MAIL_YESTERDAY", "Yesterday"),
            LanguageManager.GetText("FORMAT_MAIL_MINUTES_AGO", "{0} Minutes ago"),
            LanguageManager.GetText("FORMAT_MAIL_HOURS_AGO", "{0} Hours ago"),
            LanguageManager.GetText("FORMAT_MAIL_DAYS_AGO", "{0} Days ago"),
            LanguageManager.GetText("FORMAT_MAIL_WEEKS_AGO", "{0} Weeks ago"));
    }

    /// <summary>
    /// Currencies come before items.
    /// </summary>
    private static IEnumerable<(IGameData Reward, int Amount)> RewardsOf(Mail mail) =>
        Sum(mail.currencies, GameInstance.GameDatabase.Currencies).Concat(Sum(mail.items, GameInstance.GameDatabase.Items));

    /// <summary>
    /// Ids without a record are dropped first, since the lookup in the select would throw on them.
    /// Pairs with the same id become one reward: 5 and 7 give 12. The sum runs in long and is then
    /// capped, so twice 2,000,000,000 gives 2,147,483,647 and not a negative amount.
    /// </summary>
    private static IEnumerable<(IGameData, int)> Sum<T>(string json, IReadOnlyDictionary<string, T> known) where T : IGameData =>
        from pair in Parse(json)
        where pair.id is not null && known.ContainsKey(pair.id)
        group pair.amount by pair.id into amounts
        select ((IGameData)known[amounts.Key], int.CreateSaturating(amounts.Sum(amount => (long)amount)));

    private static List<IdAmountPair> Parse(string json)
    {
        try
        {
            // Empty text is not valid JSON, so it is taken as no rewards without parsing.
            return json.Length == 0 ? [] : GameJson.Read<List<IdAmountPair>>(json);
        }
        catch (JsonException)
        {
            // Broken text costs only the rewards in it; the rest of the mail is still drawn.
            return [];
        }
    }
}
