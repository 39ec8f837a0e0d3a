using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Voidwright.LocalServer;

/// <summary>A JSON answer: the members of an object, after a "Code" of 1 and an empty "Msg" unless it has its own.</summary>
public sealed class JsonReply(object? members = null) : Answer
{
    /// <summary>Whether the members go out alone, without "Code" and "Msg".</summary>
    public bool IsBare { get; init; }

    internal static ResponseBody Refusal(string message) =>
        ResponseBody.Json(new JsonObject { ["Code"] = 0, ["Msg"] = message }.ToJsonString());

    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonAccessors.Bind } },
    };

    internal override ResponseBody Write(Operation operation, Call call)
    {
        var json = JsonSerializer.SerializeToNode(members, Options)?.AsObject() ?? [];
        if (!IsBare)
        {
            json.TryAdd("Code", 1);
            json.TryAdd("Msg", "");
        }
        return ResponseBody.Json(json.ToJsonString());
    }
}
