/*
 * Rewrites the domain after the first @ in its ASCII form, so that international names pass, then
 * tests only the shape: one @, no white space, and a dot within the domain.
 */
using System.Text.RegularExpressions;

namespace QuillEngine;

/// <summary>Tells whether a text could be an e-mail address.</summary>
public static partial class SesEmailHelper
{
    public static bool IsValidEmail(string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            return false;

        try
        {
            return Address()
                .IsMatch(Domain().Replace(email, domain => "@" + new IdnMapping().GetAscii(domain.Groups[2].Value)));
        }
        catch (Exception exception) when (exception is ArgumentException or RegexMatchTimeoutException)
        {
            // GetAscii throws ArgumentException for a domain such as "b..com", whose middle label
            // is empty.
            return false;
        }
    }

    [GeneratedRegex("(@)(.+)$", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Domain();

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.IgnoreCase, matchTimeoutMilliseconds: 250)]
    private static partial Regex Address();
}
