/*
 * Draws the pictures shown about a crew member and registers them on the sheet that Draw is given.
 * Draw calls DrawBar and DrawCapsule, then adds the bubbles, signs and tier badges itself. The
 * small signs are text grids, one character to a pixel: capitals take their ink from the ramps
 * passed to PixelCanvas.Grid, so the one Medal grid gives three tiers, while Gem and Crown are
 * drawn without a ramp. Most signs pass through Outlined for a dark rim.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>What hangs about a crew member: the bar, the badges, the bubbles and the merge capsule.</summary>
internal sealed class CrewBadgeArt : IArtSource
{
    /// <summary>
    /// The last row of the lid. The violet band starts one row lower, at 15, and the lid and the
    /// cup are cut there too, so moving this moves the band, its studs and the cut together.
    /// </summary>
    private const int CapsuleSeam = 14;

    private const string Star = """
        ...D...
        ...D...
        DDDDCCB
        .DDCCB.
        ..CCC..
        .CCBCB.
        .CB.BB.
        """;

    /// <summary>
    /// X and Y are the ribbon and take the second ramp; B, C and D are the metal and take the
    /// first.
    /// </summary>
    private const string Medal = """
        YY..XX
        .YYXX.
        .DDCC.
        DDDCCB
        .CCCB.
        ..BB..
        """;

    private const string LevelUp = """
        ...h...
        ..hhg..
        .hhggg.
        hhggggf
        ..hgf..
        ..hgf..
        ..gff..
        """;

    private const string Crown = """
        d...d...d...d...c
        dd..dd.ddc.dc..cc
        ddddddddcccccccbb
        .ddtdcclkcccvccb.
        .dcsccckjcccwcbb.
        .ccccccccccccbbb.
        ..bbbbbbbbbbbbb..
        """;

    private const string Gem = """
        ..xxxw..
        .x8xwww.
        xxxwwwvv
        xwwwwvvv
        .wwwvvv.
        ..wwvv..
        ...wv...
        """;

    private const string Tick = """
        .......8
        ......88
        8....88.
        88..88..
        .8888...
        ..88....
        """;

    private const string New = """
        8..8.888.8...8
        88.8.8...8...8
        8.88.88..8.8.8
        8..8.8...8.8.8
        8..8.888..8.8.
        """;

    private static readonly Ink Pure = Ink.FromRgb(0xffffff);

    public void Draw(Sheet sheet)
    {
        DrawBar(sheet);
        DrawCapsule(sheet);
        sheet.BuiltIn("Crew/Bubble", Bubble(18, 18));
        sheet.BuiltIn("Crew/SpeechTail", PixelCanvas.Grid("7888887\n1788871\n.17871.\n..171..\n...1..."));
        // The level-up arrow upside down, its greens swapped for ambers. A change to the LevelUp
        // grid therefore alters both signs.
        sheet.BuiltIn("Crew/Arrow", Outlined(PixelCanvas.Grid(LevelUp).FlippedY().Recoloured(Green, Amber)));
        // The lettering is 14 by 5, so stamping it at (2, 2) leaves two pixels clear on every side
        // of the 18 by 9 plate.
        sheet.BuiltIn(
            "Crew/New",
            new PixelCanvas(18, 9).RoundRect(0, 0, 18, 9, 2, Red[0]).RoundRect(1, 1, 16, 7, 1, Red[2]).Stamp(New, 2, 2)
        );

        sheet.Sprite("characterLevelUpSign", Outlined(PixelCanvas.Grid(LevelUp)));
        (string Tier, Ramp Metal, Ramp Ribbon)[] tiers =
        [
            ("Bronze", Skin, Green),
            ("Silver", Steel, Teal),
            ("Gold", Amber, Red),
        ];
        // The place in the list sets the fixed ids: Bronze gets 21390 and 21401, Silver 21391 and
        // 21402, Gold 21392 and 21403. Reordering the tiers would put medals under the wrong ids.
        foreach (var (index, (tier, metal, ribbon)) in tiers.Index())
        {
            var medal = Outlined(PixelCanvas.Grid(Medal, metal, ribbon));
            sheet.Sprite($"Merge{tier}Badge", medal);
            sheet.Sprite(SpriteRef.Fixed(21390 + index, $"mergeTier.{tier}"), medal.Scaled(2));
            sheet.Sprite(SpriteRef.Fixed(21401 + index, $"mergeTier.{tier}.locked"), medal.Scaled(2).Faded(0.4));
        }
        sheet.Sprite("MergeTierCellLocked", Frames.Card(Void[1], Void[3]));

        // White, for the tier's gradient to colour.
        sheet.Sprite("MergeTierCellUnlock01", Frames.Card(Steel[4], Steel[2]));
        sheet.Sprite(
            "donatedIcon",
            new PixelCanvas(12, 12).Sphere(0, 0, 12, 12, Green).Ring(0, 0, 12, 12, Green[0]).Stamp(Tick, 2, 3)
        );
        // The star is 7 by 7 and the gem 8 by 7, so their outlined sizes differ. The crop gives
        // both rarity icons the same 10 by 10 frame.
        sheet.Sprite("CharacterRarityLevelIcon", Outlined(PixelCanvas.Grid(Star, Amber)).Cropped(0, 0, 10, 10));
        sheet.Sprite("CharacterRarityLevelIcon_2", Outlined(PixelCanvas.Grid(Gem)).Cropped(0, 0, 10, 10));
        sheet.Sprite("LegendaryCharactersBadge", Outlined(PixelCanvas.Grid(Crown)).Cropped(0, 0, 19, 10));
    }

    /// <summary>
    /// Padding comes first because these grids reach the edges of their canvas, and the outline
    /// needs empty pixels round the shape to lie in.
    /// </summary>
    private static PixelCanvas Outlined(PixelCanvas shape) => shape.Padded().Outline(Void[0]);

    // In greys, for the client to tint with the colour of the rarity.
    private static void DrawBar(Sheet sheet)
    {
        var (light, middle, dark) = (Ink.FromRgb(0xdcdce4), Ink.FromRgb(0xa0a0ae), Ink.FromRgb(0x6c6c7e));
        sheet.BuiltIn(
            "Crew/BarFrame",
            new PixelCanvas(15, 5).Fill(Void[0]).Rect(1, 1, 13, 3, Void[1]).Erase(14, 0, 1, 1).Erase(14, 4, 1, 1)
        );
        // Thirteen by three, the size of the hollow inside the 15 by 5 frame. Shade depends on the
        // row alone, so the columns are alike and the bar looks the same at whatever length it is
        // shown.
        sheet.BuiltIn(
            "Crew/Bar",
            PixelCanvas.Generate(
                13,
                3,
                (_, y) =>
                    y == 0 ? Pure
                    : y == 1 ? light
                    : middle
            )
        );
        sheet.BuiltIn("Crew/Stamina", new PixelCanvas(13, 1).Fill(Pure));
        sheet.BuiltIn(
            "Crew/LevelFrame",
            // As narrow as a two-figure level allows, so that the level and the reading keep within a cell.
            new PixelCanvas(11, 8)
                .Fill(middle)
                .Rect(0, 0, 11, 1, Pure)
                .Rect(0, 7, 11, 1, dark)
                .Padded()
                .Outline(Void[0])
        );
    }

    private static void DrawCapsule(Sheet sheet)
    {
        var capsule = new PixelCanvas(20, 26)
            .Sphere(1, 1, 18, 24, Steel)
            .Sphere(5, 4, 10, 9, Teal)
            .Ring(4, 3, 12, 11, Steel[0])
            .Dot(8, 6, White)
            .StampInside(
                new PixelCanvas(20, 3).Fill(Violet[1]).Rect(0, 0, 20, 1, Violet[2]).Rect(0, 2, 20, 1, Violet[0]),
                0,
                CapsuleSeam + 1
            )
            .Dot(5, CapsuleSeam + 2, Amber[3])
            .Dot(9, CapsuleSeam + 2, Amber[3])
            .Dot(13, CapsuleSeam + 2, Amber[3])
            .Plate(4, 22, 12, 3, Steel)
            .Outline(Void[0]);
        sheet.BuiltIn("Crew/Capsule", capsule);
        // Erase changes the canvas it is called on, so both halves are cut from copies. The lid
        // keeps rows 0 to 14 and the cup rows 15 to 25; laid over each other they make the whole
        // capsule again.
        sheet.BuiltIn("Crew/CapsuleLid", capsule.Copy().Erase(0, CapsuleSeam + 1, 20, 26));
        sheet.BuiltIn("Crew/CapsuleCup", capsule.Copy().Erase(0, 0, 20, CapsuleSeam + 1));
        // The four-pointed star is given in edge coordinates, with its middle at 20.5 of 41, while
        // the glow and the disc name the middle pixel, 20.
        sheet.BuiltIn(
            "Crew/Flash",
            new PixelCanvas(41, 41)
                .Glow(20, 20, 20, Teal[3], 0.8)
                .Polygon(Teal[3], (20.5, 0), (24, 17), (41, 20.5), (24, 24), (20.5, 41), (17, 24), (0, 20.5), (17, 17))
                .Disc(20, 20, 9, White)
        );
    }

    /// <summary>
    /// The three extra rows hold the tail. At height 18 the body fills rows 1 to 16, the second and
    /// shorter rectangle leaving row 16 darker as a shaded lower edge; the tail takes rows 17 to
    /// 19, and row 20 stays free for the outline.
    /// </summary>
    private static PixelCanvas Bubble(int width, int height) =>
        new PixelCanvas(width, height + 3)
            .RoundRect(1, 1, width - 2, height - 2, 3, Steel[3])
            .RoundRect(1, 1, width - 2, height - 3, 3, Steel[4])
            .Stamp("7777\n777.\n7...", 4, height - 1)
            .Outline(Void[0]);
}
