namespace Voidwright.Game;

/// <summary>A dark block of the tutorial overlay: a tap on it goes to the overlay that holds it.</summary>
public sealed class TutorialMaskBehavior : PointerTrigger
{
    public TutorialMaskBehavior() => Add(PointerEventKind.Click, PointerIn);

    public void PointerIn() => GetComponentInParent<TutorialBlocker>()?.ChildTouched();
}
