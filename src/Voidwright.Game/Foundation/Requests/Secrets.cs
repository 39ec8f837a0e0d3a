using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>Keeps credentials out of the log.</summary>
public static partial class Secrets
{
    /// <summary>
    /// Leaves out the whole value of each token, device key, password and mailed code in an address or form, in XML
    /// or in JSON. A quoted value keeps its quotes, so that the line still reads as what it was.
    /// </summary>
    public static string Redact(string text) =>
        NamedSecret()
            .Replace(
                text,
                secret =>
                    secret.Groups["name"].Value
                    + secret.Groups["sep"].Value
                    + secret.Groups["quote"].Value
                    + (secret.Groups["closed"].Success ? secret.Groups["quote"].Value : "")
            );

    // The value's form follows from what comes before it: a JSON string may hold escaped quotes, an XML attribute ends
    // at its own quote whatever it holds, an element's text (not what follows its end tag) runs to the next tag, and a form field or a bare JSON value
    // ends where the address, the field or the member does. A quoted value that never closes runs to the end.
    [GeneratedRegex(
        """
            (?<name>(?:token|password|deviceKey|openKey|pfkey|verificationCode)["']?\s*)
            (?:
                (?<sep>:\s*)(?<quote>")(?:[^"\\]|\\.)*(?<closed>")?
              | (?<sep>[=:]\s*)(?<quote>["'])(?:(?!\k<quote>).)*(?<closed>\k<quote>)?
              | (?<sep>>)(?<=<[\w:.-]+>)[^<]*
              | (?<sep>=\s*)[^"'&<\s]*
              | (?<sep>:\s*)[^"'&<\s,}\]]*
            )
            """,
        RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline
    )]
    private static partial Regex NamedSecret();
}
