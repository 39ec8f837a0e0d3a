namespace Voidwright.Game;

/// <summary>Buttons that are all out of use while the pointer is down on their group.</summary>
public sealed class ImageButtonGroup : Component
{
    public List<Button> imageButtons { get; } = [];

    public void PointerDownEvent() => imageButtons.ForEach(button => button.Interactable = false);

    public void PointerUpEvent() => imageButtons.ForEach(button => button.Interactable = true);
}
