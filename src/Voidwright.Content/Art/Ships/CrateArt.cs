/*
 * Draws the icons of collectable crates on a canvas 20 pixels square. Contents are drawn first and
 * Tub then paints the bin over their lower part, while Box makes a closed crate with nothing
 * inside. Ready adds the glowing rim, and the opened crates get just a dark outline. Drawing calls
 * change the canvas they are given, so each crate starts from its own Blank.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The crates that stand in rooms until the player collects them.</summary>
internal sealed class CrateArt : IArtSource
{
    private const int Side = 20;

    /// <summary>
    /// Nine rows stamped at row 2 end on row 10, where the rim of the tub covers the last of them.
    /// </summary>
    private const string Crystals = """
        .......x........
        ......xxw.......
        ......xww...x...
        ..x...xwv..xwv..
        .xwv..xwv..xwv..
        .xwv.xwwvv.xwv..
        .xwvvxwwvvxwvv..
        ..wwvxwwvvxwvu.x
        xwwvvwwvvuwwvuwv
        """;

    /// <summary>
    /// Seven rows, stamped at row 4 so that these too end under the rim on row 10.
    /// </summary>
    private const string Scrap = """
        ..........7.....
        ...cc....767....
        ..cddc..767..ss.
        ..cd.bc767..stsr
        ...cb.b76.77ssr.
        .77.bb565766sr..
        7665655654655565
        """;

    private const string RecycleArrows = """
        ..hhh..
        .h...hh
        h....hh
        hh....h
        hh...h.
        ..hhh..
        """;

    private const string Arrow = """
        ...d...
        ..ddd..
        .ddddd.
        ..ddd..
        ..ddd..
        """;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("Mineral_2_Blue", Ready(Tub(Blank().Stamp(Crystals, 2, 2), Steel)));
        sheet.Sprite("gasCollectIcon", Ready(Canisters(Blank(), 2, 10)));
        sheet.Sprite(
            "SupplyItem_Icon",
            Ready(Box(Skin).Line(3, 6, 16, 16, Skin[1], 2).Line(3, 16, 16, 6, Skin[3], 2).Frame(2, 5, 16, 14, Skin[1]))
        );
        // The crystals are cut to ten columns and stamped after the canister, so they fill columns
        // 2 to 11 and overlap its left edge at column 10.
        sheet.Sprite(
            "All_itemCrate",
            Ready(
                Tub(Canisters(Blank(), 10).Stamp(PixelCanvas.Grid(Crystals).Cropped(0, 0, 10, 9), 2, 2), Amber)
                    .Stamp(Arrow, 7, 12)
            )
        );
        sheet.Sprite("PrinterCrateClosed", Ready(Box(Teal).Plate(1, 4, 18, 4, Steel, 2).Plate(8, 7, 4, 5, Amber, 2)));
        sheet.Sprite("PrinterCrateOpened", Opened(Teal).Outline(Void[0]));
        sheet.Sprite("AmmoRecycleBoxIcon", Ready(Tub(Blank().Stamp(Scrap, 2, 4), Green).Stamp(RecycleArrows, 7, 12)));
        sheet.Sprite("AmmoRecycleIcon", Opened(Green).Stamp(RecycleArrows, 7, 12).Outline(Void[0]));
    }

    private static PixelCanvas Blank() => new(Side, Side);

    /// <summary>A bright rim tells a crate that can be tapped from the props of the room behind it.</summary>
    private static PixelCanvas Ready(PixelCanvas crate) =>
        crate.Outline(Void[0]).Padded(2).Outline(Amber[3]).Outline(Amber[2].Fade(0.45));

    private static PixelCanvas Box(Ramp ramp) => Blank().Plate(2, 5, 16, 14, ramp, 2);

    /// <summary>An open bin in front of what has been drawn, which then seems to be heaped in it.</summary>
    private static PixelCanvas Tub(PixelCanvas contents, Ramp ramp) =>
        contents
            .Plate(2, 11, 16, 8, ramp)
            .Rect(1, 10, 18, 1, ramp[3])
            .Rect(1, 11, 18, 1, ramp[2])
            .Dot(4, 14, ramp[3])
            .Dot(15, 14, ramp[3])
            .Rect(3, 17, 14, 1, ramp[0]);

    /// <summary>
    /// The raised lid and the lit row 9 lie above the rim on row 10, so the tub leaves them in
    /// view.
    /// </summary>
    private static PixelCanvas Opened(Ramp ramp) =>
        Tub(Blank().Line(2, 9, 13, 2, ramp[2], 2).Rect(3, 9, 14, 1, Amber[3]), ramp);

    /// <summary>
    /// Draws on the canvas passed in and returns it. Each canister is 8 wide, so lefts of 2 and 10
    /// exactly fill columns 2 to 17, the width of the tub.
    /// </summary>
    private static PixelCanvas Canisters(PixelCanvas canvas, params int[] lefts)
    {
        foreach (var x in lefts)
        {
            canvas.Rect(x + 3, 2, 2, 2, Steel[2]).Rect(x + 2, 1, 4, 1, Red[2]).Rect(x + 1, 4, 6, 1, Steel[3]);
            canvas
                .Pipe(x, 5, 8, 14, Green, upright: true)
                .Pipe(x, 5, 8, 2, Steel, upright: true)
                .Pipe(x, 16, 8, 3, Steel, upright: true);
            canvas.Dot(x + 4, 9, Green[3]).Dot(x + 5, 12, Green[3]);
        }
        return canvas;
    }
}
