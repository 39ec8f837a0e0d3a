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
}
