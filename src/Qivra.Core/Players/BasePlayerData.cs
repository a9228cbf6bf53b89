using System.Diagnostics.CodeAnalysis;

namespace Qivra.Core.Players;

public abstract class BasePlayerData
{
    public static GameDatabase? GameDatabase => PublishedData.GameDatabase;
    public static BaseGameplayRule GameplayRule => PublishedData.GameplayRule;

    /// <summary>Where the id is made of other fields, writing it changes nothing.</summary>
    public abstract string Id { get; set; }
}

/// <summary>A kind of record with a process-wide cache, which holds the very objects that it is given.</summary>
public abstract class CachedPlayerData<T> : BasePlayerData where T : CachedPlayerData<T>
{
    static CachedPlayerData() => GameLoop.Resetting += ClearData;

    /// <summary>By id, in the order in which the ids first arrived.</summary>
    public static OrderedDictionary<string, T> DataMap { get; } = [];

    public static void SetData(T? data)
    {
        if (data?.Id is { Length: > 0 } id)
            DataMap[id] = data;
    }

    public static void SetDataRange(IEnumerable<T?> list)
    {
        foreach (var data in list)
            SetData(data);
    }

    public static bool RemoveData(string? id) => id != null && DataMap.Remove(id);

    public static void RemoveDataRange(IEnumerable<string> ids)
    {
        // Copied first, since the ids may be drawn from the cache itself.
        foreach (string id in ids.ToList())
            RemoveData(id);
    }

    public static void ClearData() => DataMap.Clear();
}

/// <summary>A cached record that belongs to a player.</summary>
public abstract class OwnedPlayerData<T> : CachedPlayerData<T> where T : OwnedPlayerData<T>
{
    public string playerId = "";

    public string PlayerId { get => playerId; set => playerId = value; }

    public static void RemoveDataRange(string playerId) =>
        RemoveDataRange(DataMap.Where(entry => entry.Value.playerId == playerId).Select(entry => entry.Key));

    public static void RemoveDataRange() => RemoveDataRange(Player.CurrentPlayerId);
}

/// <summary>A record of which a player has one for each piece of game data: each currency, each stage, and so on.</summary>
public abstract class PerDataPlayerData<T> : OwnedPlayerData<T> where T : PerDataPlayerData<T>
{
    public string dataId = "";

    public override string Id { get => GetId(playerId, dataId); set { } }
    public string DataId { get => dataId; set => dataId = value; }

    public static string GetId(string? playerId, string? dataId) => $"{playerId}_{dataId}";

    public static bool TryGetData(string? playerId, string? dataId, [NotNullWhen(true)] out T? data) =>
        DataMap.TryGetValue(GetId(playerId, dataId), out data);

    public static bool TryGetData(string? dataId, [NotNullWhen(true)] out T? data) =>
        TryGetData(Player.CurrentPlayerId, dataId, out data);

    protected static T? OfCurrentPlayer(string? dataId) => dataId != null && TryGetData(dataId, out var data) ? data : null;
}
