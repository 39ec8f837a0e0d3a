namespace Voidwright.Game;

// Puts crew views into rooms and takes them out. Telling the server is the caller's business.
public partial class CharacterManager
{
    private static CrewButtonClickDelegate? HomeCrewInput =>
        MainSceneUIManager.Instance.OrNull() is { } hud ? hud.CrewInputEvent : null;

    /// <summary>Stands the view somewhere on the room's floor, facing either way.</summary>
    public void ResetCrewPlacement(CharacterEntity view, RoomEntity room)
    {
        var facesLeft = Rng.Range(0, 2) == 0;
        var share = facesLeft ? Rng.Range(20f, 50f) : Rng.Range(50f, 20f);
        var along = share / 100 * room.Transform.Width;
        view.Position = new(room.Position.x + along - view.Transform.Rect.Center.X, FloorOf(room, view));
        view.SwitchFacing(facesLeft);
        view.Head.ShowActionSprite();
        view.Head.SetSubPartSortingOrder(2);
        view.Body.ShowStandardSpriteNew(CharacterPartObject.WeaponAngle(facesLeft));
    }

    /// <summary>Puts the view back on its own cell of its room, as after a drag.</summary>
    public void ResetCrewPosition(CharacterEntity? view, ShipEntity ship, bool doNotRandomize)
    {
        if (!view.Exists() || view.CurrentRoom.OrNull() is not { } room)
            return;

        view.Transform.SetParent(ship.characterLayer.Transform);
        view.pet.OrNull()?.Transform.SetParent(ship.characterLayer.Transform, keepWorldPosition: true);
        view.Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, view.Transform.Size);
        view.CheckAndSetToOriginGrid(doNotRandomize);
        // A stroll that went on would pull the figure off its cell again.
        view.StopWalking();
        view.Position = new(view.currentGrid?.localPos.X ?? room.Position.x, FloorOf(room, view));
        view.container.RequireComponent<PointerTrigger>().Enabled = true;
        view.sortType = SortType.LVL;
        view.SwitchFacing(view.flipped);
    }

    /// <returns>The view that now stands in the room, which is a new one when a menu view was given.</returns>
    public CharacterEntity MoveCrewToRoom(CharacterEntity view, RoomEntity room, ShipEntity ship)
    {
        view.Character.ShipId = ship.VWShip?.ShipId ?? view.Character.ShipId;
        view.CurrentRoom.OrNull()?.friendlyCharactersInRoom.Remove(view);

        // First somewhere on the room's floor among the rooms, then back among the crew where it was put.
        var facesLeft = Rng.Range(0, 2) == 0;
        view.Transform.SetParent(ship.roomLayer.Transform, keepWorldPosition: true);
        view.Transform.LocalScale = Vector3.One;
        var share = facesLeft ? Rng.Range(20f, 50f) : Rng.Range(50f, 20f);
        var (crew, at) = (view.Transform.Rect, room.Transform.LocalPosition);
        view.Transform.LocalPosition = new(
            at.X + share / 100 * room.Transform.Width - crew.Center.X,
            at.Y + 0.5f * crew.Height - room.Transform.Height,
            0
        );
        view.Transform.SetParent(ship.characterLayer.Transform, keepWorldPosition: true);
        view.Transform.LocalScale = Vector3.One;
        view.SwitchFacing(facesLeft);
        view.sortType = SortType.LVL;
        view.Character.RoomId = room.Id;
        view.container.GetComponent<PointerTrigger>()?.Enabled = true;

        if (view.IsUI)
        {
            view = ConvertToSpriteChar(view, ship, room).RequireComponent<CharacterEntity>();
            ResetCrewPlacement(view, room);
            MainSceneUIManager.Instance.OrNull()?.SetUIBlockRaycastState(true);
            view.InitializeAnimation();
        }

        Enlist(room.friendlyCharactersInRoom, view);
        if (view.CurrentRoom.OrNull() is { } previous && previous.Id != room.Id)
            LineUp(previous);
        view.CurrentRoom = room;
        room.ReorderCrewPositions();
        view.Position = new(view.Transform.LocalPosition);
        room.ResetCrewPositions();
        view.Scale = view.Transform.LocalScale;
        view.UpdateUI();
        if (!view.Character.DeploymentExpired || view.Character.IsBorrowedCrew)
            view.StartDonationTimer();
        return view;
    }

    /// <summary>Makes the inventory's view of a crew member who leaves its room. The old view is left to the caller.</summary>
    public SceneObject StoreCharacter(CharacterEntity view)
    {
        var stored = ConvertToUiChar(view);
        (stored.Character.RoomId, stored.CurrentRoom) = (0, null);
        return stored.SceneObject;
    }

    /// <summary>Makes a menu view that takes this one's place among the ship's crew. The old view is left to the caller.</summary>
    public CharacterEntity ConvertToUiChar(CharacterEntity view)
    {
        var replacement = CreateUICharacter(view.shipEntity, view.CurrentRoom, view.Character, HomeCrewInput);
        view.shipEntity?.characterEntities.Remove(view);
        return replacement;
    }

    /// <summary>Destroys a menu view, and makes the home ship's view of its crew member in the room.</summary>
    public SceneObject ConvertToSpriteChar(CharacterEntity view, ShipEntity ship, RoomEntity room)
    {
        ship.characterEntities.Remove(view);
        var replacement = CreateMainCharacter(ship, view.CurrentRoom, view.Character, HomeCrewInput);
        replacement.showsStats = false;
        ResetCrewPlacement(replacement, room);
        view.SceneObject.DestroyNow();
        return replacement.SceneObject;
    }

    /// <summary>The height at which the view's cell rests on the room's floor.</summary>
    private static double FloorOf(RoomEntity room, CharacterEntity view) =>
        room.Position.y + (view.Transform.Height - room.Transform.Height);

    private static void LineUp(RoomEntity room)
    {
        room.ReorderCrewPositions();
        room.ResetCrewPositions();
    }
}
