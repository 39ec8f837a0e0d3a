/*
 * Receives the main scene's pointer events, button clicks and deselection requests. The four input
 * handlers share one shape: the object concerned, the kind of event and its data, so one kind of
 * wiring can serve rooms, crew, modules and equipment. No state is held in this part of the class.
 */
namespace Voidwright.Game;

public partial class MainSceneUIManager
{
    public void RoomInputEvent(SceneObject room, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void CrewInputEvent(SceneObject crew, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void ModuleInputEvent(SceneObject module, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void EquipmentInputEvent(SceneObject entry, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void OpenItemOptionsMenu(EquipmentInventoryItem entry) => Unbuilt.Reached();

    public void Deselect(SceneObject? selected) => Unbuilt.Reached();

    /// <summary>
    /// Unlike Deselect, takes a flag for whether the room's position is reset too.
    /// </summary>
    public void DeselectRoom(SceneObject? selected, bool resetRoomPos) => Unbuilt.Reached();

    public void DeselectDelegate() => Unbuilt.Reached();

    public void ClearMouseAttachments() => Unbuilt.Reached();

    public void SetUIBlockRaycastState(bool state) => Unbuilt.Reached();

    public void ShipUpgradeComplete() => Unbuilt.Reached();

    public void RushShipUpgradeClicked() => Unbuilt.Reached();

    public void RebuildAmmoClicked() => Unbuilt.Reached();

    public void ResourceSubMenuButtonClicked() => Unbuilt.Reached();

    public void ResourceSubMenuCollectButtonClicked() => Unbuilt.Reached();

    public void ResourceSubMenuCollectGlintButtonClicked() => Unbuilt.Reached();

    /// <summary>
    /// Both arguments are nullable, so completion can be reported without a server message or a
    /// follow-up action.
    /// </summary>
    public void CollectAllResourcesComplete(VWServerMessage? error, Action? endAction) => Unbuilt.Reached();
}
