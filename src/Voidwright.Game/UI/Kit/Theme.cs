namespace Voidwright.Game;

/// <summary>The colours, measures and pictures that all views share.</summary>
public static class Theme
{
    public const float Gap = 4;
    public const float ButtonHeight = 22;
    public const float IconSize = 16;

    /// <summary>
    /// The font size in screen pixels below which print on the screen's canvases grows, where its rectangle has room:
    /// at 1024 x 600 the canvas is scaled by 1.5, which would set the kit's small text with capitals 8 pixels high.
    /// </summary>
    public const float LegiblePixels = 13.5f;

    /// <summary>The least room that a canvas offers; windows are laid out for it.</summary>
    public static readonly Vector2 ReferenceSize = new(480, 320);

    public static readonly Color Space = Color.FromRgb(0x07081a);
    public static readonly Color Panel = Color.FromRgb(0x10142e);
    public static readonly Color Raised = Color.FromRgb(0x1b2347);
    public static readonly Color Line = Color.FromRgb(0x2a3765);
    public static readonly Color Faint = Color.FromRgb(0x5d6d94);
    public static readonly Color Muted = Color.FromRgb(0x8b9bbd);
    public static readonly Color Soft = Color.FromRgb(0xc3cde2);
    public static readonly Color Text = Color.FromRgb(0xf2f5fb);
    public static readonly Color Dimmer = Space.WithAlpha(0.66f);

    private static readonly int[][] Ramps =
    [
        [0x3d4a73, 0x5d6d94, 0x8b9bbd, 0xc3cde2],
        [0x6b3416, 0xb8651b, 0xf2a530, 0xffe08a],
        [0x0d4a57, 0x14808a, 0x2cc4bd, 0x9af5e3],
        [0x16432f, 0x2b7d43, 0x5cc454, 0xc2f28c],
        [0x4f1230, 0x9c2340, 0xe5484d, 0xff9c8a],
        [0x2f1a5c, 0x5b36a8, 0x9568e8, 0xd9b8ff],
    ];

    /// <summary>A tone of the ramp, from 0, the darkest, to 3.</summary>
    public static Color Ink(this Tone tone, int step = 2) => Color.FromRgb(Ramps[(int)tone][step]);

    public static Sprite? Sprite(this Glyph glyph) => Resources.Sprite($"Icons/{glyph}");

    /// <summary>One of the kit's pictures, ready to be sliced in thirds.</summary>
    public static Sprite? Frame(string name) => Resources.Sprite($"Kit/{name}", slicedInThirds: true);
}
