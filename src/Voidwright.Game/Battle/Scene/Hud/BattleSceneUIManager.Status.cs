namespace Voidwright.Game;

// The gauges: both ships' status, the power cells, the time and the chance of escape.
public sealed partial class BattleSceneUIManager
{
    private const int AlarmSeconds = 20;

    private static readonly Color PureRed = new(1, 0, 0);
    private static readonly Color DimWhite = Color.White.WithAlpha(0.4f);

    public static bool updateAttackingShipUI;
    public static bool updateDefendingShipUI;

    [Wired]
    public ShipStatusPanel playerPanel = null!;

    [Wired]
    public ShipStatusPanel enemyPanel = null!;

    [Wired]
    public SceneObject energyBarFrame = null!;

    [Wired]
    public TextLabel battleTimeLeft = null!;

    // The texts last made for the time left, the chance of escape and the frame, with what they were made from.
    private (int Seconds, string Text)? shownTime;
    private ((string Label, int Chance) Values, string Text)? shownEscape;
    private (int Frame, string Text)? shownFrame;

    /// <summary>From the bottom up.</summary>
    private readonly List<Image> energyBars = [];

    [Wired]
    private Transform energyCells = null!;

    [Wired]
    private Transform energyCriticalBar = null!;

    [Wired]
    private Image energyCriticalBarIcon = null!;

    public bool IsCriticalPower =>
        (float)(uiShipEntity?.TotalPowerGenerated ?? 0) / energyBars.Count <= ShipBattleEntity.CriticalReactorPercent;

    /// <summary>Asks for that ship's panel to be redrawn, which happens at most once a frame.</summary>
    public void UpdateStatusUI(ShipBattleEntity? ship)
    {
        if (ship == Attacker)
            updateAttackingShipUI = true;
        else
            updateDefendingShipUI = true;
    }

    public void UpdatePlayerStatusUI()
    {
        playerPanel.Refresh();
        updateAttackingShipUI = false;
    }

    public void UpdateEnemyStatusUI()
    {
        enemyPanel.Refresh();
        updateDefendingShipUI = false;
    }

    /// <summary>Catches up with the frames that the driver has just run.</summary>
    public void UpdateBattleUI(int timeLimit, int currentFrame)
    {
        if (!BattleManager.displayBattle)
            return;
        var seconds = (timeLimit - currentFrame) / BattleFrameController.FRAME_SIZE;
        UpdateBattleTime(seconds);

        // Also the refresh at the battle's end asks for it, before the driver stops it; the refresh that follows the
        // pass in which the battle ended must not bring it back over the results.
        if (
            seconds <= AlarmSeconds
            && !Configuration.BattleAlarmDisabled
            && BattleController.Instance?.CurrentBattleFrameController is not { battleAlreadyEnded: true }
        )
            AlertController.ShowAlarm();
        UpdatePlayerStatusUI();
        UpdateEnemyStatusUI();
        UpdateEscapeProbability();
        UpdateShipPowerUI();
        UpdateWeaponsUI(init: false);
        if (frameText.IsActiveAndEnabled && !Shows(frameText, shownFrame, currentFrame))
            shownFrame = (currentFrame, frameText.Text = $"Frame: {currentFrame}");
    }

    private void UpdateBattleTime(int seconds)
    {
        if (!Shows(battleTimeLeft, shownTime, seconds))
            shownTime = (seconds, battleTimeLeft.Text = $"{seconds / 60}:{seconds % 60:00}");
    }

    private void UpdateEscapeProbability()
    {
        if (IsReplay || Attacker is not { } attacker || Defender is not { } defender)
            return;
        var shown = ("ESCAPE".Translate(), attacker.GetEscapeProbability(defender));
        if (!Shows(escapeChanceText, shownEscape, shown))
            shownEscape = (shown, escapeChanceText.Text = $"{shown.Item1}: {shown.Item2}%");
    }

    /// <summary>
    /// Whether a label still holds the text that was made for these values, so that the gauges, refreshed every frame,
    /// make a text only when what it says changes.
    /// </summary>
    private static bool Shows<T>(TextLabel label, (T Values, string Text)? made, T values) =>
        made is { } last
        && ReferenceEquals(label.Text, last.Text)
        && EqualityComparer<T>.Default.Equals(last.Values, values);

    private void CreatePowerCells(int count)
    {
        for (var i = 0; i < count; i++)
        {
            energyBars.Add(BattleViews.PowerCell(energyCells, $"EnergyBar{i}", "buttonPowerControlBarCellYellowBig"));
            energyBars[i].Transform.SetAsFirstSibling();
        }

        if (count == 0)
            return;
        energyCriticalBar.SetParent(energyBars[(int)(count * ShipBattleEntity.CriticalReactorPercent)].Transform);
        energyCriticalBar.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Free power is bright, power that rooms hold is dim, and what the reactors have lost is gone.</summary>
    private void UpdateShipPowerUI()
    {
        if (!uiShipEntity.Exists())
            return;
        var isCritical = IsCriticalPower;
        energyCriticalBarIcon.SetActive(isCritical);
        energyCriticalBarIcon.Color = Color.White.WithAlpha(MathF.Sin(4.5f * (float)Time.Elapsed) / 3 + 0.7f);
        for (var i = 0; i < energyBars.Count; i++)
        {
            energyBars[i].Color =
                i < uiShipEntity.TotalPowerAvailable ? (isCritical ? PureRed : Color.White)
                : i < uiShipEntity.TotalPowerGenerated ? DimWhite
                : Color.Clear;
        }
    }
}
