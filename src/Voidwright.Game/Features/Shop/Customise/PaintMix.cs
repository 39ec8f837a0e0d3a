namespace Voidwright.Game;

/// <summary>A ship's paint as the editor counts it: in decimals, so that a hue of 0.35 is seven steps and not nearly seven.</summary>
public readonly record struct PaintMix(decimal Hue, decimal Saturation, decimal Brightness, decimal SkinOpacity)
{
    /// <summary>Every channel's range is this many steps wide.</summary>
    public const int Steps = 20;

    // The server takes any hue within half a turn, counted in degrees.
    private const decimal WidestHue = 180;

    /// <summary>The paint that the ship's materials show now.</summary>
    public static PaintMix Of(VWShip ship)
    {
        decimal Read(string property) => (decimal)(ship.unlitShipHsbMaterial?.GetFloat(property) ?? 0);
        return new(
            Read("_Hue"),
            Read("_Saturation"),
            Read("_Brightness"),
            (decimal)(ship.skinMaterial?.Color.A ?? ship.SkinOpacityValue)
        );
    }

    public int LitBars(ColorSettingType channel) =>
        (int)((ValueOf(channel) - RangeOf(channel).Lowest) / StepOf(channel));

    public PaintMix Stepped(ColorSettingType channel, int steps)
    {
        var value = Clamp(channel, ValueOf(channel) + steps * StepOf(channel));
        return channel switch
        {
            ColorSettingType.Hue => this with { Hue = value },
            ColorSettingType.Saturation => this with { Saturation = value },
            ColorSettingType.Brightness => this with { Brightness = value },
            ColorSettingType.SkinOpacity => this with { SkinOpacity = value },
            _ => this,
        };
    }

    /// <summary>Cut to three decimals.</summary>
    public PaintMix Truncated()
    {
        static decimal Cut(decimal value) => decimal.Round(value, 3, MidpointRounding.ToZero);
        return new(Cut(Hue), Cut(Saturation), Cut(Brightness), Cut(SkinOpacity));
    }

    /// <summary>Within what the server accepts.</summary>
    public PaintMix Sendable() =>
        new(
            Math.Clamp(Hue, -WidestHue, WidestHue),
            Clamp(ColorSettingType.Saturation, Saturation),
            Clamp(ColorSettingType.Brightness, Brightness),
            Clamp(ColorSettingType.SkinOpacity, SkinOpacity)
        );

    private static (decimal Lowest, decimal Highest) RangeOf(ColorSettingType channel) =>
        channel switch
        {
            ColorSettingType.Saturation => (-1, 1),
            ColorSettingType.Brightness => (-0.1m, 0.1m),
            _ => (0, 1),
        };

    private static decimal StepOf(ColorSettingType channel) =>
        (RangeOf(channel).Highest - RangeOf(channel).Lowest) / Steps;

    private static decimal Clamp(ColorSettingType channel, decimal value) =>
        Math.Clamp(value, RangeOf(channel).Lowest, RangeOf(channel).Highest);

    private decimal ValueOf(ColorSettingType channel) =>
        channel switch
        {
            ColorSettingType.Hue => Hue,
            ColorSettingType.Saturation => Saturation,
            ColorSettingType.Brightness => Brightness,
            ColorSettingType.SkinOpacity => SkinOpacity,
            _ => 0,
        };
}
