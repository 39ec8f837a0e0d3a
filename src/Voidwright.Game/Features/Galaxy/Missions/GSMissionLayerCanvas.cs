/*
 * Runs a mission card as a small state machine: locked, unlocked and extended. StartWith loads a
 * mission and begins locked; OnExplorationUpdated then moves the card between locked and open,
 * while clicks move it between unlocked and extended through Toggle and OnButtonCloseClick. Every
 * change goes through SetMissionState, which picks the frame, the texts and the visible buttons.
 * The start button, or a tap on an open card during the tutorial, hands the mission to
 * ValidateStartMission.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

/// <summary>A mission's card beside its planet: its title, why it is locked or, opened out, its description and buttons.</summary>
public sealed partial class GSMissionLayerCanvas : Component
{
    /// <summary>The direction of a mirrored card.</summary>
    public const int GSMISSION_DIRECTION_LEFT = -1;
    public const int GSMISSION_DIRECTION_RIGHT = 1;

    [Wired]
    private Image gsMissionImageComp = null!;

    [Wired]
    private TextLabel title = null!;

    [Wired]
    private TextLabel description = null!;

    [Wired]
    private GSMissionProgressBar progressBar = null!;

    [Wired]
    private Image buttonStart = null!;

    [Wired]
    private Image buttonClose = null!;

    [Wired]
    private SceneObject taskLockedForeground = null!;

    private SpriteDesign? taskBackground;
    private SpriteDesign? taskBackgroundExtend;
    private MissionDesign? mission;
    private int starSystemId;
    /// <summary>
    /// Worked out once in StartWith and reused by each exploration update, so a condition met later
    /// is noticed at the next StartWith.
    /// </summary>
    private bool _meetMissionRequirement;
    /// <summary>
    /// Empty when nothing locked the mission at the time of StartWith; SetMissionState hides the
    /// description for a reason of one character or less.
    /// </summary>
    private string curLockReason = "";

    public enum GSMISSION_PANEL_STATE
    {
        GSMISSION_PANEL_LOCK,
        GSMISSION_PANEL_UNLOCK,
        GSMISSION_PANEL_EXTEND,
    }

    public int CurrentDirection { get; private set; } = GSMISSION_DIRECTION_RIGHT;

    public GSMISSION_PANEL_STATE currentState { get; private set; }

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    public void StartWith(MissionDesign missionDesign, int _starSystemId, bool alignRight)
    {
        (mission, starSystemId) = (missionDesign, _starSystemId);
        _meetMissionRequirement = MissionManager.Instance.MissionConditionsCheck(missionDesign.Condition);
        InitSpriteDesign(missionDesign);
        title.Text = missionDesign.MissionTitle.Translate();
        description.Text = (
            missionDesign.MissionDescription.Length > 1
                ? missionDesign.MissionDescription
                : "This is a nice planet without Covid-19."
        ).Translate();
        progressBar.SetProgress(missionDesign.MaxAttemptsPerDay, missionDesign.Attempts);
        // This comes after the title is set, because FindLockReason may replace it, and after
        // _meetMissionRequirement, which it reads.
        curLockReason = FindLockReason(missionDesign);
        // The card starts locked even if the mission is open, so that OnExplorationUpdated sees a
        // change and unlocks it, which also puts back the real title and description.
        currentState = GSMISSION_PANEL_STATE.GSMISSION_PANEL_LOCK;
        SetMissionState(currentState);
        OnExplorationUpdated();
        if (alignRight != (CurrentDirection == GSMISSION_DIRECTION_RIGHT))
            Flip();
    }

    /// <summary>This comes every frame while a system is being explored, so a card that has been opened out is left open.</summary>
    public void OnExplorationUpdated()
    {
        if (mission is null)
            return;
        var isOpen = _meetMissionRequirement && SuitsShipLevel(mission) && IsExploredFor(mission);
        // The two sides are equal just when the state is out of date: open but shown locked, or
        // closed but shown unlocked or extended. For an open mission on an extended card it
        // compares true with false and does nothing.
        if (isOpen == (currentState == GSMISSION_PANEL_STATE.GSMISSION_PANEL_LOCK))
            SetMissionState(
                isOpen ? GSMISSION_PANEL_STATE.GSMISSION_PANEL_UNLOCK : GSMISSION_PANEL_STATE.GSMISSION_PANEL_LOCK
            );
    }

    /// <summary>Swings the card to the planet's other side. Its children are mirrored back, so that they stay readable.</summary>
    public void Flip()
    {
        // The card and its children get the same X scale, so on a mirrored card -1 times -1 gives
        // the children 1 again.
        CurrentDirection = -CurrentDirection;
        foreach (var mirrored in Transform.Children.Prepend(Transform))
            mirrored.LocalScale = mirrored.LocalScale with { X = CurrentDirection };
    }

    public void SetMissionState(GSMISSION_PANEL_STATE state)
    {
        // Assigned before the rest because FitDescription reads currentState for the title's
        // colour.
        currentState = state;
        var isLocked = state == GSMISSION_PANEL_STATE.GSMISSION_PANEL_LOCK;
        var isExtended = state == GSMISSION_PANEL_STATE.GSMISSION_PANEL_EXTEND;
        gsMissionImageComp.SetImageSprite(
            isLocked ? SpriteManager.GetSpriteByKey("LockedMissionFrame")
                : isExtended ? taskBackgroundExtend
                : taskBackground,
            nativeSize: true
        );
        taskLockedForeground.SetActive(isLocked);
        // This hides the description unless the card is extended, so it has to come before the
        // locked branch, which may show it again for the reason.
        SwitchBackgroundContentState(isExtended);
        if (isExtended)
        {
            // The grandparent is moved last among its siblings, so that the opened card is not
            // covered by those beside it.
            Transform.Parent?.Parent?.SetAsLastSibling();
            RunRoutine(KeepClearOfList());
        }
        else if (isLocked)
        {
            description.Text = curLockReason;
            description.SetActive(curLockReason.Length > 1);
        }
        else if (mission is not null)
        {
            (title.Text, description.Text) = (mission.MissionTitle.Translate(), mission.MissionDescription.Translate());
        }
        FitDescription(isExtended);
    }

    /// <summary>In a small window the list of events can cover a card on the left; it folds away once the card has its size.</summary>
    private IEnumerator KeepClearOfList()
    {
        yield return null;
        Scenes.Find<MissionListPanel>()?.FoldAwayFrom(Transform);
    }

    public void SwitchBackgroundContentState(bool show)
    {
        description.SetActive(show);
        buttonStart.SetActive(show);
        buttonClose.SetActive(show);
    }

    /// <summary>
    /// From the extended state this closes the card. A locked card stays as it is, since
    /// OnButtonCloseClick ignores any state but extended.
    /// </summary>
    public void Toggle()
    {
        if (currentState != GSMISSION_PANEL_STATE.GSMISSION_PANEL_UNLOCK)
        {
            OnButtonCloseClick();
            return;
        }
        Sound("menuOpen.ogg");
        SetMissionState(GSMISSION_PANEL_STATE.GSMISSION_PANEL_EXTEND);
    }

    /// <summary>
    /// During the tutorial a tap on an open card starts the mission directly, without opening the
    /// card out first.
    /// </summary>
    public void OnPanelClick()
    {
        if (currentState == GSMISSION_PANEL_STATE.GSMISSION_PANEL_LOCK)
            Sound("locked.ogg");
        else if (TutorialManager.tutorialing && mission is not null)
            ValidateStartMission(mission);
        else
            Toggle();
    }

    public void OnButtonCloseClick()
    {
        if (currentState != GSMISSION_PANEL_STATE.GSMISSION_PANEL_EXTEND)
            return;
        Sound("RoomSelection.ogg");
        SetMissionState(GSMISSION_PANEL_STATE.GSMISSION_PANEL_UNLOCK);
    }

    public void OnButtonStartClick()
    {
        if (mission is null)
            Log.Info("OnButtonStartClick: -missionDesign is null");
        else
            ValidateStartMission(mission);
        Sound("Click.ogg");
    }

    /// <summary>
    /// Both bounds are inclusive: a range of 3 to 5 admits levels 3, 4 and 5. Without a ship or a
    /// ship design the result is false, so the card stays locked.
    /// </summary>
    private static bool SuitsShipLevel(MissionDesign design) =>
        Ship?.ShipDesign?.ShipLevel is { } level && design.MinShipLevel <= level && level <= design.MaxShipLevel;

    private bool IsExploredFor(MissionDesign design) =>
        GalaxyManager.Instance.GetStarSystemExploredPercentage(starSystemId) >= design.ExplorationPercentage;

    /// <summary>
    /// Gives the first reason that applies, in the order level, condition, exploration, or an empty
    /// string when none does. It also has a side effect on the title.
    /// </summary>
    private string FindLockReason(MissionDesign design)
    {
        if (!SuitsShipLevel(design))
            return $"{"Requires ship level".Translate()} {design.MinShipLevel}-{design.MaxShipLevel}.";
        if (!_meetMissionRequirement)
            return "Requirements Not Met".Translate();
        if (IsExploredFor(design))
            return "";
        // The title is masked in the exploration case alone; the other locked cards keep theirs.
        title.Text = "????".Translate();
        return $"{"Requires exploration".Translate()} {design.ExplorationPercentage}%.";
    }

    private void InitSpriteDesign(MissionDesign design)
    {
        // The VIP condition is tested first, so it decides the frame even for a single-player
        // mission.
        var (frame, extended, close) =
            design.Condition.Contains("isVip=1")
                ? ("SpecialMissionFrame", "SpecialMissionFrameExtend", "CancelButton_special")
            : design.IsSinglePlay ? ("pveMissionFrame", "pveMissionFrameExtend", "CancelButton_pve")
            : ("pvpMissionFrame", "pvpMissionFrameExtend", "CancelButton_pvp");
        (taskBackground, taskBackgroundExtend) = (
            SpriteManager.GetSpriteByKey(frame),
            SpriteManager.GetSpriteByKey(extended)
        );
        buttonClose.SetImageSprite(SpriteManager.GetSpriteByKey(close));
        buttonStart.SetImageSprite(SpriteManager.GetSpriteByKey("StartMissionButton"), nativeSize: true);
    }
}
