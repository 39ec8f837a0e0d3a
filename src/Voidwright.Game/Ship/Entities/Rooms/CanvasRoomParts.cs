namespace Voidwright.Game;

/// <summary>The frame and doors of a room that is drawn on a canvas. None of them takes the pointer.</summary>
internal static class CanvasRoomParts
{
    /// <summary>What a door leaves free of the room's height.</summary>
    private const float DoorClearance = 12;

    public static SceneObject AddFrame(SceneObject room, VWShip ship)
    {
        var frame = AddPainted(room, "GenericTopLeftObject", "-Frame", ship);
        frame.PinTo(Vector2.Half);
        frame.ShowSliced(ship.ShipDesign?.RoomFrameSprite, room.Transform.Size);
        frame.AddComponent<CanvasGroup>();
        return frame;
    }

    /// <summary>Adds the back door and then the front door, as tall as the room's picture allows.</summary>
    /// <param name="picture">The room's picture; without one, the doors take the height of the room itself.</param>
    public static void AddDoors(SceneObject room, VWShip ship, SceneObject?[] doors, SpriteDesign? picture)
    {
        var height = (picture?.Height ?? room.Transform.Height) - DoorClearance;
        doors[0] = AddDoor("-DoorBack", ship.ShipDesign?.DoorFrameRightSprite, inset: 3);
        doors[1] = AddDoor("-DoorFront", ship.ShipDesign?.DoorFrameLeftSprite, inset: 1);

        SceneObject AddDoor(string suffix, SpriteDesign? leaf, float inset)
        {
            var door = AddPainted(room, "GenericBottomLeftObject", suffix, ship);
            door.ShowStretched(leaf, new(leaf?.Width ?? 0, height));
            door.Transform.AnchoredPosition = new(inset, 1);
            return door;
        }
    }

    private static SceneObject AddPainted(SceneObject room, string templatePath, string suffix, VWShip ship)
    {
        var part = room.AddPart(templatePath, room.Name + suffix);
        part.RequireComponent<Image>().IsRaycastTarget = false;
        part.DrawWith(ship.unlitShipHsbMaterial);
        return part;
    }
}
