/*
 * Registers the pictures of the bank window: tinted cards and buttons, recoloured icons, offer
 * pictures and rank medals. Draw does it in one pass, taking frames from Frames, icons from Icons
 * and item pictures from ItemArt through Item. The larger offer pictures start from a fresh Glow
 * canvas, on which items are stamped from back to front. Ticket and Rank draw what no shared
 * source provides.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The bank's frames and buttons, the pictures of its offers, the membership's perks and the rank badges.</summary>
internal sealed class BankArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("BankPromoItemBox", Frames.Card(Void[2], Amber[1]));
        sheet.Sprite("BankItemFrame_Daily", Frames.Card(Red[0], Red[2]));
        sheet.Sprite("BankItemFrame_Offer", Frames.Card(Teal[0], Teal[2]));
        sheet.Sprite("2019SummerBankPromo_ItemBox", Frames.Card(Violet[0], Violet[2]));
        sheet.Sprite("NewBankWindow_Sale", Frames.Card(Red[0].Over(Void[1]), Red[1]));
        sheet.Sprite("BankFrame_Offer2", Frames.Card(Teal[0].Over(Void[1]), Teal[1]));
        sheet.Sprite("BankFrame_Pack2", Frames.Card(Violet[0], Violet[1]));
        sheet.Sprite("DailySpecialTextFrame", Frames.Card(Red[1], Red[3]));
        sheet.Sprite("SaleInfoItemFrame", Frames.Card(Void[3], Steel[2]));
        sheet.Sprite("buttonCategoryItem", Frames.Card(Void[1], Steel[1]));
        sheet.Sprite("GlintBuyButton", Frames.Button(Amber, 2));
        sheet.Sprite("SpecialMissionDialogBox", Frames.Button(Red, 1));
        sheet.Sprite("OfferBuyButton", Frames.Button(Teal, 1));
        sheet.Sprite("SpecialBuyButton", Frames.Button(Violet, 1));
        sheet.Sprite("buttonGreen", Frames.Button(Green, 1));
        sheet.Sprite("buttonGreenDisabled", Frames.DisabledButton());
        sheet.Sprite("GlintProfile", Icons.Glint.Scaled(2));

        sheet.Sprite("BoostItemsIcon_small", Icons.Rush.Recoloured(Amber, Green));
        sheet.Sprite("ItemPIcon_ScratchTicket", Ticket());
        sheet.Sprite("newsNotificationExclamationMark", Icons.Warning.Recoloured(Amber, Teal));
        // Padding goes before the outline, so that the line has room around the star's points.
        sheet.Sprite("ConstellationBadge", Wares.Star(14, Violet, 4, 0.4).Padded().Outline());

        // An offer has two sprites, a tile whose name ends in ".icon" and a wide picture without
        // that ending. They share a ramp, so change the colour in both.
        sheet.Sprite("offer.dockside.icon", EmblemArt.Tile(Item("salvagecrate"), Red));
        // Glow's level is 0.75 in the middle, about 0.05 at the sides and 0 in the corners, so the
        // items belong near the centre. The doubled crate is moved 8 pixels left to make room for
        // the smaller item at column 38.
        sheet.Sprite(
            "offer.dockside",
            Glow(64, 48, Red).StampCentred(Item("salvagecrate").Scaled(2), -8, 0).Stamp(Item("gaspack"), 38, 6)
        );
        sheet.Sprite("offer.bundle.icon", EmblemArt.Tile(Item("officerscrate"), Teal));
        // The two small crates come first, because the doubled one stands in front and covers
        // their lower parts.
        sheet.Sprite(
            "offer.bundle",
            Glow(64, 48, Teal)
                .Stamp(Item("officerscrate"), 6, 4)
                .Stamp(Item("officerscrate"), 34, 4)
                .Stamp(Item("officerscrate").Scaled(2), 8, 12)
        );
        sheet.Sprite("offer.chest.icon", EmblemArt.Tile(Item("officerscrate"), Violet));
        // The crate sits 2 pixels below the centre, and the loose icons are stamped after it so
        // that they lie on top where they meet.
        sheet.Sprite(
            "offer.chest",
            Glow(64, 48, Violet)
                .StampCentred(Item("officerscrate").Scaled(2), 0, 2)
                .Stamp(Icons.Glint, 4, 28)
                .Stamp(Icons.Glint, 46, 30)
                .Stamp(Icons.Mineral, 48, 6)
        );

        // The order sets the rank: Skin becomes vip.rank1, Steel vip.rank2 and Amber vip.rank3.
        Ramp[] ranks = [Skin, Steel, Amber];
        // The index starts at 0 and the ranks at 1, hence the + 1 in both places. Rank adds 4 to
        // the level for the star's points, giving 5, 6 and 7, and only level 3 gets an amber star
        // instead of a steel one.
        foreach (var (index, ramp) in ranks.Index())
            sheet.Sprite($"vip.rank{index + 1}", Rank(ramp, index + 1));
    }

    /// <summary>
    /// The name must be a key of ItemArt.Pictures. Callers here only scale the picture, tile it or
    /// stamp it on another canvas, and do not draw on it directly.
    /// </summary>
    private static PixelCanvas Item(string name) => ItemArt.Pictures[name];

    /// <summary>A soft light in the ramp's colour, fading to the void at the edges.</summary>
    private static PixelCanvas Glow(int width, int height, Ramp ramp) =>
        PixelCanvas
            .Generate(
                width,
                height,
                (x, y) =>
                    new Ramp([Void[1], ramp[0], ramp[1], ramp[2]]).Dithered(
                        Math.Max(0, 0.75 - double.Hypot(x - width / 2.0, (y - height / 2.0) * 1.3) / width * 1.4),
                        x,
                        y
                    )
            )
            .Frame(0, 0, width, height, ramp[1]);

    /// <summary>A scratch card with its silver field half scratched away.</summary>
    private static PixelCanvas Ticket() =>
        new PixelCanvas(24, 24)
            .RoundRect(2, 5, 20, 14, 2, Amber[2])
            .Bevel()
            .Rect(5, 8, 14, 8, Steel[2])
            .Rect(5, 8, 6, 8, Amber[3])
            .Dot(7, 11, Red[2])
            .Dot(8, 12, Red[2])
            .Outline();

    /// <summary>A medal on a ribbon; higher ranks have more points on the star.</summary>
    private static PixelCanvas Rank(Ramp ramp, int level) =>
        new PixelCanvas(24, 24)
            .Polygon(Red[1], (6, 0), (11, 0), (13, 8), (8, 8))
            .Polygon(Red[2], (13, 0), (18, 0), (16, 8), (11, 8))
            .Sphere(4, 7, 16, 16, ramp)
            .StampCentred(Wares.Star(10, level == 3 ? Amber : Steel, 4 + level, 0.45).Outline(), 0, 3)
            .Outline();
}
