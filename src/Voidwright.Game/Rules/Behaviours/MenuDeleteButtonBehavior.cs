namespace Voidwright.Game;

/// <summary>A close button that asks the menus above it to close.</summary>
public sealed class MenuDeleteButtonBehavior : Component
{
    public void DeleteButtonClicked()
    {
        for (var node = Transform; node is not null; node = node.Parent)
            node.SceneObject.SendMessage("CloseMenu");
    }
}
