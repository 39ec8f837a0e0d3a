namespace Voidwright.Content;

/// <summary>The one palette that every picture is drawn from.</summary>
public static class Palette
{
    public static readonly Ramp Void = Ramp.FromRgb(0x07081a, 0x10142e, 0x1b2347, 0x2a3765);
    public static readonly Ramp Steel = Ramp.FromRgb(0x3d4a73, 0x5d6d94, 0x8b9bbd, 0xc3cde2, 0xf2f5fb);

    /// <summary>Shields, science, selection.</summary>
    public static readonly Ramp Teal = Ramp.FromRgb(0x0d4a57, 0x14808a, 0x2cc4bd, 0x9af5e3);

    /// <summary>Power, Glint, the main action.</summary>
    public static readonly Ramp Amber = Ramp.FromRgb(0x6b3416, 0xb8651b, 0xf2a530, 0xffe08a);

    /// <summary>Weapons, damage, danger.</summary>
    public static readonly Ramp Red = Ramp.FromRgb(0x4f1230, 0x9c2340, 0xe5484d, 0xff9c8a);

    /// <summary>Health, gas, confirmation.</summary>
    public static readonly Ramp Green = Ramp.FromRgb(0x16432f, 0x2b7d43, 0x5cc454, 0xc2f28c);

    /// <summary>Minerals, rarity, nebulae.</summary>
    public static readonly Ramp Violet = Ramp.FromRgb(0x2f1a5c, 0x5b36a8, 0x9568e8, 0xd9b8ff);

    /// <summary>Skin and wood.</summary>
    public static readonly Ramp Skin = Ramp.FromRgb(0x4a2c25, 0x85503a, 0xc58a62, 0xf3c9a0);

    /// <summary>Void and steel joined: nine greys, so that shading runs from one into the other.</summary>
    public static readonly Ramp Grey = new([
        .. Enumerable.Range(0, Void.Count).Select(step => Void[step]),
        .. Enumerable.Range(0, Steel.Count).Select(step => Steel[step]),
    ]);

    private static readonly Ramp[] ShadingRamps = [Grey, Teal, Amber, Red, Green, Violet, Skin];

    public static Ink Black => Void.Darkest;

    public static Ink White => Steel.Lightest;

    /// <summary>A colour some steps lighter (or darker, below 0) on its ramp; one off the palette stays.</summary>
    public static Ink Step(Ink ink, int steps)
    {
        foreach (var ramp in ShadingRamps)
        {
            if (ramp.StepOf(ink) is >= 0 and var step)
                return ramp[step + steps] with { A = ink.A };
        }
        return ink;
    }

    /// <summary>The tone that outlines a colour: the darkest of its ramp, and a deep blue for the greys.</summary>
    public static Ink OutlineOf(Ink ink) =>
        Steel.StepOf(ink) >= 0 ? Void[2]
        : ShadingRamps.FirstOrDefault(ramp => ramp.StepOf(ink) >= 0) is { } own ? own.Darkest
        : Black;
}
