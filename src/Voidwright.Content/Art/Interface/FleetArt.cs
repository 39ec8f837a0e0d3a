namespace Voidwright.Content;

using static Palette;

/// <summary>The fleets' badges and the marks of the fleet windows.</summary>
internal sealed class FleetArt : IArtSource
{
    private const int Size = 26;
    private const int CouncilWindowWidth = 330;
    private const int CouncilWindowHeight = 250;

    public void Draw(Sheet sheet)
    {
        foreach (var (key, index) in FleetBadges.Keys.Select((key, index) => (key, index)))
            sheet.Sprite(key, Badge(index));
        sheet.Sprite("NoneAllianceIcon", Empty());
        sheet.Sprite("NewJoinIcon", Icons.Plus.Recoloured(Steel, Green));
        sheet.Sprite("InactiveIcon", Icons.Clock.Recoloured(Steel, Red));
        // The fleet type's switch in the fleet's settings.
        sheet.Sprite("MainMissonBox", Frames.Button(Teal, 1));
        // The council room's window is shown at this picture's own size.
        sheet.Sprite("alertWindow", Frames.Stretched(Frames.Window(), CouncilWindowWidth, CouncilWindowHeight));
    }

    /// <summary>A field of one of four shapes in one ramp, charged with an icon in a contrasting one.</summary>
    private static PixelCanvas Badge(int index)
    {
        var (field, charge, icon) = Designs[index];
        var badge = Field(index % 4, field);
        return badge.StampCentred(icon().Recoloured(Steel, charge).Recoloured(Amber, charge), offsetY: -1);
    }

    private static PixelCanvas Field(int shape, Ramp ramp)
    {
        var canvas = new PixelCanvas(Size, Size + 2);
        return (
            shape switch
            {
                0 => canvas.Polygon(ramp[1], (1, 3), (13, 1), (25, 3), (25, 17), (13, 27), (1, 17)),
                1 => canvas.Disc(13, 14, 12, ramp[1]).Ring(4, 5, 18, 18, ramp[2]),
                2 => canvas.Polygon(ramp[1], (2, 1), (24, 1), (24, 26), (13, 20), (2, 26)),
                _ => canvas.Polygon(ramp[1], (13, 1), (25, 14), (13, 27), (1, 14)),
            }
        )
            .Bevel()
            .Outline();
    }

    /// <summary>The empty frame that stands for "no badge chosen yet".</summary>
    private static PixelCanvas Empty() =>
        new PixelCanvas(Size, Size + 2)
            .Polygon(Void[2], (1, 3), (13, 1), (25, 3), (25, 17), (13, 27), (1, 17))
            .Outline(Steel[1])
            .StampCentred(Icons.Help.Recoloured(Steel, Void).Faded(0.8), offsetY: -1);

    private static readonly (Ramp Field, Ramp Charge, Func<PixelCanvas> Icon)[] Designs =
    [
        (Red, Amber, () => Icons.Star),
        (Teal, Steel, () => Icons.Shield),
        (Violet, Amber, () => Icons.Galaxy),
        (Green, Amber, () => Icons.Heart),
        (Steel, Red, () => Icons.Skull),
        (Amber, Red, () => Icons.Fire),
        (Void, Teal, () => Icons.Frost),
        (Skin, Amber, () => Icons.Trophy),
        (Red, Steel, () => Icons.Missile),
        (Teal, Amber, () => Icons.Power),
        (Violet, Steel, () => Icons.Fleet),
        (Green, Steel, () => Icons.Medal),
    ];
}
