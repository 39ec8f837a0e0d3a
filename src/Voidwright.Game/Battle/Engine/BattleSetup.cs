namespace Voidwright.Game;

/// <summary>Builds the objects of the current battle and hands them to the driver. It needs no camera, HUD or picture.</summary>
/// <remarks>The battle scene takes the steps one at a time, with its own between them. <see cref="WithoutScene"/> takes them all.</remarks>
public sealed class BattleSetup(VWBattle battle, SceneObject shipLayer, SceneObject stationLayer)
{
    /// <summary>From <see cref="Prepare"/> to the first frame. Collections take effect, and the ships reach their size, meanwhile.</summary>
    public const float PreStartSeconds = 3;

    private const float ArrivalSeconds = 2;
    private const float StationScale = 6;

    private static readonly Vector3 StationOffset = new(8000, 4000, 0);

    private bool quiet;

    public ShipBattleEntity? Attacker { get; private set; }
    public ShipBattleEntity? Defender { get; private set; }
    public StationEntity? Station { get; private set; }

    /// <summary>In world units.</summary>
    public Vector2 FieldSize { get; private set; }

    /// <summary>Makes the battle the current one and prepares it below a new object. Start it after <see cref="PreStartSeconds"/>.</summary>
    public static BattleFrameController WithoutScene(VWBattle battle)
    {
        var (setup, driver) = Below(new("Battle"), battle, apart: false);
        if (setup.ReadShips() is { } error)
            throw new InvalidOperationException(error);
        setup.BuildAttacker();
        setup.BuildDefender();
        setup.Prepare();
        return driver;
    }

    /// <summary>
    /// Makes the battle the current one, with its driver and effects below the object given, apart from the scene that
    /// is loaded: its rooms and crew answer no touch, and it finds neither the scene's HUD nor the scene. Its steps are
    /// then taken as the scene takes them, and write nothing to the log.
    /// </summary>
    internal static (BattleSetup Setup, BattleFrameController Driver) Apart(SceneObject root, VWBattle battle) =>
        Below(root, battle, apart: true);

    private static (BattleSetup, BattleFrameController) Below(SceneObject root, VWBattle battle, bool apart)
    {
        BattleManager.Instance.currentBattle = battle;
        var driver = root.AddComponent<BattleFrameController>();
        root.AddComponent(
            new BattleController
            {
                IsApart = apart,
                CurrentBattleFrameController = driver,
                CurrentBattleEffectsController = root.AddComponent<BattleEffectsController>(),
            }
        );
        var setup = new BattleSetup(battle, new("Ships", root.Transform), new("Station", root.Transform))
        {
            quiet = apart,
        };
        return (setup, driver);
    }

    /// <summary>Gives both ships' records their items, and then their AI lists, modules and equipment.</summary>
    /// <returns>Why a ship could not be read, or null.</returns>
    public string? ReadShips() =>
        ReadItems(battle.AttackingVWShip, battle.AttackingShipXml)
        ?? ReadItems(battle.DefendingVWShip, battle.DefendingShipXml);

    /// <summary>Builds the attacker, whose inside stays hidden until the ships are placed when the player defends.</summary>
    public ShipBattleEntity BuildAttacker()
    {
        var ship = Attacker = Build(battle.AttackingVWShip, isMirrored: false);
        if (ShipManager.Instance.PlayerShip is { } own && own.ShipId == battle.DefendingVWShip?.ShipId)
            HideInterior(ship);
        return ship;
    }

    /// <summary>Builds the defender, facing left, and the station that supports it.</summary>
    public ShipBattleEntity BuildDefender()
    {
        var ship = Defender = Build(battle.DefendingVWShip, isMirrored: true);
        ship.FlipShip();
        ship.cloakEntity.FlipX(true);
        if (
            battle.ChallengeDesign is null
            && battle.StationShipDesignId != 0
            && ShipManager.Instance.GetShipDesignById(battle.StationShipDesignId) is { } design
        )
            Station = BuildStation(design, ship);

        // Only the player's own ship shows its inside while the two are brought in.
        if (!ship.IsPlayerShip)
            HideInterior(ship);
        return ship;
    }

    /// <summary>Places the ships, registers everything with the driver and readies it for the first frame.</summary>
    public void Prepare()
    {
        if (this is not { Attacker: { VWShip: { } left } attacker, Defender: { VWShip: { } right } defender })
            throw new InvalidOperationException("Both ships must be built first.");

        const int cell = (int)Grid.GRID_WIDTH;
        FieldSize = new((left.columns + right.columns) * cell * 5 / 2, (left.rows + right.rows) * cell);
        if (!quiet)
            Log.Info($"FieldSize = {FieldSize.X},{FieldSize.Y}");
        (attacker.enemyShipEntity, defender.enemyShipEntity) = (defender, attacker);
        Place(attacker, 0.1f);
        Place(defender, 0.9f);

        BattleController.Driver.InitFrameController(battle, attacker, defender, Station);
        BattleController.Effects?.InitMemoryPoolingNew();
        BattleManager.Instance.InitializeNewBattleReport();
        attacker.PrepareForBattle();
        defender.PrepareForBattle();
    }

    /// <returns>Why the ship could not be read, or null.</returns>
    internal static string? ReadItems(VWBattleShip? ship, string? xml)
    {
        if (ship is null || xml is null)
            return "Missing required ship data.".Translate();
        var (items, error) = ItemManager.ReadItemXML<VWBattleItem>(xml, "Item");
        if (error is not null)
            return error;
        ship.VWBattleItems = [.. items ?? []];
        ship.InitializeShip();
        return null;
    }

    private ShipBattleEntity Build(VWBattleShip? record, bool isMirrored)
    {
        ShipEntity? created = null;
        ShipManager.Instance.CreateBattleShip(record, shipLayer, null, view => created = view);
        var ship = created as ShipBattleEntity ?? throw new InvalidOperationException("The battle lacks a ship.");
        var hud = BattleController.Hud;
        ship.CreateGridsNew(null, isMirrored, createGridObjects: false);
        RoomManager.Instance.CreateRendererRooms(
            isBattle: true,
            ship,
            null,
            hud is null ? null : hud.RoomMouseEvent,
            null,
            createSmoke: false,
            isMainSceneEntity: false
        );
        ship.gridMap.Initialize(ship);
        ship.InitializeShip();
        ship.InitializeCrew(hud is null ? null : hud.CrewMouseEvent, null, null);
        if (hud is not null)
            ship.SceneObject.AddComponent<PointerTrigger>().Add(PointerEventKind.Exit, hud.ShipMouseExitEvent);
        ship.characterEntities.ForEach(member => member.InitializeAnimation());
        return ship;
    }

    private StationEntity BuildStation(ShipDesign design, ShipBattleEntity ally)
    {
        var view = stationLayer.AddPart(
            "GenericCenterObjectNew",
            $"{ally.VWShip?.ShipName}{ally.VWShip?.ShipId}-{design.ShipDesignName}"
        );
        view.ShowAtOwnSize(design.ExteriorSprite);
        view.DrawIn(DrawLayers.Background);
        view.AddComponent<ControlGroup>();
        SpriteRendererOverride.SetAlpha(view, 0);
        (view.Transform.LocalScale, view.Transform.Position) = (
            Vector3.One * StationScale,
            stationLayer.Transform.Position + StationOffset
        );

        var station = view.AddComponent(
            new StationEntity
            {
                shipEntity = ally,
                stationShipDesign = design,
                stationRoomDesigns = battle.StationRoomDesigns ?? [],
            }
        );
        station.InitializeRooms();
        if (ally.IsPlayerShip)
            station.ShowShipNew(animateScale: true, ArrivalSeconds);
        return station;
    }

    private static void HideInterior(ShipBattleEntity ship) =>
        ship.shipInterior.RequireComponent<ControlGroup>().alpha = 0;

    /// <param name="across">Where its centre lies, as a share of the field's width.</param>
    private void Place(ShipBattleEntity ship, float across)
    {
        ship.Transform.LocalPosition = new(across * FieldSize.X, 0.5f * FieldSize.Y, ship.Transform.LocalPosition.Z);
        ship.Transform.LocalScale = Vector3.One;
        ship.ShowShip(showExterior: false, animateScale: true, ArrivalSeconds);
        SpriteRendererOverride.SetAlpha(ship.shipInterior, 1);
        ship.shipInterior.RequireComponent<ControlGroup>().alpha = 1;

        // A ship draws well within half the field's width and its height around it, so a camera that sees none of
        // that, as when it is close on the other ship, leaves the ship out.
        ship.SceneObject.GetOrAddComponent<CullingArea>().Area = new(-FieldSize / 2, FieldSize);
    }
}
