using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>Keeps credentials out of the log.</summary>
public static partial class Secrets
{
    /// <summary>
    /// Leaves out the whole value of each token, device key, password, mailed code, authorization, channel proof and
    /// channel key in an address or form, a header or a line of text, in XML or in JSON. A quoted value keeps its
    /// quotes, so that the line still reads as what it was.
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
    // at its own quote whatever it holds, and an element's text (not what follows its end tag) runs to the next tag,
    // across any character data sections, which may hold anything but their own end. A bare value after a quoted name
    // is JSON's, which ends with its member whatever spaces it holds, or an object of secrets to its brace. A field of
    // an address that rides, encoded, inside another address runs to its encoded ampersand. Any other bare value may
    // hold spaces, so it runs to the end of its line, or to the next field of a form or address; the channel key is the
    // word after "/channels/" in an address. A quoted value that never closes runs to the end.
    [GeneratedRegex(
        """
            (?<name>(?:token|password|deviceKey|openKey|pfkey|verificationCode|authorization|auth|channelKeys?)
                (?<named>["'])?\s*)
            (?:
                (?<sep>:\s*)(?<quote>")(?:[^"\\]|\\.)*(?<closed>")?
              | (?<sep>[=:]\s*)(?<quote>["'])(?:(?!\k<quote>).)*(?<closed>\k<quote>)?
              | (?<sep>>)(?<=<[\w:.-]+>)(?:<!\[CDATA\[(?:(?!\]\]>).)*(?:\]\]>)?|[^<])*
              | (?<sep>=[\ \t]*)[^&\r\n]*
              | (?<sep>%(?:25)*3D)(?:(?!%(?:25)*26)[^&\s"'<>])*
              | (?(named) (?<sep>:\s*)(?:\{[^{}]*\}?|[^"'&<\r\n,}\]]*) | (?<sep>:[\ \t]*)[^\r\n]* )
            )
            |
            (?<name>/channels/)[^/?\#\s"'<>&]*
            """,
        RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline
    )]
    private static partial Regex NamedSecret();
}
