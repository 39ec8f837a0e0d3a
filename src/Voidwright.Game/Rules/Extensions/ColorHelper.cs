namespace Voidwright.Game;

/// <summary>The colours that rarities, ranks and highlights share.</summary>
public static class ColorHelper
{
    public static readonly IReadOnlyDictionary<ColorPresets, Color> colorPresets = new Dictionary<ColorPresets, Color>
    {
        [ColorPresets.Highlight] = new(0.24f, 0.85f, 0.93f),
        [ColorPresets.CCHighlight] = new(0.24f, 1, 0.93f),
        [ColorPresets.Common] = OutOf255(170, 179, 182),
        [ColorPresets.Elite] = OutOf255(230, 241, 245),
        [ColorPresets.Unique] = OutOf255(0, 161, 217),
        [ColorPresets.Epic] = OutOf255(151, 104, 209),
        [ColorPresets.Hero] = OutOf255(254, 180, 28),
        [ColorPresets.Special] = OutOf255(255, 255, 132),
        [ColorPresets.Legendary] = OutOf255(239, 195, 67),
        [ColorPresets.Trophy] = new(1, 0.82f, 0.01f),
        [ColorPresets.LightGray] = new(0.67f, 0.67f, 0.67f),
        [ColorPresets.Purple] = new(0.5f, 0, 0.5f),
        [ColorPresets.Orange] = new(1, 0.5f, 0),
        [ColorPresets.Brown] = new(0.6f, 0.4f, 0.2f),
        [ColorPresets.Quillfen] = new(1, 0.92156863f, 0.015686275f),
    };

    /// <summary>The tint of the gradient behind an item or a crew member.</summary>
    public static readonly IReadOnlyDictionary<Rarity, ColorRGB> gradientColors = new Dictionary<Rarity, ColorRGB>
    {
        [Rarity.Common] = new(24, 24, 24),
        [Rarity.Elite] = new(130, 130, 130),
        [Rarity.Unique] = new(0, 89, 159),
        [Rarity.Epic] = new(138, 0, 86),
        [Rarity.Hero] = new(188, 76, 0),
        [Rarity.Special] = new(197, 183, 38),
        [Rarity.Legendary] = new(229, 164, 0),
    };

    public enum ColorPresets
    {
        Highlight,
        CCHighlight,
        Common,
        Elite,
        Unique,
        Epic,
        Hero,
        Special,
        Legendary,
        Trophy,
        LightGray,
        Purple,
        Orange,
        Brown,
        Quillfen,
    }

    public static Color GetColor(ColorPresets preset) => colorPresets[preset];

    // Colours given in whole steps take an alpha one step above full, as the tables were first written; drawing
    // clamps it.
    private const float StepAlpha = 256f / 255f;

    private static Color OutOf255(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, StepAlpha);

    /// <summary>An opaque colour with channels from 0 to 255.</summary>
    public readonly record struct ColorRGB(int r, int g, int b)
    {
        public Color ToColor() => OutOf255(r, g, b);
    }
}
