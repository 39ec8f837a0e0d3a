/*
 * Handles the buttons and keys of a replay, the battle's number for staff, and the developers'
 * frame fields. The replay controls ask AcceptReplayPress first, so outside a replay they do
 * nothing and make no sound. They then change static flags of BattleFrameController or call the
 * driver, and update the buttons to match. The developers' fields store whole numbers in the same
 * controller, with unreadable text counting as zero.
 */
namespace Voidwright.Game;

// The controls of a replay, and the developers'.
public sealed partial class BattleSceneUIManager
{
    private const double FastReplaySpeed = 3;

    private static readonly Color FastColor = Color.FromBytes(255, 235, 4);

    [Wired]
    public SceneObject replayOptionsPanel = null!;

    [Wired]
    public SceneObject debugUnpauseButton = null!;

    [Wired]
    private CanvasGroup replayOptionsFrame = null!;

    [Wired]
    private Image replayPauseResumeButton = null!;

    [Wired]
    private TextLabel replayPauseResumeText = null!;

    [Wired]
    private Image replaySpeedUpButton = null!;

    [Wired]
    private Transform replayPanelToggleButton = null!;

    [Wired]
    private TextLabel frameText = null!;

    [Wired]
    private TextLabel battleIdText = null!;

    [Wired]
    private TextField debugGoToFrameInputField = null!;

    [Wired]
    private TextField debugSkipFrameInputField = null!;

    public void HandleEnterButtonPress() => PauseResumeReplay();

    public void HandleBackspaceButtonPress() => RestartReplay();

    public void HandleTabButtonPress() => ToggleUIVisibility();

    /// <summary>
    /// Written without notifying, so that showing the value does not come back as new input.
    /// </summary>
    public void UpdateDebugSkipFrameUI() =>
        debugSkipFrameInputField.SetWithoutNotify($"{BattleFrameController.debugFrameSkips}");

    /// <summary>Shows staff which battle this is.</summary>
    public void UpdateBattleId()
    {
        var isStaff =
            User.UserType is UserType.UserTypeCommunityManager or UserType.Administrator or UserType.UserTypeModerator;
        // A development build shows the number to anyone and other builds only to staff, but a
        // China build shows it to administrators alone, whatever else holds.
        if (IsChinaBuildOfNonAdministrator || (!Configuration.IsDevelopmentBuild && !isStaff))
            return;
        battleIdText.SetActive(true);
        battleIdText.Text = $"Battle Id: {CurrentBattle?.BattleId.ToString(CultureInfo.InvariantCulture) ?? "NULL"}";
    }

    private static bool IsChinaBuildOfNonAdministrator => Configuration.isChinaBuild && !User.IsAdmin;

    /// <returns>Whether this is a replay, in which case the press has been acknowledged.</returns>
    private static bool AcceptReplayPress()
    {
        if (IsReplay)
            PlaySound(ClickSound);
        return IsReplay;
    }

    /// <summary>
    /// Empty text, letters and numbers too large for an int all give 0, while a negative number
    /// passes through.
    /// </summary>
    private static int NumberIn(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static void SetDebugGoToFrame(string text) => BattleFrameController.debugFrame = NumberIn(text);

    private void SetDebugSkipFrame(string text)
    {
        // Skips cannot be negative. The field is then rewritten with what was stored, so typing -5
        // shows 0.
        BattleFrameController.debugFrameSkips = Math.Max(0, NumberIn(text));
        UpdateDebugSkipFrameUI();
    }

    private void CheckDebugModeEnabled()
    {
        debugGoToFrameInputField.SetActive(BattleFrameController.debugMode);
        debugSkipFrameInputField.SetActive(BattleFrameController.debugMode);
    }

    private void UnpauseBattle()
    {
        debugUnpauseButton.SetActive(false);
        Driver.UnpauseBattle();
    }

    private void PauseResumeReplay()
    {
        // The flag is flipped inside the argument, so the button shows the new state.
        if (AcceptReplayPress())
            ShowPaused(BattleFrameController.replayPause = !BattleFrameController.replayPause);
    }

    private void ForwardFrameByFrameClick()
    {
        if (!AcceptReplayPress())
            return;
        (BattleFrameController.replayPause, BattleFrameController.forwardFrameByFrameFlag) = (false, true);
        // The button shows a paused replay although replayPause has just been cleared along with
        // raising the single-frame flag.
        ShowPaused(true);
    }

    private void ShowPaused(bool isPaused)
    {
        // The button names what a press will do, not the present state: a paused replay shows
        // Play.
        replayPauseResumeButton.SetImageSprite(SpriteManager.GetSpriteByKey(isPaused ? "replay_Play" : "replay_Pause"));
        replayPauseResumeText.Text = (isPaused ? "Play" : "Pause").Translate();
    }

    private void ToggleReplaySpeed()
    {
        if (!AcceptReplayPress())
            return;
        // The present speed is read from the controller and not remembered here, so any modifier
        // above 1 goes back to 1, and otherwise it becomes 3.
        var wasFast = BattleFrameController.frameSizeModifier > 1;
        Driver.UpdateFrameSizeModifier(wasFast ? 1 : FastReplaySpeed);
        replaySpeedUpButton.Color = wasFast ? Color.White : FastColor;
    }

    private void RestartReplay()
    {
        if (!AcceptReplayPress())
            return;
        // Lets the options panel follow the groups above it again before the replay starts over.
        replayOptionsPanel.RequireComponent<CanvasGroup>().IgnoresParentGroups = false;
        gameManager.RestartReplay(0);
        battleReportButton.SetActive(false);
    }

    private void ToggleUIVisibility()
    {
        if (AcceptReplayPress())
            battleUILayer.SetActive(!battleUILayer.IsActiveSelf);
    }

    private void ToggleReplayPanel()
    {
        if (!AcceptReplayPress())
            return;
        // Only an alpha of exactly 0 counts as hidden, so a press while the frame is partly faded
        // hides it.
        var shows = replayOptionsFrame.Alpha == 0;
        SetCanvasGroupState(replayOptionsFrame.SceneObject, shows);
        // A scale of -1 mirrors the toggle while the panel is open.
        replayPanelToggleButton.LocalScale = new(shows ? -1 : 1, 1, 1);
    }
}
