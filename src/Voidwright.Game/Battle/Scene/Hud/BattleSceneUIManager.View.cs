/*
 * Builds the whole battle HUD in code and hands its parts to the fields that the rest of the class
 * works with. BuildView is the template that joins the pieces made by helpers such as TopBar,
 * WeaponRow and Results, whose out arguments and As calls fill the fields while the tree is being
 * made. What belongs to one phase only, such as the start banner, the replay keys and the results,
 * is built hidden and has to be shown later. BuildLine and BuildRangeText are separate templates,
 * created by name during the battle for target lines and for the label that CreateAimIcon hangs on
 * the dragged aim.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BattleSceneUIManager
{
    /// <summary>
    /// The distance kept from the screen's edges and between blocks; positions further down are
    /// computed from it.
    /// </summary>
    private const float Margin = 3;
    private const float TopBarHeight = 38;
    /// <summary>
    /// Comes to -(38 + 6) = -44. It is negative because offsets count upwards, so a block aligned
    /// to the top needs a negative one to hang beneath the bar.
    /// </summary>
    private const float BelowTopBar = -(TopBarHeight + 2 * Margin);

    /// <summary>
    /// The hazard effect and the load icon are siblings of BattleUILayer, not children, so hiding
    /// or fading that layer leaves them alone. The layer itself starts hidden, and with it
    /// everything inside, whatever the state of the single parts.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Figure()
                    .Named("HazardEffect")
                    .Set<Image>(image => image.KeepsAspect = false)
                    .Hidden()
                    .Add(out hazardEffect),
                Box(
                        TopBar(),
                        EnergyBar(),
                        ViewButton("Own Ship", Glyph.Left, ViewPlayerShip, ViewPlayerShipButtonEntered, Tone.Teal)
                            .At(TextAlignment.Left, 28, -36)
                            .As(out viewPlayerShipButton),
                        ViewButton("Enemy", Glyph.Right, ViewEnemyShip, ViewEnemyShipButtonEntered, Tone.Red)
                            .At(TextAlignment.Right, -54, -36)
                            .As(out viewEnemyShipButton),
                        Embed(out crewSidebar)
                            .Add(new CanvasGroup())
                            .At(TextAlignment.BottomRight, 0, WeaponUI.Height + 3 * Margin),
                        WeaponRow(),
                        PageButtons(),
                        Chat(),
                        StartBanner(),
                        Box().Named("SelectionLayer").ClickThrough().As(out selectionLayer),
                        Results(),
                        ToolRow(),
                        DebugControls(),
                        Embed(out storyEndPanel).Hidden(),
                        Embed(out battleReportMenu).Hidden()
                    )
                    .Named("BattleUILayer")
                    .Add(new CanvasGroup())
                    .Hidden()
                    .As(out battleUILayer),
                Embed(out serverLoadIcon).At(TextAlignment.TopRight, -56, BelowTopBar)
            );

    /// <summary>
    /// DrawTargetLine asks for this template by its name and writes Points[0] and Points[1] in each
    /// frame, so the array must have both entries from the start.
    /// </summary>
    [Template("LineTemplate")]
    private static void BuildLine(SceneObject root) =>
        Root(root).Add(new Polyline { Points = new Vector2[2], Thickness = 1.5f });

    /// <summary>
    /// The updater's source and target are not set here; CreateAimIcon fills them in for each icon.
    /// </summary>
    [Template("TargetRangeText")]
    private static void BuildRangeText(SceneObject root) =>
        Root(root)
            .Add(
                new TextLabel
                {
                    FontSize = 8,
                    Bold = true,
                    Color = Theme.Text,
                    Wrap = false,
                    Alignment = TextAlignment.Center,
                }
            )
            .Outlined()
            .Add(new TargetRangeUpdater());

    /// <summary>
    /// Reacts to a click and also to the pointer merely entering, each with its own handler.
    /// </summary>
    private static View ViewButton(string caption, Glyph arrow, Action clicked, Action entered, Tone tone) =>
        HudButton(arrow, caption, clicked, tone).Add(new PointerTrigger().Add(PointerEventKind.Enter, entered));

    /// <summary>A replay control.</summary>
    private static View ReplayKey(string caption, string spriteKey, Action clicked) =>
        HudButton(null, caption, clicked)
            .Size(36, 32)
            .Set<Button>(key => key.Transform.GetChild(0).SceneObject.ShowPicture(spriteKey));

    /// <summary>
    /// Makes a new icon on each call, which the caller has to destroy. It hangs under
    /// selectionLayer because AimDragging writes the pointer's position in that layer straight into
    /// its local position; under another parent the icon would drift from the pointer.
    /// </summary>
    private SceneObject CreateAimIcon(RoomEntity weapon)
    {
        // The label goes from the mouse tracker to the weapon's room, so it concerns the pointer's
        // place even while it is over no room.
        var range = Embed(Templates.Get("TargetRangeText"))
            .Size(80, 10)
            .At(TextAlignment.Bottom, 0, -11)
            .Set<TargetRangeUpdater>(updater =>
                (updater.source, updater.target) = (gameManager.mouseTrackerNew, weapon.SceneObject)
            );
        return Figure("iconAiming")
            .Named("DragAimIcon")
            .Size(48)
            .At(TextAlignment.Center)
            .With(range)
            .Under(selectionLayer)
            .SceneObject;
    }

    private View TopBar()
    {
        // The two status panels grow into the width that the middle column leaves. That column
        // fills the bar exactly: 19 for the time, a gap of 1 and 18 for the escape key make the 38
        // of TopBarHeight, so a change to one of them needs a change to the others. Time and
        // chance of escape start empty and get their texts from UpdateBattleTime and
        // UpdateEscapeProbability.
        var bar = Panes(
                ShipStatusPanel.Build(out playerPanel, Tone.Teal, DodgeInfoClicked).Named("PlayerStatus").Grow(),
                Column(
                        Row(Icon(Glyph.Clock), Label("", TextStyle.Title).Named("BattleTime").As(out battleTimeLeft))
                            .Glass()
                            .Centered()
                            .Gap(2)
                            .Height(19),
                        Row(Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out escapeChanceText))
                            .Named("EscapeButton")
                            .Keyed("EscapeButton")
                            .PressesAs("EscapeButtonActive", EscapeButtonClicked)
                            .Set<Button>(key => key.Colors = key.Colors with { Disabled = Color.White.WithAlpha(0.5f) })
                            .Pad(new Padding(3, 3, 0, 2))
                            .Centered()
                            .Height(18)
                            .As(out escapeButton)
                    )
                    .Gap(1)
                    .Width(76),
                ShipStatusPanel.Build(out enemyPanel, Tone.Red, DodgeInfoClicked).Named("EnemyStatus").Grow()
            )
            .Named("TopBar")
            .Gap(Margin)
            .Dock(Side.Top, TopBarHeight, Margin);
        // A notch along the top edge pushes the panels down instead of covering them.
        var group = bar.SceneObject.GetComponentInChildren<LayoutGroup>()!;
        // The other three sides are switched off, which leaves only the top inset to act. The
        // group's own padding is passed along as the extra, so that it is kept in addition to the
        // inset.
        return bar.Add(
            new SafeAreaPadding
            {
                layoutGroup = group,
                extraPadding = group.Padding,
                ConformLeft = false,
                ConformRight = false,
                ConformBottom = false,
            }
        );
    }

    /// <summary>
    /// The column of cells is empty until CreatePowerCells fills it. That method also moves the
    /// critical mark from the bottom of the bar onto the cell at the critical share; with no cells
    /// the mark stays where it is placed here. The warning icon is hidden at first and is then
    /// switched and made to pulse by UpdateShipPowerUI. The bar's bottom offset clears the weapon
    /// row, and the crew sidebar and the chat use the same one.
    /// </summary>
    private View EnergyBar() =>
        Box(
                Icon(Glyph.Power).At(TextAlignment.Top, 0, -2),
                Column().Gap(1).Fill(new Padding(4, 4, 20, 4)).As(out energyCells),
                Box()
                    .Named("CriticalMark")
                    .Backdrop(Tone.Red.Ink())
                    .Size(20, 1)
                    .At(TextAlignment.Bottom)
                    .As(out energyCriticalBar),
                Icon(Glyph.Warning).At(TextAlignment.Top, 0, 18).Hidden().As(out energyCriticalBarIcon)
            )
            .Named("EnergyBar")
            .Keyed("energyBarBG")
            .Size(22, 140)
            .At(TextAlignment.BottomLeft, Margin, WeaponUI.Height + 3 * Margin)
            .As(out energyBarFrame);

    /// <summary>
    /// Both anchors lie on the bottom edge, so the insets alone give the height: from 1 above the
    /// edge up to WeaponUI.Height + 1, which is exactly one weapon high. The inset of 24 on the
    /// right keeps the page buttons free, which take 20 plus a margin of 3. The ammo panel shares
    /// the row with the weapon list.
    /// </summary>
    private View WeaponRow() =>
        Row(
                Box().Named("WeaponList").Fill().Add(new WeaponListManager()),
                WeaponsAmmoSelectionPanel.Build(out weaponsAmmoSelectionPanel, ChangeAmmo, CloseAmmoSelectionPanel)
            )
            .Named("WeaponsPanel")
            .Gap(0)
            .Add(new CanvasGroup())
            .Span(Vector2.Zero, new(1, 0), new Padding(Margin, 24, -WeaponUI.Height - 1, 1))
            .As(out weaponsPanel);

    private View PageButtons()
    {
        // The delta goes to ChangeWeaponPage as it is, -1 for the previous page and 1 for the
        // next.
        View Key(Glyph arrow, int delta) =>
            Box(Icon(arrow).At(TextAlignment.Center, 0, 1))
                .Keyed("battleKeyTurnningButton")
                .PressesAs("buttonTargetCellClick", () => ChangeWeaponPage(delta))
                .Size(20, 22);

        // Two keys of 22 in a height of 45 leave a gap of 1 between them.
        return Box(
                Key(Glyph.Left, -1).Named("PreviousPage").At(TextAlignment.Top).As(out weaponsPageUp),
                Key(Glyph.Right, 1).Named("NextPage").At(TextAlignment.Bottom).As(out weaponsPageDown)
            )
            .Named("WeaponPages")
            .Size(20, 45)
            .At(TextAlignment.BottomRight, -Margin, 11)
            .As(out weaponsPageButtonsPanel);
    }

    /// <summary>
    /// The fold button lies outside replayOptionsFrame, which covers only the four keys, so the
    /// frame can be handled without losing the button that folds it. Its arrow is the right one
    /// mirrored by a scale of -1. Only the pause and speed keys hand out their inner parts, for a
    /// picture or caption that changes with the state; the whole group starts hidden.
    /// </summary>
    private View ToolRow() =>
        Row(
                HudButton(Glyph.Book, "Report", ShowBattleReport).Size(36, 32).As(out battleReportButton),
                Row().Named("ActiveHazards").As(out activeHazardsPanel),
                Row(
                        Row(
                                Icon(Glyph.Right)
                                    .Set<Transform>(arrow => arrow.LocalScale = new(-1, 1, 1))
                                    .As(out replayPanelToggleButton)
                            )
                            .Named("FoldButton")
                            .Key(Tone.Steel, ToggleReplayPanel)
                            .Centered()
                            .Size(16, 32),
                        Row(
                                ReplayKey("Restart", "replay_Restart", RestartReplay),
                                ReplayKey("Pause", "replay_Pause", PauseResumeReplay)
                                    .PartAs("Icon", out replayPauseResumeButton)
                                    .PartAs("Text", out replayPauseResumeText),
                                ReplayKey("Step", "replay_Step", ForwardFrameByFrameClick),
                                ReplayKey("Speed", "replay_Speed", ToggleReplaySpeed)
                                    .PartAs("Icon", out replaySpeedUpButton)
                            )
                            .Gap(1)
                            .Add(out replayOptionsFrame)
                    )
                    .Named("ReplayOptions")
                    .Gap(1)
                    .Add(new CanvasGroup())
                    .Hidden()
                    .As(out replayOptionsPanel)
            )
            .Named("Tools")
            .Gap(Margin)
            .At(TextAlignment.TopLeft, Margin, BelowTopBar);

    /// <summary>
    /// The labels and the resume key start hidden. UpdateBattleUI writes the frame number only
    /// while its label is active, so showing the label is enough to make it count. The input boxes
    /// act when editing ends, not on each typed character.
    /// </summary>
    private View DebugControls() =>
        Column(
                Label("", TextStyle.Small).Outlined().Hidden().As(out frameText),
                Label("", TextStyle.Small).Outlined().Hidden().As(out battleIdText),
                InputBox("Go to frame")
                    .As(out debugGoToFrameInputField)
                    .Set<TextField>(input => input.EditEnded = SetDebugGoToFrame),
                InputBox("Skip frames")
                    .As(out debugSkipFrameInputField)
                    .Set<TextField>(input => input.EditEnded = SetDebugSkipFrame),
                TextButton("Resume", UnpauseBattle).Hidden().As(out debugUnpauseButton)
            )
            .Named("DebugControls")
            .Gap(1)
            .Width(80)
            .At(TextAlignment.TopRight, -76, BelowTopBar);

    /// <summary>
    /// The scroller and the input field belong to the embedded chat panel and are only borrowed
    /// here, so its chatTextFieldTemplate must be set by the time this runs. The left offset of 28
    /// clears the energy bar, which starts at 3 and is 22 wide, by another 3.
    /// </summary>
    private View Chat() =>
        Embed(out BattleChatPanel chat)
            .Set<BattleChatPanel>(panel =>
                (battleChatScroller, battleChatInputField) = (panel.scrollView, panel.chatTextFieldTemplate!)
            )
            .Named("BattleChat")
            .Glass()
            .Pad(3)
            .Size(160, 96)
            .At(TextAlignment.BottomLeft, 28, WeaponUI.Height + 3 * Margin)
            .Hidden()
            .As(out chatUILayer);

    /// <summary>A sight that closes in on the enemy, and flies apart as the battle begins.</summary>
    private View StartBanner()
    {
        // Each ring has its own canvas group because they fade at different times.
        var inner = Figure("battleStartInner").Size(128).At(TextAlignment.Center).Add(out CanvasGroup innerGroup);
        var outer = Figure("battleStartOuter").Size(192).At(TextAlignment.Center).Add(out CanvasGroup outerGroup);
        var banner = Box(outer, inner)
            .Named("BattleStart")
            .ClickThrough()
            .Add(out Animator animator)
            .Hidden()
            .As(out battleStartPanel);
        // Up to 1.5 the whole banner shrinks from three times its size while the outer ring turns
        // into place. From 1.5 to 2.5 the rings grow apart and the outer one fades, and from 2 to
        // 3 the inner one follows, so for half a unit both are fading. Hiding the panel at the end
        // takes the faded banner out of the scene. The steps need the rings and the banner to
        // exist, so they are added last.
        animator
            .Add("Start", 3)
            .Between(0, 1.5f)
            .Scale(banner.Transform, 3, 1)
            .Rotate(outer.Transform, 90, 0)
            .Between(1.5f, 2.5f)
            .Scale(inner.Transform, 1, 1.5f)
            .Scale(outer.Transform, 1, 2)
            .Fade(outerGroup, 1, 0)
            .Between(2, 3)
            .Fade(innerGroup, 1, 0)
            .AtEnd(() => battleStartPanel.SetActive(false));
        return banner;
    }

    /// <summary>
    /// Each panel here is hidden on its own, so whoever ends the battle has to show the ones that
    /// fit its outcome. The experience plate is placed 2 below the bottom of the victory title and
    /// moves with VictoryPanel.TitleBottom. The field gameOverButton holds the whole box, so
    /// showing or hiding it also affects the report key inside, which has a field of its own to be
    /// switched separately.
    /// </summary>
    private View Results() =>
        Box(
                Embed(out victoryPanel).Hidden(),
                Embed(out defeatPanel).Hidden(),
                Box(BattleViews.ResultTitle(out escapeImage, Tone.Teal, 70))
                    .Named("EscapePanel")
                    .Hidden()
                    .As(out escapePanel),
                Window(
                        "Challenge",
                        new(190, 0),
                        null,
                        StatRow("Wins", Glyph.Trophy).PartAs("Value", out challengeResultsWinText),
                        StatRow("Losses", Glyph.Skull).PartAs("Value", out challengeResultsLossesText)
                    )
                    .Named("ChallengeResults")
                    .Hidden()
                    .As(out challengeResultsPanel),
                Row(Label("", TextStyle.Title).Tint(Tone.Green).As(out ExpText))
                    .Glass()
                    .Pad(8, 1)
                    .At(TextAlignment.Top, 0, -VictoryPanel.TitleBottom - 2)
                    .PopsIn()
                    .Hidden()
                    .As(out expPlate),
                Row(Spinner(), Label("Syncing Data...", TextStyle.Small).Outlined())
                    .At(TextAlignment.BottomRight, -8, 9)
                    .Hidden()
                    .As(out syncText),
                Box(
                        MainButton("Continue", GameOverButtonClicked).Size(120, 24).At(TextAlignment.Bottom, 0, 5),
                        TextButton("Report Player", ReportPlayer, icon: Glyph.Warning)
                            .At(TextAlignment.BottomLeft, Margin, 6)
                            .As(out reportPlayerButton)
                    )
                    .Named("GameOver")
                    .Hidden()
                    .As(out gameOverButton)
            )
            .Named("Results");
}
