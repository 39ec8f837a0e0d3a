/*
 * Builds the widget tree of the panel over an opponent's ship and hands the parts that change at
 * run time to fields. BuildView is the root: it lays out the hazard picture, radar, status text
 * and notices itself and calls a helper for each card, group of keys and window. Many parts start
 * hidden, and the class's other methods fill and show them. The fields are set by As(out ...)
 * while the tree is being built, so code that uses them has to run after BuildView.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InspectUI
{
    /// <summary>
    /// Gap between the panel's edge and its cards and keys. Offsets grow to the right and upward,
    /// so a part at the top left takes (8, -8) and one at the bottom right takes (-8, 8).
    /// </summary>
    private const float Margin = 8;
    /// <summary>
    /// Shared by Key and the Exterior button. That button is a plain TextButton in another tone, so
    /// it has to be given the height itself to line up with its neighbours.
    /// </summary>
    private const float KeyHeight = 26;
    /// <summary>
    /// Back and Cancel share this width and the same corner. The row beside Back starts at Margin +
    /// ExitKeyWidth + Theme.Gap, that is 8 + 76 = 84 plus the gap, so a wider key pushes the row
    /// along.
    /// </summary>
    private const float ExitKeyWidth = 76;

    /// <summary>Room for a hit-point cell at its picture's height inside the frame's edge.</summary>
    private const float HpFrameHeight = 5;

    /// <summary>A key of the panel; its captions are written for the opponent key's picture, which it wears.</summary>
    private static View Key(string caption, Action clicked, Glyph icon) =>
        TextButton(caption, clicked, Tone.Amber, icon).Height(KeyHeight);

    /// <summary>
    /// A field keeps its null! start value if its As(out ...) is dropped from the tree, and the
    /// compiler does not warn of it. OnCreated and the show methods use the fields without null
    /// checks, so remove a part and its uses together.
    /// </summary>
    [Template]
    private void BuildView()
    {
        // The template is looked up by its name as text, so renaming it means changing this string
        // too. ShowHazard later makes its info button from it.
        hazardInfoButtonTemplate = Templates.Get<HazardInfoButton>("HazardInfoButtonBattleVariant");
        // The status label must be stored by As before Add runs, because the text animation takes
        // the label from the field. The battle notice and the construction panel have the same
        // anchor and offset, so they would cover each other if both were shown.
        Root(this)
            .With(
                Figure()
                    .Named("HazardEffect")
                    .Set<Image>(image => image.KeepsAspect = false)
                    .Hidden()
                    .As(out hazardEffect),
                ScanSweep(),
                Box(
                        Rays(240, Tone.Teal).Glowing().Tint(Tone.Teal.Ink(1)).At(TextAlignment.Center),
                        Figure(Glyph.Search.Sprite()).Size(48).Floating(2, 8, 8).At(TextAlignment.Center)
                    )
                    .Named("SearchRadar")
                    .Hidden()
                    .As(out searchRadar),
                Label("", TextStyle.Banner with { Size = 20 })
                    .Named("StatusText")
                    .Centered()
                    .Outlined()
                    .Size(170, 28)
                    .At(TextAlignment.Top, 10, -Margin)
                    .As(out matchmakingMiddleScreenText)
                    .Add(middleTextAnimation = new() { TextComp = matchmakingMiddleScreenText }),
                Column(InfoCard(), Row().Named("Hazards").As(out activeHazardsPanel))
                    .Width(164)
                    .At(TextAlignment.TopLeft, Margin, -Margin),
                StakesCard(),
                Row(Label("", TextStyle.Small).As(out battleNoticeText))
                    .Named("BattleNotice")
                    .Glass()
                    .Pad(8, 4)
                    .At(TextAlignment.Bottom, 0, 44)
                    .Hidden()
                    .As(out battleNotice),
                Row(
                        Icon(Glyph.Clock),
                        Label("Under Construction", TextStyle.Heading),
                        Label("", TextStyle.Strong).As(out starbaseConstructionTimerText),
                        TextButton("Boost", RushShipBoostGaugeUpgrade, Tone.Green, Glyph.Power)
                            .As(out starbaseConstructionBoostButton),
                        TextButton("Rush", RushStarbaseConstruction, Tone.Teal, Glyph.Rush)
                            .As(out starbaseConstructionRushButton)
                    )
                    .Named("Construction")
                    .Glass()
                    .Pad(8, 4)
                    .Gap(6)
                    .At(TextAlignment.Bottom, 0, 44)
                    .Hidden()
                    .As(out starbaseConstructionPanel),
                InspectKeys(),
                MatchKeys(),
                DonationWindow()
            );
    }

    /// <summary>
    /// A tinted band with a bright line, 2 wide, down its left and right edges. ScanShip narrows
    /// and widens the whole box, so the two lines move toward each other and apart. ClickThrough
    /// lets taps reach what lies beneath while the sweep covers the ship.
    /// </summary>
    private View ScanSweep() =>
        Box(Box().Backdrop(Tone.Teal.Ink(3)).Dock(Side.Left, 2), Box().Backdrop(Tone.Teal.Ink(3)).Dock(Side.Right, 2))
            .Named("ScanEffect")
            .Backdrop(Tone.Teal.Ink().WithAlpha(0.2f))
            .ClickThrough()
            .Fill(new Padding(24, 0))
            .Hidden()
            .As(out scanEffect);

    /// <summary>
    /// The card, the hit-point block and the admin block each have their own hidden state, so
    /// showing the card does not bring up the other two. Hit-point cells belong in
    /// targetHpBarContainer, which lies inside the frame, while targetHpPanel is what shows or
    /// hides label and bar together.
    /// </summary>
    private View InfoCard() =>
        Column(
                Row(
                    Label("", TextStyle.Strong with { Size = 12 }).Grow().As(out targetNameText),
                    IconButton(Glyph.Warning, ReportPlayer, size: 20).Named("ReportButton").As(out reportPlayerButton)
                ),
                Row(Icon(Glyph.Ship), Label().Grow().As(out targetShipText)),
                Row(Icon().As(out targetAllianceIcon), Label().Grow().As(out targetAllianceText))
                    .As(out targetAlliancePanel),
                Column(
                        Label("", TextStyle.Small).As(out targetHpText),
                        Box(Panes().Gap(1).Fill(1).As(out targetHpBarContainer))
                            .Well()
                            .Height(HpFrameHeight)
                            .As(out targetHpBarFrame)
                    )
                    .Gap(1)
                    .Hidden()
                    .As(out targetHpPanel),
                Column(Label("", TextStyle.Hint).As(out adminText), Embed(Templates.Of<BattleAdminPanel>()))
                    .Gap(2)
                    .Hidden()
                    .As(out adminPanel)
            )
            .Named("TargetInfo")
            .Glass()
            .Pad(8, 6)
            .Gap(2)
            .Hidden()
            .As(out targetInfoPanel);

    /// <summary>
    /// Each StakeRow.Build hands its row back through an out field, so the order of the calls is
    /// the order on the card. The star chance row and the attempts line start hidden inside a card
    /// that is hidden too, so each needs both itself and the card shown.
    /// </summary>
    private View StakesCard() =>
        Column(
                StakeRow.Build(out targetMineralPanel, Glyph.Mineral),
                StakeRow.Build(out targetGasPanel, Glyph.Gas),
                StakeRow.Build(out targetSupplyPanel, Glyph.Supply),
                StakeRow.Build(out targetGlintPanel, Glyph.Glint),
                StakeRow.Build(out targetTrophyPanel, Glyph.Trophy),
                StakeRow.Build(out targetScorePanel, Glyph.Star),
                Row(
                        Label("Star Chance", TextStyle.Small).Grow(),
                        Label().As(out matchmakingStarChanceText),
                        IconButton(Glyph.Help, ShowStarChanceInfo, size: 18)
                    )
                    .Hidden()
                    .As(out matchmakingStarChancePanel),
                Label("", TextStyle.Small).Hidden().As(out matchmakingStarAttemptsText)
            )
            .Named("TargetStats")
            .Glass()
            .Pad(8, 6)
            .Gap(2)
            .Width(136)
            .At(TextAlignment.TopRight, -Margin, -Margin)
            .Hidden()
            .As(out targetStatsPanel);

    /// <summary>
    /// Scan's key fills two fields, the button and its caption, because OnCreated puts the price in
    /// the text and ShowScanPrice colours it. Back and Scan are switched on and off by themselves
    /// as well as through inspectButtonsPanel, and a key is seen only while both it and the panel
    /// are active.
    /// </summary>
    private View InspectKeys() =>
        Box(
                Key("Back", BoundLater, Glyph.Back)
                    .Width(ExitKeyWidth)
                    .At(TextAlignment.BottomLeft, Margin, Margin)
                    .As(out backButton),
                Row(
                        Key("Scan", BoundLater, Glyph.Search)
                            .With(Icon(Glyph.Glint))
                            .Hidden()
                            .As(out scanButton)
                            .As(out scanButtonText),
                        TextButton("Exterior", BoundLater, Tone.Teal, Glyph.Eye)
                            .Height(KeyHeight)
                            .Hidden()
                            .As(out toggleViewButton),
                        Key("Donate", DonateButtonClicked, Glyph.Gift).Hidden().As(out donateButton),
                        Key("Edit", EditButtonClicked, Glyph.Edit).Hidden().As(out editButton)
                    )
                    .At(TextAlignment.BottomLeft, Margin + ExitKeyWidth + Theme.Gap, Margin)
            )
            .Named("InspectButtons")
            .As(out inspectButtonsPanel);

    /// <summary>
    /// Cancel takes the corner that Back has in the other group, which is why ShowMatchmakingUI
    /// turns the inspect group off before this one fades in. Attack fills a button field and a
    /// caption field, since the caption becomes "GO!" for a replay.
    /// </summary>
    private View MatchKeys() =>
        Box(
                Key("Cancel", CancelBattleButtonClicked, Glyph.Exit)
                    .Width(ExitKeyWidth)
                    .At(TextAlignment.BottomLeft, Margin, Margin)
                    .As(out matchmakingCancelButton),
                Row(
                        Key("Debug", BoundLater, Glyph.Chip).Hidden().As(out matchmakingDebugButton),
                        Key("Keep Looking", BoundLater, Glyph.Refresh).As(out matchmakingKeepLookingButton),
                        Key("Attack", BoundLater, Glyph.Battle)
                            .Width(96)
                            .As(out matchmakingStartBattleButton)
                            .As(out matchmakingStartBattleButtonText)
                    )
                    .At(TextAlignment.BottomRight, -Margin, Margin)
            )
            .Named("MatchmakingButtons")
            .Hidden()
            .As(out matchmakingButtonsPanel);

    /// <summary>The camera keeps still while the list is scrolled or the mouse is over it.</summary>
    private static void ReportUseToCamera(SceneObject list)
    {
        // The controller is looked up at each event rather than kept, so an event that comes when
        // there is none is dropped by the ?. calls below.
        static InspectSceneController? Scene() => InspectSceneController.Instance.OrNull();
        list.AddComponent<PointerTrigger>()
            .Add(PointerEventKind.Enter, () => Scene()?.DonationListEnterEvent())
            .Add(PointerEventKind.Exit, () => Scene()?.DonationListExitEvent())
            .Add(PointerEventKind.BeginDrag, () => Scene()?.DonationListBeginDragEvent())
            .Add(PointerEventKind.EndDrag, () => Scene()?.DonationListEndDragEvent());
    }

    /// <summary>
    /// DonateButtonClicked serves both the Donate key and the window itself, so a change to that
    /// handler affects both. The minus and plus keys pass -1 and 1 to AddDonateQuantity, and the
    /// slider's callback ignores the value it is given and calls UpdateDonateQuantity without it.
    /// </summary>
    private View DonationWindow()
    {
        // Built ahead of the window because the selection frame below needs the list's viewport as
        // its parent.
        var list = ScrollGrid(new(44, 40))
            .ContentAs(out donateItemsList)
            .PartAs("Viewport", out Transform viewport)
            .Set<SceneObject>(ReportUseToCamera);
        // The selection frame stands out round the chosen cell and follows it as the list scrolls.
        Highlight().Size(0).Add(out donateItemSelector).Hidden().Under(viewport);
        return Popup(
                Window(
                    "Donate",
                    new(280, 220),
                    DonateButtonClicked,
                    list,
                    Row(
                        Label("", TextStyle.Heading).Grow().As(out donateItemNameText),
                        Label("", TextStyle.Strong).As(out donateItemQuantityText)
                    ),
                    Row(
                        IconButton(Glyph.Minus, () => AddDonateQuantity(-1)),
                        SliderBar(_ => UpdateDonateQuantity()).Grow().As(out donateQuantitySlider),
                        IconButton(Glyph.Plus, () => AddDonateQuantity(1))
                    ),
                    Footer(MainButton("Confirm", ConfirmDonate).As(out donateItemConfirmButton))
                )
            )
            .Hidden()
            .As(out donatePanel);
    }
}
