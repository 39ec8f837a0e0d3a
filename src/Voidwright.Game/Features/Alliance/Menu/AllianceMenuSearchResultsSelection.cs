/*
 * Fills one row of the fleet search and keeps its join key, raid key and countdown in line with
 * the player's situation. Show stores the fleet, writes its texts and notes whether it has a
 * starbase, then RefreshAllianceSelection lets ShowOffers pick the visible key. After that
 * OnFrame, only for fleets with a starbase, sets the raid key and countdown again on each frame as
 * immunity runs down. The click handlers pass the stored fleet on to the managers and windows that
 * carry out the action.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One fleet of the search, offering by the player's situation to join it, raid its starbase or look at it.</summary>
public sealed class AllianceMenuSearchResultsSelection : Component
{
    /// <summary>
    /// A bit tested inside ClientDailyRewardStatus: a status of 257 has it set, 255 does not.
    /// </summary>
    private const int StarbaseRaidFlag = 256;

    public VWAlliance? VwAlliance;

    [Wired]
    private Image allianceIcon = null!;

    [Wired]
    private TextLabel allianceNameText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private TextLabel membersText = null!;

    [Wired]
    private Button joinButton = null!;

    [Wired]
    private Button raidButton = null!;

    [Wired]
    private TextLabel raidImmunityTimerText = null!;

    /// <summary>
    /// Only Show sets this, so a later change to the fleet's record has no effect here until Show
    /// runs again.
    /// </summary>
    private bool hasStarbase;

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>
    /// Two missing ids compare as equal, so this is also true when both fleets are null; callers
    /// check VwAlliance first.
    /// </summary>
    private bool IsOwnFleet => VwAlliance?.AllianceId == AllianceManager.Instance.PlayerVwAlliance?.AllianceId;

    private static bool RaidUsedToday => (Player.ClientDailyRewardStatus & StarbaseRaidFlag) != 0;

    public void Show(VWAlliance fleet)
    {
        VwAlliance = fleet;
        allianceNameText.Text = RichText.MakeSafe(fleet.AllianceName);
        allianceIcon.SetImageSprite(FleetMenus.Badge(fleet.AllianceSpriteId), nativeSize: true);
        membersText.Text = $"{fleet.NumberOfMembers}/{FleetMenus.MostMembers}";
        trophyText.Text = $"{fleet.Trophy}";
        // Has to be set before the refresh, because ShowOffers reads it to decide on the raid key.
        hasStarbase = fleet.AllianceShipUserId != 0;
        RefreshAllianceSelection();
    }

    public void RefreshAllianceSelection()
    {
        if (VwAlliance is null)
            return;
        ShowOffers(Player);
        joinButton.Interactable = raidButton.Interactable = !IsOwnFleet;
    }

    /// <summary>Shows the join key, the raid key or the countdown by the situation of the player of that record.</summary>
    public void ShowOffers(VWUser player)
    {
        if (VwAlliance is not { } fleet)
            return;
        // A player in a fleet can only be offered a raid, one without a fleet only joining. The
        // countdown label is shown whenever the offered key is not.
        if (AllianceManager.Instance.PlayerVwAlliance is not null)
        {
            joinButton.SetActive(false);
            var mayRaid =
                !UserManager.stationLogin
                && (player.ClientDailyRewardStatus & StarbaseRaidFlag) == 0
                && hasStarbase
                && !IsOwnFleet
                && fleet.ImmunityTimeRemaining <= 0;
            raidButton.SetActive(mayRaid);
            raidImmunityTimerText.SetActive(!mayRaid);
        }
        else
        {
            raidButton.SetActive(false);
            // Comparing with true turns a missing ship into a refusal, just like a ship without a
            // Council room.
            var mayJoin =
                fleet.NumberOfMembers < FleetMenus.MostMembers
                && ShipManager.Instance.PlayerShip?.HasRoomOfType(RoomType.Council) == true;
            joinButton.SetActive(mayJoin);
            raidImmunityTimerText.SetActive(!mayJoin);
        }
    }

    protected override void OnFrame()
    {
        if (!hasStarbase || VwAlliance is not { } fleet)
            return;
        var immunity = fleet.ImmunityTimeRemaining;
        // The join key is left alone here, so a player without a fleet can see it beside the
        // countdown.
        if (immunity > 0)
        {
            raidButton.SetActive(false);
            raidImmunityTimerText.SetActive(true);
            raidImmunityTimerText.Text = SharedManager.ConvertTimeToString((int)immunity, TimeFormat.Suffix, true);
        }
        else if (!UserManager.stationLogin && !IsOwnFleet && Player.AllianceId != 0 && !RaidUsedToday)
        {
            raidButton.SetActive(true);
            raidImmunityTimerText.SetActive(false);
        }
        else
        {
            // With no raid on offer the emptied label follows the join key, and the blank text
            // removes a countdown that has just run out.
            raidImmunityTimerText.SetActive(!joinButton.SceneObject.IsActiveSelf);
            raidImmunityTimerText.Text = "";
        }
    }

    public void JoinAlliance()
    {
        FleetMenus.PlayClick();
        if (
            VwAlliance is null
            || AllianceSearchMenuPanel.singletonObject.OrNull()?.GetComponent<AllianceSearchMenuPanel>()
                is not { } window
        )
            return;
        // Input is held before the request starts; the window's AllianceJoined goes along as the
        // callback.
        window.HoldInput(true);
        AlertController.ToggleStaticLoadingIndicator(true, "Joining...".Translate());
        AllianceManager.Instance.JoinAlliance(window.AllianceJoined, VwAlliance.AllianceId);
    }

    public void BrowseAlliance()
    {
        FleetMenus.PlayClick();
        if (VwAlliance is null)
            return;
        // Both static fields must be set before the panel opens: the cleared fleet and the id to
        // look up are how the choice reaches it.
        AllianceMenuPanel.VwAlliance = null;
        AllianceMenuPanel.searchAllianceId = VwAlliance.AllianceId;
        GameController.CurrentUIManager?.OpenMenuPanel("AllianceMenuPanel");
    }

    public void RaidAlliance()
    {
        FleetMenus.PlayClick();
        if (VwAlliance is not null)
            MainSceneUIManager.Instance.OrNull()?.RaidAlliance(VwAlliance);
    }

    /// <summary>
    /// Raid and Join fill the same box, so ShowOffers hides one before it may show the other.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Slot(36, Tone.Teal).NativeSize().ContentAs(out allianceIcon),
                Column(
                        Label("", TextStyle.Strong).As(out allianceNameText),
                        Row(Icon(Glyph.Crew), Label("", TextStyle.Small).As(out membersText)).Gap(2)
                    )
                    .Gap(1)
                    .Grow(),
                Amount(Glyph.Trophy).Width(60).As(out trophyText),
                // The starbase's countdown has a place of its own: it can show while the join button does.
                Box(Label("", TextStyle.Small).Centered().As(out raidImmunityTimerText)).Size(64, Theme.ButtonHeight),
                Box(
                        TextButton("Raid", RaidAlliance, Tone.Red, Glyph.Battle).Fill().As(out raidButton),
                        TextButton("Join", JoinAlliance, Tone.Green, Glyph.Plus).Fill().As(out joinButton)
                    )
                    .Size(72, Theme.ButtonHeight)
            )
            .OnClick(BrowseAlliance)
            .Pad(6, 2)
            .Gap(8);
}
