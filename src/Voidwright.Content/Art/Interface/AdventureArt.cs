namespace Voidwright.Content;

using static Palette;

/// <summary>The ground team's keys and the frame of its crew list. Each stretches well when sliced in thirds.</summary>
internal sealed class AdventureArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("AdventureUI", Plate(Amber[2], Amber[0], Amber[3]));
        sheet.Sprite("AdventureUI_2", Plate(Steel[0], Void[2], Steel[2]));
        sheet.Sprite("conditionCellClick", ListFrame());
    }

    /// <summary>
    /// A deck plate riveted at its four corners, with a lip below its face and a tread of grooves along its foot. A
    /// coloured light in a corner would read as a key asking for attention, so the plates are told apart by their face.
    /// </summary>
    private static PixelCanvas Plate(Ink face, Ink rivet, Ink light)
    {
        var plate = new PixelCanvas(18, 18)
            .RoundRect(0, 0, 18, 18, 2, Black)
            .Rect(1, 1, 16, 16, Step(face, -1))
            .Rect(1, 1, 16, 13, face)
            .Rect(2, 1, 14, 1, light)
            .Rect(1, 2, 1, 11, light.Fade(0.45))
            .Rect(16, 2, 1, 12, Step(face, -1).Fade(0.6));
        // The tread: short grooves in the lip, a step apart, so that a stretched key keeps its texture at the ends.
        foreach (var x in new[] { 3, 5, 12, 14 })
            plate.Rect(x, 15, 1, 1, Black.Fade(0.55));
        foreach (var (x, y) in new[] { (3, 3), (14, 3), (3, 11), (14, 11) })
            plate.Dot(x, y, rivet).Dot(x - 1, y - 1, light.Fade(0.6));
        return plate;
    }

    /// <summary>A dark bay in a bevelled steel rim, its corners marked in teal like a selection's.</summary>
    private static PixelCanvas ListFrame()
    {
        var corner = new PixelCanvas(12, 12).Rect(1, 1, 4, 1, Teal[2]).Rect(1, 1, 1, 4, Teal[2]).Dot(2, 2, Teal[3]);
        return Frames
            .SteelBevel(24)
            .Rect(2, 2, 20, 20, Black)
            .Rect(3, 3, 18, 18, Void[1].Fade(0.92))
            .Rect(3, 3, 18, 2, Void[2].Fade(0.7))
            .Stamp(corner.MirroredX().MirroredY());
    }
}
