namespace Voidwright.Content;

using static Palette;

/// <summary>The icons of the galaxy's spells, each on a glowing disc of its own colour.</summary>
internal sealed class SituationArt : IArtSource
{
    private const int Size = 18;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite(Situations.Icon("gasbloom"), OnGlow(Icons.Gas, Green));
        sheet.Sprite(Situations.Icon("iontide"), OnGlow(Icons.Power, Teal));
        sheet.Sprite(Situations.Icon("beacon"), OnGlow(Icons.Mineral, Amber));
    }

    private static PixelCanvas OnGlow(PixelCanvas icon, Ramp ramp) =>
        new PixelCanvas(Size, Size)
            .Glow(Size / 2, Size / 2, Size / 2, ramp[2], 0.55)
            .Ring(0, 0, Size, Size, ramp[1])
            .StampCentred(icon);
}
