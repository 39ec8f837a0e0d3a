using System.Text.RegularExpressions;

namespace Voidwright.Journeys;

/// <summary>Compares texts as a reader would: without tags, case or the exact white space.</summary>
internal static partial class Wording
{
    private static readonly Dictionary<string, string> Read = [];

    public static string AsRead(string text, bool isRich)
    {
        if (!isRich)
            return Spaces().Replace(text, " ").Trim();
        return Read.TryGetValue(text, out var read) ? read : Read[text] = AsRead(RichText.Strip(text), isRich: false);
    }

    /// <summary>A test for the whole of a text, in which a star stands for anything.</summary>
    public static Func<string, bool> Matcher(string pattern)
    {
        pattern = AsRead(pattern, isRich: false);
        if (!pattern.Contains('*'))
            return text => text.Equals(pattern, StringComparison.OrdinalIgnoreCase);

        var expression = new Regex($"^{Regex.Escape(pattern).Replace(@"\*", ".*")}$", RegexOptions.IgnoreCase);
        return expression.IsMatch;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
