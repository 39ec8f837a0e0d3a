namespace Voidwright.Content;

using static Palette;

/// <summary>The shops' backdrops, signs, stat bars and small icons.</summary>
internal sealed class ShopArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.BuiltIn("Shop/Stars", Stars());
        sheet.BuiltIn("Shop/Spotlight", PixelCanvas.Generate(96, 64, Spotlight));
        sheet.BuiltIn(
            "Shop/Grid",
            new PixelCanvas(20, 20).Rect(0, 0, 20, 1, Teal[2].Fade(0.12)).Rect(0, 1, 1, 19, Teal[2].Fade(0.12))
        );

        // Dark, because a row writes its value and its green or red difference over them.
        sheet.Sprite("statusBarShield", StatBar(Teal));
        sheet.Sprite("upgradeBar", StatBar(Green));
        sheet.Sprite("statusBarHP", StatBar(Red));
        sheet.Sprite("attributeBarCellDarkYellow", StatBar(Amber));
        sheet.Sprite("statusBarBG", Frames.Well(Steel[0]));
        sheet.Sprite("color_statusBarBG", Frames.Well(Steel[1]));

        // The shipyard's: its hull comparison bars are pale, so that the window can tint a gain or a loss on them,
        // and the hull stands in a frame with a console along its foot.
        sheet.Sprite("upgradeShipDetailinfoBarFrame", Frames.Well(Teal[0]));
        sheet.Sprite("upgradeShipDetailinfoBar", Frames.BarFill(Steel));
        sheet.Sprite("shipUpgradeDisplayFrame", DisplayFrame());
        // A wash rather than a frame: lists stretch it over the choice they mark, however long, and a loading section
        // lies under it, so it has no edge to be drawn out of shape.
        sheet.Sprite("roomSelectionBG", new PixelCanvas(12, 12).Rect(0, 0, 12, 12, Amber[2].Fade(0.3)));
        sheet.Sprite("clock", Icons.Clock);
        sheet.Sprite(
            "LevelDown_icon",
            new PixelCanvas(11, 11)
                .Rect(4, 1, 3, 4, Red[2])
                .Polygon(Red[2], (1, 5), (10, 5), (5.5, 10))
                .Bevel()
                .Outline()
        );
        // The stat pages' turning key is this picture alone, so each is a whole key with what it turns to on its face.
        sheet.Sprite("weapon_info_button", InfoKey(Sight()));
        sheet.Sprite(
            "room_info_button",
            InfoKey(
                new PixelCanvas(12, 12)
                    .Plate(1, 2, 10, 8, Teal)
                    .Rect(3, 5, 3, 5, Amber[2])
                    .Rect(7, 4, 2, 2, Teal[3])
                    .Outline()
            )
        );

        sheet.Sprite("RoomSkinList", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("RoomSkinListSelect", Frames.Card(Teal[0], Teal[2]));
        sheet.Sprite("RoomSkinListCurrent", Frames.Card(Void[2], Amber[1]));
        sheet.Sprite("SoldOutSign", Sign("SOLD OUT", Red));
        sheet.Sprite("PurchasedIcon", Sign("PURCHASED", Green));
        sheet.Sprite("MaxReachIcon", Sign("LIMIT REACHED", Steel));
        sheet.Sprite("Cantina_Background", Tankard());
    }

    /// <summary>The capitals that the shop's signs are lettered with: five rows of three pixels, top first.</summary>
    private static readonly Dictionary<char, string> Capitals = new()
    {
        ['A'] = ".#.|#.#|###|#.#|#.#",
        ['C'] = "###|#..|#..|#..|###",
        ['D'] = "##.|#.#|#.#|#.#|##.",
        ['E'] = "###|#..|##.|#..|###",
        ['H'] = "#.#|#.#|###|#.#|#.#",
        ['I'] = "###|.#.|.#.|.#.|###",
        ['L'] = "#..|#..|#..|#..|###",
        ['M'] = "#.#|###|###|#.#|#.#",
        ['O'] = "###|#.#|#.#|#.#|###",
        ['P'] = "###|#.#|###|#..|#..",
        ['R'] = "##.|#.#|##.|#.#|#.#",
        ['S'] = "###|#..|###|..#|###",
        ['T'] = "###|.#.|.#.|.#.|.#.",
        ['U'] = "#.#|#.#|#.#|#.#|###",
        [' '] = "...|...|...|...|...",
    };

    /// <summary>A stamped plate that says why the sale cannot be bought, in lettering twice the font's size.</summary>
    private static PixelCanvas Sign(string words, Ramp ramp)
    {
        var lettering = new PixelCanvas(words.Length * 4 - 1, 5);
        foreach (var (index, letter) in words.Index())
        {
            var rows = Capitals[letter].Replace("|", "", StringComparison.Ordinal);
            for (var pixel = 0; pixel < 15; pixel++)
                if (rows[pixel] == '#')
                    lettering.Dot(index * 4 + pixel % 3, pixel / 3, White);
        }
        var word = lettering.Scaled(2);
        var (width, height) = (word.Width + 12, word.Height + 8);
        return new PixelCanvas(width, height)
            .RoundRect(0, 0, width, height, 3, ramp[2])
            .RoundRect(1, 1, width - 2, height - 2, 2, ramp[0])
            .Frame(2, 2, width - 4, height - 4, ramp[1])
            .StampCentred(word.Outline(Black));
    }

    /// <summary>Sliced 9 pixels in from the left, 12 from the foot, 7 from the right and 6 from the top.</summary>
    private static PixelCanvas DisplayFrame() =>
        new PixelCanvas(24, 24)
            .Fill(Void[0])
            .Frame(0, 0, 24, 24, Teal[1])
            .Frame(1, 1, 22, 22, Black)
            .Rect(2, 2, 5, 1, Teal[3])
            .Rect(2, 2, 1, 3, Teal[3])
            .Rect(2, 14, 20, 8, Steel[0])
            .Rect(2, 14, 20, 1, Steel[2])
            .Rect(4, 17, 3, 2, Amber[2])
            .Rect(17, 17, 3, 2, Teal[2]);

    private static PixelCanvas StatBar(Ramp ramp) =>
        new PixelCanvas(3, 3).Fill(ramp[0].Fade(0.4).Over(ramp[1])).Rect(0, 0, 3, 1, ramp[1]).Rect(0, 2, 3, 1, ramp[0]);

    private static PixelCanvas Stars() =>
        new PixelCanvas(128, 128)
            .Fill(Void[0])
            .Speckle(0, 0, 128, 128, Steel[0], 0.008, seed: 11)
            .Speckle(0, 0, 128, 128, Steel[2], 0.002, seed: 12)
            .Speckle(0, 0, 128, 128, White, 0.0006, seed: 13);

    /// <summary>White, for the client to tint: a pool of light that rises from the floor in bands.</summary>
    private static Ink Spotlight(int x, int y)
    {
        var nearness = 1 - double.Hypot((x - 47.5) / 62, (y - 50) / 58.0);
        return White.Fade(Math.Floor(Math.Max(0, nearness) * 9 + Patterns.Bayer(x, y) * 0.6) / 17);
    }

    private static PixelCanvas InfoKey(PixelCanvas face) =>
        Frames.Button(Steel, width: 18, height: 18).StampCentred(face, offsetY: -1);

    private static PixelCanvas Sight() =>
        new PixelCanvas(12, 12)
            .Ring(2, 2, 8, 8, Red[2])
            .Rect(5, 1, 2, 3, Red[3])
            .Rect(5, 8, 2, 3, Red[3])
            .Rect(1, 5, 3, 2, Red[3])
            .Rect(8, 5, 3, 2, Red[3])
            .Outline(Black);

    private static PixelCanvas Tankard() =>
        new PixelCanvas(24, 20)
            .Ring(13, 7, 8, 9, Steel[2], 2)
            .Pipe(4, 5, 12, 14, Amber, upright: true)
            .Rect(4, 17, 12, 2, Steel[2])
            .Disc(6, 4, 2, White)
            .Disc(10, 4, 3, White)
            .Disc(14, 4, 2, Steel[3])
            .Rect(6, 6, 2, 4, White)
            .Outline();
}
