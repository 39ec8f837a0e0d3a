namespace Voidwright.Engine;

/// <summary>Opens web and mail addresses in the user's own programs.</summary>
public static class UrlOpener
{
    /// <summary>Raised with each accepted address, escaped. The entry point hands it to the system.</summary>
    public static event Action<string>? Opening;

    /// <summary>Addresses often come from the server, so any scheme that could start another program is refused.</summary>
    public static bool Open(string? url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
        {
            Log.Warning("An address was not opened because it is neither a web nor a mail address.");
            return false;
        }

        Opening?.Invoke(address.AbsoluteUri);
        return true;
    }
}
