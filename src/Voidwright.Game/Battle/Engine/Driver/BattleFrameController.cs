using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>Runs a battle as numbered frames, 40 to the second, in each of which every object is stepped once.</summary>
/// <remarks>
/// The outcome follows from the battle's record, its seed and its commands alone. The engine's time only decides how many
/// frames are run at once, so nothing that a step decides may depend on it.
/// </remarks>
public partial class BattleFrameController : Component
{
    public const int FRAME_SIZE = 40;

    /// <summary>Three minutes, for a record that names no limit.</summary>
    public const int DefaultTimeLimit = 7200;

    /// <summary>Whether the clock may step frames.</summary>
    public static bool battleRunning;

    /// <summary>The developers' mode, which runs <see cref="debugFrameSkips"/> frames at a time and verifies the last.</summary>
    public static bool debugMode;
    public static int debugFrameSkips = 1;

    /// <summary>The frame that a restarted debug replay refers to.</summary>
    public static int debugFrame;
    public static bool replayPause;

    /// <summary>Asks for exactly one frame, after which the replay pauses.</summary>
    public static bool forwardFrameByFrameFlag;

    /// <summary>The speed, where 1 is real time.</summary>
    public static double frameSizeModifier = 1;

    /// <summary>Counts the restarts of a replay, so that server frames fetched for an earlier run can be told apart.</summary>
    public static int replayIterationId;

    public readonly List<BattleEntityInterface> shipObjects = [];
    public readonly List<BattleEntityInterface> roomObjects = [];
    public readonly List<BattleEntityInterface> characterObjects = [];
    public readonly List<BattleEntityInterface> liftObjects = [];
    public readonly List<BattleEntityInterface> otherObjects = [];
    public readonly List<BattleEntityInterface> craftObjects = [];
    public readonly List<BattleEntityInterface> missileObjects = [];

    /// <summary>The stepped rooms of both ships, by room id.</summary>
    public readonly Dictionary<int, RoomBattleEntity> allRoomEntities = [];

    /// <summary>The frame that is running, or else the one that runs next.</summary>
    public int currentFrame;

    // The ids that the next missile, station missile and craft get.
    public int missileId = 1;
    public int stationMissileId = 1;
    public int recordCraftId = 1;

    /// <summary>Set while a late engine frame catches up. Views then leave out their effects.</summary>
    public bool frameSkipping;

    /// <summary>Holds the clock, as for the question of a revive.</summary>
    public bool battlePause;

    // Both ships are there from InitFrameController on, which comes before any frame.
    public ShipBattleEntity attackingShipEntity = null!;
    public ShipBattleEntity defendingShipEntity = null!;
    public StationEntity? supportStationShipEntity;

    private int _timeLimit = DefaultTimeLimit;

    /// <summary>Set while a run of frames is stepped at once, whose crew's bars are written after its last frame.</summary>
    private bool barsOwedInRun;

    /// <summary>The crew whose bars are owed, in the order in which they were first owed.</summary>
    private readonly List<CharacterBattleEntity> crewOwedBars = [];

    private int runThread;
    private Action? readOwedFullValues;

    // Where the walks over these lists stand. A removal moves them back.
    private int characterIterator;
    private int otherIterator;
    private int craftIterator;
    private int missileIterator;

    static BattleFrameController() =>
        Runtime.Resetting += () =>
        {
            battleRunning = debugMode = replayPause = forwardFrameByFrameFlag = false;
            debugFrame = replayIterationId = HazardIntervalFrames = 0;
            (debugFrameSkips, frameSizeModifier) = (1, 1);
        };

    /// <summary>Raised at the end of each frame, with that frame's number.</summary>
    public event Action<int>? FrameEnded;

    public VWBattle? CurrentBattle { get; private set; }

    public bool IsReplay => CurrentBattle is { isReplay: true };

    private static BattleSceneUIManager? Hud => BattleController.Hud;

    private static BattleSyncTestController? SyncTester =>
        BattleController.Instance?.CurrentBattleSyncTestController.OrNull();

    private static VWUser User => UserManager.Instance.user;

    public void InitFrameController(
        VWBattle battle,
        ShipBattleEntity attackingShip,
        ShipBattleEntity defendingShip,
        StationEntity? supportStationShip
    )
    {
        (CurrentBattle, attackingShipEntity, defendingShipEntity, supportStationShipEntity) = (
            battle,
            attackingShip,
            defendingShip,
            supportStationShip
        );
        _timeLimit = battle.timeLimit < 1 ? DefaultTimeLimit : battle.timeLimit;
        PreloadBattle();
    }

    /// <summary>Binds a ground battle, which has no ships and is stepped by its own scene.</summary>
    public void InitAdventureFrameController(VWBattle battle) => CurrentBattle = battle;

    public void PreloadBattle()
    {
        (escapeFrame, replayPause, battlePause, reviveDue, declineDue, reviveAskedIn) = (
            NoEscape,
            false,
            false,
            null,
            null,
            NoFrame
        );
        declinedRevives.Clear();
        loggedDeclines.Clear();
        StopManualCommandUpdate();
        RegisterObjects();
        ArrangeReplayCommand();
        SetHazardIntervals();
    }

    /// <summary>Runs one frame, unless the battle has stopped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateNextFrame()
    {
        if (!battleRunning || CurrentBattle is not { } battle)
            return;
        GiveDueRevive();
        if (!battleRunning)
            return;
        if (currentFrame > _timeLimit)
        {
            if (battle.ChallengeDesign is null && TutorialManager.tutorialing)
                LeaveTutorial(TutorialStep.FirstBattleStart, TutorialStep.MidBreak, TutorialStep.AdvancedBattleIntro);
            TimeoutEvent();
            return;
        }

        CheckSurrender();
        AddBattleCommandsForCurrentFrame();
        hazardMayStrike = HazardMayStrike(battle);
        try
        {
            StepObjects();
        }
        finally
        {
            hazardMayStrike = null;
        }
        CheckHazardWarning();
        currentFrame++;
        lastFrameUpdate = Time.LocalNow;

        // Objects ask whether others still exist, and the answer must not depend on how many frames are run at once.
        Scenes.FlushDestroyed();
        FrameEnded?.Invoke(currentFrame - 1);
    }

    /// <summary>
    /// While a frame's objects are stepped, whether the sky's hazard falls due in it: when it does not, no object's share
    /// of the hazard does anything, so none is asked, where each would read the sky anew. Outside the step it is not
    /// known, and each object asks.
    /// </summary>
    private bool? hazardMayStrike;

    /// <summary>Whether the sky has a hazard that falls due in this frame, as each object that the hazard strikes works it out.</summary>
    private static bool HazardMayStrike(VWBattle battle)
    {
        if (!FeatureManager.hazardsEnabled || battle.Background is not { HazardType: not HazardType.None } sky)
            return false;
        var frame = BattleController.CurrentFrame;
        return sky.HazardCategory == HazardCategory.Initial
            ? frame == 1
            : frame >= 1 && BattleMath.Remainder(frame, HazardIntervalFrames) == 0;
    }

    /// <summary>One object's share of a frame.</summary>
    /// <remarks>
    /// Rooms and crew, which are most of the objects, take the same steps through their own classes: a call through the
    /// interface on objects of so many kinds costs a look-up each time, and there are a dozen of them for each object.
    /// </remarks>
    public void UpdateBattleObject(BattleEntityInterface? entity)
    {
        if (entity is null || CurrentBattle is not { } battle)
            return;
        // A crew member's class has no others below it, so it is told at one comparison; asked first whether it was a
        // room, it climbed the whole line of its classes to be told no.
        var hazard = hazardMayStrike != false;
        if (entity is CharacterBattleEntity member)
        {
            UpdateMember(member, battle, hazard);
            if (member.ShouldUpdateUI)
                ShowBars(member);
            return;
        }
        if (entity is RoomBattleEntity room)
        {
            UpdateRoom(room, battle, hazard);
            return;
        }
        if (hazard)
            entity.ApplyHazard(battle);
        entity.PassiveStatusCheck();
        entity.RunTimers();

        var isDisabled = entity.IsDisabled;
        if (isDisabled)
            entity.DisableCount--;
        if (entity.IsPaused)
        {
            entity.PauseCount--;
            entity.SetStunAnimation(true);
            entity.RunCommands();
        }
        else
        {
            entity.SetStunAnimation(false);
            if (!isDisabled)
                entity.RunNextFrame();
        }

        if (entity.ShouldUpdateUI)
            entity.UpdateUI();
    }

    /// <summary><see cref="UpdateBattleObject"/> for a room, whose kind has no UI step of its own.</summary>
    private static void UpdateRoom(RoomBattleEntity room, VWBattle battle, bool hazard)
    {
        if (hazard)
            room.ApplyHazard(battle);
        room.PassiveStatusCheck();
        room.RunTimers();

        var isDisabled = room.IsDisabled;
        if (isDisabled)
            room.DisableCount--;
        if (room.IsPaused)
        {
            room.PauseCount--;
            room.SetStunAnimation(true);
            room.RunCommands();
        }
        else
        {
            room.SetStunAnimation(false);
            if (!isDisabled)
                room.RunNextFrame();
        }
    }

    /// <summary><see cref="UpdateBattleObject"/> for a crew member.</summary>
    private static void UpdateMember(CharacterBattleEntity member, VWBattle battle, bool hazard)
    {
        if (hazard)
            member.ApplyHazard(battle);
        member.PassiveStatusCheck();
        member.RunTimers();

        var isDisabled = member.IsDisabled;
        if (isDisabled)
            member.DisableCount--;
        if (member.IsPaused)
        {
            member.PauseCount--;
            member.SetStunAnimation(true);
            member.RunCommands();
        }
        else
        {
            member.SetStunAnimation(false);
            if (!isDisabled)
                member.RunNextFrame();
        }
    }

    /// <summary>
    /// Writes a crew member's bars, or, while a run of frames is stepped at once, owes them until the run has ended, with
    /// what they would have been written from at this step: they are drawn only after the run, and a member's last step
    /// is what its bars show then.
    /// </summary>
    private void ShowBars(CharacterBattleEntity member)
    {
        if (!barsOwedInRun || !member.InBattle)
        {
            member.barsOwed = false;
            member.UpdateUI();
            return;
        }
        if (!member.barsOwed)
            crewOwedBars.Add(member);
        member.OweBars();
    }

    /// <summary>Before a change of what stats follow from, within a run, the owed bars' full values are read as they were.</summary>
    private void ReadOwedFullValues()
    {
        if (Environment.CurrentManagedThreadId != runThread)
            return;
        foreach (var member in crewOwedBars)
            member.ReadOwedFullValues();
    }

    private void BeginRunOfFrames()
    {
        (barsOwedInRun, runThread) = (true, Environment.CurrentManagedThreadId);
        VWCharacter.StatsChanging = readOwedFullValues ??= ReadOwedFullValues;
    }

    /// <summary>Writes the bars owed during a run of frames, each once, as the member's last step would have written them.</summary>
    private void EndRunOfFrames()
    {
        VWCharacter.StatsChanging = null;
        barsOwedInRun = false;
        foreach (var member in crewOwedBars)
        {
            if (!member.barsOwed)
                continue;
            if (member.Exists())
                member.ShowOwedBars();
            member.barsOwed = false;
        }
        crewOwedBars.Clear();
    }

    /// <summary>Has an object stepped, in this very frame if its list has not been walked yet.</summary>
    public void AddBattleObject(BattleEntityInterface entity, List<BattleEntityInterface> list)
    {
        Enlist(entity);
        list.Add(entity);
    }

    /// <summary>Takes a missile, a craft or the station out of the stepping, without the next one losing its turn.</summary>
    public void RemoveFromSceneObjectRegister(BattleEntityInterface entity)
    {
        while (otherObjects.Remove(entity))
            otherIterator--;
        while (missileObjects.Remove(entity))
            missileIterator--;
        while (craftObjects.Remove(entity))
            craftIterator--;
    }

    public void ClearAllBattleObjects()
    {
        foreach (
            var list in new[]
            {
                shipObjects,
                roomObjects,
                characterObjects,
                liftObjects,
                otherObjects,
                craftObjects,
                missileObjects,
            }
        )
            list.Clear();
        allRoomEntities.Clear();
        ForgetKeptAnswers();
    }

    /// <summary>The ship that the given one fights.</summary>
    public ShipBattleEntity OpponentOf(ShipEntity? ship) =>
        ship == defendingShipEntity ? attackingShipEntity : defendingShipEntity;

    protected override void OnDestroyed()
    {
        StopManualCommandUpdate();
        ClearAllBattleObjects();
        allBattleCommands.Clear();
        loggedRevives.Clear();
        (CurrentBattle, supportStationShipEntity, reviveDue) = (null, null, null);
    }

    private static void Enlist(BattleEntityInterface entity)
    {
        entity.IsManualItem = entity.IsManualPower = entity.IsManualTargeting = false;
        entity.InBattle = true;
    }

    private static void LeaveTutorial(params ReadOnlySpan<TutorialStep> droppedSteps)
    {
        foreach (var step in droppedSteps)
            TutorialManager.Instance.DropTutorialStep(step);
        TutorialManager.Instance.FadeOutTutorial();
    }

    private void RegisterObjects()
    {
        ClearAllBattleObjects();
        foreach (var ship in (ReadOnlySpan<ShipBattleEntity>)[attackingShipEntity, defendingShipEntity])
        {
            AddBattleObject(ship, shipObjects);
            ship.roomEntities.StableSortBy(room => room.Room?.RoomId ?? 0);
            foreach (var room in ship.roomEntities.OfType<RoomBattleEntity>())
            {
                if (
                    room.Room is { RoomStatus: not RoomStatus.Inventory } record
                    && allRoomEntities.TryAdd(record.RoomId, room)
                )
                    AddBattleObject(room, roomObjects);
            }
            foreach (
                var member in ship
                    .characterEntities.OfType<CharacterBattleEntity>()
                    .Where(member => member.Character is { RoomId: not 0 })
            )
            {
                member.StopWander();
                AddBattleObject(member, characterObjects);
            }
            foreach (var lift in ship.battleLifts)
                AddBattleObject(lift, liftObjects);
        }
        if (supportStationShipEntity.Exists())
            AddBattleObject(supportStationShipEntity, otherObjects);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepObjects()
    {
        StepAll(shipObjects, out _);
        StepAll(roomObjects, out _);
        StepAll(characterObjects, out characterIterator);
        StepAll(liftObjects, out _);
        StepAll(otherObjects, out otherIterator);
        StepAll(craftObjects, out craftIterator);
        StepAll(missileObjects, out missileIterator);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepAll(List<BattleEntityInterface> objects, out int iterator)
    {
        for (iterator = 0; iterator < objects.Count; iterator = Math.Max(0, iterator + 1))
            UpdateBattleObject(objects[iterator]);
    }
}
