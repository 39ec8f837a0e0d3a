namespace Voidwright.Game;

/// <summary>The buttons of the inventory's frame and their icons, in the same order.</summary>
public sealed class InventoryButtons : Component
{
    public SceneObject[] buttons = [];
    public SceneObject[] icons = [];
}
