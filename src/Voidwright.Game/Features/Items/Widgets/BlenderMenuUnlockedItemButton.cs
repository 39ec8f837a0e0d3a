using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One item that the blender can make, with its price. The blender's menu fills it.</summary>
public sealed class BlenderMenuUnlockedItemButton : Component
{
    public Action? buttonAction;

    [Wired]
    public Image icon = null!;

    [Wired]
    public Image costIcon = null!;

    [Wired]
    public TextLabel costText = null!;

    public void ButtonClicked() => buttonAction?.Invoke();

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Figure().Size(40, 26).As(out icon),
                Amount().Centered().As(out costText).PartAs(nameof(Icon), out costIcon)
            )
            .Gap(1)
            .Pad(3)
            .Size(54, 50)
            .OnClick(ButtonClicked);
}
