using static Voidwright.Game.Kit;
using static Voidwright.Game.TutorialStep;

namespace Voidwright.Game;

// The captain and the stores go down the left edge, the ship's bars along the top, the social buttons down the right
// edge, and the two ways onward in the bottom corners with the inventory between them.
public sealed partial class MainSceneUIManager
{
    private const float Margin = 4;
    private const float TopBarHeight = 34;
    private const float CaptainCardWidth = 148;

    /// <summary>The widest that the captain's card grows for a long name, such as a starbase's, before the name shrinks.</summary>
    private const float WidestCaptainCard = 240;

    private const float CaptainCardInset = 3;
    private const float CaptainSlotSize = 28;
    private const float NameGap = 2;

    /// <summary>
    /// What the captain's card takes beside the name: its insets, the slot, the gaps, the league's logo, and a step
    /// between the name's end and the frame.
    /// </summary>
    private const float BesideCaptainName =
        2 * CaptainCardInset + CaptainSlotSize + Theme.Gap + LeaguePlayerInfo.LogoSize + NameGap + Theme.Gap;
    private const float SmallKeyWidth = 36;

    /// <summary>
    /// The keys along the top and down the right edge, the height of the side keys' frame: tall enough for the season's
    /// icon, 24 units at its own size, and for a fleet's badge at its own size, above the caption.
    /// </summary>
    private const float TopKeyHeight = 40;

    private const float SeasonIconSize = 24;

    private static readonly Vector2 CornerKey = new(54, 48);

    internal void BuildView(MainSceneController scene)
    {
        Scene = scene;
        Root(scene.foreCanvas).With(Box().Named("ForeLayer").As(out foreLayer));
        BuildEditorView(scene.viewPort);

        var hud = Box(
                BuildStatus(),
                BuildSituations(),
                BuildSideButtons(),
                BuildCorners(out var galaxyGlow),
                BuildInventory(),
                BuildResourceBar(),
                BuildLessons()
            )
            .Named("UILayer")
            // The bars keep clear of a phone's notch and rounded corners.
            .Add(new VWRSafeArea())
            .Add(out uiLayerCanvasGroup)
            .Hidden()
            .As(out uiLayer);
        Root(scene.uiCanvas)
            .With(
                Box(hud).Named("UIContainer").Add(out uiContainer),
                Box(BuildGreyScreen()).Named("MenuPanel").Add(new VWRSafeArea()).As(out menuPanel),
                Box().Named("FlashPanelLayer").As(out flashPanelLayer),
                Box().Named("SeasonIntroduction").Add(out bpFirstTimeController).Hidden(),
                Embed(out serverLoadIcon).At(TextAlignment.BottomRight, -CornerKey.X - 2 * Margin, Margin),
                // Beside the requests' icon, and red while the session has gone unconfirmed for too long.
                Embed(out heartbeatLoadIcon)
                    .At(TextAlignment.BottomRight, -CornerKey.X - 3 * Margin - Theme.IconSize, Margin),
                Box().Named("FadePanel").Backdrop(Theme.Space).Hidden().As(out fadePanel)
            );
        uiContainer
            .Add("Idle", 3)
            .Looping()
            .Drive(t => galaxyGlow.Color = Tone.Amber.Ink().WithAlpha(0.5f * MathF.Sin(t * MathF.PI)));
        postProcessingSceneObject = new SceneObject("PostProcessing", Transform, active: false).AddComponent(
            new Bloom { Intensity = 0 }
        );
    }

    private static View SmallKey(Glyph icon, string caption, Action clicked, Tone tone = Tone.Steel) =>
        HudButton(icon, caption, clicked, tone).Size(SmallKeyWidth, TopBarHeight).Pad(new Padding(2, 2, 2, 3));

    /// <summary>A key down the right edge, at the size of the frame that it wears.</summary>
    private static View SideKey(Glyph icon, string caption, Action clicked) =>
        SmallKey(icon, caption, clicked).Height(TopKeyHeight);

    /// <summary>
    /// A key of the top row beside the season's: its icon stands on the line of the season's taller icon, so that the
    /// row's icons and captions line up.
    /// </summary>
    private static View TopKey(Glyph icon, string caption, Action clicked, Tone tone = Tone.Steel) =>
        SmallKey(icon, caption, clicked, tone)
            .Height(TopKeyHeight)
            .Pad(new Padding(2, 2, 2 + SeasonIconSize - Theme.IconSize, 3));

    private static View BigKey(Sprite? picture, string caption, Action clicked) =>
        Column(
                Figure(picture).Named(nameof(Icon)).Size(30),
                Label(caption, TextStyle.Strong).Centered().Outlined(Tone.Amber.Ink(0))
            )
            .Named($"{caption}Button")
            .Key(Tone.Amber, clicked)
            .Pad(new Padding(3, 3, 2, 4))
            .Gap(0)
            .Centered()
            .Size(CornerKey.X, CornerKey.Y);

    /// <summary>A countdown on a small plate.</summary>
    private static View Chip(Glyph icon, Tone tone, out TextLabel text) =>
        Row(Icon(icon), Label("", TextStyle.Small).Tint(tone).Grow().As(out text))
            .Glass()
            .Pad(3, 1)
            .Gap(3)
            .Height(20)
            .Hidden();

    /// <summary>Carriers for the tutorial's steps that point at nothing.</summary>
    private static View BuildLessons() =>
        Box(
                Box().Teaches(ShowWelcome, BattleEnd, DesUpgradeBedroom, AchievementDescription, AssignJobOverview),
                Box().Teaches(SecondBattleTapMissionButton, ExpShipUpgraded, ExpMoreRoom, ExpGoodLuck),
                Box().TeachesToWait(WaitBedroomUpgrade, ShipUpgradingExplaination)
            )
            .Named("Lessons");

    private View BuildGreyScreen()
    {
        var grey = Box()
            .Named("GreyScreen")
            .Backdrop(Theme.Dimmer)
            // The windows keep to the safe area; the dimming behind them reaches the screen's edges all the same.
            .Add(
                new VWRInvertedSafeArea
                {
                    InverseTop = true,
                    InverseBottom = true,
                    InverseLeft = true,
                    InverseRight = true,
                }
            )
            .Add(new CanvasGroup { Alpha = 0 })
            .As(out CanvasGroup group)
            .As(out uiGreyScreen);
        var catcher = grey.SceneObject.RequireComponent<Image>();
        catcher.IsRaycastTarget = false;
        grey.Add(
                new Button
                {
                    Clicked = GoBackOneMenuPanel,
                    Colors = ControlColors.Untinted,
                    Interactable = false,
                }
            )
            .Add(out Animator animator);
        animator.FadesWithShowFlag(group, catcher);
        return grey;
    }

    private View BuildStatus()
    {
        var bars = Row(
            Embed(out hpPanel)
                .Grow()
                .With(
                    Figure(Glyph.Repair.Sprite())
                        .Size(9)
                        .At(TextAlignment.BottomLeft, 8, -1)
                        .Hidden()
                        .As(out hpRepairIcon)
                ),
            Embed(out shieldPanel).Grow(),
            Embed(out energyPanel).Grow()
        );
        var ticker = Label("", TextStyle.Hint)
            .Centered()
            .Set<TextLabel>(label => label.BestFit = false)
            .Add(out stardateText);
        var ship = Column(bars, Marquee(ticker).Height(10))
            .Named("ShipStatus")
            .Glass()
            .Pad(new Padding(4, 6, 3, 2))
            .Gap(1)
            .Size(208, TopBarHeight);

        return Row(BuildCaptainCard(), ship)
            .Named("StatsPanel")
            .Add(new CanvasGroup())
            .Height(TopBarHeight)
            .At(TextAlignment.TopLeft, Margin, -Margin)
            .As(out statsPanel);
    }

    /// <summary>The timers of the situations that run for the player, under the ship's bars.</summary>
    private View BuildSituations() =>
        Row()
            .Named("SituationStrip")
            .Add(new SituationTimerPanel())
            .Gap(3)
            .Height(32)
            .At(TextAlignment.TopLeft, 2 * Margin + CaptainCardWidth, -(2 * Margin + TopBarHeight))
            .As(out situationStrip);

    private View BuildCaptainCard()
    {
        var league = Embed(out leaguePlayerInfo).Height(16).Gap(0).Grow();
        (leagueIcon, leagueText) = (leaguePlayerInfo.leagueIcon, leaguePlayerInfo.leagueName);
        leagueText.FontSize = leagueText.MaxFontSize = TextStyle.Small.Size;
        var standing = Row(
                league,
                Amount(Glyph.Trophy, TextStyle.Small with { Color = Tone.Amber.Ink(3), Bold = true }).As(out trophyText)
            )
            .Named("LeagueButton")
            .Backdrop(Color.Clear)
            .Gap(2)
            .OnClick(OpenLeagueMenu);

        return Row(
                Box(Figure().Named("CaptainIcon").At(TextAlignment.Center).NativeSize().As(out raceIcon))
                    .Skin("SlotTeal")
                    .Size(CaptainSlotSize)
                    .Named("ProfileButton")
                    .OnClick(OpenUserProfileMenu),
                Column(
                        // Clear of the league's logo, which rises from the row below beside it.
                        Row(
                                Box().Width(LeaguePlayerInfo.LogoSize),
                                Label("", TextStyle.Strong).As(out playerNameText).Grow()
                            )
                            .Gap(NameGap),
                        standing
                    )
                    .Gap(0)
                    .Grow()
            )
            .Named("CaptainCard")
            .Glass()
            .Pad(CaptainCardInset)
            .Size(CaptainCardWidth, TopBarHeight)
            .As(out captainCardSize);
    }

    /// <summary>
    /// Widens the captain's card for a name that its own width cannot hold at full size, up to the widest card, and
    /// narrows it again for a short one. The ship's bars beside it and the timers under them move along with it.
    /// </summary>
    private void FitCaptainCard()
    {
        var width = Math.Clamp(
            MathF.Ceiling(BesideCaptainName + playerNameText.PreferredWidth),
            CaptainCardWidth,
            WidestCaptainCard
        );
        (captainCardSize.MinWidth, captainCardSize.PreferredWidth) = (width, width);
        situationStrip.Transform.AnchoredPosition = situationStrip.Transform.AnchoredPosition with
        {
            X = 2 * Margin + width,
        };
    }

    private View BuildResourceBar()
    {
        var bar = Embed(out resourcePanel);
        resourcePanel.Bind(
            ShowResourceSubMenu,
            ResourceSubMenuButtonClicked,
            ResourceSubMenuCollectButtonClicked,
            ResourceSubMenuCollectGlintButtonClicked
        );

        // The countdowns hang below the bar, however many counters that has.
        var countdowns = Column(
                Chip(Glyph.Repair, Tone.Green, out shipRepairTimerText)
                    .Named("RepairTimer")
                    .OnClick(RepairShipClicked)
                    .As(out shipRepairTimerIcon),
                Chip(Glyph.Shield, Tone.Teal, out immunityText)
                    .Named("ImmunityButton")
                    .OnClick(ShowImmunityInfoPopup)
                    .As(out immunityPanel)
            )
            .Gap(2)
            .Width(ResourcePanel.Width)
            .At(TextAlignment.BottomLeft, 0, -Margin)
            .Under(resourcePanel.frame.Transform);
        countdowns.Transform.Pivot = new(0, 1);
        fullInventory.MinimiseObjects.Add(resourcePanel.frame.SceneObject);
        return bar;
    }

    private View BuildSideButtons()
    {
        var chat = SideKey(Glyph.Chat, "Chat", ChatButtonClicked)
            .As(out messageButton)
            .PartAs(nameof(Icon), out messageIcon);
        chat.With(CountBadge(out newMessagesIcon, out newMessagesText));
        var ranks = SideKey(Glyph.Trophy, "Ranks", TrophyButtonClicked)
            .Teaches(TapTrophyButton)
            .Guides(GuideEvent.LadderButtonClicked)
            .As(out trophyButton)
            .PartAs(nameof(Icon), out trophyIcon);
        ranks.With(CountBadge(out availableAchievementsIcon, out availableAchievementsText), BuildNewTasksNotice());
        trophyIcon.SceneObject.AddComponent<PunchAnimator>();

        var staff = SmallKey(Glyph.Chip, "Debug", OpenDebugMenuPanel, Tone.Violet).Hidden().As(out adminPanel);
        var column = Column(
            TopKey(Glyph.Settings, "Options", ShowOptionsMenu).As(out optionsButton),
            chat,
            // The ranks key stands in a frame of its own, which keeps still while the key is pressed.
            Box(ranks)
                .Named("TrophyButtonFrame")
                .Skin("Field")
                .Size(SmallKeyWidth, TopKeyHeight)
                .As(out trophyButtonFrame),
            // The fleet's badge, at its own size, fills the key above the caption.
            SideKey(Glyph.Fleet, "Fleet", ShowAllianceMenu)
                .Pad(new Padding(2, 2, 1, 1))
                .Hidden()
                .As(out allianceButton)
                .PartAs(nameof(Icon), out allianceIcon),
            staff
        );

        var season = SmallKey(Glyph.Medal, "Season", HeadquartersButtonClicked, Tone.Violet)
            .Height(TopKeyHeight)
            .Add(new CanvasGroup())
            .Add(new BPHeadquartersButton());
        var seasonOverride = InputBox("Season").Size(64, 20).Hidden().As(out bpAdminSeasonDesignInputField);
        return Box(
                GiftGlow(chat.Transform).Glowing().As(out fleetGiftEffect),
                column.Gap(3).At(TextAlignment.TopRight),
                InTopRow(season, ManualAloneX).As(out headquartersButton),
                InTopRow(TopKey(Glyph.Book, "Manual", OnClickRookieManual, Tone.Teal), ManualBesideSeasonX)
                    .As(out xinshoushouceButton),
                Row()
                    .Named("ActivityStrip")
                    .Add(new ActivityButtonPanel())
                    .Gap(2)
                    .Align(TextAlignment.Right)
                    .Height(36)
                    .At(TextAlignment.TopRight, -SmallKeyWidth - Margin, -TopKeyHeight - 3)
                    .As(out activityStrip),
                Box(seasonOverride)
                    .Size(64, 20)
                    .At(TextAlignment.TopRight, -SmallKeyWidth - Margin, -120)
                    .As(out uiDebug)
            )
            .Named("TopRightFrame")
            .Add(new CanvasGroup())
            .Size(0)
            .At(TextAlignment.TopRight, -Margin, -Margin)
            .As(out topRightUIFrame);

        static View InTopRow(View key, float centreX) => key.At(TextAlignment.Top, centreX).Hidden();
    }

    /// <summary>
    /// The rays that turn around the chat key while a fleet member's gift waits: behind the keys, so that they light
    /// the space around the key and leave its picture and caption, and its neighbours, uncovered.
    /// </summary>
    internal static View GiftGlow(Transform key) => Rays(64).Hidden().Add(new FollowObject { target = key });

    /// <summary>A tab on the left of the ranks button, which slides out to say what its number means.</summary>
    private View BuildNewTasksNotice()
    {
        const float folded = 38;
        const float unfolded = 90;
        var tab = Row(
                Icon(Glyph.Calendar),
                Label("", TextStyle.Strong).Centered().Width(14).As(out newTasksAmountText),
                Label("New Tasks", TextStyle.Strong with { Size = 8 }).Width(48)
            )
            .Gap(2)
            .Named("TasksButton")
            .Key(Tone.Teal, TasksButtonClicked)
            .Pad(new Padding(4, 2, 0, 2))
            .Clipped()
            .Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false })
            .As(out CanvasGroup group)
            .Size(folded, Theme.ButtonHeight)
            .At(TextAlignment.Left, -2);
        tab.Transform.Pivot = new(1, 0.5f);

        var animator = newTasksPanel = tab.SceneObject.AddComponent<Animator>();
        animator
            .Add("Follow", 1)
            .Looping()
            .Drive(_ =>
            {
                group.BlocksRaycasts = animator.GetBool("isShown");
                group.Alpha = Maths.MoveTowards(group.Alpha, group.BlocksRaycasts ? 1 : 0, 5 * Time.Delta);
                tab.Transform.Width = Maths.MoveTowards(
                    tab.Transform.Width,
                    animator.GetBool("slideOut") ? unfolded : folded,
                    240 * Time.Delta
                );
            });
        return tab;
    }

    private View BuildCorners(out Image galaxyGlow)
    {
        var onward = Box(
            Figure(Sprite.Glow).Glowing().Tint(Color.Clear).Fill(-20).As(out galaxyGlow),
            BigKey(Glyph.Galaxy.Sprite(), "Galaxy", GalaxyButtonClicked)
                .Teaches(TapMissionButton, TapSecondMission)
                // Outside a fleet-station login this is the way to the missions, so a guide to them starts here.
                .Guides(GuideEvent.MissionButtonClicked)
                .As(out galaxyButton)
                .PartAs(nameof(Icon), out galaxyButtonIcon),
            BigKey(Glyph.Battle.Sprite(), "Mission", MissionButtonClicked)
                .Set<Button>(button => button.Interactable = false)
                .Guides(GuideEvent.MissionButtonClicked)
                .Hidden()
                .As(out missionButton)
                .PartAs(nameof(Icon), out missionIcon)
                .PartAs("Text", out missionButtonText)
        );
        var shop = BigKey(Resources.Sprite("Home/Shop"), "Shop", ShopButtonClicked)
            .With(CountBadge(out shopAvailablePurchasesIcon, out shopAvailablePurchasesText))
            .Teaches(TapStore, TapStoreForRecruit, UpgradeShipTapShop)
            .Guides(GuideEvent.ShopButtonClicked)
            .LeadsOn(UpgradeShipTapShop, "Your next hull is waiting. Open the Shop.")
            .As(out shopButton);
        var chores = Row(
            SmallKey(Glyph.Rush, "Boost", BoostAdsButtonClicked, Tone.Green)
                .Hidden()
                .As(out boostAdButton)
                .Set<Button>(key => BoostAdsButton.Attach(key.SceneObject)),
            SmallKey(Glyph.Missile, "Rearm", RebuildAmmoClicked, Tone.Red).Hidden().As(out rebuildAmmoButton)
        );
        return Box(
                onward.Size(CornerKey.X, CornerKey.Y).At(TextAlignment.BottomLeft, Margin, Margin),
                shop.At(TextAlignment.BottomRight, -Margin, Margin),
                chores.At(TextAlignment.BottomRight, -Margin, CornerKey.Y + 3 * Margin),
                // Beside the galaxy key, clear of the inventory tabs in the middle of the bottom edge.
                BoostGaugeUI.Widget().At(TextAlignment.BottomLeft, CornerKey.X + 2 * Margin, Margin)
            )
            .Named("Corners")
            .As(out corners);
    }

    /// <summary>A count on the badge's picture, at the picture's own size: a wider count is set smaller to fit.</summary>
    private static View CountBadge(out SceneObject badge, out TextLabel count) =>
        Badge().Pad(1, 0).Hidden().As(out badge).As(out count);
}
