namespace Voidwright.Game;

/// <summary>The buttons of the inventory's frame and their icons, in the same order.</summary>
public sealed class InventoryButtons : Component
{
    public readonly List<SceneObject> buttons = [];
    public readonly List<SceneObject> icons = [];
}
