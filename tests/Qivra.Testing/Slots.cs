using System.Reflection;
using Qivra.Core.Data;
using Qivra.Core.Service;

namespace Qivra.Testing;

/// <summary>Reaches all the slots of the service contract, for what has to hold for each of them.</summary>
public static class Slots
{
    public static IReadOnlyList<MethodInfo> All { get; } =
        [.. typeof(BaseGameService).GetMethods().Where(method => method.IsAbstract)];

    public static IEnumerable<string> Names => All.Select(slot => slot.Name);

    /// <summary>A value that tells by itself which parameter it was made for.</summary>
    public static object Sample(ParameterInfo parameter) => parameter.Name switch
    {
        "materials" or "items" => new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 },
        "battleResult" => EBattleResult.Win,
        "formationType" => EFormationType.Arena,
        "clanRole" => (byte)1,
        "refreshToken" => true,
        "totalDamage" => 1200,
        "deadCharacters" => 3,
        "lastTime" => 4_000_000_000L,
        _ => parameter.ParameterType == typeof(int) ? 7 : $"{parameter.Name}-1",
    };

    /// <summary>Calls a slot with the given identity, and samples for its own arguments.</summary>
    public static void Call(
        BaseGameService service, string slot, string loginToken, Action<GameServiceResult> onFinish, string playerId = "anyone")
    {
        var method = All.Single(method => method.Name == slot);
        var arguments = method.GetParameters().Select(parameter => parameter.Name switch
        {
            nameof(playerId) => playerId,
            nameof(loginToken) => loginToken,
            nameof(onFinish) => onFinish,
            _ => Sample(parameter),
        });
        method.Invoke(service, [.. arguments]);
    }
}
