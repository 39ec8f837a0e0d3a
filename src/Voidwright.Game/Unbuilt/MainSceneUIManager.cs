namespace Voidwright.Game;

public partial class MainSceneUIManager : TempSingleton<MainSceneUIManager>
{
    public void UpdateInfoPanel() => Unbuilt.Reached();

    public SceneObject inventoryRoomList = null!;

    public SceneObject inventoryCharacterList = null!;

    public void RoomInputEvent(SceneObject room, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void CrewInputEvent(SceneObject crew, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void RefreshEquipmentInInventory(VWItem item) => Unbuilt.Reached();

    public void UpdateInventories(bool refreshItems, bool refreshCrews, bool refreshRooms, bool fullScreenInven) =>
        Unbuilt.Reached();

    public static bool mouseDragging;

    public void UpdateTopRightLeaguePlayerInfoRankChanged(VWLeague league, bool isUp) => Unbuilt.Reached();

    public Dictionary<int, SceneObject> dictCharacterInventory = [];

    public void UpdateAllResourcePanels() => Unbuilt.Reached();

    public void SetUIBlockRaycastState(bool state) => Unbuilt.Reached();

    public void CheckDeepLink() => Unbuilt.Reached();

    public void UpdateAllResourcePanels(bool refreshInventory) => Unbuilt.Reached();
}
