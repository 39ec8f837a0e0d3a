namespace Voidwright.Game;

/// <summary>One text of a closing story, which is written as "[portrait]Speaker: words".</summary>
/// <param name="Tag">Names the portrait.</param>
/// <param name="Speaker">Null when whoever spoke last goes on.</param>
public readonly record struct EndStoryLine(string Tag, string? Speaker, string Words)
{
    private const string NameMarker = "[username]";

    public static EndStoryLine Parse(string text, string playerName)
    {
        // The name goes in last, so that brackets or a colon in it are not taken for markup.
        const string standIn = "\uFFFC";
        var pieces = text.Replace(NameMarker, standIn, StringComparison.OrdinalIgnoreCase).Split(']', 2);
        pieces[0] = pieces[0].Replace("[", "");
        var said = pieces[^1].Contains(": ") ? pieces[^1].Split(':', 2) : [pieces[^1]];
        return new(pieces[0], said.Length == 2 ? Named(said[0]) : null, Named(said[^1].TrimStart(' ')));

        string Named(string words) => words.Replace(standIn, RichText.MakeSafe(playerName));
    }
}
