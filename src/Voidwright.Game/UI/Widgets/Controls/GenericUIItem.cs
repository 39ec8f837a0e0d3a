/*
 * Wraps an icon above a centred label, which BuildView creates and the setters then fill
 * separately, so a caller can change picture, material or caption without touching the others.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A picture with a caption, such as one reward of several.</summary>
public sealed class GenericUIItem : Component
{
    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel text = null!;

    public void SetImage(SpriteDesign? sprite)
    {
        icon.SetImageSprite(sprite, nativeSize: true);
    }

    public void SetMaterial(Material? material) => icon.Material = material;

    public void SetText(string? textString) => text.Text = textString;

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(Slot(38).NativeSize().ContentAs(out icon), Label("", TextStyle.Strong).Centered().As(out text))
            .Gap(2)
            .Size(52);
}
