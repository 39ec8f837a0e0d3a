using System.Runtime.InteropServices;
using SkiaSharp;

namespace Voidwright.Engine;

public sealed partial class TextLayout
{
    /// <summary>How far an inline sprite hangs below the baseline, in fractions of the font size.</summary>
    private const float IconDrop = 0.22f;

    private static readonly SKTextBlobBuilder Builder = new();
    private static readonly List<ushort> PendingGlyphs = [];
    private static readonly List<SKPoint> PendingPoints = [];

    private readonly List<GlyphRun> runs = [];
    private readonly List<(Sprite Sprite, Rect Place)> icons = [];

    /// <summary>
    /// The glyphs, a run to each stretch of one colour, with y running down from the area's top left. Glyphs that are
    /// coloured pictures have runs of their own, which take no outline or shadow.
    /// </summary>
    internal List<GlyphRun> Runs => Built().runs;

    /// <summary>The inline sprites, placed from the area's top left.</summary>
    internal List<(Sprite Sprite, Rect Place)> Icons => Built().icons;

    private TextLayout Built()
    {
        if (done == Progress.Built && HasLostIcon())
            done = Progress.Nothing;
        if (Placed().done == Progress.Built)
            return this;

        runs.ForEach(run => run.Glyphs.Dispose());
        runs.Clear();
        icons.Clear();
        Letter previous = default;
        foreach (var line in lines)
        foreach (ref readonly var letter in CollectionsMarshal.AsSpan(letters)[line.Start..line.End])
        {
            if (letter.Icon is { IsDestroyed: false } icon)
                icons.Add((icon, PlaceOfIcon(letter, line)));
            if (letter.Face is null || letter.IsSpace)
                continue;
            if (letter.Color != previous.Color || letter.Face.IsColor != previous.Face?.IsColor)
                EndRun(previous);
            else if ((letter.Face, letter.Size, letter.Italic) != (previous.Face, previous.Size, previous.Italic))
                EndFont(previous);
            PendingGlyphs.Add(letter.Glyph);
            PendingPoints.Add(
                new(letter.X + letter.Offset.X * letter.Size, -line.Baseline - letter.Offset.Y * letter.Size)
            );
            previous = letter;
        }
        EndRun(previous);
        done = Progress.Built;
        return this;
    }

    // A text that outlives its icons' texture looks them up again.
    private bool HasLostIcon() => icons.Exists(icon => icon.Sprite.IsDestroyed);

    private static Rect PlaceOfIcon(in Letter letter, Line line) =>
        new(
            letter.X + Shaping.IconGap * letter.Size,
            line.Baseline - IconDrop * letter.Size,
            letter.Width - 2 * Shaping.IconGap * letter.Size,
            Shaping.IconHeight * letter.Size
        );

    private static void EndFont(in Letter style)
    {
        if (PendingGlyphs.Count > 0 && style.Face is { } face)
            Builder.AddPositionedRun(
                CollectionsMarshal.AsSpan(PendingGlyphs),
                face.At(style.Size, style.Italic),
                CollectionsMarshal.AsSpan(PendingPoints)
            );
        PendingGlyphs.Clear();
        PendingPoints.Clear();
    }

    private void EndRun(in Letter style)
    {
        EndFont(style);
        if (Builder.Build() is { } glyphs)
            runs.Add(new(glyphs, style.Color, style.Face?.IsColor == true));
    }

    /// <summary>
    /// A stretch of glyphs of one colour. It is an object, where it was a triple: a list of triples is code that the
    /// runtime compiles at the first text and runs unoptimised over the first screens.
    /// </summary>
    internal sealed class GlyphRun(SKTextBlob glyphs, Color? color, bool isColored)
    {
        public SKTextBlob Glyphs { get; } = glyphs;

        public Color? Color { get; } = color;

        /// <summary>Whether its glyphs are pictures with their own colours, which take no outline or shadow.</summary>
        public bool IsColored { get; } = isColored;
    }
}
