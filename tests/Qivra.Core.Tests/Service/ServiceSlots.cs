using System.Reflection;

namespace Qivra.Core.Tests;

/// <summary>Reaches all the slots of the contract, for what has to hold for each of them.</summary>
public static class ServiceSlots
{
    public static IReadOnlyList<MethodInfo> All { get; } =
        [.. typeof(BaseGameService).GetMethods().Where(method => method.IsAbstract)];

    /// <summary>A value that tells by itself which parameter it was made for.</summary>
    public static object Sample(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(string) => parameter.Name!,
        { IsEnum: true } type => Enum.ToObject(type, 1),
        { IsPrimitive: true } type => Convert.ChangeType(parameter.Name!.Length, type, null),
        _ => new Dictionary<string, int> { [parameter.Name!] = 1 },
    };

    /// <summary>Calls a slot that completes at once, with sample arguments, which include a token that nobody has.</summary>
    public static GameServiceResult Call(BaseGameService service, MethodInfo slot, string playerId)
    {
        List<GameServiceResult> results = [];
        slot.Invoke(service, [.. slot.GetParameters().Select(parameter => parameter.Name switch
        {
            "playerId" => playerId,
            "onFinish" => new Action<GameServiceResult>(results.Add),
            _ => Sample(parameter),
        })]);
        return Assert.Single(results);
    }
}
