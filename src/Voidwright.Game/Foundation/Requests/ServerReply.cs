using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Game;

/// <summary>How a <see cref="ServerCall"/> ended.</summary>
public sealed class ServerReply
{
    private readonly Dictionary<string, string> headerAttributes = [];

    internal ServerReply(SimpleManager.VWRWebRequest request, bool transferred) =>
        (Request, Transferred) = (request, transferred);

    /// <summary>The runner's own record: the address, the status and the bare error of a failed transfer.</summary>
    public SimpleManager.VWRWebRequest Request { get; }

    /// <summary>A reply arrived, whatever it says.</summary>
    public bool Transferred { get; }

    /// <summary>The reply arrived, but reading or applying it failed.</summary>
    public bool WasUnreadable { get; internal set; }

    /// <summary>The refusal, the unreadable reply or the failed transfer. Null on success.</summary>
    public VWServerMessage? Error { get; set; }

    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error is null;

    /// <summary>The code that the header element states.</summary>
    public ErrorCode ErrorCode => (ErrorCode)IntAttribute("errorCode");

    public string Text => Request.xmlText;

    /// <summary>An attribute of the header element, or null.</summary>
    public string? Attribute(string name) => headerAttributes.GetValueOrDefault(name);

    /// <summary>A whole-number attribute of the header element, or 0.</summary>
    public int IntAttribute(string name) =>
        int.TryParse(Attribute(name), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The last element of this name. Throws on bad text, so call it from <see cref="ServerCall.Apply"/>.</summary>
    public T? Record<T>(string element)
        where T : class => RecordXml.ReadEach<T>(Text, element).LastOrDefault();

    /// <summary>Every element of this name. Throws on bad text, so call it from <see cref="ServerCall.Apply"/>.</summary>
    public List<T> Records<T>(string element)
        where T : class => [.. RecordXml.ReadEach<T>(Text, element)];

    /// <summary>Shows the error, if there is one, under "Oops". With <paramref name="reload"/>, closing it restarts the game.</summary>
    public void AlertError(bool reload = false)
    {
        if (!Succeeded)
            AlertController.ShowAlert(
                "Oops".Translate(),
                Error.Message,
                true,
                reload ? () => AlertController.ForceDisconnect(false) : null
            );
    }

    internal void KeepAttributes(System.Xml.XmlReader header)
    {
        while (header.MoveToNextAttribute())
            headerAttributes[header.Name] = header.Value;
        header.MoveToElement();
        // A code that is no whole number leaves the reply unreadable, as bad XML does.
        if (Attribute("errorCode") is { } code && !int.TryParse(code, CultureInfo.InvariantCulture, out _))
            throw new System.Xml.XmlException($"The error code \"{code}\" is no whole number.");
    }
}
