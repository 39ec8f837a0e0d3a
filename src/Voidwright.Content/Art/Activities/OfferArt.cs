namespace Voidwright.Content;

using static Palette;

/// <summary>
/// The pictures of the offers and novice windows: their tab icons and selected looks, the backdrops of their pages,
/// and the pictures of the level packs and boosting gifts.
/// </summary>
internal sealed class OfferArt : IArtSource
{
    private const string Folder = "ChinaResources/UI/";
    private const int BackdropWidth = 240;
    private const int BackdropHeight = 135;

    /// <summary>The offers tabs: icon file, picture, ramp, and the backdrop of the page.</summary>
    private static readonly (string Icon, Func<PixelCanvas> Picture, Ramp Ramp, string Backdrop)[] OfferTabs =
    [
        ("levelgiftIcon1", () => Icons.Gift, Teal, "levelgiftbg"),
        ("purchaserebateIcon1", () => Icons.Glint, Amber, "rebatebg"),
        ("monthcardIcon1", () => Icons.Calendar, Violet, "monthcardbg"),
        ("continuePurchase1", () => Icons.Star, Green, "limitChargeBg"),
        ("purchaseConsumeTask", () => Icons.Trophy, Red, "limitConsumeBg"),
        ("boostingGiftImg", () => Icons.Rush, Teal, "boostingGiftBg"),
        ("purchaseCommentInvitation1", () => Icons.Chat, Steel, "commentinvitationBg"),
        ("gamebenefitsIcon", () => Icons.Share, Amber, "gameBenefitsBg"),
    ];

    /// <summary>The novice tabs in the order of their ids, from the first recharge to the exchange shop.</summary>
    private static readonly (Func<PixelCanvas> Picture, Ramp Ramp)[] NoviceTabs =
    [
        (() => Icons.Glint, Amber),
        (() => Icons.Check, Green),
        (() => Icons.Medal, Violet),
        (() => Icons.Gift, Red),
        (() => Icons.Crate, Teal),
        (() => Icons.Trophy, Amber),
        (() => Icons.Shop, Steel),
    ];

    public void Draw(Sheet sheet)
    {
        foreach (var (icon, picture, ramp, backdrop) in OfferTabs)
        {
            sheet.BuiltIn($"{Folder}purchaseRes/{icon}", EmblemArt.Tile(picture(), ramp));
            sheet.BuiltIn(
                $"{Folder}purchaseRes/{backdrop}",
                Heavens.Sky(BackdropWidth, BackdropHeight, ramp, Void, 60 + icon.Length)
            );
        }
        foreach (var (index, (picture, ramp)) in NoviceTabs.Index())
        {
            sheet.BuiltIn($"{Folder}novice/title_{index + 1}", EmblemArt.Tile(picture(), ramp));
            sheet.BuiltIn(
                $"{Folder}novice/bg{index + 1}",
                Heavens.Sky(BackdropWidth, BackdropHeight, ramp, Void, 70 + index)
            );
        }
        sheet.BuiltIn($"{Folder}novice/helpbg2", Heavens.Sky(160, 110, Green, Teal, 79));
        sheet.BuiltIn($"{Folder}novice/button1a", SelectedLook(Green));

        string[] packs = ["salelevel1", "salelevel2", "salelevel3"];
        PixelCanvas[] packPictures =
        [
            ItemArt.Pictures["cell"],
            ItemArt.Pictures["salvagecrate"],
            ItemArt.Pictures["officerscrate"],
        ];
        Ramp[] packRamps = [Teal, Steel, Amber];
        foreach (var (index, pack) in packs.Index())
        {
            sheet.Sprite($"offer.{pack}.icon", EmblemArt.Tile(packPictures[index], packRamps[index]));
            sheet.Sprite(
                $"offer.{pack}",
                Spotlight(64, 48, packRamps[index]).StampCentred(packPictures[index].Scaled(2))
            );
        }
        foreach (var boost in ActivityOffers.BoostPictures)
            sheet.Sprite(
                $"offer.{boost}",
                Spotlight(96, 72, ActivityOffers.BoostRamp(boost))
                    .StampCentred(Icons.Ship.Scaled(3), 0, 4)
                    .Stamp(Icons.Rush, 70, 6)
                    .Stamp(Icons.Glint, 8, 50)
            );
    }

    /// <summary>The lit plate behind a chosen tab: a bevelled bar in the ramp with a bright rim at its foot.</summary>
    private static PixelCanvas SelectedLook(Ramp ramp) =>
        new PixelCanvas(42, 12).RoundRect(0, 0, 42, 12, 2, ramp[1]).Bevel().Rect(2, 0, 38, 1, ramp[3]).Outline();

    /// <summary>A soft light in the ramp's colour behind a picture.</summary>
    private static PixelCanvas Spotlight(int width, int height, Ramp ramp) =>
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
}
