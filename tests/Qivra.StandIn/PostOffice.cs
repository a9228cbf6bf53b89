/*
 * Holds the players' mail in one list, each letter stored with its addressee. Newcomers get a few
 * letters, and from then on reading, claiming and deleting only set flags on the stored letter.
 * All access goes through one filter that leaves out deleted letters and those of other players.
 * Rewards travel as JSON text within the letter and are unpacked when claimed.
 */
namespace Qivra.StandIn;

internal sealed class PostOffice(Realm realm)
{
    private readonly List<(string To, Mail Mail)> mails = [];

    public void Welcome(string playerId)
    {
        var database = Realm.Database;
        Send(playerId, "Welcome to Qivra!", "The guild has put a purse aside for you. Spend it well, traveller.", 120,
            [Pair(database.softCurrency.id, 50_000), Pair(database.hardCurrency.id, 1_000)], []);
        // Five of each of the first three items that are not a BaseActorItem. The sending time
        // lies five hours back.
        Send(playerId, "Supplies from the quartermaster", "Found these at the back of the wagon. They are yours.", 5 * 3_600,
            [], [.. database.Items.Values.Where(item => item is not BaseActorItem).Take(3).Select(item => Pair(item.Id, 5))]);
        Send(playerId, "The dragon stirs", "Smoke is rising over the mountain again. Gather your friends and join the raid.",
            3 * 86_400, [], []);
    }

    public MailListResult List(Player me) => new() { list = [.. Of(me)] };

    /// <summary>The unread ones.</summary>
    public MailsCountResult Count(Player me) => new() { count = Of(me).Count(mail => !mail.isRead) };

    public ReadMailResult Read(Player me, string id)
    {
        // A letter that is unknown, deleted or addressed to someone else gets the same answer.
        if (Find(me, id) is not { } mail)
            return new() { error = NOT_HAVE_PERMISSION };
        mail.isRead = true;
        return new() { mail = mail };
    }

    public ItemResult Claim(Player me, string id)
    {
        // Letters without a reward and those already claimed are refused too. Having read the
        // letter is not required.
        if (Find(me, id) is not { hasReward: true, isClaim: false } mail)
            return new() { error = NOT_HAVE_PERMISSION };

        // Marked before anything is handed out, so a second claim finds nothing to match.
        mail.isClaim = true;
        var result = new ItemResult { updateCurrencies = realm.Give(me, GameJson.Read<List<CurrencyAmount>>(mail.currencies)) };
        foreach (var (index, item) in GameJson.Read<List<IdAmountPair>>(mail.items).Index())
            realm.Store.GrantItem(result, me, item.id, item.amount, $"{index}");
        return result;
    }

    public GameServiceResult Delete(Player me, string id)
    {
        if (Find(me, id) is not { } mail)
            return new() { error = NOT_HAVE_PERMISSION };
        // The letter stays in the list, because new ids are taken from its length and would repeat
        // if entries were removed. An unclaimed reward can no longer be reached.
        mail.isDelete = true;
        return new();
    }

    private static IdAmountPair Pair(string id, int amount) => new() { id = id, amount = amount };

    private IEnumerable<Mail> Of(Player me) =>
        from entry in mails where entry.To == me.id && !entry.Mail.isDelete select entry.Mail;

    private Mail? Find(Player me, string id) => Of(me).FirstOrDefault(mail => mail.id == id);

    /// <summary>
    /// The time is set back by secondsAgo, so 120 makes a letter look two minutes old. A letter
    /// with both arrays empty has no reward to claim.
    /// </summary>
    private void Send(string to, string title, string content, int secondsAgo, IdAmountPair[] currencies, IdAmountPair[] items) =>
        mails.Add((to, new()
        {
            id = $"{mails.Count + 1}",
            title = title,
            content = content,
            currencies = GameJson.Write(currencies),
            items = GameJson.Write(items),
            hasReward = currencies.Length + items.Length > 0,
            sentTimestamp = Realm.Now - secondsAgo,
        }));
}
