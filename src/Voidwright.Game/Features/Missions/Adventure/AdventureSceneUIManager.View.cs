/*
 * Builds the widget tree of the ground adventure screen and stores its parts in the fields that
 * the display's methods drive. BuildView composes everything under one root layer, and its helpers
 * each return one region: the start panel, the crew list, the battle toggles, the ability screen
 * and the results. Many regions start hidden, so the tree is a resting state from which other
 * methods activate parts as the adventure moves on. The fields are filled while the tree is
 * composed, so code that uses them must run after the template has been built.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AdventureSceneUIManager
{
    private const float ListHeight = 80;
    private const float Margin = 6;
    /// <summary>
    /// The width that the streaks behind an ability must still cover at the far end of their slide.
    /// </summary>
    private const float WarpWidth = 640;
    /// <summary>
    /// Both the extra width of the streaks and the distance they slide. The two must stay equal:
    /// 640 + 64 = 704 wide, and after moving 64 to the left they still reach 640.
    /// </summary>
    private const float WarpRepeat = 64;

    /// <summary>
    /// The two crew profile panels are taken through Set callbacks into nullable fields, because
    /// StartAdventure destroys them and clears the fields. The root layer carries a CanvasGroup so
    /// that CrewCreated and FadeUILayers can fade the display as one. The last, hidden figure is
    /// never meant to be seen: InitializeUI copies its sprite into the portraits that have no crew
    /// member yet.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Fill()
            .With(
                Box(
                        StartPanel(),
                        Embed(Templates.Of<CrewMiniProfilePanel>())
                            .At(TextAlignment.Left, Margin, 30)
                            .Hidden()
                            .Set<CrewMiniProfilePanel>(panel => playerCrewProfilePanel = panel),
                        Embed(Templates.Of<CrewMiniProfilePanel>())
                            .At(TextAlignment.Right, -Margin, 30)
                            .Hidden()
                            .Set<CrewMiniProfilePanel>(panel => enemyCrewProfilePanel = panel),
                        CrewList(),
                        Embed(out controlPanel).Dock(Side.Bottom, AdventureControlPanel.BarHeight),
                        Toggles(),
                        Label("Auto-battle is on: the crew choose their own moves.", TextStyle.Body)
                            .Centered()
                            .Size(360, 14)
                            .At(TextAlignment.Bottom, 0, 48)
                            .Hidden()
                            .As(out autoBattleHint),
                        AbilityScreen(),
                        Results(),
                        Embed(out storyEndPanel).Fill().Hidden(),
                        Embed(out serverLoadIcon).At(TextAlignment.TopLeft, Margin, -Margin),
                        Figure("ProfileDefault").Hidden().As(out defaultProfileSprite)
                    )
                    .Named("UILayer")
                    .Fill()
                    .Add(new CanvasGroup())
                    .As(out uiLayer)
            );

    /// <summary>
    /// Hidden until CrewCreated opens the crew choice. The captions here hold only until
    /// InitializeUI and UpdateAdventureStartPanel write the translated ones, and the scan button
    /// stays hidden unless the scan research is completed. The scan effect is laid over the whole
    /// panel with With, outside the column's flow, and lets clicks through so that the buttons
    /// beneath it keep working while it shrinks.
    /// </summary>
    private View StartPanel() =>
        Column(
                Label("Ground Team", TextStyle.Title).Centered().Outlined(),
                Label("", TextStyle.Body).Centered().Outlined().As(out adventureStartText),
                Row(
                        TextButton("Retreat", Surrender, icon: Glyph.Exit)
                            .As(out surrenderButton)
                            .PartAs("Text", out surrenderButtonText),
                        PriceButton("Scan", ScanEnemies, tone: Tone.Teal)
                            .Named("ScanButton")
                            .As(out scanButton)
                            .PartAs("Text", out scanCostText)
                            .PartAs("Icon", out scanCostIcon)
                            .Hidden(),
                        MainButton("SELECT CREW TO START", StartAdventure, Glyph.Battle)
                            .Width(150)
                            .As(out startAdventureButton)
                            .PartAs("Text", out startAdventureButtonText)
                    )
                    .Gap(8)
            )
            .Gap(4)
            .Card()
            .Pad(8, 6)
            .At(TextAlignment.Top, 0, -Margin)
            .Named("AdventureStartPanel")
            .Add(new CanvasGroup())
            .Hidden()
            .With(
                Box()
                    .Named("ScanEffect")
                    .Backdrop(Tone.Teal.Ink(3).WithAlpha(0.5f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out scanEffect)
            )
            .As(out adventureStartPanel);

    /// <summary>The list slides up from under the screen's bottom edge: its top sits there while it is hidden.</summary>
    private View CrewList() =>
        Column(
                Row(
                        Label("Crew", TextStyle.Heading),
                        Spacer(),
                        TextButton("Sort", () => ShowFilterPanel(InventoryFilterType.Character), icon: Glyph.Sort)
                            .Named("SortTypeButton")
                            .As(out characterSortButton)
                            .PartAs("Text", out characterSortTypeText),
                        IconButton(Glyph.Right, NextSortCrew, size: 20),
                        // The order flips without a sound.
                        TextButton("ASC", ToggleCrewSortOrder)
                            .Silent()
                            .Named("SortOrderButton")
                            .PartAs("Text", out characterSortOrderText)
                    )
                    .Gap(4)
                    .Named("CharacterInventoryButtonsPanel")
                    .Hidden()
                    .As(out characterInventoryButtonsPanel),
                ScrollRow("No crew are free for a ground mission.")
                    .As(out inventoryCharacterScroller)
                    .ContentAs(out inventoryCharacterList)
            )
            .Gap(2)
            .Skin("Window")
            .Pad(6, 4)
            .Dock(Side.Bottom, ListHeight)
            .Named("InventoryFrame")
            .With(DropdownMenu.Build(out inventoryFilterPanel, width: 70, DropdownMenu.StandsOnBottom))
            .As(out inventoryFrame);

    /// <summary>
    /// Both buttons stay hidden until StartAdventure shows them, in the same place at the top where
    /// the start panel fades out. Their captions are placeholders that LabelToggles replaces with
    /// the stored settings, and the fixed width keeps the row from shifting when a caption changes
    /// length.
    /// </summary>
    private View Toggles() =>
        Row(
                TextButton("AUTO-BATTLE: DISABLED", ToggleAutoBattle, Tone.Teal, Glyph.Play)
                    .Named("AutoBattleButton")
                    .Width(150)
                    .As(out autoBattleButton)
                    .PartAs("Text", out autoBattleButtonText)
                    .Hidden(),
                TextButton("Battle Speed: x1", ToggleBattleSpeed, icon: Glyph.Rush)
                    .Named("GameSpeedButton")
                    .Width(150)
                    .As(out gameSpeedButton)
                    .PartAs("Text", out gameSpeedButtonText)
                    .Hidden()
            )
            .Gap(4)
            .At(TextAlignment.Top, 0, -Margin);

    /// <summary>
    /// Three layers: tiled streaks at the back, the portrait and text in the middle, and a front
    /// image stretched over the screen. The back image gives up its aspect ratio and is tiled, so
    /// its pattern repeats across the extra width instead of stretching. Its second Set call
    /// attaches the looping animator to the same object that the animator moves. The portrait and
    /// the text are empty until an ability is announced.
    /// </summary>
    private View AbilityScreen() =>
        Box(
                Figure()
                    .Named("WarpBack")
                    .Size(WarpWidth + WarpRepeat, 360)
                    .At(TextAlignment.Left)
                    .Set<Image>(image => (image.KeepsAspect, image.Mode) = (false, ImageMode.Tiled))
                    .As(out abilityAnimationWarpEffectBack)
                    .Set<Image>(image => image.SceneObject.AddComponent(WarpRush(image.Transform))),
                Row(
                        Slot(72, Tone.Amber).NativeSize().ContentAs(out abilityAnimationPortrait),
                        Label("", TextStyle.Banner).Outlined().As(out abilityAnimationText)
                    )
                    .Gap(12)
                    .Named("AbilityContent")
                    .At(TextAlignment.Center)
                    .As(out abilityAnimationContent),
                Figure()
                    .Named("WarpFront")
                    .Fill()
                    .Set<Image>(image => image.KeepsAspect = false)
                    .As(out abilityAnimationWarpEffectFront)
            )
            .Named("AbilityAnimationScreen")
            .Backdrop(Theme.Space.WithAlpha(0.6f))
            .Fill()
            .Hidden()
            .As(out abilityAnimationScreen);

    /// <summary>The streaks behind an announced ability rush past, one repeat of their pattern a pass; the display sets how fast.</summary>
    private static Animator WarpRush(Transform streaks)
    {
        // A pass runs from an offset of 0 to -64 and then starts again at 0. The jump back goes
        // unseen only while 64 matches the repeat of the pattern, so a new streak image with
        // another repeat needs a new WarpRepeat.
        var animator = new Animator();
        animator.Add("Rush", 60).Looping().Move(streaks, Vector2.Zero, new(-WarpRepeat, 0));
        return animator;
    }

    /// <summary>
    /// The continue area fills the panel behind a clear backdrop and carries the click trigger
    /// itself, so the player need not hit the small label. It starts hidden on its own, apart from
    /// the panel, so the results can be on screen before a click may leave them. LabelToggles also
    /// reads whether this panel is active, to keep the auto-battle hint away from the results.
    /// </summary>
    private View Results() =>
        Box(
                Box(
                        Label("Click to continue", TextStyle.Strong)
                            .Centered()
                            .Outlined()
                            .Size(200, 14)
                            .At(TextAlignment.Bottom, 0, 10)
                    )
                    .Named("GameOverButton")
                    .Backdrop(Color.Clear)
                    .Add(new PointerTrigger().Add(PointerEventKind.Click, GameOverButtonClicked))
                    .Fill()
                    .Hidden()
                    .As(out gameOverButton),
                Embed(out victoryPanel).Hidden(),
                Embed(out defeatPanel).Hidden(),
                Row(Spinner(), Label("Syncing Data...").Outlined())
                    .At(TextAlignment.Top, 0, -48)
                    .Hidden()
                    .As(out syncText)
            )
            .Named("EndPanel")
            .Backdrop(Theme.Dimmer)
            .Fill()
            .Hidden()
            .As(out endPanel);
}
