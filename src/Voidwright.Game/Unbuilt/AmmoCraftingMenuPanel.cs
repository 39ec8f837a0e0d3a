/*
 * Keeps the room selected for ammo crafting, null until one is assigned.
 */
namespace Voidwright.Game;

public partial class AmmoCraftingMenuPanel : MenuPanel
{
    public SceneObject? selectedRoom;
}
