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

    public static int animatingResources;

    public SceneObject? selectedObject;

    public ResourcePanel resourcePanel = null!;

    public Dictionary<string, RoomUIEntity> dictRoomInventory = [];

    public void Deselect(SceneObject? selected) => Unbuilt.Reached();

    public void UpdateStatusPanel() => Unbuilt.Reached();

    public void UpdateUI() => Unbuilt.Reached();

    public void CheckResearches() => Unbuilt.Reached();

    public void ShipUpgradeComplete() => Unbuilt.Reached();

    public void ModuleInputEvent(SceneObject module, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();
}
