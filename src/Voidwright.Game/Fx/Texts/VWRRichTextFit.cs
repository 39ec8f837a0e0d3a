using System.Text;

namespace Voidwright.Game;

/// <summary>Fits a text in the world to the sprite behind it, which is on its parent: smaller first, then shorter.</summary>
public sealed class VWRRichTextFit : Component
{
    /// <summary>For a number of lines: as many as it takes.</summary>
    public const int NoLimit = -1;

    private const float UsableShare = 0.9f;
    private const int EmptyTextRetries = 30;
    private const string Ellipsis = "...";

    /// <summary>The seconds between checks for a changed text.</summary>
    public float refreshTime = 1;
    public float minFontSize;
    public bool refreshManually;

    private readonly Dictionary<char, float> dict = [];
    private string original = "";
    private Routine? scheduleUpdate;

    public WorldText RichText => field ??= SceneObject.RequireComponent<WorldText>();

    public SpriteRenderer? SpriteRenderer => Transform.Parent?.SceneObject.GetComponent<SpriteRenderer>();

    public float width => GetTextWidth(RichText.Text);

    /// <summary>The sum of the characters' widths at the present font size, in the parent's units.</summary>
    public float GetTextWidth(string s)
    {
        dict.Clear();
        return s.Sum(WidthOf);
    }

    public void RefreshTextSize()
    {
        original = RichText.Text;
        var background = SpriteRenderer?.Size ?? Vector2.Zero;
        if (background.LengthSquared < 1e-10f)
            return;

        var (room, wanted) = (UsableShare * background.X, width);
        if (wanted <= room)
            return;

        var fitting = (int)(room * RichText.FontSize / wanted);
        RichText.FontSize = Math.Max(fitting, (int)minFontSize);
        if (minFontSize <= fitting)
            return;

        var kept = Math.Max(0, original.Length - Ellipsis.Length);
        while (kept > 0 && (char.IsLowSurrogate(original[kept]) || GetTextWidth(original[..kept] + Ellipsis) > room))
            kept--;
        RichText.Text = original = original[..kept] + Ellipsis;
    }

    /// <summary>Wraps the text at blanks. Every line ends with a break, but for the last of a limited number.</summary>
    public void FitToWidth(float wantedWidth, int maxLines = NoLimit)
    {
        dict.Clear();
        var wrapped = new StringBuilder();
        foreach (var (i, part) in RichText.Text.Split('\n').Index())
        {
            wrapped.Append(wrapLine(part, wantedWidth, maxLines == NoLimit ? NoLimit : maxLines - i));
            if (maxLines != NoLimit && i + 1 >= maxLines)
                break;
            wrapped.Append('\n');
        }
        RichText.Text = wrapped.ToString();
    }

    /// <summary>Breaks a line before each word that does not fit, and drops what goes over the limit. Words stay whole.</summary>
    public string wrapLine(string s, float w, int maxLines)
    {
        if (w == 0)
            return s;

        var result = new StringBuilder();
        var (line, lines) = (0f, 1);
        var words = s.Split(' ');
        foreach (var (i, bare) in words.Index())
        {
            // A closing blank begins a word that never ends, so it is not kept.
            if (i > 0 && i == words.Length - 1 && bare == "")
                break;
            var word = i == 0 ? bare : $" {bare}";
            var wordWidth = word.Sum(WidthOf);
            if (line + wordWidth >= w)
            {
                if (maxLines != NoLimit && lines >= maxLines)
                    break;
                (word, line, lines) = (word.Replace(' ', '\n'), 0, lines + 1);
            }
            result.Append(word);
            line += wordWidth;
        }
        return result.ToString();
    }

    protected override void OnEnabled()
    {
        if (SpriteRenderer is not null && !refreshManually)
            scheduleUpdate = RunRoutine(UpdateTextSize());
    }

    protected override void OnDisabled() => StopRoutine(scheduleUpdate);

    private IEnumerator UpdateTextSize()
    {
        for (var retries = EmptyTextRetries; RichText.Text == "" && retries >= 0; retries--)
            yield return Yielders.Get(refreshTime);
        while (RichText.Text != "")
        {
            yield return Yielders.Get(refreshTime);
            if (RichText.Text != original)
                RefreshTextSize();
        }
    }

    private float WidthOf(char character)
    {
        if (!dict.TryGetValue(character, out var known))
            dict[character] = known = character == ' ' ? getSpace() : Measure(character.ToString());
        return known;
    }

    // A blank on its own has no extent, so it is measured between two letters.
    private float getSpace() => Measure("a a") - 2 * Measure("a");

    private float Measure(string sample)
    {
        var shown = RichText.Text;
        RichText.Text = sample;
        var measured = RichText.Layout.Extent.Width * Math.Abs(Transform.LocalScale.X);
        RichText.Text = shown;
        return measured;
    }
}
