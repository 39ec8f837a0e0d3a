namespace Voidwright.Game;

/// <summary>The channel of a ship's paint that a drag changes. Contrast has no row, and changes nothing.</summary>
public enum ColorSettingType
{
    Hue,
    Saturation,
    Brightness,
    Contrast,
    SkinOpacity,
}
