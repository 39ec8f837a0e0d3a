/*
 * Lays out the ship browser for the classes that derive from it. BuildBrowser makes two
 * alternatives: the browser itself, which starts hidden, and a notice that there is no other hull,
 * which does not. The browser joins Dock, with the hull's picture and keys, to Particulars, with
 * its name and figures, and puts Terms, with time, cost and the buy button, after them. Along the
 * way the parts are handed to the fields through which the class fills them.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.ShopViews;

namespace Voidwright.Game;

public abstract partial class ShipBrowser
{
    private const float HullKeySize = 26;
    private const float HullKeyInset = 4;
    /// <summary>
    /// The width kept free on each side of the picture: 4 of inset, 26 of key and 4 of space make
    /// 34.
    /// </summary>
    private const float HullKeyGutter = HullKeyInset + HullKeySize + 4;

    /// <summary>
    /// The gestures object is stored in its field and passed to Dock in one step, because Dock both
    /// gives it the picture and attaches it. Call this before anything uses the fields, since they
    /// are set here. The dock and the particulars share the free space 5 to 3.
    /// </summary>
    protected void BuildBrowser(ShipPictureGestures tuning) =>
        Root(this)
            .With(
                Column(Panes(Dock(gestures = tuning).Grow(5), Particulars().Grow(3)).Grow(), Terms())
                    .Gap(6)
                    .Hidden()
                    .As(out shipsSubMenuDefaultPanel),
                Column(Icon(Glyph.Ship).Size(48), Paragraph("The shipyard has no other hull for this ship.").Centered())
                    .Centered()
                    .As(out shipsSubMenuUnavailableText)
            );

    /// <summary>An arrow that is itself the key; its picture is put on when the browser is made.</summary>
    private static View HullKey(Action clicked) => Figure().Size(HullKeySize).OnClick(clicked);

    /// <summary>
    /// Embed creates the row and hands it out, and the title is written at once, so that only the
    /// figures remain to be filled in for each hull.
    /// </summary>
    private static View Comparison(out AttributeMenuItem row, string title) =>
        Embed(out row).Set<AttributeMenuItem>(item => item.titleText.Text = title);

    /// <summary>
    /// One picture goes to two owners: shipsSubMenuShipImage, for changing the hull shown, and the
    /// picture field of touchScreen, for the gestures. The gestures are added to the frame and not
    /// to the picture, so the frame is what takes the touches. Offsets are measured from the named
    /// edge or corner, so the right-hand key needs a negative inset to move inwards.
    /// </summary>
    private View Dock(ShipPictureGestures touchScreen) =>
        Box(
            Showcase(
                    Tone.Teal,
                    Box().Add(new Image { Sprite = Resources.Sprite("Shop/Grid"), Mode = ImageMode.Tiled }),
                    // The sides are kept clear for the hull keys, so that neither covers the nose or the engines.
                    Figure()
                        .Fill(new Padding(HullKeyGutter, HullKeyGutter, 10, 10))
                        .NativeSize()
                        .As(out shipsSubMenuShipImage)
                        .As(out touchScreen.picture)
                )
                .Named("ShopShipTouchScreen")
                .As(out displayFrame)
                .Add(touchScreen),
            HullKey(PreviousShip)
                .Named("PreviousShipButton")
                .At(TextAlignment.Left, HullKeyInset)
                .As(out shipsSubMenuPreviousShipButton),
            HullKey(NextShip)
                .Named("NextShipButton")
                .At(TextAlignment.Right, -HullKeyInset)
                .As(out shipsSubMenuNextShipButton),
            IconButton(Glyph.Eye, SwitchShipImage).Named("SwitchShipImageButton").At(TextAlignment.TopRight, -4, -4),
            Label("", TextStyle.Strong).Outlined().At(TextAlignment.TopLeft, 6, -6).As(out pageText),
            Row(
                    Icon(Glyph.Lock),
                    Paragraph().Tint(Theme.Text).Align(TextAlignment.Left).Grow().As(out shipsSubMenuRequirementText),
                    IconButton(Glyph.Info, ShowShipRequirementsInfo, size: 20).As(out shipsSubMenuRequirementInfoButton)
                )
                .Card(Tone.Red)
                .Pad(6, 2)
                .Dock(Side.Bottom, 30, 4)
                .As(out shipsSubMenuRequirementPanel)
        );

    /// <summary>
    /// The description's preferred height is capped at 48, so that a long text does not push the
    /// comparison rows down. The requirements column starts empty and hidden, and takes up room
    /// only once it is shown.
    /// </summary>
    private View Particulars() =>
        Column(
            Label("", TextStyle.Title).As(out shipsSubMenuShipNameText),
            Paragraph().Set<TextLabel>(label => label.MaxPreferredHeight = 48).As(out shipsSubMenuShipDescriptionText),
            Column(
                    Comparison(out shipsSubMenuHP, "Hull"),
                    Comparison(out shipsSubMenuMineral, "Minerals"),
                    Comparison(out shipsSubMenuGas, "Gas"),
                    Comparison(out shipsSubMenuT1Grids, "Deck Cells"),
                    Comparison(out shipsSubMenuT2Grids, "Special Cells")
                )
                .Gap(2)
                .Card()
                .Pad(4),
            Column().Gap(2).Hidden().As(out requirementsHolder)
        );

    /// <summary>
    /// The cost panel is an empty row, because what a hull costs is known only once one is shown.
    /// The time view and the buy button each fill two fields, one for the part itself and one for
    /// its text, so the label can change without a search for it.
    /// </summary>
    private View Terms() =>
        Row(
                // The paint key is silent: the editor that it opens makes its own entrance.
                TextButton("Paint", PaintShip, icon: Glyph.Paint),
                Spacer(),
                BuildTime().As(out buildTimePanel).As(out shipsSubMenuBuildTimeText),
                Row().As(out shipsSubMenuCostPanel),
                MainButton("Buy", BuyShip)
                    .Named("BuyShipButton")
                    .Teaches(TutorialStep.TapShipUpgradeButton)
                    .Guides(GuideEvent.ShopUpgradeButtonClicked)
                    .MinSize(100, Theme.ButtonHeight)
                    .As(out shipsSubMenuBuyButton)
                    .As(out shipsSubMenuBuyButtonText)
            )
            .Gap(8);
}
