namespace Voidwright.Game;

/// <summary>A crew member or android in a battle: it follows orders or its own AI, walks, fights and repairs.</summary>
public sealed partial class CharacterBattleEntity : CharacterEntity, BattleEntityInterface
{
    /// <summary>The frames between two actions.</summary>
    public const int ACTION_FRAME = 40;

    /// <summary>An enemy ship whose exposure is below this is hidden.</summary>
    private const int LeastExposure = -2;

    /// <summary>The ship that it stands on, where <see cref="GameEntity.shipEntity"/> is always its own.</summary>
    public ShipBattleEntity? currentShip;

    /// <summary>The frame of its last attack on another crew member.</summary>
    public int lastAttackFrame;

    /// <summary>The room's own list of its enemies, and not a copy: whoever joins it later counts as met.</summary>
    private List<CharacterBattleEntity> lastEncounteredEnemies = [];

    /// <summary>The frames counted towards the next action.</summary>
    private int actionCounter;

    public bool InBattle { get; set; }
    public bool IsHealing { get; set; }
    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public int DisableCount { get; set; }
    public bool IsDisabled => DisableCount > 0;
    public bool ShouldUpdateUI { get; set; }

    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    public VWBattleCharacter? VWBattleCharacter => Character as VWBattleCharacter;

    /// <summary>The room that it stands in.</summary>
    public new RoomBattleEntity? CurrentRoom
    {
        get => base.CurrentRoom as RoomBattleEntity;
        set => base.CurrentRoom = value;
    }

    /// <summary>The room that it is going to, or staying in.</summary>
    public RoomBattleEntity? TargetRoom
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                PostChanges++;
            field = value;
            Character.TargetRoomId = value?.Id ?? 0;
            if (value is not null && PreviousTargetsLike(value) is var visited && !visited.Contains(value))
                visited.Add(value);
        }
    }

    /// <summary>The room in which it began the battle.</summary>
    public RoomBattleEntity? OriginRoom { get; set; }

    public bool IsOnAnotherShip => currentShip is not null && currentShip != shipEntity;

    public bool IsMoving => Status == CharacterStatus.Move || IsBetweenRooms;

    public bool CurrentRoomHasAttackableEnemy => AttackableEnemy is not null;

    public bool InCombat => !IsMoving && CurrentRoomHasAttackableEnemy;

    /// <summary>Whether the enemy ship shows enough of itself for its rooms to be chosen.</summary>
    public bool CanTarget => Driver.OpponentOf(shipEntity).ExposeValue >= LeastExposure;

    public int AttackCooldown => HasBloodlust ? ACTION_FRAME / 2 : ACTION_FRAME;

    public int CombatTimeElapsed => Frame - lastAttackFrame;

    /// <summary>The frame of its next action, as the server counts it.</summary>
    public int ActionFrame =>
        Frame >= 2 && Status is CharacterStatus.Stand or CharacterStatus.Attack
            ? Frame + ACTION_FRAME - actionCounter - 2
            : 0;

    /// <summary>A point is a frame of running.</summary>
    public int Stamina
    {
        get => Character.Stamina;
        set => Character.Stamina = Math.Min(value, MaxStamina);
    }

    public int MaxStamina => Character.currentStats.STA * BattleFrameController.FRAME_SIZE;

    public int BurningCount => CurrentRoom?.BurningCount ?? 0;

    public override double XCoordinateShipRelative =>
        (_XCoordinateShipRelative = Position.x + (currentShip?.Width ?? 0) / 2).RoundToDigits(2);

    public override double YCoordinateShipRelative =>
        (_YCoordinateShipRelative = Position.y + (currentShip?.Height ?? 0) / 2).RoundToDigits(2);

    /// <summary>The middle of its place in the room, from the room's left edge.</summary>
    public double X =>
        (
            Grid.GRID_WIDTH * (CurrentRoom is { } room ? room.GetCharacterPositionFromRoom(this, false) - 1 : 0)
            + HalfCell
        ).RoundToDigits(2);

    /// <summary>Those of its side in the room that it stands in, itself included. The list is the room's own.</summary>
    public List<CharacterBattleEntity> AlliesInRoom =>
        (IsOnAnotherShip ? CurrentRoom?.enemyCharactersInRoom : CurrentRoom?.friendlyCharactersInRoom) ?? [];

    /// <summary>The first enemy in its room that has arrived there and can be hit.</summary>
    public CharacterBattleEntity? AttackableEnemy => CurrentRoom?.GetAttackableCharacter(IsOnAnotherShip);

    private static BattleFrameController Driver => BattleController.Driver;

    private static int Frame => BattleController.CurrentFrame;

    // Only a crew member with a battle's record, on a battle's ship, is ever stepped.
    private VWBattleCharacter Record => (VWBattleCharacter)Character;

    private ShipBattleEntity Deck =>
        currentShip ?? throw new InvalidOperationException("The crew member is on no ship.");

    private bool IsBetweenRooms => CurrentRoom != TargetRoom;

    private bool CanAct => Character.IsAvailable && IsAlive;

    public override void SetCharacterEntity(ShipEntity? ship, RoomEntity? room, VWCharacter record)
    {
        base.SetCharacterEntity(ship, room, record);
        currentShip = ship as ShipBattleEntity;
        TargetRoom = CurrentRoom;
    }

    /// <summary>Joins the battle at a place in a room, rested and unhurt.</summary>
    /// <param name="place">The cell of the room's floor, counted from the left as it is drawn.</param>
    public void TakePost(RoomBattleEntity room, int place)
    {
        // Read in every frame by its bar, its room and the conditions, and changed only by the battle's few effects.
        Character.currentStats.KeepAnswers();
        room.CharacterEnter(this);
        room.CharacterTargeting(this);
        InBattle = true;
        SwitchFacing(Deck.isFlipped);
        SetLevelUpIconState(false);

        Position = new(room.Position.x + Grid.GRID_WIDTH * place, room.Position.y + (Transform.Height - room.Height));
        currentGrid = targetGrid = Deck.ConvertPositionToGrid(Position);
        delegateRoomEntity = CurrentRoom = TargetRoom = OriginRoom = room;
        (Status, Hp, Stamina) = (CharacterStatus.Stand, MaxHp, MaxStamina);

        ResizeSceneObject();
        UpdateUI();
        if (!IsPowerReady)
            DestroySuperPowerIcon();
    }

    /// <summary>Adds the AI commands that are built into a design.</summary>
    public void TakeNewActions(IEnumerable<CharacterDesignAction> designActions)
    {
        foreach (var command in designActions)
        {
            if (command is not { ConditionTypeDesign: { } condition, ActionTypeDesign: { } action })
                continue;
            if (action.ActionTypeCategory == ActionTypeCategory.Target)
                Character.targetActionList.Add(new(condition, action));
            else if (action.ActionTypeCategory == ActionTypeCategory.UseSpecialPower)
                Character.usePowerAICommands.Add(new(condition, action));
        }
    }

    public void RunNextFrame()
    {
        if (!Character.IsAvailable)
            return;
        if (!IsAlive)
        {
            Head.active = Body.active = false;
            return;
        }

        if (Frame == 1)
            CheckCollectionAbility(CollectionTriggerType.Start);
        if (weaponResetFrameTimer > 0)
            weaponResetFrameTimer--;
        else if (weaponShown)
            HideWeapon();
        ResumePreferredWalk();
        if (Route.Count == 0)
            BeginWork();

        RunCommands();
        AICheck();
        RunActions();
        MeetEnemies();
    }

    public void RunCommands()
    {
        if (!CanAct)
            return;
        foreach (var command in Commands)
        {
            if (command.Frame != Frame)
                continue;
            HideDialogPanel();
            RunCommand(command);
        }
    }

    public void RunCommand(VWCommand command)
    {
        switch (command)
        {
            // Written down in the frame in which the order was carried out: it is held again, to be carried out alike.
            case { CommandType: BattleCommandType.UseSpecialPower }:
                (isManualUsePower, isUsePowerOrderLogged) = (true, true);
                break;
            case { CommandType: BattleCommandType.SetTarget, target: RoomBattleEntity room }:
                ObeyOrderTo(room);
                break;
        }
    }

    public void RunActions()
    {
        if (IsMoving || !CurrentRoomHasAttackableEnemy)
            Advance();
        justTeleported = false;

        // It may have walked into a trap.
        if (!IsAlive)
            return;
        if (!Driver.IsReplay)
            CheckSuperPowerEnable();
        CheckUsePower();
        CountTowardsAction();
    }

    private void ObeyOrderTo(RoomBattleEntity room)
    {
        var isOwn = IsOwn(room);
        if (
            (!isOwn && !CanTarget && room.RoomDesign?.RoomType != RoomType.Stealth)
            || !room.CheckLinkFromCharacterEntity(this)
        )
            return;

        if (!HasPlaceIn(room))
        {
            ShowDialogWithMessage(ROOM_IS_FULL);
        }
        else if (IsOnAnotherShip && isOwn && !CheckForPathing(room))
        {
            ShowDialogWithMessage(NO_PATH);
        }
        else
        {
            ShowDialogWithMessage(GetValidCommandResponse());
            GoToRoom(room);
            IsManualTargeting = true;
        }
    }

    private bool IsOwn(GameEntity other) => other.OwnerId == OwnerId;

    private bool HasPlaceIn(RoomBattleEntity room) => room.GetCharacterPositionFromRoom(this, false) != -1;

    private void BeginWork()
    {
        if (Status != CharacterStatus.Action)
            (Status, actionCounter) = (CharacterStatus.Action, 0);
    }

    private void CountTowardsAction()
    {
        if (
            IsAlive
            && Status is CharacterStatus.Action or CharacterStatus.Attack
            && (currentGrid == targetGrid || InCombat)
            && ++actionCounter >= AttackCooldown
        )
        {
            Status = CharacterStatus.Attack;
            ShipBattleEntity.CharacterDoAction(this);
            actionCounter = 0;
        }
        if (isWaitingLift)
            actionCounter = 0;
    }

    private void MeetEnemies()
    {
        var enemies = IsOnAnotherShip ? CurrentRoom?.friendlyCharactersInRoom : CurrentRoom?.enemyCharactersInRoom;
        if (enemies is null || enemies == lastEncounteredEnemies)
            return;
        // Those met are taken first, as what they set off can change who is in the room; most often there are none.
        List<CharacterBattleEntity>? met = null;
        foreach (var enemy in enemies)
        {
            if (!lastEncounteredEnemies.Contains(enemy))
                (met ??= []).Add(enemy);
        }
        if (met is not null)
        {
            foreach (var enemy in met)
                CheckCollectionAbility(CollectionTriggerType.EnemyEncounter, targetCharacter: enemy);
        }
        lastEncounteredEnemies = enemies;
    }
}
