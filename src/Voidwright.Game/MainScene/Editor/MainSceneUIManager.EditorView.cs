namespace Voidwright.Game;

// What is selected, and the objects in the ship's plane that show it.
public sealed partial class MainSceneUIManager
{
    /// <summary>The room that was selected last. Deselecting does not clear it.</summary>
    public static RoomMainEntity? selectedRoom;

    public SceneObject? selectedObject;
    public CharacterMainEntity? selectedCharacter;

    [Wired]
    public SceneObject selectionLayer = null!;

    [Wired]
    public SceneObject selectionBlocker = null!;

    public void CreateRooms(ShipEntity playerShipEntity, ShipEntity.ShipDelegate? del, bool createSmoke) =>
        RoomManager.Instance.CreateRendererRooms(
            isBattle: false,
            playerShipEntity,
            del,
            RoomInputEvent,
            inventoryRoomList,
            createSmoke,
            isMainSceneEntity: true
        );

    private void BuildEditorView(SceneObject viewPort)
    {
        selectionLayer = new("SelectionLayer", viewPort.Transform);
        Kit.Box()
            .Named("SelectionBlocker")
            .Backdrop(Color.Clear)
            .Hidden()
            .As(out selectionBlocker)
            .Under(foreLayer.Transform);
    }
}
