/*
 * Builds the galaxy map's HUD in code and fills the fields through which the rest of the class
 * reaches its controls. Build creates the view, lays out the canvases that belong to the map, puts
 * the view on a canvas of its own and lets BuildView assemble the parts. The part builders return
 * a View for the layout and hand out single controls through out arguments, so such a field is of
 * use only after its builder has run. The animations set up here answer to flags that other
 * methods set, such as isShown from SetSystemInfoDropdownPanelState.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// The captain, the stores and the keys stand where they do on the ship. The system's panel is at the top right, the
// list of things to do on the left, and the two ways onward in the bottom corners.
public sealed partial class GalaxySceneView
{
    private const float Margin = 4;
    /// <summary>
    /// Shared by the top bar, the small keys and the explored banner, so a change here resizes all
    /// three.
    /// </summary>
    private const float TopBarHeight = 34;
    /// <summary>
    /// Also sets how far the system's panel stands in from the right: 36 and two margins of 4 make
    /// 44 units, which keeps it clear of the column of keys.
    /// </summary>
    private const float KeyWidth = 36;

    /// <summary>The season key is taller, for the season's icon, 24 units at its own size, above the caption.</summary>
    private const float SeasonKeyHeight = 40;
    private const float CaptainCardWidth = 140;
    private const float SystemPanelWidth = 144;
    private const int CanvasOrder = 10;

    // More stars than a day's tournament attempts; those past the day's number stay hidden.
    private const int AttemptStarSlots = 8;

    /// <summary>
    /// Size of the key that leads back to the ship. Its neighbours are placed from it: the load
    /// icon begins 54 + 8 = 62 units from the left, and the mission list ends 48 + 8 = 56 units
    /// above the bottom.
    /// </summary>
    private static readonly Vector2 CornerKey = new(54, 48);

    /// <summary>Builds the HUD into the map's container, which must still be inactive.</summary>
    internal static GalaxySceneView Build(GalaxySceneController controller, Transform effectsLayer)
    {
        // Both references are set before any building, because BuildMapCanvases already reads the
        // controller's camera, and CreateBeams later puts its beams into the effects layer.
        var view = new GalaxySceneView { controller = controller, galaxyMapGameLayer = effectsLayer };
        view.BuildMapCanvases(controller.Transform);
        // The view joins its canvas before BuildView runs, since that method adds components to
        // the view's own scene object and hangs children on its transform.
        ScreenCanvas(controller.Transform, CanvasOrder, "GalaxyCanvas").Add(view);
        view.BuildView();
        return view;
    }

    /// <summary>
    /// The size given here is a default that a caller can replace afterwards, as the season key
    /// does with its height.
    /// </summary>
    private static View SmallKey(Glyph icon, string caption, Action clicked, Tone tone = Tone.Steel) =>
        HudButton(icon, caption, clicked, tone).Size(KeyWidth, TopBarHeight).Pad(new Padding(2, 2, 2, 3));

    private static View Small(out TextLabel label) => Label("", TextStyle.Small).As(out label);

    /// <summary>The mission panel lies over the stars; the catcher of taps on empty space and the shade lie under and over the map.</summary>
    private void BuildMapCanvases(Transform container)
    {
        // A canvas in the map's world with no size of its own: whatever is put on it has to bring
        // its size along, as the catcher does with its 20,000 units.
        View OnMap(string name, string layer, int order) =>
            Root(new SceneObject(name, container))
                .Add(
                    new Canvas
                    {
                        Mode = CanvasMode.World,
                        SortingLayerName = layer,
                        SortingOrder = order,
                    }
                )
                .Size(0);

        // Both canvases have order 5, so it is the sorting layer that puts this one above the map
        // and SpaceCanvas below it.
        OnMap("MapCanvas", DrawLayers.UI, 5).As(out gsCanvas);
        OnMap("SpaceCanvas", DrawLayers.Background, 5)
            .With(
                Box()
                    .Named(nameof(SpaceClickDetection))
                    .Size(20_000)
                    .Add(new HitArea())
                    .Add(new Button { Clicked = OnFakeSpaceClicked })
                    .Hidden()
                    .As(out SpaceClickDetection)
            );
        // Order 50 on the same layer as MapCanvas, which has 5, so the shade covers the mission
        // panel too. It is tied to the game camera rather than to a place on the map, and starts
        // hidden.
        Root(new SceneObject("ShadeCanvas", container))
            .Add(
                new Canvas
                {
                    Mode = CanvasMode.Camera,
                    Camera = controller.gameCamera,
                    SortingLayerName = DrawLayers.UI,
                    SortingOrder = 50,
                }
            )
            .With(Box().Named("InspectBlockScreen").Backdrop(Theme.Space).Hidden().As(out inspectUIBlockScreen));
    }

    private void BuildView()
    {
        // Built ahead of the hud because the gift glow needs the chat key's transform, yet comes
        // before the keys in the list of children. Both views are also used again for hudPanels.
        var (topBar, keys) = (BuildTopBar(), BuildKeys(out var chat));
        var hud = Box(
            Embed(out gsMissionPanelCanvas).Hidden(),
            BuildSelectionMenu(),
            BuildShipIndicator(),
            BuildMissionList(),
            topBar,
            BuildSystemPanel(),
            MainSceneUIManager.GiftGlow(chat).As(out fleetGiftEffect),
            keys,
            BuildBottomBar(),
            BuildMissionTest(),
            Embed(out resourcePanel)
        );
        // Collected only now, because the builders called for the hud fill most of these fields;
        // read any earlier, they would still be null.
        hudPanels =
        [
            topBar.Transform,
            keys.Transform,
            galaxyMapSystemInfoPanel.Transform,
            resourcePanel.frame.Transform,
            returnToShipButton.Transform,
            pvpInfoPanel.Transform,
        ];
        // What there is to collect lies on the ship, so those buttons lead back to it.
        resourcePanel.Bind(ShowResourceSubMenu, ResourceSubMenuButtonClicked, ReturnToShipClicked, ReturnToShipClicked);
        // The group spans the hud alone. The inspect view, the menus, the flashes and the black
        // panel are added beside the hud, so fading the group leaves them as they are.
        UILayer = hud.Named(nameof(UILayer)).SceneObject.AddComponent<CanvasGroup>();
        Root(this)
            .With(
                hud,
                Embed(out inspectUI).Hidden(),
                Box(BuildGreyScreen()).Named("MenuPanel").As(out menuPanel),
                Box().Named("FlashPanelLayer").As(out flashPanelLayer),
                Embed(out serverLoadIcon).At(TextAlignment.BottomLeft, CornerKey.X + 2 * Margin, Margin),
                BuildBlackPanel()
            );
        // The inspect view's buttons exist only after it has been embedded above.
        BindInspectButtons();
        // Both controllers are given the same container, so what they show shares the layer that
        // lies outside the hud.
        SceneObject.AddComponent(new FlashPanelController { Container = flashPanelLayer });
        SceneObject.AddComponent(new LeagueLevelUpController { Container = flashPanelLayer });
        // Starts inactive and at zero intensity, so the bloom has no effect until it is both
        // switched on and given a strength.
        postProcessingSceneObject = new SceneObject("PostProcessing", Transform, active: false).AddComponent(
            new Bloom { Intensity = 0 }
        );
    }

    private void BindInspectButtons()
    {
        inspectUI.matchmakingStartBattleButton.Clicked = StartBattleButtonClicked;
        inspectUI.matchmakingKeepLookingButton.Clicked = SearchForAnotherEnemy;
        // Cancelling takes two steps, hence the lambda. Click is called through its class because
        // GalaxyAlerts is not imported statically here.
        inspectUI.matchmakingCancelButton.Clicked = () =>
        {
            GalaxyAlerts.Click();
            Match.CancelBattle();
        };
        inspectUI.scanButton.Clicked = ScanEnemyShip;
        inspectUI.toggleViewButton.Clicked = ToggleShipView;
    }

    private View BuildTopBar()
    {
        // The league row is a button of its own inside the captain's card; the rest of the card
        // has no click handler. It is built first because the card's column takes it as its second
        // line.
        var standing = Row(
                // The logo keeps its own size, centred on a place in the row as tall as the text.
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out leagueIcon)).Size(20, 12),
                Small(out leagueText).Grow(),
                Amount(Glyph.Trophy, TextStyle.Small with { Color = Tone.Amber.Ink(3), Bold = true }).As(out trophyText)
            )
            .Named("LeagueButton")
            .Backdrop(Color.Clear)
            .Gap(2)
            .OnClick(LeagueInfoButtonClicked);
        // The name, like the league texts above, starts out empty and is written later through the
        // field it is handed to.
        var captain = Row(
                // The captain's icon keeps its own size, centred in its place.
                Box(Figure().Named("CaptainIcon").At(TextAlignment.Center).NativeSize().As(out raceIcon))
                    .Named(nameof(Slot))
                    .Skin($"Slot{Tone.Teal}")
                    .Size(28),
                Column(Label("", TextStyle.Strong).As(out playerNameText), standing).Gap(0).Grow()
            )
            .Glass()
            .Pad(3)
            .Size(CaptainCardWidth, TopBarHeight);
        // The ship's panel is given the card's height, so the two stand level in one row at the
        // top left.
        return Row(captain, Embed(out galaxyMapShipInfoPanel).Height(TopBarHeight))
            .Height(TopBarHeight)
            .At(TextAlignment.TopLeft, Margin, -Margin);
    }

    private View BuildKeys(out Transform chatKey)
    {
        // Made outside the column because several things are taken from it: the button, the image
        // of its icon, the badge for new messages, and the transform that the caller needs for the
        // gift glow. The badge is handed out twice, once to be shown or hidden and once for its
        // text.
        var chat = SmallKey(Glyph.Chat, "Chat", ChatButtonClicked)
            .As(out messageButton)
            .PartAs(nameof(Icon), out Image chatIcon)
            .With(Badge().Hidden().As(out newMessagesIcon).As(out newMessagesText));
        MessageIcon = chatIcon;
        chatKey = chat.Transform;
        // The fleet and season keys and the badges begin hidden and wait to be switched on. The
        // season key's Height comes after SmallKey has set 34 and raises it to 40. The fleet key
        // also hands out its icon's transform, under which the emblem is hung below.
        var keys = Column(
                SmallKey(Glyph.Settings, "Options", ShowOptionsMenu),
                chat,
                SmallKey(Glyph.Trophy, "Ranks", TrophyButtonClicked)
                    .With(Badge().Hidden().As(out availableAchievementsIcon).As(out availableAchievementsText)),
                SmallKey(Glyph.Calendar, "Tasks", TasksButtonClicked)
                    .Named(nameof(newTasksPanel))
                    .As(out newTasksPanel),
                SmallKey(Glyph.Fleet, "Fleet", ShowAllianceMenu)
                    .Hidden()
                    .As(out allianceButton)
                    .PartAs(nameof(Icon), out Transform fleetSign),
                SmallKey(Glyph.Medal, "Season", HeadquartersButtonClicked, Tone.Violet)
                    .Height(SeasonKeyHeight)
                    .Add(new CanvasGroup())
                    .Add(new BPHeadquartersButton())
                    .Hidden()
                    .As(out headquartersButton)
            )
            .Named("TopRightFrame")
            .Gap(3)
            .At(TextAlignment.TopRight, -Margin, -Margin);
        // The fleet's emblem keeps its own size over the key's sign.
        Figure().At(TextAlignment.Center).NativeSize().As(out allianceIcon).Under(fleetSign);
        return keys;
    }

    private View BuildSystemPanel()
    {
        // The part of the bar that moves becomes galaxyExploreBar, whose FillAmount
        // RefreshProgressUI sets between 0 and 1. Both labels are hung on the gauge itself, so
        // they lie on the bar and not beside it.
        var gauge = Bar(Tone.Teal, 11).ContentAs(out galaxyExploreBar);
        Label("", TextStyle.Strong with { Size = 8 })
            .Centered()
            .Outlined()
            .Fill()
            .As(out galaxyMapInfoExploredText)
            .Under(gauge.Transform);
        // A system explored to the end reads the same line in gold, over the plain one.
        Label("", TextStyle.Strong with { Size = 8, Color = Tone.Amber.Ink(3) })
            .Centered()
            .Outlined()
            .Fill()
            .Hidden()
            .As(out galaxyMapInfoFullExploredText)
            .Under(gauge.Transform);
        // The whole header toggles the dropdown. It asks for the opposite of the animator's flag
        // instead of keeping a state of its own, so it stays right when RefreshSystemInfoPanel has
        // opened or closed the panel. The arrow is handed out for the two animations below.
        var header = Row(
                Figure().Size(28).As(out galaxyMapInfoIcon),
                Column(
                        Row(
                            Label("", TextStyle.Strong).Grow().As(out galaxyMapInfoNameText),
                            Icon(Glyph.Down).Size(10).As(out Transform arrow)
                        ),
                        gauge
                    )
                    .Gap(2)
                    .Grow(),
                IconButton(Glyph.Rush, RushExplorationClicked, Tone.Amber)
                    .Named("RushExplorationButton")
                    .Hidden()
                    .As(out galaxyMapRushExplorationButton)
            )
            .Named("SystemInfoHeader")
            .Gap(3)
            .Backdrop(Color.Clear)
            .Height(28)
            .OnClick(() => SystemInfoPanelDropdownToggle(!galaxyMapSystemInfoPanel.GetBool("isShown")));
        // The buttons for the two ends of a journey. Their row is hidden at first, and
        // RefreshSystemInfoPanel shows it while the ship travels and no selected system takes the
        // panel.
        var ends = Row(
            TextButton("Origin", OriginDestinationInfoButtonClicked).Grow().As(out galaxyMapInfoOriginButton),
            TextButton("Destination", OriginDestinationInfoButtonClicked).Grow().As(out galaxyMapInfoDestinationButton)
        );
        // Description, journey buttons and marker rows, from top to bottom.
        // UpdateSystemInfoPanelMarkerList destroys all children of the last column whenever it
        // rebuilds the rows, so nothing that should last may be placed in there.
        var dropdown = Column(
            Paragraph("", TextStyle.Small).As(out galaxyMapInfoDescriptionText),
            ends.Gap(2).Hidden().As(out galaxyMapInfoButtonPanel),
            Column().Gap(2).As(out galaxyMapInfoPanelMarkersContainer)
        );
        // The details start hidden, in keeping with an isShown flag that has not been set yet. The
        // explored banner is part of this panel, and so moves with it.
        var panel = Column(header, dropdown.Gap(3).Hidden().As(out systemInfoDetails), BuildExploredBanner())
            .Named("SystemInfoPanel")
            .Glass()
            .Pad(3)
            .Gap(2)
            .Width(SystemPanelWidth)
            .At(TextAlignment.TopRight, -KeyWidth - 2 * Margin, -Margin)
            .Add(out galaxyMapSystemInfoPanel);
        // Close and Open mirror each other: the arrow turns between 0 and 180 degrees in 0.12
        // seconds, while the details are switched at the start. The panel therefore changes its
        // size at once, and only the arrow is seen to move.
        galaxyMapSystemInfoPanel
            .Add("Close", 0.12f)
            .When("isShown", false)
            .Rotate(arrow, 180, 0)
            .AtStart(() => systemInfoDetails.SetActive(false));
        galaxyMapSystemInfoPanel
            .Add("Open", 0.12f)
            .When("isShown")
            .Rotate(arrow, 0, 180)
            .AtStart(() => systemInfoDetails.SetActive(true));
        return panel;
    }

    private View BuildExploredBanner()
    {
        // The group is taken out so that the animation can fade the card and its text together.
        // ShowExplorationAnimation writes the text and switches the banner on.
        var banner = Box(Label("", TextStyle.Heading).Centered().As(out galaxyMapInfoFullExploredTextAnimation))
            .Card(Tone.Teal)
            .Dock(Side.Top, TopBarHeight)
            .ClickThrough()
            .As(out CanvasGroup group)
            .Add(out Animator animator)
            .Hidden()
            .As(out galaxyMapExplorationInfoAnimation);
        // The banner stands in full for 1.4 seconds, fades over the remaining 0.6 and then
        // switches itself off. The alpha is set back to 1 at the start because the last run left
        // it at 0, and a second banner would otherwise stay unseen until its end.
        animator
            .Add("Flash", 2)
            .Between(1.4f, 2)
            .Fade(group, 1, 0)
            .AtStart(() => group.Alpha = 1)
            .AtEnd(() => galaxyMapExplorationInfoAnimation.SetActive(false));
        return banner;
    }

    private View BuildMissionList()
    {
        // Both anchors lie on the left edge, so the negative inset gives the list its width: it
        // runs from Margin to Margin plus MissionListPanel.Width. In height it stretches with the
        // screen, less the insets of 146 and 56.
        var list = Embed(out missionListPanel)
            .Span(
                Vector2.Zero,
                new(0, 1),
                new Padding(Margin, -Margin - MissionListPanel.Width, 146, CornerKey.Y + 2 * Margin)
            );
        // Each scroll sets the timer back to 1, however much of it was left, so it runs out only
        // after the scrolling has stopped.
        missionListPanel.Scrolled = () => missionListScrollTimer = 1;
        // The list's scroll view takes the drag, so its beginning and end are heard on that same object.
        missionListPanel
            .scroller.SceneObject.AddComponent<PointerTrigger>()
            .Add(PointerEventKind.BeginDrag, controller.MissionListBeginDragEvent)
            .Add(PointerEventKind.EndDrag, controller.MissionListEndDragEvent);
        // Pointer enter and exit are heard on the outer object, so they cover the whole list and
        // not just its scroll view.
        return list.Add(
                new PointerTrigger()
                    .Add(PointerEventKind.Enter, controller.MissionListEnterEvent)
                    .Add(PointerEventKind.Exit, controller.MissionListExitEvent)
            )
            .Hidden();
    }

    private View BuildBottomBar()
    {
        // One clickable entry of the events column: an icon with its texts stacked beside it. Each
        // entry starts hidden, so the column shows only what has been switched on.
        static View Line(Glyph icon, Action clicked, params View[] texts) =>
            Row(Icon(icon), Column(texts).Gap(0).Grow()).Pad(3, 1).Gap(3).OnClick(clicked).Hidden();

        var back = Column(
                Figure(Glyph.Ship.Sprite()).Size(32, 30),
                Label("Ship", TextStyle.Strong).Centered().Outlined()
            )
            .Named("ReturnToShipButton")
            .Key(Tone.Steel, ReturnToShipClicked)
            .Pad(new Padding(3, 3, 2, 4))
            .Gap(0)
            .Centered()
            .Size(CornerKey.X, CornerKey.Y)
            .As(out returnToShipButton);
        // The battle key. Its shine stays invisible without a sprite and takes no raycasts, so
        // taps on it reach the key below. The violet badge serves both as the panel to show or
        // hide and as its text.
        var search = Row(
                Icon(Glyph.Battle),
                Label("PvP", TextStyle.Strong with { Size = 12 }).Outlined(Tone.Red.Ink(0))
            )
            .Named("PvPButton")
            .Add(
                // The button stays uncovered, since the break's text asks for it.
                new TutorialObject
                {
                    tapBlackPass = true,
                    breakTutorial = true,
                    runOnEnable = true,
                    focusObject = true,
                }.Carry(TutorialStep.MidBreak)
            )
            .Key(Tone.Red, PVPButtonClicked)
            .Guides(GuideEvent.PVPButtonClicked)
            .Pad(new Padding(4, 4, 0, 2))
            .Centered()
            .Height(32)
            .As(out pvpButton)
            .With(
                Box().Add(new Image { HidesWithoutSprite = true, IsRaycastTarget = false }).Fill(1).As(out pvpShine),
                Badge(tone: Tone.Violet).Hidden().As(out pvpLimitPanel).As(out pvpLimitText)
            );
        // Collects the star images while the row is being built, for TournamentBattleButton to
        // control afterwards.
        List<Image> attemptStars = [];
        var events = Column(
            Line(
                    Glyph.Medal,
                    OpenChallengeMenu,
                    Small(out multiplayerChallengeEventNameText).Tint(Tone.Teal),
                    Small(out multiplayerChallengeEventTimeText)
                )
                .As(out multiplayerChallengeEventPanel),
            Line(
                    Glyph.Battle,
                    OpenTournamentBattleMenu,
                    Label("Tournament Battle", TextStyle.Small).Tint(Tone.Amber),
                    Row(
                            Enumerable
                                .Range(0, AttemptStarSlots)
                                .Select(_ => Figure(Glyph.Star.Sprite()).Size(8).Into(attemptStars))
                        )
                        .Gap(1)
                )
                .Add(out TournamentBattleButton attempts)
                .As(out tournamentBattlePanel),
            Line(Glyph.Star, BonusStarsInfoButtonCLicked, Small(out multiplayerPvPBonusStarsText))
                .As(out multiplayerPvPBonusStarsPanel),
            Line(
                    Glyph.Trophy,
                    TournamentInfoButtonClicked,
                    Label("Tournament", TextStyle.Small).Tint(Tone.Amber),
                    Small(out multiplayerPvPEventTimeText)
                )
                .As(out tournamentPanel)
        );
        // Done only after the events column is built: the stars enter the list while their row is
        // put together, and the attempts component is handed out by that same expression.
        attempts.attemptStarIcons.AddRange(attemptStars);
        // From top to bottom: the challenge panel, the events, the player's rank and the battle
        // key. The challenge panel opens the same menu as the first line of the events.
        var battles = Column(
            Embed(Templates.Of<GalaxyMapChallengePanel>())
                .OnClick(OpenChallengeMenu)
                .Hidden()
                .As(out galaxyEventTaskPanel),
            events.Gap(2).As(out bottomCenterUIFrame),
            // The rank is a long line for a narrow panel: it takes a second line rather than shrinking out of sight.
            Paragraph("", TextStyle.Hint)
                .Centered()
                .Set<TextLabel>(label => label.BestFit = false)
                .As(out playerRankingText),
            search
        );
        // Best fit is off so that the text keeps its size and may grow wider than the 220 units of
        // the marquee, instead of being shrunk to fit them.
        var ticker = Label("", TextStyle.Hint)
            .Centered()
            .Outlined()
            .Set<TextLabel>(label => label.BestFit = false)
            .Add(out stardateText);
        return Box(
            back.At(TextAlignment.BottomLeft, Margin, Margin),
            Marquee(ticker).Size(220, 12).At(TextAlignment.Bottom, y: Margin),
            battles.Glass().As(out pvpInfoPanel).Pad(3).Gap(2).Width(112).At(TextAlignment.BottomRight, -Margin, Margin)
        );
    }

    private View BuildSelectionMenu()
    {
        // The priced and the free button run the same handler; PlayerShipSelected picks between
        // them by the price and writes that price into the text handed out here.
        var travel = Row(
            PriceButton("Rush", RushTravelClicked, Glyph.Glint)
                .As(out selectionMenuTravelRushButton)
                .PartAs("Price", out selectionMenuTravelRushText),
            MainButton("Rush", RushTravelClicked, Glyph.Rush).As(out selectionMenuTravelRushFreeButton),
            TextButton("Cancel", CancelTravelClicked, Tone.Red).As(out selectionMenuTravelCancelButton)
        );
        // Both panels stand at the same place, 26 units above the centre, because SelectShip shows
        // one at a time. The box has no size of its own: it marks the point that follows the ship,
        // and the panels hang from it.
        return Box(
                travel.At(TextAlignment.Center, y: 26).As(out selectionMenuTravelPanel),
                Row(MainButton("Inspect", InspectGalaxyMarkerClicked, Glyph.Search))
                    .At(TextAlignment.Center, y: 26)
                    .As(out selectionMenuNPCPanel)
            )
            .Named("SelectionMenu")
            .Size(0)
            .Hidden()
            .Add(out selectionMenu);
    }

    private View BuildShipIndicator()
    {
        // The component is created first so that the figures can be stored straight into its
        // fields; it is attached to the finished box at the end.
        var indicator = playerShipIndicator = new();
        // The box is hidden and its group is also at alpha 0 with raycasts off, so showing the
        // indicator takes both the object and the group. The health bar lets clicks through, so it
        // does not take taps meant for the compass.
        return Box(
                Figure(MapSpace.Picture("Needle")).Size(46).As(out indicator.pointer),
                Figure(MapSpace.Picture("Compass"))
                    .As(out indicator.frame)
                    .OnClick(() =>
                    {
                        // The action is optional and runs before the indicator's own handling;
                        // without one the click still reaches IndicatorClicked.
                        indicator.clickAction?.Invoke();
                        indicator.IndicatorClicked();
                    }),
                Figure().Size(22, 16).As(out indicator.icon),
                Bar(Tone.Green, 4)
                    .Width(20)
                    .At(TextAlignment.Bottom, y: 1)
                    .ClickThrough()
                    .As(out indicator.hpBarFrame)
                    .ContentAs(out indicator.hpBar)
            )
            .Named("PlayerShipIndicator")
            .Size(30)
            .Add(PlayerShipIndicatorCanvasGroup = new() { Alpha = 0, BlocksRaycasts = false })
            .Add(indicator)
            .Hidden();
    }

    /// <summary>
    /// The two inputs are kept in fields because the handler of the Test button takes no arguments.
    /// The strip starts hidden.
    /// </summary>
    private View BuildMissionTest() =>
        Row(
                InputBox("Mission").Width(52).As(out customMissionDesignIdInputField),
                InputBox("Event").Width(52).As(out customMissionEventIdInputField),
                TextButton("Test", RunTestMission, Tone.Violet)
            )
            .Glass()
            .Pad(3)
            .At(TextAlignment.Bottom, y: 18)
            .Hidden()
            .As(out missionDebugPanel);

    private View BuildGreyScreen()
    {
        // The group and the image are created apart from the box because FadesWithShowFlag needs
        // them again below. With alpha 0 and raycasts off, the dimmer starts unseen and lets taps
        // pass to what lies under it.
        var group = new CanvasGroup { Alpha = 0 };
        var catcher = new Image { Color = Theme.Dimmer, IsRaycastTarget = false };
        // A tap on the dimmed area goes back one menu. The button's colours are untinted, so that
        // pressing it does not change the shade of the dimmer.
        var grey = Box()
            .Named("GreyScreen")
            .Add(catcher)
            .Add(group)
            .Add(new Button { Clicked = GoBackOneMenuPanel, Colors = ControlColors.Untinted })
            .Add(out _uiGreyScreen);
        _uiGreyScreen.FadesWithShowFlag(group, catcher);
        return grey;
    }

    private View BuildBlackPanel()
    {
        var black = Box()
            .Named("BlackPanel")
            .Backdrop(Theme.Space)
            .ClickThrough()
            .As(out CanvasGroup group)
            .Add(out gsBlackPanelAni);
        // The integer named state drives the panel: 1 fades the black away in 0.35 seconds, and 0
        // brings it back in 0.2.
        gsBlackPanelAni.Add("Clear", 0.35f).When("state", 1).Fade(group, 1, 0);
        gsBlackPanelAni.Add("Darken", 0.2f).When("state", 0).Fade(group, 0, 1);
        return black;
    }
}
