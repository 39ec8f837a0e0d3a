using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>
/// Marks a <c>static Reply Name(Call call)</c> as the answer to a path. One that returns a <see cref="JsonReply"/>
/// also refuses in JSON.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OperationAttribute(string path) : HookAttribute
{
    public string Path { get; } = path;

    /// <summary>The reply's element, where it is not the path's last word without its version digits.</summary>
    public string? Element { get; init; }

    /// <summary>Whether the operation is answered without an access token.</summary>
    public bool Open { get; init; }

    /// <summary>The largest body, in bytes, that the operation reads; a larger one is refused before it is read.</summary>
    public int LargestBody { get; init; } = Operation.FormBytes;

    /// <summary>
    /// A type whose <c>static T Open(byte[] body, GameSettings keys)</c> reads the body's bytes before the operation's
    /// transaction, for a body that takes long to read, so that other requests do not wait while it is read. What it
    /// returns is <see cref="Call.OpenedBody"/>, and a <see cref="Refusal"/> that it throws refuses the request.
    /// </summary>
    public Type? Body { get; init; }
}
