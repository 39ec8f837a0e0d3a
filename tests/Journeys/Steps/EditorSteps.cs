namespace Voidwright.Journeys;

/// <summary>Finding, selecting and carrying the rooms and crew of the home ship.</summary>
public static class EditorSteps
{
    private static ShipMainEntity Ship => MainSceneController.Instance!.playerShipEntity!;

    private static MainSceneUIManager Editor => MainSceneUIManager.Instance!;

    /// <summary>Begins as a captain who has seen every tip, so that none covers the ship.</summary>
    public static void BeginWithoutTips(
        this Player player,
        Content.CaptainBlueprint blueprint,
        Action<LocalServer.Captain>? adjust = null,
        bool seasonIntroduced = true,
        bool newsSeen = true,
        bool firstPurchaseMade = true
    ) =>
        player.BeginAs(
            blueprint,
            adjust + (captain => captain.TipStatus = long.MaxValue),
            seasonIntroduced,
            newsSeen,
            firstPurchaseMade
        );

    /// <summary>The first room on the ship of a line of designs.</summary>
    public static RoomMainEntity RoomOf(this Player _, int rootDesignId) =>
        Ship.roomEntities.OfType<RoomMainEntity>().First(view => view.RoomDesign!.RootRoomDesignId == rootDesignId);

    public static void SelectRoom(this Player player, int roomId)
    {
        var view = Ship.GetRoomEntityOnShipByID(roomId)!;
        player.Click(player.GripOf(view));
        Assert.Same(view.SceneObject, Editor.selectedObject);
        player.Wait(0.2f);
    }

    public static CharacterEntity SelectCrew(this Player player, int characterId)
    {
        var view = Ship.GetCharacterEntityByCharacterId(characterId)!;
        player.Click(view.container);
        Assert.Same(view.SceneObject, Editor.selectedObject);
        player.Wait(0.3f);
        return view;
    }

    /// <summary>A point of a room on the screen that is above the heads of its crew.</summary>
    public static Vector2 GripOf(this Player _, RoomEntity view) =>
        ScreenSpace.ToScreen(view.Transform, new(0, view.Transform.Height / 2 - 6, 0));

    /// <summary>The point of the screen over which a carried room has its top left corner on a cell.</summary>
    public static Vector2 PlaceFor(this Player _, RoomDesign design, Grid cell) =>
        ScreenSpace.ToScreen(
            Ship.gridLayer.Transform,
            cell.localPos + new Vector2(design.Columns - 1, 1 - design.Rows) * (EntityParts.Cell / 2)
        );

    public static Grid FreeCellFor(this Player _, RoomDesign design) =>
        Ship.gridMap.grid.Cast<Grid>().First(cell => !cell.IsAreaInvalid(null, design, Ship, out var _, out var _));

    public static Grid CellOf(this Player _, RoomEntity view) => Ship.gridMap.CellAt(view.Room!.Column, view.Room.Row)!;

    /// <summary>Drops the room that has just been bought.</summary>
    public static void DropRoomOn(this Player player, RoomDesign design, Grid cell)
    {
        player.WaitUntil(() => MainSceneUIManager.mouseAttached);
        player.Click(player.PlaceFor(design, cell));
        player.Wait(0.3f);
    }

    /// <summary>Selects a room and drags it to a cell.</summary>
    public static void MoveRoom(this Player player, RoomEntity view, Grid cell)
    {
        player.SelectRoom(view.Id);
        player.Drag(player.GripOf(view), player.PlaceFor(view.RoomDesign!, cell));
        player.Wait(0.3f);
    }

    /// <summary>Pulls an entry straight up out of the inventory bar, and keeps hold of it.</summary>
    public static void PullOut(this Player player, Target entry)
    {
        player.Hold(entry);
        player.MoveTo(Input.MousePosition + new Vector2(0, 320));
        Assert.True(MainSceneUIManager.mouseAttached);
    }

    public static void DropOn(this Player player, Target place)
    {
        player.MoveTo(place);
        player.Wait(0.2f);
        player.Release();
        player.Wait(0.3f);
    }
}
