/*
 * Carries one chat line with its sender, the sender's clan and the time it was sent. Names are
 * stored beside the ids, so a line can be shown without looking up the player or clan. Lines order
 * themselves by chatTime alone, and copies go through the interface.
 */
using System.Diagnostics.CodeAnalysis;

namespace Qivra.Core.Players;

public interface IChatMessage
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string ClanId { get; set; }
    string ProfileName { get; set; }
    string ClanName { get; set; }
    string Message { get; set; }
    long ChatTime { get; set; }
}

/// <summary>
/// CompareTo gives 0 for equal times while Equals still compares references, so zero must not be
/// read as the same message. List.Sort is unstable and may swap such lines.
/// </summary>
[SuppressMessage("Design", "CA1036", Justification = "Two lines sent in the same second sort together but are not equal.")]
public class ChatMessage : IChatMessage, IComparable<ChatMessage>
{
    public string id = "";
    public string playerId = "";
    public string clanId = "";
    public string profileName = "";
    public string clanName = "";
    public string message = "";
    public long chatTime;

    public string Id { get => id; set => id = value; }
    public string PlayerId { get => playerId; set => playerId = value; }
    public string ClanId { get => clanId; set => clanId = value; }
    public string ProfileName { get => profileName; set => profileName = value; }
    public string ClanName { get => clanName; set => clanName = value; }
    public string Message { get => message; set => message = value; }
    public long ChatTime { get => chatTime; set => chatTime = value; }

    /// <summary>Earlier lines come first.</summary>
    public int CompareTo(ChatMessage? other) => other == null ? 1 : chatTime.CompareTo(other.chatTime);

    public ChatMessage Clone() => CloneTo(this, new ChatMessage());

    /// <summary>
    /// A field added to the interface must be added here too, or clones lose it.
    /// </summary>
    public static T CloneTo<T>(IChatMessage from, T to) where T : IChatMessage
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.ClanId = from.ClanId;
        to.ProfileName = from.ProfileName;
        to.ClanName = from.ClanName;
        to.Message = from.Message;
        to.ChatTime = from.ChatTime;
        return to;
    }
}
