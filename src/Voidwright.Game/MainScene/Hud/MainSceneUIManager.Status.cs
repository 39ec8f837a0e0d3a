/*
 * Keeps the ship's bars, the captain's card, the countdowns and the resource counters in step with
 * the player's state. UpdateAllResourcePanels is the widest refresh: it sets the bars' ranges
 * through UpdateStatusPanel, which ends in UpdateStatus, and then renews the counters and
 * inventories. UpdateInfoPanel does more than draw, since it also follows the fleet's message
 * channel and may close windows. Three routines run over time: one renews the counters unless
 * animatingResources holds it back, one counts down immunity, and one counts idle seconds towards
 * a guide.
 */
namespace Voidwright.Game;

// What the HUD says of the ship and its captain, and the timers that keep that current.
public sealed partial class MainSceneUIManager
{
    private const float ResourceRefreshSeconds = 2;
    private const int LastGuidedShipLevel = 5;
    private const int IdleSecondsBeforeGuide = 5;

    /// <summary>How many collected resources are flying to the bar, which does not refresh itself meanwhile.</summary>
    public static int animatingResources;

    [Wired]
    private StatusBarPanel hpPanel = null!;

    [Wired]
    private StatusBarPanel shieldPanel = null!;

    [Wired]
    private StatusBarPanel energyPanel = null!;

    [Wired]
    private SceneObject hpRepairIcon = null!;

    [Wired]
    private SceneObject shipRepairTimerIcon = null!;

    [Wired]
    private TextLabel shipRepairTimerText = null!;

    [Wired]
    private SceneObject immunityPanel = null!;

    [Wired]
    private TextLabel immunityText = null!;

    [Wired]
    private Image raceIcon = null!;

    [Wired]
    private TextLabel playerNameText = null!;
    private LayoutElement captainCardSize = null!;

    [Wired]
    private Image leagueIcon = null!;

    [Wired]
    private TextLabel leagueText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private Image allianceIcon = null!;

    [Wired]
    internal SceneObject rebuildAmmoButton = null!;

    [Wired]
    private SceneObject boostAdButton = null!;

    /// <summary>
    /// The running countdown, kept so that a restart can stop it first.
    /// </summary>
    private Routine? _scheduleImmunity;
    /// <summary>
    /// Counts passes of GuideRoutine, one a second, and returns to 0 whenever that routine finds
    /// the player busy or tries to start a guide.
    /// </summary>
    private int secondsSinceLastAction;

    /// <summary>In displayed points. Reading it also refreshes the repair countdown.</summary>
    public double ShipCurrentHP
    {
        get
        {
            // Without a ship or its design the hull reads 0, and the repair icons stay as they
            // were.
            if (PlayerShip is not { ShipDesign: not null } ship)
                return 0;
            var isRepairing = ship.RepairSecondsRemaining > 0;
            hpRepairIcon.SetActive(isRepairing);
            shipRepairTimerIcon.SetActive(isRepairing);
            // The cast drops the fraction, so 59.7 seconds are shown as 59.
            if (isRepairing)
                shipRepairTimerText.Text = SharedManager.ConvertTimeToString((int)ship.RepairSecondsRemaining);
            return ship.ShipCurrentHP;
        }
    }

    /// <summary>
    /// AdManager is asked last, only once the flags, the ship's level and the closed inventory
    /// allow the button.
    /// </summary>
    public bool ShowBoostAds =>
        FeatureManager.showBoostButton
        && !FeatureManager.peventDisableBoostAds
        && openInventory is null
        && ShipLevel >= MinShipLevelForPrompts
        && AdManager.Instance.AdReady;

    public static bool HasSinglePlayMissionsAvailable()
    {
        var (missions, completed) = (MissionManager.Instance, User.CompletedMissionDesignIds);
        // One fitting mission is enough. A single-play mission drops out once completed while
        // others stay on offer, a required id of 0 means no mission must come first, and surprise
        // missions never count.
        return missions
            .GetMissionsAtLevel(ShipLevel)
            .Exists(mission =>
                mission.MissionDesignType != MissionDesignType.Surprise
                && missions.MissionConditionsCheck(mission.Condition)
                && !(mission.IsSinglePlay && completed.Contains(mission.MissionDesignId))
                && (mission.RequiredMissionDesignId == 0 || completed.Contains(mission.RequiredMissionDesignId))
                && mission.AvailableTo > SharedManager.CurrentTime()
            );
    }

    public void UpdateStatus()
    {
        // Read once, because each read also sets the repair icons. A hull of 12.34 gives the bar
        // 13 and the text "12.3", so a sliver of hull still fills one point; a negative hull is
        // written as 0.
        var hull = ShipCurrentHP;
        hpPanel.UpdateBar(
            (int)Math.Ceiling(hull),
            Math.Max(0, Math.Round(hull, 1)).ToString(CultureInfo.InvariantCulture)
        );
    }

    public void UpdateStatusPanel()
    {
        if (PlayerShip is not { } ship)
            return;
        energyPanel.InitBar(StatusBarPanel.BarType.Energy, ship.MaxPower);
        // Maxima are held in hundredths of a displayed point. The hull drops the remainder and the
        // shield rounds up, so 1250 gives 12 and 13, and a shield of 1 to 99 still gets a bar of
        // one point.
        hpPanel.InitBar(StatusBarPanel.BarType.Hull, (int)(ship.MaxHp / 100));
        shieldPanel.InitBar(StatusBarPanel.BarType.Shield, (int)Math.Ceiling(ship.MaxShield / 100.0));
        shieldPanel.SetActive(ship.MaxShield >= 1);
        // Fills the hull bar alone; the shield and energy bars are given only their ranges here.
        UpdateStatus();
    }

    public void UpdateResourcePanel() => ResourcePanel.UpdateAllResourcePanels();

    public void UpdateAllResourcePanels() => UpdateAllResourcePanels(true);

    /// <summary>
    /// False still renews the bars and counters, and skips only the items, crews and rooms.
    /// </summary>
    public void UpdateAllResourcePanels(bool refreshInventory) =>
        UpdateAllResourcePanels(refreshInventory, refreshInventory, refreshInventory, true);

    public void UpdateAllResourcePanels(bool refreshItems, bool refreshCrews, bool refreshRooms, bool fullScreenInven)
    {
        UpdateStatusPanel();
        // Renews the counters even while resources are flying, as only the timer looks at
        // animatingResources.
        ResourcePanel.UpdateAllResourcePanels();
        resourcePanel.UpdateResourceSubMenu();
        UpdateInventories(refreshItems, refreshCrews, refreshRooms, fullScreenInven);
    }

    public void UpdateInfoPanel()
    {
        playerNameText.Text = string.Format("Lv.{0} {1}".Translate(), ShipLevel, RichText.MakeSafe(User.Name ?? ""));
        // Must follow the new text, because the card's width is measured from the name label.
        FitCaptainCard();
        leagueIcon.SetImageSprite(User.VwLeague?.LogoSprite);
        leagueText.Text = User.VwLeague?.LeagueName ?? "";
        trophyText.Text = $"{User.Trophy}";

        var fleet = AllianceManager.Instance.PlayerVwAlliance;
        allianceButton.SetActive(fleet is not null);
        if (fleet is not null)
        {
            allianceIcon.SetImageSprite(DesignLookup.Sprite(fleet.AllianceSpriteId), nativeSize: true);
            PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Alliance, "message", "");
            return;
        }
        // Reached only without a fleet. If the fleet window exists, all windows are closed with
        // it, and the fleet's channel is left.
        if (AllianceMenuPanel.singletonObject.Exists())
            MenuPanelController.CloseAllMenuPanels();
        PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Alliance);
    }

    /// <summary>The frame's width inside the edge of the captain's slot.</summary>
    private const float SlotBorder = 2;

    /// <summary>A portrait larger than the captain's slot, such as one chosen at the start, is shrunk into it.</summary>
    public void UpdateUserIcon()
    {
        raceIcon.SetImageSprite(User.IconSprite, nativeSize: true);
        raceIcon.ShrinkIntoPlace(inset: SlotBorder);
    }

    public void StartScheduleImmunityTimer()
    {
        // Two countdowns at once would both write the same label and panel.
        StopRoutine(_scheduleImmunity);
        _scheduleImmunity = RunRoutine(ScheduleImmunityTimer());
    }

    public static void ShowImmunityInfoPopup() =>
        AlertController.ShowAlert(
            "Immunity".Translate(),
            "You are currently under Immunity and you can't be attacked through PvP battles. This does not prevent Revenge attacks.".Translate()
        );

    /// <returns>Whether the rearm button is shown.</returns>
    public bool CheckRearm()
    {
        var research = ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.CollectAll);
        // A missing research or design makes the comparison false, so the button hides. An
        // argument of 1 is not enough; 2 is.
        var canRearm = research?.ResearchDesign?.Argument > 1 && PlayerShip is { } ship && ship.IsRearmAvailable();
        rebuildAmmoButton.SetActive(canRearm);
        return canRearm;
    }

    public void CheckResearches() => CheckRearm();

    public void RearmCompleteDelegate(List<VWMainRoom> returnedRooms, List<VWMainItem> returnedItems)
    {
        returnedItems.ForEach(RefreshEquipmentInInventory);
        // Asked again because the rearming may have left nothing more to rearm, which hides the
        // button.
        CheckRearm();
        ResourcePanel.UpdateAllResourcePanels();
    }

    public void CheckStationLogin()
    {
        // The two keys share one corner, so exactly one of them is shown.
        missionButton.SetActive(UserManager.stationLogin);
        galaxyButton.SetActive(!UserManager.stationLogin);
    }

    private static IEnumerator ResourceUpdateTimer()
    {
        while (true)
        {
            // Waits before the first refresh, so whoever starts this routine must fill the
            // counters itself. The loop has no end of its own and runs until the routine is
            // stopped.
            yield return Yielders.Get(ResourceRefreshSeconds);
            if (animatingResources <= 0)
                ResourcePanel.UpdateAllResourcePanels();
        }
    }

    private IEnumerator ScheduleImmunityTimer()
    {
        immunityPanel.SetActive(true);
        // The remaining time is read afresh each second, so a change to the immunity shows on the
        // next pass. A missing ship gives null, which ends the loop just as 0 does, and without
        // immunity the panel is hidden again before any wait.
        while (PlayerShip?.ImmunityTimeRemaining is > 0 and double seconds)
        {
            immunityText.Text = SharedManager.ConvertTimeToString((int)seconds, TimeFormat.NoSuffix);
            yield return Yielders.Get(1);
        }
        immunityPanel.SetActive(false);
    }

    /// <summary>Points a young captain who has stood idle for a while at their next goal.</summary>
    private IEnumerator GuideRoutine()
    {
        var guide = GuideController.Instance;
        // Ends for good once the ship passes level 5; a later call would have to start it anew.
        while (ShipLevel <= LastGuidedShipLevel)
        {
            // An open window, an unfinished tutorial or a guided achievement under way counts as
            // busy. The last two tests belong together: a start guide counts only outside a
            // tutorial.
            if (
                MenuPanelController.IsMenuPanelOpen
                || !TutorialManager.Instance.TutorialCompleted
                || guide.GetCurrentGuideAchievementDesign(out _)
                || guide.GetCurrentGuideType() == GuideType.StartGuide && !TutorialManager.tutorialing
            )
            {
                secondsSinceLastAction = 0;
            }
            else if (++secondsSinceLastAction > IdleSecondsBeforeGuide)
            {
                // The count rises before a strict comparison, so with a limit of 5 this is reached
                // on the sixth idle pass. It is reset even if no guide follows, which spaces out
                // the attempts.
                secondsSinceLastAction = 0;
                // No next achievement, or one without a design, fails the pattern just as a PVP
                // goal does, and no guide starts.
                if (
                    AchievementManager.Instance.GetNextGuidedAchievement() is
                    { AchievementDesign.GuideType: not GuideType.PVP }
                )
                    guide.StartGuide(GuideType.StartGuide);
            }
            yield return Yielders.Get(1);
        }
    }
}
