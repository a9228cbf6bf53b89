/*
 * Turns each HTTP request into one call of a rule delegate and writes the rule's result back as
 * JSON. Answer looks the rule up by verb and action, gathers token and body, and passes them under
 * a lock to Invoke, which fills the rule's parameters by name. A rule that returns void is called
 * directly; the others run through the store as the token's player.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Qivra.Engine.Platform;

namespace Qivra.StandIn;

/// <summary>Reads a request in any of its forms and binds its values, by name, to the parameters of the action's rule.</summary>
internal sealed class Router(Realm realm)
{
    private readonly Dictionary<string, Delegate> routes = Routes.Of(realm);
    private readonly Lock oneAtATime = new();

    public async Task Answer(HttpContext http)
    {
        var request = http.Request;
        string[] segments = (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        // The query wins over the path: "POST /quests" and "POST /?action=quests" both look up
        // "POST quests".
        string? action = request.Query["action"].FirstOrDefault() ?? segments.FirstOrDefault();
        if (!routes.TryGetValue($"{request.Method} {action}", out var rule))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        string token = request.Query["logintoken"].FirstOrDefault()
            ?? request.Headers.Authorization.ToString().Replace("Bearer ", "");
        // The whole JSON text arrives percent-encoded, so it is unescaped before parsing; a plus
        // sign stays a plus sign.
        string body = Uri.UnescapeDataString(await new StreamReader(request.Body).ReadToEndAsync());
        string answer;
        try
        {
            var members = body.Length > 0 ? JsonNode.Parse(body) as JsonObject : null;
            // Body first, then query, then the second path segment, which serves whatever name the
            // other two lack.
            JsonNode? ValueOf(string name) =>
                members?[name] ?? request.Query[name].FirstOrDefault() ?? segments.ElementAtOrDefault(1);

            // Written within the lock too: a result holds clans and offers that the next request may change.
            lock (oneAtATime)
                answer = GameJson.Write<object>(Invoke(rule, token, ValueOf));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{action}");
            // A body that is not JSON ends here as 400.
            http.Response.StatusCode =
                exception is JsonException ? StatusCodes.Status400BadRequest : StatusCodes.Status500InternalServerError;
            return;
        }

        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync(answer);
    }

    /// <summary>A rule takes the signed-in player and returns its result, or is a slot of the offline service.</summary>
    private GameServiceResult Invoke(Delegate rule, string token, Func<string, JsonNode?> valueOf)
    {
        var result = new GameServiceResult();
        // A void rule answers through this callback, which must run before Invoke returns;
        // otherwise the empty result above is sent.
        Action<GameServiceResult> keep = answer => result = answer;
        string playerId = realm.PlayerIdOf(token);
        if (rule.Method.ReturnType == typeof(void))
            Call(null);
        else
            realm.Store.RunAsPlayer(playerId, token, keep, me => (GameServiceResult?)Call(me) ?? new());

        if (result is PlayerResult { player: { } player })
            realm.Recognise(player);
        return result;

        object? Call(Player? me) => rule.DynamicInvoke([.. rule.Method.GetParameters().Select(parameter => parameter.Name switch
        {
            "me" => me,
            "playerId" => playerId,
            "loginToken" => token,
            "onFinish" => keep,
            _ => Convert(valueOf(parameter.Name!), parameter.ParameterType),
        })]);
    }

    /// <summary>
    /// The Web options read numbers from strings, so "7" from the query or path fills an int. A
    /// missing string becomes empty, but a missing int is read as JSON null and throws.
    /// </summary>
    private static object? Convert(JsonNode? value, Type type) =>
        value is null && type == typeof(string) ? "" : value.Deserialize(type, JsonSerializerOptions.Web);
}
