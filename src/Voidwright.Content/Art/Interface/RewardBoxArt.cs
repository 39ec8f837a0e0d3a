namespace Voidwright.Content;

using static Palette;

/// <summary>The strongboxes that hold a challenge's rewards, and the light that leaks out as one opens.</summary>
internal sealed class RewardBoxArt : IArtSource
{
    private const int Size = 28;
    private const int GlowSize = 72;
    private const int GlowFrames = 8;

    public void Draw(Sheet sheet)
    {
        foreach (var (name, body, straps) in new[] { ("black", Void, Teal), ("white", Steel, Amber) })
        {
            // Drawn at twice their pixels, the size at which the boxes stand on the screen.
            sheet.Sprite($"AI_Battle_RewardBox_{name}", Strongbox(body, straps).Scaled(2));
            sheet.Sprite(
                $"AI_Battle_RewardBox_{name}_Border",
                new PixelCanvas(Size, Size).Frame(1, 3, 26, 23, White).Rect(1, 11, 26, 1, White).Scaled(2)
            );
        }

        sheet.Animation("AI-battle-collect_Animation", 16, GlowFrames, Glow);
    }

    private static PixelCanvas Strongbox(Ramp body, Ramp straps)
    {
        var box = new PixelCanvas(Size, Size)
            .Rect(1, 3, 26, 23, Void[0])
            .Rect(2, 4, 24, 7, body[3])
            .Rect(2, 4, 24, 1, Steel[body == Void ? 1 : 4])
            .Rect(2, 12, 24, 13, body[2])
            .Rect(2, 23, 24, 2, body[1]);
        foreach (var x in new[] { 4, 21 })
            box.Rect(x, 3, 3, 23, straps[1])
                .Rect(x, 3, 1, 23, straps[2])
                .Rect(x, 11, 3, 1, straps[0])
                .Dot(x + 1, 6, straps[3])
                .Dot(x + 1, 21, straps[3]);
        return box.Rect(10, 8, 8, 9, straps[0])
            .Rect(11, 9, 6, 7, straps[2])
            .Rect(11, 9, 6, 1, straps[3])
            .Rect(13, 11, 2, 3, Void[0]);
    }

    /// <summary>A ring of light that closes in on the lock.</summary>
    private static PixelCanvas Glow(int frame) =>
        PixelCanvas.Generate(
            GlowSize,
            GlowSize,
            (x, y) =>
            {
                var radius = GlowSize / 2.0 * (GlowFrames - frame) / (GlowFrames + 1);
                var distance = Math.Abs(double.Hypot(x - GlowSize / 2.0, y - GlowSize / 2.0) - radius);
                return Amber.Lightest.Fade(Math.Max(0, 1 - distance / 3));
            }
        );
}
