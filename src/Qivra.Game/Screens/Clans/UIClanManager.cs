/*
 * Shows the current player's own clan and runs what a member can do in it: check in, leave or end
 * it, with the donations left to their own list. Enabling it sends three separate requests, for
 * the clan, the check-in status and the donation status; each answer stores its part and redraws,
 * so they may arrive in any order. UpdateData draws the card and the buttons and ends in
 * UpdateState, which switches the groups of objects. A change of the player's role is noticed by a
 * check in each frame.
 */
namespace Qivra.Game.Screens;

/// <summary>The current player's own clan, or the lack of one.</summary>
public class UIClanManager : UIClan
{
    public UICurrencyPairing[] uiCheckinRewardCurrencies = [];
    public Label? textClanDonateCount, textMaxClanDonation;
    public UIClanDonationList? uiUIClanDonationList;
    public SceneObject[] notJoinedClanObjects = [], joinedClanObjects = [];
    public SceneObject[] memberObjects = [], managerObjects = [], ownerObjects = [];
    public SceneObject[] notCheckedInObjects = [], checkedInObjects = [];
    public SceneObject[] notDonatedObjects = [], donatedObjects = [];
    public Button? buttonTerminate, buttonExit, buttonCheckin;
    public readonly SceneEvent eventTerminateSuccess = new(), eventTerminateFail = new();
    public readonly SceneEvent eventExitSuccess = new(), eventExitFail = new();
    public readonly SceneEvent eventCheckinSuccess = new(), eventCheckinFail = new();

    /// <summary>Raised with the service's word on the player's clan, or null for none, just before it is drawn.</summary>
    public readonly SceneEvent<Clan?> eventClanAnswered = new();

    private byte? previousClanRole;
    private Dictionary<string, UICurrency>? cacheUiCheckinRewardCurrencies;
    /// <summary>
    /// Stays false until the first answer about the clan, a failure included; UpdateState uses it
    /// to tell "no clan" from "not known yet".
    /// </summary>
    private bool hasAnswer;

    public bool CheckedIn { get; private set; }
    public int ClanDonateCount { get; private set; }
    public int MaxClanDonation { get; private set; }
    /// <summary>
    /// Both numbers start at 0, so the limit counts as reached (0 &gt;= 0) until a donation status
    /// arrives, and no donation is offered before that. With a limit of 5, a count of 4 gives false
    /// and 5 gives true.
    /// </summary>
    public bool DonatedReachedLimit => ClanDonateCount >= MaxClanDonation;
    public bool IsOwner => IsOwnClan && Player.CurrentPlayer!.IsClanLeader;
    public bool IsManager => IsOwnClan && Player.CurrentPlayer!.IsClanManager;

    public Dictionary<string, UICurrency> CacheUiCheckinRewardCurrencies =>
        cacheUiCheckinRewardCurrencies ??= UICurrencyPairing.ById(uiCheckinRewardCurrencies);

    /// <summary>
    /// A non-empty id cannot equal the null that a missing player yields, so true also proves that
    /// there is a current player. IsOwner and IsManager rely on this when they read CurrentPlayer
    /// without a check.
    /// </summary>
    private bool IsOwnClan => !IsEmpty() && Player.CurrentPlayer?.clanId == data!.id;

    public override void UpdateData()
    {
        base.UpdateData();
        var database = GameInstance.GameDatabase;
        UICurrencyPairing.Show(CacheUiCheckinRewardCurrencies, database.clanCheckinRewardCurrencies);
        buttonTerminate.Offer(OnClickTerminate, IsOwner);
        // The complement of the line above within the own clan: an owner is offered the
        // termination, anyone else the exit, and nobody both.
        buttonExit.Offer(OnClickExit, IsOwnClan && !IsOwner);
        buttonCheckin.Offer(OnClickCheckin, IsOwnClan && !CheckedIn);
        textClanDonateCount?.Text = ClanDonateCount.Grouped();
        // The label falls back to the database's limit while the status has given none above 0.
        // Only the text does so; DonatedReachedLimit goes on comparing with MaxClanDonation.
        textMaxClanDonation?.Text = (MaxClanDonation > 0 ? MaxClanDonation : database.maxClanDonation).Grouped();
        UpdateState();
    }

    public void UpdateState()
    {
        // A status may arrive before the clan does, and a member should not see the search flash by.
        if (hasAnswer || !IsEmpty())
            joinedClanObjects.Alternate(notJoinedClanObjects, !IsEmpty());
        Binding.ShowOnly(Player.CurrentPlayer?.clanRole, memberObjects, managerObjects, ownerObjects);
        // Without a clan this condition and the next are false whatever the stored statuses say,
        // so nothing left from a former clan shows as done.
        checkedInObjects.Alternate(notCheckedInObjects, !IsEmpty() && CheckedIn);
        donatedObjects.Alternate(notDonatedObjects, !IsEmpty() && DonatedReachedLimit);
    }

    /// <summary>
    /// A failed request counts as having no clan: listeners get null and the card is emptied, with
    /// no error dialog from here.
    /// </summary>
    public void RefreshData() => Service.GetClan(result => OnClanAnswered(result.clan), _ => OnClanAnswered(null));

    public void RefreshCheckinStatus() => Service.GetClanCheckinStatus(result =>
    {
        CheckedIn = result.alreadyCheckin;
        ForceUpdate();
    });

    public void RefreshDonationStatus() => Service.GetClanDonationStatus(result =>
    {
        (ClanDonateCount, MaxClanDonation) = (result.clanDonateCount, result.maxClanDonation);
        ForceUpdate();
        // Comes after the new numbers are stored, because each card reads DonatedReachedLimit to
        // decide on its button.
        FillDonations();
    });

    public void OnClickCheckin() => Service.ClanCheckin(result =>
    {
        eventCheckinSuccess.Invoke();
        // Set before SetData, so that drawing the new clan already withholds the check-in button,
        // without another status request.
        CheckedIn = true;
        SetData(result.clan);
        PlayerCurrency.SetDataRange(result.updateCurrencies);
    }, eventCheckinFail.AfterErrorDialog());

    /// <summary>
    /// Success only raises the event once the player has confirmed; the clan on this card is not
    /// touched here, and what follows is up to the listeners. OnClickExit works the same way.
    /// </summary>
    public void OnClickTerminate() => GameInstance.Singleton.ConfirmAction("CLAN_TERMINATE",
        () => Service.ClanTerminate(_ => eventTerminateSuccess.Invoke(), eventTerminateFail.AfterErrorDialog()));

    public void OnClickExit() => GameInstance.Singleton.ConfirmAction("CLAN_EXIT",
        () => Service.ClanExit(_ => eventExitSuccess.Invoke(), eventExitFail.AfterErrorDialog()));

    protected override void OnEnabled()
    {
        // The donations come from the game database and need no answer, so the list can be filled
        // at once; the donation status fills it again.
        FillDonations();
        RefreshData();
        RefreshCheckinStatus();
        RefreshDonationStatus();
    }

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        // Without this return the whole card would be redrawn in each frame. The remembered role
        // starts as null, so a player's first known role also causes a redraw.
        if (previousClanRole == Player.CurrentPlayer?.clanRole)
            return;
        previousClanRole = Player.CurrentPlayer?.clanRole;
        // Who may leave and who may end the clan goes by the role too.
        UpdateData();
    }

    private void OnClanAnswered(Clan? clan)
    {
        // Must be set before SetData, whose redraw reads it in UpdateState. Otherwise an answer of
        // no clan would leave both the joined and the not-joined objects as they were.
        hasAnswer = true;
        eventClanAnswered.Invoke(clan);
        SetData(clan);
    }

    private void FillDonations()
    {
        // Goes before the items, because the list copies its manager onto each card while
        // preparing it.
        uiUIClanDonationList?.uiClanManager = this;
        uiUIClanDonationList?.SetListItems(GameInstance.GameDatabase.clanDonations);
    }
}
