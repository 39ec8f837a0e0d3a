using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Engine;

/// <summary>Opens web and mail addresses in the user's own programs.</summary>
public static class UrlOpener
{
    /// <summary>Raised with each accepted address, escaped, before it is handed to the system.</summary>
    public static event Action<string>? Opening;

    /// <summary>
    /// The system's way of opening an address, which the entry point gives: false when no program could take it.
    /// Without one, as when the engine runs without a desktop, nothing opens.
    /// </summary>
    public static Func<string, bool>? System { get; set; }

    /// <summary>
    /// Addresses often come from the server, so any scheme that could start another program is refused.
    /// </summary>
    /// <returns>Whether a program of the user's took the address.</returns>
    public static bool Open(string? url)
    {
        if (!Accepts(url, out var address))
        {
            Log.Warning("An address was not opened because it is neither a web nor a mail address.");
            return false;
        }

        Opening?.Invoke(address.AbsoluteUri);
        return System?.Invoke(address.AbsoluteUri) ?? false;
    }

    /// <summary>Whether the text is a whole web or mail address, the only kind that <see cref="Open"/> hands on.</summary>
    public static bool Accepts(string? url) => Accepts(url, out _);

    private static bool Accepts(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https" or "mailto";
}
