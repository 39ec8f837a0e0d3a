namespace Voidwright.Game.Tests;

/// <summary>A scene with a camera, in which a test can stand ships as the game's own scenes do.</summary>
public sealed class ShipStage : Component, SceneControllerInterface, UIManagerInterface
{
    private SceneObject canvas = null!;
    private SceneObject shipLayer = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>A row along the bottom of the screen, which holds the home ship's stored rooms and crew.</summary>
    public SceneObject Inventory { get; private set; } = null!;

    /// <summary>The pointer events that the rooms have reported.</summary>
    public List<(RoomEntity Room, PointerEventKind Kind)> RoomEvents { get; } = [];

    public static ShipStage Load()
    {
        // Made within a scene, it would go and fetch the battle logs.
        _ = BattleManager.Instance;
        Templates.Scan(typeof(ShipStage).Assembly);
        Scenes.LoadNow(nameof(ShipStage));
        return Scenes.Find<ShipStage>()!;
    }

    /// <summary>The player's ship with its grid, rooms, lifts, crew, flame and crates, seen from inside.</summary>
    public ShipMainEntity StandHomeShip()
    {
        ShipEntity? created = null;
        ShipManager.Instance.CreateMainShip(ShipManager.Instance.PlayerShip, shipLayer, null, view => created = view);
        var ship = Assert.IsType<ShipMainEntity>(created);
        FitOut(ship, flip: false);
        ship.InitializeRoomCollectibles();
        return ship;
    }

    /// <summary>Any ship as the inspection scene shows it.</summary>
    public ShipEntity StandLightShip(VWShip record, bool flip = false)
    {
        ShipEntity? created = null;
        ShipManager.Instance.CreateLightShip(record, shipLayer, null, view => created = view);
        return FitOut(created!, flip);
    }

    /// <summary>A ship with battle rooms and battle crew, not yet prepared. The defender is the flipped one.</summary>
    public ShipBattleEntity StandBattleShip(VWShip record, bool flip = false)
    {
        ShipEntity? created = null;
        ShipManager.Instance.CreateBattleShip(record, shipLayer, null, view => created = view);
        return (ShipBattleEntity)FitOut(created!, flip);
    }

    /// <summary>Fills the screen with an entity, or with a part of it at a zoom above 1.</summary>
    public void LookAt(GameEntity entity, float zoom = 1)
    {
        Camera.OrthographicSize = MathF.Max(entity.Transform.Height, entity.Transform.Width / Screen.Aspect) / 2 / zoom;
        Camera.Transform.Position = entity.Transform.Position with { Z = -100 };
    }

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    public SceneObject? GetCamera(CameraType cameraType) => Camera.SceneObject;

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) => Scenes.Load(scene);

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, canvas, openedAction);

    private ShipEntity FitOut(ShipEntity ship, bool flip)
    {
        var isHome = ship is ShipMainEntity;
        var inventory = isHome ? Inventory : null;
        ship.CreateGridsNew(null, flip, createGridObjects: isHome);
        RoomManager.Instance.CreateRendererRooms(
            ship is ShipBattleEntity,
            ship,
            null,
            NoteRoomEvent,
            inventory,
            false,
            isHome
        );
        ship.gridMap.Initialize(ship);
        ship.InitializeShip();
        ship.InitializeCrew(null, inventory, null);
        if (flip)
            ship.FlipShip();
        ship.CreateOrRefreshThrusters();
        ship.Transform.Position = Vector3.Zero;
        ship.Position = new();
        ship.ActivateAllCrews();
        ship.SetShipExteriorOpacity(0);
        LookAt(ship, zoom: 0.9f);
        return ship;
    }

    private void NoteRoomEvent(SceneObject room, PointerEventKind kind, PointerEvent pointer) =>
        RoomEvents.Add((room.RequireComponent<RoomEntity>(), kind));

    [Scene(nameof(ShipStage))]
    private void BuildScene()
    {
        Camera = new SceneObject("Camera", Transform).AddComponent(
            new Camera { IsOrthographic = true, Background = Theme.Panel }
        );
        shipLayer = new("ShipLayer", Transform);
        Kit.ScreenCanvas(Transform)
            .With(Kit.Row().Gap(20).Pad(4).Dock(Side.Bottom, 72).As(out SceneObject inventory))
            .As(out canvas);
        Inventory = inventory;
    }
}
