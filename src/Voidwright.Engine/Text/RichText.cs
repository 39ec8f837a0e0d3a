using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Voidwright.Engine;

/// <summary>
/// The tags that texts may hold: <c>color</c>, <c>size</c>, <c>b</c>, <c>i</c> and <c>sprite</c>.
/// Anything else between angle brackets is shown as it stands.
/// </summary>
public static partial class RichText
{
    /// <summary>Shows as nothing, and after an opening bracket keeps it from starting a tag.</summary>
    private const char TagBreaker = '\u200B';
    private const float LargestSize = 500;

    /// <summary>Finds the picture for <c>&lt;sprite=name&gt;</c>. A name with no picture shows nothing.</summary>
    public static Func<string, Sprite?>? FindSprite { get; set; }

    [GeneratedRegex(
        """\G<(?:(?<name>color|size|sprite)="?(?<value>[^<>"\n]{1,80})"?|(?<name>[bi]|/[bi]|/color|/size))>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex TagPattern { get; }

    /// <summary>
    /// Makes what a player wrote fit to show inside other text: its colour tags stay and are closed at its end,
    /// and every other tag shows as it was typed.
    /// </summary>
    public static string MakeSafe(string? text)
    {
        text ??= "";
        var safe = new StringBuilder();
        var openColors = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var tag = ReadTag(text, i);
            if (tag?.Name == "color" || (tag?.Name == "/color" && openColors > 0))
            {
                openColors += tag.Name == "color" ? 1 : -1;
                safe.Append(text, i, tag.Length);
                i += tag.Length - 1;
                continue;
            }
            safe.Append(text[i]);
            if (text[i] == '<' && !text.AsSpan(i + 1).StartsWith(TagBreaker))
                safe.Append(TagBreaker);
        }
        return safe.Insert(safe.Length, "</color>", openColors).ToString();
    }

    /// <summary>The text as it reads on the screen, without its tags.</summary>
    public static string Strip(string? text)
    {
        text ??= "";
        var plain = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (ReadTag(text, i) is { } tag)
                i += tag.Length - 1;
            else if (text[i] != TagBreaker)
                plain.Append(text[i]);
        }
        return plain.ToString();
    }

    /// <summary>Whether the system's fonts have every character of the text.</summary>
    public static bool CanShow(string text) =>
        Strip(text)
            .EnumerateRunes()
            .All(rune => Rune.IsWhiteSpace(rune) || FontFace.Find(rune.Value, bold: false).Face.Has(rune.Value));

    /// <summary>Turns a text into styled letters.</summary>
    internal static void Parse(string text, bool isRich, bool bold, bool italic, List<Letter> letters)
    {
        letters.Clear();
        var style = new OpenTags();
        for (var i = 0; i < text.Length; )
        {
            var letter = new Letter
            {
                Index = i,
                Color = style.Colors?.Count > 0 ? style.Colors.Peek() : null,
                TaggedSize = style.Sizes?.Count > 0 ? style.Sizes.Peek() : 0,
                Bold = bold || style.Bold > 0,
                Italic = italic || style.Italic > 0,
            };
            if (isRich && ReadTag(text, i) is { } tag)
            {
                style.Apply(tag);
                if (tag.Name == "sprite" && FindSprite?.Invoke(tag.Value) is { } icon)
                    letters.Add(letter with { CodePoint = '\uFFFC', Icon = icon });
                i += tag.Length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            letters.Add(letter with { CodePoint = rune.Value });
            i += length;
        }
    }

    private static Tag? ReadTag(string text, int index)
    {
        if (text[index] != '<' || TagPattern.Match(text, index) is not { Success: true } match)
            return null;
        var tag = new Tag(
            match.Groups["name"].Value.ToLowerInvariant(),
            match.Groups["value"].Value.Trim(),
            match.Length
        );
        return tag.Name switch
        {
            "color" => Color.TryParse(tag.Value, out var color) ? tag with { Color = color } : null,
            "size" => float.TryParse(tag.Value, CultureInfo.InvariantCulture, out var size) && size > 0
                ? tag with
                {
                    Size = Math.Min(size, LargestSize),
                }
                : null,
            _ => tag,
        };
    }

    private sealed record Tag(string Name, string Value, int Length, Color Color = default, float Size = 0);

    private struct OpenTags
    {
        public Stack<Color>? Colors;
        public Stack<float>? Sizes;
        public int Bold;
        public int Italic;

        public void Apply(Tag tag)
        {
            switch (tag.Name)
            {
                case "color":
                    (Colors ??= new()).Push(tag.Color);
                    break;
                case "/color":
                    Colors?.TryPop(out _);
                    break;
                case "size":
                    (Sizes ??= new()).Push(tag.Size);
                    break;
                case "/size":
                    Sizes?.TryPop(out _);
                    break;
                case "b":
                    Bold++;
                    break;
                case "/b":
                    Bold = Math.Max(0, Bold - 1);
                    break;
                case "i":
                    Italic++;
                    break;
                case "/i":
                    Italic = Math.Max(0, Italic - 1);
                    break;
            }
        }
    }
}
