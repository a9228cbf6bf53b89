/*
 * Holds the world and clan chat as one growing list of lines, each tagged with its channel.
 * Speaking appends a line under a time later than any handed out or asked about before, and
 * reading returns the channel's lines after the time the client names. Both move the same clock
 * mark forward, which is what keeps a new line visible to clients that have already read.
 */
namespace Qivra.StandIn;

internal sealed class Chat(Realm realm)
{
    private const string World = "";

    private static readonly string[] SmallTalk =
    [
        "Anyone up for the dragon tonight?",
        "Finally evolved my healer. Worth every coin!",
        "Water heroes melt the desert, trust me.",
        "今日もよろしくお願いします！",
    ];

    private readonly List<(string Channel, ChatMessage Line)> lines = [];
    private readonly HashSet<string> greeted = [];
    /// <summary>
    /// The latest time seen in a line or a request; it only grows, and may run ahead of the real
    /// clock.
    /// </summary>
    private long newestKnown;

    public ChatMessageListResult ReadWorld(Player me, long lastTime)
    {
        // A client asks only for what is said after it arrives, so that is when the residents talk.
        newestKnown = Math.Max(newestKnown, lastTime);
        // Add is true just once per player, so the small talk is not repeated on later reads. With
        // lastTime 1000 and a clock at 900, the lines get 1001, 1002 and so on, and the Read below
        // returns them.
        if (greeted.Add(me.id))
        {
            // Zip stops at the shorter side, so fewer residents simply means fewer lines.
            foreach (var (resident, message) in Realm.Residents.Reverse().Zip(SmallTalk))
                Say(realm.Profile(resident), World, message);
        }
        return Read(World, lastTime);
    }

    public ChatMessageListResult ReadClan(Player me, long lastTime) =>
        realm.Clans.Of(me.id) is { } clan ? Read(clan.id, lastTime) : new() { error = NOT_JOINED_CLAN };

    public GameServiceResult SayToWorld(Player me, string message) => Say(me, World, message);

    public GameServiceResult SayToClan(Player me, string message) =>
        realm.Clans.Of(me.id) is { } clan ? Say(me, clan.id, message) : new() { error = NOT_JOINED_CLAN };

    private ChatMessageListResult Read(string channel, long lastTime)
    {
        newestKnown = Math.Max(newestKnown, lastTime);
        var news = lines.Where(entry => entry.Channel == channel && entry.Line.chatTime > lastTime);
        return new() { list = [.. news.Select(entry => entry.Line)] };
    }

    private GameServiceResult Say(Player speaker, string channel, string message)
    {
        // Times are whole seconds and clients ask for later ones, so a line that shared its second could be missed.
        newestKnown = Math.Max(newestKnown, Realm.Now) + 1;
        var clan = realm.Clans.Of(speaker.id);
        lines.Add((channel, new()
        {
            id = $"{lines.Count + 1}",
            playerId = speaker.id,
            profileName = speaker.profileName,
            clanId = clan?.id ?? "",
            clanName = clan?.name ?? "",
            message = message,
            chatTime = newestKnown,
        }));
        return new();
    }
}
