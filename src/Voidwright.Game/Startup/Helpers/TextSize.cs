using System.Text;

namespace Voidwright.Game;

/// <summary>Measures a text in the world, and breaks it into lines of a given width.</summary>
public sealed class TextSize : Component
{
    /// <summary>The width that <see cref="UpdateText"/> fits to.</summary>
    public float fitWitdh;

    private readonly Dictionary<char, float> dict = [];

    public float textWidth { get; private set; }

    /// <summary>The lines' heights, and the text's line spacing once for each gap between them.</summary>
    public float textHeight => charHeight * totalLine + Label.Layout.LineSpacing * (totalLine - 1);

    /// <summary>The height of the last character measured.</summary>
    public float charHeight { get; private set; }

    /// <summary>The lines that the last paragraph was broken into.</summary>
    public int totalLine { get; private set; }

    public float width => GetTextWidth(Label.Text);
    public float height => textHeight;

    private WorldText Label => SceneObject.RequireComponent<WorldText>();

    public float GetTextWidth(string s) => s.Sum(WidthOf);

    public void UpdateText()
    {
        textWidth = width;
        FitToWidth(fitWitdh);
    }

    /// <param name="maxLines">-1 for no limit.</param>
    public void FitToWidth(float wantedWidth, int maxLines = -1)
    {
        var fitted = new StringBuilder();
        foreach (var (index, line) in Label.Text.Split('\n').Index())
        {
            fitted.Append(Wrap(line, wantedWidth, maxLines < 0 ? int.MaxValue : maxLines - index));
            if (maxLines >= 0 && index + 1 >= maxLines)
                break;
            fitted.Append('\n');
        }
        Label.Text = fitted.ToString();
    }

    private string Wrap(string line, float wantedWidth, int mostBreaks)
    {
        if (wantedWidth == 0 || line == "")
            return line;

        var (wrapped, used) = (new StringBuilder(), 0f);
        totalLine = 1;
        foreach (var (index, word) in line.Split(' ').Index())
        {
            var spaced = index == 0 ? word : $" {word}";
            var wordWidth = GetTextWidth(spaced);
            var fits = index == 0 || used + wordWidth < wantedWidth;
            if (!fits && totalLine > mostBreaks)
                break;

            wrapped.Append(fits ? spaced : $"\n{word}");
            (used, totalLine) = fits ? (used + wordWidth, totalLine) : (wordWidth, totalLine + 1);
        }
        return wrapped.ToString();
    }

    private float WidthOf(char letter)
    {
        if (dict.TryGetValue(letter, out var known))
            return known;

        // Measured between two marks, since a blank at a line's end has no width.
        TextLayout Measure(string text) =>
            new()
            {
                Text = text,
                FontSize = Label.FontSize,
                IsRich = false,
            };
        var marked = Measure($"|{letter}|");
        charHeight = marked.PreferredHeight(float.PositiveInfinity);
        return dict[letter] = marked.PreferredWidth - Measure("||").PreferredWidth;
    }
}
