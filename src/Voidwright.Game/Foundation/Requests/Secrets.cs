using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>Keeps credentials out of the log.</summary>
public static partial class Secrets
{
    /// <summary>Leaves out the value of each token, device key, password and mailed code in an address, in XML or in JSON.</summary>
    public static string Redact(string text) => NamedSecret().Replace(text, "${name}");

    [GeneratedRegex(
        """(?<name>(?:token|password|deviceKey|openKey|pfkey|verificationCode)["']?\s*[=:>]\s*["']?)[^"'&<\s]*""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex NamedSecret();
}
