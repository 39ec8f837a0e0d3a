/*
 * Lays out the shop's front: the tiles and the paint button on one side, the offer's card on the
 * other. The out arguments fill the panel's fields while the views are built, so the code that
 * fills tiles and offer relies on this layout having run first. Clicks lead to the panel's own
 * methods, such as OpenRoomSubMenu and BuySaleItem. Texts, counts and visibility that depend on
 * the player are left to ShowMenu and UpdateSalePanel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ShopMenuPanel
{
    /// <summary>
    /// Builds the shop without the top bar. The tab fields stay null here, which is why ShowTopBar
    /// reaches them through OrNull.
    /// </summary>
    [Template("MenuTemplates/ShopMenuPanel")]
    private void BuildView()
    {
        MenuWindow(this, "Shop", FullWindow, Front().Grow());
        CarryTutorLine();
    }

    /// <summary>
    /// Also the first page of the shop with the top bar, so a change here shows in both layouts.
    /// The tiles and the offer share the space three to one.
    /// </summary>
    private View Front() => Panes(Tiles().Grow(3), Sale().Grow(1));

    // The tutor's word on the rooms that the new hull has space for, said over the shop when it opens then.
    private void CarryTutorLine() => SceneObject.AddComponent(TutorialScript.Marker(TutorialStep.ExpMoreRoom));

    /// <summary>
    /// The order in the lower row matters: resources, crew and ships stand at places 0, 1 and 2,
    /// and UpdateShopAvailablePurchases moves the crew tile by those numbers. Moving a tile to
    /// another row or place means changing CrewPlace and CrewPlaceAtStation too.
    /// </summary>
    private View Tiles() =>
        Column(
                Panes(
                        ShopTile
                            .Build(
                                out weaponsMenuButton,
                                "Weapons",
                                Glyph.Missile,
                                Tone.Red,
                                () => OpenRoomSubMenu(CategoryType.Weapon)
                            )
                            .LeadsOn(TutorialStep.TapStore, "Rooms are sorted by what they do. We want Weapons."),
                        ShopTile.Build(
                            out defenceMenuButton,
                            "Defense",
                            Glyph.Shield,
                            Tone.Teal,
                            () => OpenRoomSubMenu(CategoryType.Defence)
                        ),
                        ShopTile.Build(
                            out supportMenuButton,
                            "Support",
                            Glyph.Repair,
                            Tone.Green,
                            () => OpenRoomSubMenu(CategoryType.Support)
                        )
                    )
                    .Gap(6)
                    .Grow(),
                Panes(
                        ShopTile.Build(
                            out resourcesMenuButton,
                            "Resources",
                            Glyph.Mineral,
                            Tone.Violet,
                            () => OpenRoomSubMenu(CategoryType.Resources)
                        ),
                        ShopTile
                            .Build(out crewMenuButton, "Crew", Glyph.Crew, Tone.Amber, OpenCrewsSubMenu)
                            .Teaches(TutorialStep.TapCrewButton),
                        ShopTile
                            .Build(out shipsMenuButton, "Ships", Glyph.Ship, Tone.Teal, OpenShipsSubMenu)
                            .Teaches(TutorialStep.TapShopShipCategory)
                    )
                    .Gap(6)
                    .Grow(),
                TextButton("Paint Shop", PaintShip, icon: Glyph.Paint).Named("PaintButton").As(out paintButton)
            )
            .Gap(6);

    /// <summary>
    /// Starts hidden with blank labels until UpdateSalePanel finds a running offer. The whole
    /// showcase is the button for the item's information, so goods placed in its window must let
    /// taps through. The buy button and the sign below it take turns: ShowSaleSign shows one and
    /// hides the other. The price label and icon are taken out of the button as fields so that
    /// ShowSalePrice can change them separately.
    /// </summary>
    private View Sale() =>
        Column(
                Label("Special Sale", TextStyle.Title with { Size = 12 }).Tint(Tone.Amber).Centered(),
                ShopViews
                    .Showcase(
                        Tone.Amber,
                        Rays(160),
                        Box().Add(out saleItemContainer).Fill(4),
                        Icon(Glyph.Info).At(TextAlignment.TopRight, -2, -2)
                    )
                    .Named("SaleItemButton")
                    .OnClick(ShowSaleItemInfo)
                    .Grow(),
                Label("", TextStyle.Strong).Centered().As(out saleItemNameText),
                Label().Centered().As(out saleItemRemainingText),
                Row(
                        Paragraph("", TextStyle.Strong with { Size = 8 })
                            .Centered()
                            .Grow()
                            .As(out saleItemExpiryTimerText),
                        Paragraph("", TextStyle.Strong with { Size = 8 })
                            .Centered()
                            .Grow()
                            .Hidden()
                            .As(out saleItemRestockTimerText)
                    )
                    .Well()
                    .Height(24),
                PriceButton("Buy", BuySaleItem)
                    .Named("SaleBuyButton")
                    .As(out saleBuyButton)
                    .PartAs("Price", out saleBuyCostText)
                    .PartAs("Icon", out saleBuyCostIcon),
                Figure().Named("SaleDisableImage").Height(Theme.ButtonHeight).Hidden().As(out saleDisableImage)
            )
            .Named("SalePanel")
            .Card(Tone.Amber)
            .Pad(6)
            .Hidden()
            .As(out salePanel);
}
