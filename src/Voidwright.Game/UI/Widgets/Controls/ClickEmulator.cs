namespace Voidwright.Game;

/// <summary>Shows the image on its object, above its siblings, while a control is pressed.</summary>
public sealed class ClickEmulator : Component
{
    public void PointerDownEvent()
    {
        Transform.SetAsLastSibling();
        SceneObject.RequireComponent<Image>().Enabled = true;
    }

    public void PointerUpEvent() => SceneObject.RequireComponent<Image>().Enabled = false;
}
