namespace Voidwright.Game;

/// <summary>One crew member on screen: the record, its figure and bar, and the state that walking and fighting share.</summary>
public partial class CharacterEntity : GameEntity
{
    public const string ROOM_IS_FULL = "Hmm… That room is full.";
    public const string SPACE = "Oops… That is space!";
    public const string SAME_ROOM = "I am here, Captain!";
    public const string NO_PATH = "Hmm... No path to get there.";

    protected const float HalfCell = (float)Grid.GRID_WIDTH / 2;

    /// <summary>How far above its logical position the figure is drawn, so that it stands on the floor and not in it.</summary>
    private const double FloorThickness = 2;

    public static readonly string[] validCommand = ["On my way, Captain!", "Roger that!", "Affirmative!"];
    public static readonly string[] happyResponse =
    [
        "I'm feeling stronger!",
        "Thanks Captain!",
        "Woooow!",
        "Yahooooo!",
    ];

    /// <summary>The cell that it stands on or walks to.</summary>
    public Grid? currentGrid;

    /// <summary>The room that is told of its death.</summary>
    public RoomEntity? delegateRoomEntity;

    // What only a battle sets.
    public Grid? previousGrid;
    public Grid? targetGrid;
    public Grid? preferredTargetGrid;
    public List<Grid> teleportPath = [];
    public List<RoomEntity> noPathRoom = [];
    public bool isWaitingLift;
    public bool isBoardingLift;
    public bool isTurning;
    public bool isTargetingAnotherShip;
    public bool isManualUsePower;
    public CharacterControlMode controlMode;

    /// <summary>The battle frame in which the special ability was used; 0 until then.</summary>
    public int usePowerFrame;

    protected double _XCoordinateShipRelative;
    protected double _YCoordinateShipRelative;

    private VWCharacter _vwCharacter = new();

    public CharacterEntity() => gameEntityType = GameEntityType.Character;

    public delegate void CharacterDeathDelegate(CharacterEntity character);

    /// <summary>The record shown; a blank one until a record is bound. The figure follows when it is replaced.</summary>
    public virtual VWCharacter Character
    {
        get => _vwCharacter;
        set
        {
            PostChanges++;
            (_vwCharacter, IsBound) = (value, true);
            CharacterUpdate();
            ResetLevelUpAnimation();
        }
    }

    /// <summary>Whether it has been given a record.</summary>
    public bool IsBound { get; private set; }

    public override int Id => Character.CharacterId;

    public override double Width => this.Exists() ? Math.Abs(container.Transform.Width) : 0;

    public override double Height => this.Exists() ? Math.Abs(container.Transform.Height) : 0;

    public override Vector2Double Position
    {
        set
        {
            base.Position = value;
            Transform.LocalPosition = new((float)value.x, (float)(value.y + FloorThickness), Transform.LocalPosition.Z);
        }
    }

    public override Vector2Double LocalPosition => new(Position.x, Position.y + FloorThickness);

    /// <summary>In hundredths.</summary>
    public virtual double Hp
    {
        get => Character.Hp;
        set => Character.Hp = Math.Max(0, Math.Min(value, MaxHp));
    }

    /// <summary>In hundredths.</summary>
    public virtual double MaxHp => Character.MaxHp;

    public virtual bool IsAlive
    {
        get;
        set
        {
            if (field != value)
                PostChanges++;
            field = value;
        }
    } = true;

    /// <summary>
    /// Counts the changes of any crew member's record, of whether it lives, and in a battle of its target room: what a
    /// room's crew bonus follows from beside the stats and the room's own list of those who stand in it.
    /// </summary>
    internal static int PostChanges;

    /// <summary>Whether it is drawn on a canvas, and not in the world.</summary>
    public virtual bool IsUI => false;

    public virtual List<VWCommand> Commands { get; set; } = [];

    public RoomEntity? CurrentRoom { get; set; }

    /// <summary>The cells still to walk, the next one first. The dead have none.</summary>
    public List<Grid>? Path { get; set; } = [];

    /// <summary>The record's status. A change, while alive, changes the pose.</summary>
    public CharacterStatus Status
    {
        get => Character.characterStatus;
        set
        {
            if (!IsAlive || value == Status)
                return;
            Character.characterStatus = value;
            UpdateCharacterStatusAnim();
        }
    }

    /// <summary>From the ship's left edge, or from its right one when it is mirrored by scale.</summary>
    public virtual double XCoordinateShipRelative
    {
        get
        {
            var fromCentre = shipEntity?.Transform.LocalScale.X < 0 ? -Position.x : Position.x;
            return (_XCoordinateShipRelative = (shipEntity?.Width ?? 0) * 0.5 + fromCentre).RoundToDigits(2);
        }
    }

    /// <summary>From the ship's bottom edge.</summary>
    public virtual double YCoordinateShipRelative =>
        (_YCoordinateShipRelative = (shipEntity?.Height ?? 0) * 0.5 + Position.y).RoundToDigits(2);

    public double GridPositionOffset => (Height - HalfCell) / 2;

    /// <summary>Whether a battle is catching up, and effects are to be left out.</summary>
    protected static bool IsSkippingFrames => BattleController.IsSkippingFrames;

    public static string GetValidCommandResponse() => Rng.Pick(validCommand);

    public static string GetHappyResponse() => Rng.Pick(happyResponse);

    public virtual void SetCharacterEntity(ShipEntity? ship, RoomEntity? room, VWCharacter record)
    {
        Character = record;
        (shipEntity, CurrentRoom) = (ship, room);
        AdoptPlacement();
        UpdateUI();
    }

    /// <summary>Takes its logical position and its remembered scale from where its object is now.</summary>
    public void AdoptPlacement() => (Position, Scale) = (new(Transform.LocalPosition), Transform.LocalScale);

    public virtual void UpdateUI()
    {
        DefaultBarUpdate();
        RefreshLevelUpIcon();
        SetMergeState(!Character.IsAvailable);
    }

    protected override void OnStarted()
    {
        if (levelUpIcon.Exists())
            CrewPieces.Fit(levelUpIcon, SpriteManager.GetSpriteByKey("characterLevelUpSign"), LevelUpIconSize);
    }

    protected override void OnEnabled()
    {
        if (hasMovedToWorld)
            EnableObjects(true);
        RefreshLevelUpIcon();
    }

    protected override void OnDisabled()
    {
        StopWalking();
        if (hasMovedToWorld)
            EnableObjects(false);
    }

    protected override void OnDestroyed()
    {
        // Those in the ship's shared containers would otherwise stay behind.
        if (hasMovedToWorld)
            Array.ForEach(SharedBarPieces, piece => piece.OrNull()?.Destroy());
        if (AllianceManager.HasInstance)
            AllianceManager.Instance.leaveAllianceDelegate -= ForceDonationExpire;
        wander = false;
    }
}
