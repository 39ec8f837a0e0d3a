using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

/// <summary>Sends requests as one captain. Fields are the members of an anonymous object; the token is added.</summary>
public sealed record Caller(Func<GameServer> Server, HttpClient Http, int Id, string? Token)
{
    /// <summary>A copy of the captain's present state on the server.</summary>
    public Captain Captain => Server().Controls.Read(Id);

    public Ship Ship => Captain.Ship;

    public void Edit(Action<Captain> change) => Server().Controls.Edit(Id, change);

    /// <summary>The usual checksum over these values.</summary>
    public string Digest(params object?[] values) => Checksums.OfFields(Server().ClientSettings, values);

    /// <summary>The operation's element of a reply that must not be a refusal.</summary>
    public XElement Ask(string path, object? fields = null)
    {
        var answer = ElementOf(Post(path, fields));
        Assert.Null((string?)answer.Attribute("errorMessage"));
        return answer;
    }

    /// <summary>The message of a reply that must be a refusal, and must leave the captain and the ship as they were.</summary>
    public string Refusal(string path, object? fields = null)
    {
        var before = Snapshot();
        var message = (string?)ElementOf(Post(path, fields)).Attribute("errorMessage");
        Assert.NotNull(message);
        Assert.Equal(before, Snapshot());
        return message;
    }

    public JsonNode AskJson(string path, object? fields = null) =>
        Assert.IsType<JsonObject>(JsonNode.Parse(Post(path, fields)));

    /// <summary>Posts a form and returns the reply's text.</summary>
    public string Post(string path, object? fields = null)
    {
        var form = (fields?.GetType().GetProperties() ?? []).ToDictionary(
            field => field.Name,
            field => Checksums.WireText(field.GetValue(fields))
        );
        if (Token is not null)
            form.TryAdd("accessToken", Token);
        return TextOf(Send(path, new FormUrlEncodedContent(form)));
    }

    /// <summary>Posts an object as JSON, as it is, and returns the reply's text.</summary>
    public string PostJson(string path, object body) =>
        TextOf(Send(path, new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json")));

    /// <summary>Sends a GET, or a POST when there is a body. The path goes out exactly as given.</summary>
    public HttpResponseMessage Send(string path, HttpContent? body = null)
    {
        var address = new Uri(
            Server().Url + path,
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
        );
        return Http.Send(new(body is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = body });
    }

    public static XElement ElementOf(string reply) => XElement.Parse(reply).Elements().First();

    public static string TextOf(HttpResponseMessage response)
    {
        using (response)
            return new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
    }

    private string Snapshot() =>
        Id == 0 || Captain is not { } captain
            ? ""
            : RecordJson.Write(captain) + RecordJson.Write(captain.FindShip() ?? new());
}
