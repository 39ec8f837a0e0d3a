namespace Voidwright.Game;

/// <summary>What a selected or carried object hangs on. It is a canvas in the world, so an inventory entry shows on it too.</summary>
public sealed class MouseAttachment : Component
{
    private const int SwapIconOrder = 100;

    /// <summary>Shown while a drop would make two rooms change places.</summary>
    [Wired]
    public SceneObject roomSwapIcon = null!;

    [Template("MouseAttachTemplate")]
    private void BuildView()
    {
        SceneObject.PinTo(Vector2.Half);
        SceneObject.AddComponent(
            new Canvas
            {
                Mode = CanvasMode.World,
                SortingLayerName = DrawLayers.Text,
                ReceivesPointer = false,
            }
        );
        roomSwapIcon = new("RoomSwapIcon", Transform, active: false);
        roomSwapIcon.AddSprite(DrawLayers.UI, SwapIconOrder).Sprite = Resources.Sprite("Editor/Swap");
    }
}
