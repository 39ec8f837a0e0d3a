namespace Voidwright.Content;

/// <summary>Plain pictures and sounds of the right size for those that rows name and no source makes.</summary>
internal static class StandIns
{
    private const int DefaultSize = 24;

    public static Draft AddTo(Draft draft)
    {
        var sheet = new Sheet(nameof(StandIns));
        var sounds = new SoundBank();
        sounds.Clips.AddRange(draft.Sounds.Clips);
        foreach (var use in draft.Missing())
        {
            switch (use.Asset)
            {
                case SpriteRef sprite:
                    sheet.Sprite(sprite, Box(sprite.Width, sprite.Height));
                    break;
                case AnimationRef animation:
                    sheet.Animation(animation, 10, [Box(animation.Width, animation.Height)]);
                    break;
                case SoundRef sound:
                    sounds.Effect(sound, () => new Sound(0.15).Play(Voices.Pluck, 440, 0.07), loudness: 0.3);
                    break;
            }
        }
        return new(draft.Catalog, [.. draft.Sheets, sheet], sounds);
    }

    private static PixelCanvas Box(int width, int height)
    {
        // Each side falls back on its own: 40 by 0 gives a box of 40 by 24.
        var (w, h) = (width > 0 ? width : DefaultSize, height > 0 ? height : DefaultSize);
        var ink = Palette.Violet[2];
        // A frame with both diagonals; the last pixel of a side is at its length less one.
        return new PixelCanvas(w, h).Frame(0, 0, w, h, ink).Line(0, 0, w - 1, h - 1, ink).Line(0, h - 1, w - 1, 0, ink);
    }
}
