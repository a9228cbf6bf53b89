using System.Reflection;
using Qivra.Core.Service;

namespace Qivra.Testing;

/// <summary>Calls a service's slots by name, with an argument made from each parameter's name.</summary>
public static class Slots
{
    public static IEnumerable<string> Names =>
        from method in typeof(BaseGameService).GetMethods() where method.IsAbstract select method.Name;

    public static void Call(BaseGameService service, string slot, string loginToken, Action<GameServiceResult> onFinish)
    {
        var method = typeof(BaseGameService).GetMethod(slot)!;
        method.Invoke(service, [.. method.GetParameters().Select(ArgumentFor)]);

        object ArgumentFor(ParameterInfo parameter) => parameter.Name switch
        {
            "loginToken" => loginToken,
            "onFinish" => onFinish,
            "materials" or "items" => new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 },
            "battleResult" => EBattleResult.Win,
            "formationType" => Core.Data.EFormationType.Arena,
            "clanRole" => (byte)1,
            "refreshToken" => true,
            "totalDamage" => 1200,
            "deadCharacters" => 3,
            "lastTime" => 4_000_000_000,
            _ => parameter.ParameterType == typeof(int) ? 7 : $"{parameter.Name}-1",
        };
    }
}
