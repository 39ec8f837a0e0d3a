/*
 * Counts down a hull upgrade, working out the elapsed time from the ship's stored start date on
 * each pass, so a restarted countdown picks up where it should be. StartShipUpgradeTimer sets
 * isUpgrading and runs the routine, which clears the flag at the end and tells the main scene's
 * UI. While the flag is set, enabling the object starts the routine again. DisplayShipUpgradeTimer
 * is a separate call that shows the text and panel.
 */
namespace Voidwright.Game;

// The countdown over a ship whose hull is being upgraded.
public sealed partial class ShipMainEntity
{
    /// <summary>What the countdown's button does.</summary>
    public Action? rushUpgradeAction;

    [Wired]
    public SceneObject shipUiCanvas = null!;

    [Wired]
    public SceneObject shipUpgradeTimerPanel = null!;

    [Wired]
    public Image shipUpgradeTimerBar = null!;

    [Wired]
    public SceneObject shipUpgradeTimerBarFrame = null!;

    [Wired]
    public SceneObject shipUpgradeSpeedUpButton = null!;

    [Wired]
    public TextLabel shipUpgradeTimerText = null!;

    public bool isUpgrading;

    public void StartShipUpgradeTimer()
    {
        shipUiCanvas.SetActive(true);
        // Stops an earlier countdown first, so that two don't write to the same text and bar.
        StopRoutine(nameof(ShipUpgradeTimer));
        isUpgrading = true;
        // On an inactive object only the flag is set, and OnEnabled starts the routine later.
        if (IsActiveAndEnabled)
            RunRoutine(ShipUpgradeTimer());
    }

    public void DisplayShipUpgradeTimer()
    {
        shipUpgradeTimerText.SetActive(true);
        shipUpgradeTimerPanel.SetActive(true);
    }

    public void RushShipUpgrade() => rushUpgradeAction?.Invoke();

    protected override void OnEnabled()
    {
        if (isUpgrading)
            StartShipUpgradeTimer();
    }

    /// <summary>
    /// Zero when there is no design to upgrade to, which ends the countdown without a wait once the
    /// start date has passed.
    /// </summary>
    private static int UpgradeSeconds(VWShip ship) =>
        ship.UpgradeShipDesign is { } next
            ? Protocol.ShipTimers.HullSeconds(
                next.UpgradeTime,
                next.ShipLevel == ship.ShipDesign?.ShipLevel,
                UserManager.Instance.user.HasUnlockedShipDesign(next.ShipDesignId)
            )
            : 0;

    private IEnumerator ShipUpgradeTimer()
    {
        if (VWShip is not { } ship)
            yield break;
        var (duration, shownSeconds) = (UpgradeSeconds(ship), -1);
        while ((SharedManager.CurrentTime() - ship.UpgradeStartDate).TotalSeconds is var elapsed && elapsed < duration)
        {
            // The text is rebuilt only when the whole second changes; starting from -1 makes the
            // first pass write it.
            if ((int)(duration - elapsed) is var seconds && seconds != shownSeconds)
            {
                shownSeconds = seconds;
                shipUpgradeTimerText.Text = string.Format(
                    "{0} remaining".Translate(),
                    SharedManager.ConvertTimeToString(seconds)
                );
            }
            // With 600 seconds in all and 150 elapsed, the bar is a quarter full and the text is
            // given 450.
            shipUpgradeTimerBar.FillAmount = (float)(elapsed / duration);
            yield return Waits.FixedStep;
        }

        shipUpgradeTimerText.SetActive(false);
        shipUpgradeTimerBarFrame.SetActive(false);
        isUpgrading = false;
        MainSceneUIManager.Instance.OrNull()?.ShipUpgradeComplete();
    }
}
