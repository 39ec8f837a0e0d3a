/*
 * Sends replies that reach or pass the limits on nesting, unpacked length and raw length, and
 * checks how the call ends. A reply that is nested too deep or unpacks too long counts as
 * unreadable, while one with too long a body does not even count as transferred; both must give an
 * error that can be shown as an alert. Payloads are sized from InputLimits, so the tests move with
 * the limits.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

/// <summary>Replies that only a hostile server sends, which must end in the call's error rather than a stalled frame.</summary>
public sealed class HostileReplyTests : GameTest
{
    private readonly SimpleManager manager;

    public HostileReplyTests() => manager = new SceneObject().AddComponent<SimpleManager>();

    [Theory]
    [InlineData("nested one level too deep")]
    [InlineData("nested 60,000 deep")]
    [InlineData("packed, unpacking past the longest document")]
    public void A_reply_past_the_limits_is_unreadable_and_alerted(string kind)
    {
        // The packed case is a long run of spaces, which shrinks to a small body. It therefore
        // passes the check on the raw length and meets the limit during unpacking.
        Server.Reply(
            kind switch
            {
                "nested one level too deep" => Nested(InputLimits.Depth + 1),
                "nested 60,000 deep" => Nested(60_000),
                _ => Packed(new string(' ', InputLimits.DocumentChars) + "<S><Buy/></S>"),
            }
        );

        var reply = Await<ServerReply>(done => Buy().Send(done));
        reply.AlertError();

        Assert.Equal(
            (true, false, SimpleManager.ParseErrorText),
            (reply.WasUnreadable, reply.Succeeded, reply.Error?.Message)
        );
        Assert.True(AlertController.IsOptionalAlertOpen());
        Assert.NotEmpty(TakeErrors());
    }

    [Theory]
    [InlineData(false, InputLimits.DocumentChars)]
    [InlineData(true, InputLimits.JsonChars)]
    public void A_reply_longer_than_any_that_is_read_ends_the_call_unread_and_alerted(bool isJson, int longest)
    {
        // The filler alone is as long as the limit, so the markup around it carries the reply just
        // past. Each x is one byte in UTF-8, so characters and bytes agree here.
        Server.Reply(
            (isJson ? "{\"Msg\":\"" : "<S><Buy Msg=\"") + new string('x', longest) + (isJson ? "\"}" : "\"/></S>")
        );
        var call = isJson ? manager.PostForm("Shop:Buy", "/php/buy.php").JsonReply() : Buy();

        var reply = Await<ServerReply>(done => call.Send(done));
        reply.AlertError();

        // The reply counts as not transferred, unlike the unreadable ones above, and the message
        // names the call and the limit that applied to its format.
        Assert.Equal(
            (false, $"(Shop:Buy) The reply is larger than {longest} bytes."),
            (reply.Transferred, reply.Error?.Message)
        );
        Assert.True(AlertController.IsOptionalAlertOpen());
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_reply_nested_as_deep_as_the_limit_is_read()
    {
        // The elements S and Buy take two of the levels, so Nested adds the limit less two inside
        // them. This is the deepest reply still accepted; one more level fails in the test above.
        Server.Reply(Nested(InputLimits.Depth));

        Assert.True(Await<ServerReply>(done => Buy().Send(done)).Succeeded);
    }

    [Fact]
    public void The_json_readers_stop_at_the_same_depth()
    {
        // Arrays(2) gives [[]], so these two texts sit exactly at the limit and one level past it.
        var (deep, tooDeep) = (Arrays(InputLimits.Depth), Arrays(InputLimits.Depth + 1));

        Assert.NotNull(JToken.Parse(deep));
        Assert.NotNull(JsonConvert.DeserializeObject(deep));
        Assert.Throws<JsonReaderException>(() => JToken.Parse(tooDeep));
        Assert.Throws<JsonReaderException>(() => JsonConvert.DeserializeObject(tooDeep));
        // The game's own reader has to refuse the same depth as the library calls, or the limit
        // would depend on which one a caller used.
        Assert.Throws<JsonReaderException>(() => Jsonable.FromJson<List<object>>(tooDeep));
    }

    /// <summary>
    /// Packed replies are understood because the call is marked Compressed, yet the plain text from
    /// Nested is read through it as well.
    /// </summary>
    private ServerCall Buy() => manager.Post("Shop:Buy", "/ShopService/Buy2").Compressed();

    /// <summary>A reply with so many levels of elements, counting its root.</summary>
    private static string Nested(int levels) =>
        "<S><Buy>"
        + string.Concat(Enumerable.Repeat("<a>", levels - 2))
        + string.Concat(Enumerable.Repeat("</a>", levels - 2))
        + "</Buy></S>";

    private static string Arrays(int levels) => new string('[', levels) + new string(']', levels);

    private static string Packed(string text)
    {
        using var packed = new MemoryStream();
        // The inner using must end before the bytes are taken, because the gzip stream writes its
        // last data and trailer when disposed. ToArray still works on the memory stream that this
        // closes.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }
}
