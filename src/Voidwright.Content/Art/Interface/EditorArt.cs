namespace Voidwright.Content;

using static Palette;

/// <summary>The ship editor's frame and the pictures of its selection menus.</summary>
internal sealed class EditorArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.BuiltIn("Editor/Highlight", Highlight());
        sheet.BuiltIn("Editor/Swap", Swap());
        sheet.Sprite("buttonIcon_Upgrade", Icons.Upgrade);
        sheet.Sprite("buttonIcon_Profile", Icons.Info);
        // The key of the info mark beside a crew member's ability and collection.
        sheet.Sprite("infoMissileInfoButton", Icons.Info);
        sheet.Sprite("FreeRushButton", Icons.Rush);

        // The crafting window's page arrows (pointing right; the left one is drawn turned round), the places of its
        // queue, up and pressed, and its rush key.
        sheet.Sprite("arrowEnemy", new PixelCanvas(12, 16).Polygon(Red[2], (1, 1), (11, 8), (1, 15)).Bevel());
        sheet.Sprite("buttonManufactureQueue", Frames.Button(Steel, 0));
        sheet.Sprite("buttonManufactureQueueClick", Frames.Button(Steel, 0, pressed: true));
        sheet.Sprite("drawingButton", Frames.Button(Amber, 2));
    }

    /// <summary>White, for the client to tint: a veil with a rim and heavy corners.</summary>
    private static PixelCanvas Highlight() =>
        new PixelCanvas(18, 18)
            .Fill(White.Fade(0.24))
            .Frame(1, 1, 16, 16, White.Fade(0.7))
            .Frame(0, 0, 18, 18, White)
            .Stamp(new PixelCanvas(9, 9).Rect(0, 0, 6, 3, White).Rect(0, 0, 3, 6, White).MirroredX().MirroredY());

    /// <summary>On a dark plate, so that it reads over any room.</summary>
    private static PixelCanvas Swap() =>
        new PixelCanvas(24, 22)
            .RoundRect(0, 0, 24, 22, 5, White)
            .RoundRect(1, 1, 22, 20, 4, Void[1])
            .StampCentred(Arrows());

    private static PixelCanvas Arrows() =>
        PixelCanvas
            .Grid(
                """
                ..........d.....
                ..........dd....
                ..ddddddddddd...
                ..ccccccccccdd..
                ..bbbbbbbbccc...
                ..........cb....
                .....l....b.....
                ....ll..........
                ...lllllllllll..
                ..lkkkkkkkkkkk..
                ...kkkjjjjjjjj..
                ....jk..........
                .....j..........
                """
            )
            .Padded()
            .Outline();
}
