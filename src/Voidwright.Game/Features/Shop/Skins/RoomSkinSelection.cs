namespace Voidwright.Game;

/// <summary>One of a room's skins, or its own look, in the room menu's list.</summary>
public sealed class RoomSkinSelection : SkinSelectionBase
{
    public void InitializeSkinSelection(RoomDesign roomDesign, Skin? shown, Action clicked)
    {
        var stand = selectionContainer.SceneObject.GetOrAddComponent<RoomStand>();
        (stand.FixedScale, stand.GrowsToHold) = (1, true);
        stand.Show(roomDesign, shown);
        Describe(shown, roomDesign.RoomName, clicked);
    }

    [Template]
    private void BuildView() => BuildCell();
}
