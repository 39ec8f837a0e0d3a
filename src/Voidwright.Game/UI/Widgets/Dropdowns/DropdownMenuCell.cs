using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One line of a <see cref="DropdownMenu"/>, with a title and perhaps a picture.</summary>
public sealed class DropdownMenuCell : Component
{
    public const float Height = 20;

    private static readonly Color PressedColor = new(0.75f, 0.75f, 0.75f);

    [Wired]
    public TextLabel buttonText = null!;
    public Image? buttonIcon;

    public Action? clickAction { get; set; }

    public void UpdateUI(string? title, SpriteDesign? sprite = null)
    {
        buttonText.Text = title;
        buttonIcon?.SetActive(sprite is not null);
        buttonIcon?.Sprite = sprite?.NativeSprite;
    }

    public void CellPointerDown() => SceneObject.RequireComponent<Image>().Color = PressedColor;

    public void CellPointerUp() => SceneObject.RequireComponent<Image>().Color = Color.White;

    /// <summary>For a view that uses the cell as a button of its own.</summary>
    public void CellClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        clickAction?.Invoke();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Icon().Size(14).Hidden().As<Image>(out buttonIcon),
                Label("", TextStyle.Strong).Grow().As(out buttonText)
            )
            .Skin("CardHover")
            .Pad(6, 0)
            .Height(Height);

    /// <summary>
    /// The cell as a button of its own: a tap runs <see cref="clickAction"/>, whose owner sounds the choice, so that the
    /// press is heard once.
    /// </summary>
    [Template(ButtonTemplate)]
    private void BuildButtonView() =>
        Root(this)
            .Row(
                Icon().Size(14).Hidden().As<Image>(out buttonIcon),
                Label("", TextStyle.Strong).Grow().As(out buttonText)
            )
            .Gap(4)
            .Pad(6, 0)
            .Height(Height)
            .OnClick(() => clickAction?.Invoke());

    public const string ButtonTemplate = "DropdownMenuCellButton";
}
