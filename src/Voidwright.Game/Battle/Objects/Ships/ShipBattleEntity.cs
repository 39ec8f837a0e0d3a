namespace Voidwright.Game;

/// <summary>One of the two ships of a battle, with all that its rooms, crew and shots share.</summary>
public sealed partial class ShipBattleEntity : ShipRendererEntity, BattleEntityInterface
{
    private const double HoverHeight = 15;
    private const double HoverFramesPerRadian = 100;
    private const int CloakFadeFrames = 20;
    private const float CollectionDelaySeconds = 0.5f;

    /// <summary>What the player did by hand on this ship, in the order of doing it.</summary>
    public readonly List<VWCommand> manualCommands = [];

    /// <summary>The rooms that take power, by id.</summary>
    public readonly List<RoomBattleEntity> battleRooms = [];

    /// <summary>Set by the scene, before the ship is prepared.</summary>
    public ShipBattleEntity enemyShipEntity = null!;

    [Wired]
    public SceneObject cloakOverlayLayer = null!;

    [Wired]
    public CloakEntity cloakEntity = null!;

    public bool isDefendingShip;

    /// <summary>How many of its rooms are stalled, and how many burn, or have been put out below nothing.</summary>
    /// <remarks>Kept by the rooms, so that a condition on all rooms can tell at once that none of them has either.</remarks>
    public int stalledRooms;
    public int burningRooms;
    public bool roomsInitialized;

    /// <summary>
    /// Whether every room is a battle's, which keeps its design and status to the end: then only their hit points change
    /// what the rooms are, of all that a condition may measure of them.
    /// </summary>
    public bool RoomsKeepTheirKind { get; private set; }

    /// <summary>Counts the changes of hit points in any of its rooms, and each time its rooms are set anew.</summary>
    public ChangeCount RoomHpChanges { get; } = new();

    /// <summary>Every room, by id.</summary>
    private readonly List<RoomBattleEntity> allRooms = [];
    private readonly RoomsByType allRoomsInBattleByType = new();

    /// <summary>The height about which the ship hovers.</summary>
    private double oriY;
    private int cloakFadeProgress;

    public bool IsAlive { get; set; } = true;
    public bool InBattle { get; set; }
    public bool IsManualTargeting { get; set; }
    public bool IsManualItem { get; set; }

    /// <summary>Once the player has set the power of one room, no room's AI touches power again.</summary>
    public bool IsManualPower { get; set; }

    public List<VWCommand> Commands { get; set; } = [];
    public int PauseCount { get; set; }
    public int InvulnerableCount { get; set; }
    public int DisableCount { get; set; }

    public VWBattleShip? VWBattleShip => VWShip as VWBattleShip;

    /// <summary>Nothing can be aimed at a cloaked ship, and shots that are under way miss it.</summary>
    public bool Cloaking => CloakingFrame > 0;

    public int CloakingFrame
    {
        get;
        set
        {
            var wasCloaked = Cloaking;
            field = Math.Max(0, value);
            if (Cloaking != wasCloaked)
                this.Sound(Cloaking ? "CloakingRiser.ogg" : "Cloaking.ogg");
        }
    }

    /// <summary>How much of the ship its enemy can see. Below -2 only its stealth rooms can be aimed at.</summary>
    public int ExposeValue
    {
        get;
        set
        {
            field = value;
            foreach (var room in allRooms)
                (room.showProgress, room.showAssignedPower, room.ShowHp) = (value > 2, value > 1, value >= -1);
            foreach (var member in characterEntities)
                member.ShowHp = value >= 0;
        }
    }

    ShipBattleEntity BattleEntityInterface.ShipBattleEntity => this;

    private static BattleFrameController Driver => BattleController.Driver;

    private VWShip Record => VWShip ?? throw new InvalidOperationException("The ship has no record.");

    private BattleReport.ShipReport? Report => VWBattleShip?.ShipReport;

    public override void InitializeShip()
    {
        BuildLift();
        BatchRoomLayers();
        if (BattleManager.Instance.currentBattle is { } battle)
            isDefendingShip = Record.UserId == battle.DefendingVWShip?.UserId;
    }

    public override void InitializeCrew(
        CharacterManager.CrewButtonClickDelegate? del,
        SceneObject? inventory,
        Action? endDel
    )
    {
        CreateCrewViews(EntityCategory.Battle, del, inventory);
        endDel?.Invoke();
    }

    /// <summary>Takes the ship's place and hull as they are now for the start of the battle, and readies rooms and crew.</summary>
    public void PrepareForBattle()
    {
        Position = new(Transform.LocalPosition);
        oriY = Position.y;
        StartingHp = Hp;
        (Shield, overchargedShields) = (Record.AvailableShield, 0);
        SetBattleRooms();
        PrepareCharacters();
        thrusterLayer.SetActive(false);
        RecoverShield();
        CheckShieldStatus();
    }

    public void RunNextFrame()
    {
        var frame = BattleController.CurrentFrame;
        for (var i = 0; i < Commands.Count; i++)
        {
            if (Commands[i].Frame == frame)
                RunCommand(Commands[i]);
        }
        RunActions();
        UpdateCloaking();
    }

    public void RunCommand(VWCommand command)
    {
        if (command.CommandType == BattleCommandType.Escape)
            Driver.AbortMission();
    }

    /// <summary>Hovers, against the other ship's swing. Shots fly between these places, so they are part of the battle.</summary>
    public void RunActions()
    {
        var swing = Math.Sin(BattleController.CurrentFrame / HoverFramesPerRadian);
        Position = new(Position.x, oriY + HoverHeight * (isDefendingShip ? 0.5 - swing : 0.5 + swing));
        if (this.Exists())
            Transform.LocalPosition = Position.ConvertToVector2().WithZ(Transform.LocalPosition.Z);
        if (--shieldRecoverCounter <= 0 && isWhiteShield)
            RecoverShield();
    }

    public void UpdateCloaking()
    {
        if (Cloaking)
            CloakingFrame--;
        cloakFadeProgress = Math.Clamp(cloakFadeProgress + (Cloaking ? 1 : -1), 0, CloakFadeFrames);
        UpdateCloakDisplay();
    }

    public void UpdateCloakDisplay() => SetShipCloakFadeStatus(Cloaking, (float)cloakFadeProgress / CloakFadeFrames);

    public void SetShipCloakFadeStatus(bool state, float rate)
    {
        if (state)
            cloakEntity.EnableCloak(rate);
        else
            cloakEntity.DisableCloak(rate);
    }

    public int FriendlyTargetingCountWithReference(GameEntity reference, int stopValue) =>
        CountCrew(reference, stopValue, static (room, asker) => room.FriendlyCountWithReference(asker));

    public int EnemyTargetingCountWithReference(GameEntity reference, int stopValue) =>
        CountCrew(reference, stopValue, static (room, asker) => room.EnemyCountWithReference(asker));

    /// <summary>Has the HUD redraw what it shows of this ship.</summary>
    public void RefreshStatusPanel() => BattleController.Hud?.UpdateStatusUI(this);

    private static bool TakesPower(VWRoom room) =>
        room is { RoomStatus: RoomStatus.Normal, RoomDesign: { } design }
        && (design.MaxPowerGenerated > 0 || design.MaxSystemPower > 0)
        && design is not ({ RoomType: RoomType.Reactor } or { RoomType: RoomType.Shield, ManufactureCapacity: <= 0 });

    /// <remarks>Only a total that is exactly the stop value ends the count. One that steps over it goes on.</remarks>
    private int CountCrew(GameEntity reference, int stopValue, Func<RoomBattleEntity, GameEntity, int> countIn)
    {
        var total = 0;
        foreach (var room in allRooms)
        {
            total += countIn(room, reference);
            if (total == stopValue)
                break;
        }
        return total;
    }

    private void SetBattleRooms()
    {
        battleRooms.Clear();
        allRooms.Clear();
        allRoomsInBattleByType.Clear();
        Array.Clear(roomsWithHpByKind);
        RoomsKeepTheirKind = true;
        RoomHpChanges.Bump();
        roomEntities.StableSortBy(view => view.Id);
        foreach (var view in roomEntities)
        {
            if (view is not RoomBattleEntity { Room: { } record } room)
                continue;
            record.defenceEnhance = room.CountTotalArmorBuff();
            room.ArrangeOccupiedGrids();
            room.RefreshImage();
            if (TakesPower(record))
            {
                room.AssignPower(0);
                battleRooms.Add(room);
            }

            allRooms.Add(room);
            RoomsKeepTheirKind &= record is VWBattleRoom;
            record.HpChanges = RoomHpChanges;
            allRoomsInBattleByType.GetOrAdd(record.RoomType).Add(room);
            room.PrepareForBattle();
        }
        roomsInitialized = true;
    }

    private void PrepareCharacters()
    {
        var groupKey = FormattableString.Invariant($"BattleScene-{Record.ShipId}");
        CollectionManager.Instance.ProcessCharacterCollections(characterEntities, groupKey);

        var battle = BattleManager.Instance.currentBattle;
        var viewerId = UserManager.Instance.user.Id;
        var isViewersShip = Record.UserId == viewerId;
        var takesOrders =
            isViewersShip && battle is not ({ isReplay: true } or { ChallengeDesign.IsManualCommandEnabled: false });

        // Somebody who watches two others fight sees the attacker as their side.
        var isViewersSide = isViewersShip || (!isDefendingShip && battle?.DefendingVWShip?.UserId != viewerId);
        foreach (var view in characterEntities)
        {
            if (view is not CharacterBattleEntity { Character.RoomId: not 0, CurrentRoom: { } room } member)
                continue;
            member.StopWander();
            member.touchAble = takesOrders;
            member.TakePost(room, room.GetCharacterPositionFromRoom(member, getTrue: false));
            member.ShowSide(isViewersSide);
            RunAfter(CollectionDelaySeconds, () => member.OrNull()?.CheckCollections(groupKey));
        }
    }
}
