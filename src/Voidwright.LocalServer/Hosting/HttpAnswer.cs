using System.Text;
using Microsoft.AspNetCore.Http;

namespace Voidwright.LocalServer;

/// <summary>The status and the bytes that go back for one request.</summary>
internal sealed record HttpAnswer(byte[] Bytes, string ContentType, int Status = StatusCodes.Status200OK)
{
    public static HttpAnswer Of(ResponseBody body, int status = StatusCodes.Status200OK) =>
        new(body.Utf8, body.ContentType, status);

    public HttpAnswer Spoilt(Spoilage? spoilage) =>
        spoilage switch
        {
            Spoilage.CutShort => this with { Bytes = Bytes[..(Bytes.Length / 2)] },
            Spoilage.Garbage => Of(ResponseBody.Plain("~ static on the line <<{")),
            Spoilage.ServerError => Of(
                ResponseBody.Plain("Internal Server Error"),
                StatusCodes.Status500InternalServerError
            ),
            _ => this,
        };
}
