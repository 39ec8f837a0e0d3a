/*
 * Carries a home-ship room through construction and starts its background work. OnEnabled starts
 * the checks that suit the room's design and, for a room being built, the countdown;
 * ConstructionTimer runs that each frame and ends in ConstructionFinished, which swaps in the new
 * design and then updates the ship, the home UI and the tutorial. constructionTimerRoutine links
 * these steps: if it is still set when the room is switched on but no longer under construction,
 * the finish was missed and is made up for then.
 */
namespace Voidwright.Game;

/// <summary>A room between battles, which counts down its construction, produces, and shows what it needs.</summary>
public partial class RoomMainEntity : RoomEntity
{
    /// <summary>
    /// The last step, inclusive, at which AdvanceTutorial may still start the AI tutorial.
    /// </summary>
    private const TutorialStep LastAITutorialStep = (TutorialStep)70;

    private Routine? constructionTimerRoutine;

    /// <summary>
    /// Null when there is no room or its record is of another type; the salvage methods then do
    /// nothing.
    /// </summary>
    public VWMainRoom? VWMainRoom => Room as VWMainRoom;

    public ShipMainEntity? ShipMainEntity => shipEntity as ShipMainEntity;

    private static MainSceneUIManager? HomeUI => MainSceneUIManager.Instance.OrNull();

    /// <summary>
    /// False without a room and during construction. The loops in Repeatedly end as soon as this
    /// turns false.
    /// </summary>
    private bool IsWorking => Room is { RoomStatus: RoomStatus.Normal };

    /// <summary>
    /// The base class builds the module, which is then swapped for the home-ship kind; a null from
    /// the base is passed on.
    /// </summary>
    public override ModuleEntity? CreateModule(Template moduleTemplate, VWItem moduleItem) =>
        base.CreateModule(moduleTemplate, moduleItem)?.ReplaceWith<ModuleMainEntity>();

    /// <summary>Starts the checks that this kind of room runs in the background.</summary>
    public void CheckRoomResources()
    {
        if (Room?.RoomDesign is not { } design)
            return;
        if (design is { ManufactureType: ItemType.Mineral or ItemType.Gas } or { RoomType: RoomType.Supply })
            StartResourceGeneration();
        else if (design.RoomType == RoomType.Bridge)
            StartBridgeResourceCheck();
        // Tested apart from the chain above, so a supply room that manufactures capacity starts
        // both. This check and the research one share progressBarRoutine, so the one started later
        // replaces the other.
        if (design.ManufactureType == ItemType.Capacity)
            StartCapacityManufacture();
        if (design.RoomType == RoomType.Research && ResearchManager.Instance.GetCurrentResearch(false) is not null)
            StartResearchCheck();
    }

    public void StartRoomConstructionTimer()
    {
        SceneObject.ShowPicture(RoomDesign?.ConstructionSprite);
        // Without a timer text the scaffolding is shown but no countdown runs, so
        // ConstructionFinished is not reached from here.
        if (!timerText.Exists())
            return;
        constructionTimerRoutine?.Stop();
        constructionTimerRoutine = RunIfActive(ConstructionTimer());
    }

    public void StopRoomConstructionTimer()
    {
        constructionTimerRoutine?.Stop();
        constructionTimerRoutine = null;
        timerText?.SetActive(false);
    }

    /// <summary>Turns the scaffolding into the room that was being built or, when cancelled, back into the old one.</summary>
    public void ConstructionFinished(bool canceled)
    {
        if (Room is not { } room || shipEntity is not { VWShip: { } ship })
            return;
        SoundManager.Instance.PlaySound("constructionComplete.ogg", Transform.Position, global: false);
        FramePlayer?.overrideSprite = null;
        room.RoomStatus = RoomStatus.Normal;
        // With the upgrade design cleared, the replacement below falls back on the room's present
        // design, in its previous skin.
        if (canceled)
            (room.UpgradeToRoomDesign, room.UpgradeRoomDesignId, room.CurrentSkinId) = (null, 0, room.PreviousSkinId);
        // The status is already Normal here, so checks started during the replacement find a
        // working room. The upgrade fields are cleared only afterwards, because the new design is
        // read from them.
        RoomManager.Instance.ReplaceRoomNew(
            ship,
            this,
            room.UpgradeToRoomDesign ?? room.RoomDesign,
            false,
            isMainSceneEntity,
            room.CurrentSkinId
        );

        // Nothing is being built any more, whatever the dates say.
        (room.UpgradeToRoomDesign, room.UpgradeRoomDesignId) = (null, 0);
        if (room.RoomType == RoomType.Engine)
            shipEntity.CreateOrRefreshThrusters();
        else if (room.RoomType == RoomType.Hull)
            ship.ClearBonusHpCache();
        ResumeIdling();
        CheckNotifications();
        RefreshHomeUI();
        AdvanceTutorial();
    }

    protected override void OnEnabled()
    {
        threeDText ??= Templates.Get("GS3DText");
        // A new view has no record yet when it is first switched on, so the checks wait for a
        // later call.
        if (Room is not { } room)
            return;
        CheckRoomResources();
        if (room.RoomStatus is RoomStatus.Building or RoomStatus.Upgrading && isMainSceneEntity)
        {
            StartRoomConstructionTimer();
        }
        else if (constructionTimerRoutine is not null)
        {
            // Clears the field first, so that being switched on again does not finish the same
            // construction twice.
            StopRoomConstructionTimer();
            ConstructionFinished(false);
        }
    }

    // The record is given to a new view only after it has been switched on.
    protected override void OnStarted() => FollowFleetChanges();

    /// <summary>A room that is switched off runs nothing. It starts its routines again when it is switched on.</summary>
    private Routine? RunIfActive(IEnumerator steps) => IsActiveAndEnabled ? RunRoutine(steps) : null;

    /// <summary>
    /// Counts down by the room's remaining time rather than by frames. The body runs before the
    /// test, so even a room with no time left waits one frame before it finishes.
    /// </summary>
    private IEnumerator ConstructionTimer()
    {
        timerText?.SetActive(true);
        var shownSeconds = -1;
        do
        {
            // The text is rewritten only when the whole second changes: 65.9 and 65.2 both show
            // 65. Starting from -1 makes sure the first value is written.
            if ((int)(Room?.ConstructionTimeRemaining ?? 0) is var seconds && seconds != shownSeconds)
                timerText.ShowWords(SharedManager.ConvertTimeToString(shownSeconds = seconds));
            yield return null;
        } while (Room?.ConstructionTimeRemaining > 0);

        // Cleared before finishing, since OnEnabled takes a leftover routine on a finished room as
        // a construction still to be completed.
        constructionTimerRoutine = null;
        timerText?.SetActive(false);
        ConstructionFinished(false);
    }

    private void RefreshHomeUI()
    {
        if (HomeUI is not { } home)
            return;
        // The selection is dropped before the panels update, and only if it is this room; another
        // selected object stays selected.
        if (home.selectedObject == SceneObject)
            home.Deselect(SceneObject);
        home.UpdateStatusPanel();
        home.UpdateUI();
        home.resourcePanel.OrNull()?.UpdateResourceSubMenu();
    }

    /// <summary>
    /// Starts the AI tutorial when the command centre is finished within the allowed steps.
    /// Otherwise a room marked with a TutorialObject completes both waiting steps, and an unmarked
    /// room does nothing.
    /// </summary>
    private void AdvanceTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (
            FeatureManager.showAITutorial
            && RoomDesign?.RootRoomDesignId == ShipTutorialMarks.CommandCenterDesignId
            && tutorial.currentStep is >= TutorialStep.EndPhase and <= LastAITutorialStep
        )
        {
            ShipTutorialMarks.AsCommandCenter(SceneObject.GetOrAddComponent<TutorialObject>());
            tutorial.StartAITutorial();
        }
        else if (GetComponent<TutorialObject>() is { } mark)
        {
            mark.runCallTutorial();
            tutorial.StepComplete((int)TutorialStep.WaitConstruction);
            tutorial.StepComplete((int)TutorialStep.WaitBedroomUpgrade);
        }
    }
}
