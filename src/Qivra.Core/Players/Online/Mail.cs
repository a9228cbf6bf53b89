/*
 * Holds one message of a player's inbox, with its text, attached rewards and state flags. Rewards
 * stay as the raw strings received, and IdAmountPair is the shape of one entry in them. The flags
 * are plain stored values: setting one neither grants a reward nor removes the mail, and HasReward
 * is not worked out from the reward strings.
 */
namespace Qivra.Core.Players;

public interface IMail
{
    string Id { get; set; }
    string Title { get; set; }
    string Content { get; set; }
    string Currencies { get; set; }
    string Items { get; set; }
    bool HasReward { get; set; }
    bool IsRead { get; set; }
    bool IsClaim { get; set; }
    bool IsDelete { get; set; }
    long SentTimestamp { get; set; }
}

public class Mail : IMail
{
    public string id = "";
    public string title = "";
    public string content = "";

    /// <summary>Like <see cref="items"/>, a JSON array of <see cref="IdAmountPair"/> as the service sent it, or empty.</summary>
    public string currencies = "";
    public string items = "";
    public bool hasReward;
    public bool isRead;
    public bool isClaim;
    public bool isDelete;
    public long sentTimestamp;

    public string Id { get => id; set => id = value; }
    public string Title { get => title; set => title = value; }
    public string Content { get => content; set => content = value; }
    public string Currencies { get => currencies; set => currencies = value; }
    public string Items { get => items; set => items = value; }
    public bool HasReward { get => hasReward; set => hasReward = value; }
    public bool IsRead { get => isRead; set => isRead = value; }
    public bool IsClaim { get => isClaim; set => isClaim = value; }
    public bool IsDelete { get => isDelete; set => isDelete = value; }
    public long SentTimestamp { get => sentTimestamp; set => sentTimestamp = value; }

    public Mail Clone() => CloneTo(this, new Mail());

    /// <summary>
    /// The values are strings, flags and a number, so a clone can be changed without affecting its
    /// source.
    /// </summary>
    public static T CloneTo<T>(IMail from, T to) where T : IMail
    {
        to.Id = from.Id;
        to.Title = from.Title;
        to.Content = from.Content;
        to.Currencies = from.Currencies;
        to.Items = from.Items;
        to.HasReward = from.HasReward;
        to.IsRead = from.IsRead;
        to.IsClaim = from.IsClaim;
        to.IsDelete = from.IsDelete;
        to.SentTimestamp = from.SentTimestamp;
        return to;
    }
}

/// <summary>
/// The empty parameter list declares the constructor that a struct needs for its field
/// initializers. It runs for new IdAmountPair() but not for default or array elements, where id is
/// null.
/// </summary>
public record struct IdAmountPair()
{
    public string id = "";
    public int amount;
}
