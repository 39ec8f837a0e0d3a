using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One item of a factory's rearm targets, with the count that a rearm builds it up to.</summary>
public sealed class AmmoCraftingTargetQueueItem : Component
{
    public Action? clickAction;

    [Wired]
    public SceneObject icon = null!;

    [Wired]
    public TextLabel quantityText = null!;

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        clickAction?.Invoke();
    }

    [Template]
    private void BuildView()
    {
        Root(this)
            .Column(Slot(26).ContentAs(out Image picture), Label("", TextStyle.Small).Centered().As(out quantityText))
            .Gap(1)
            .Pad(2)
            .Size(34, 42)
            .OnClick(ButtonClicked);
        icon = picture.SceneObject;
    }
}
