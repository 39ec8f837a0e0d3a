using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One research in the laboratory's list: its picture, greyed while it cannot be started.</summary>
public sealed class ResearchMenuItem : Component
{
    /// <summary>The least that a button is wide and tall, whatever its picture.</summary>
    public const float MinimumSide = 50;

    [Wired]
    public Image picture = null!;

    public Action? Clicked { get; set; }

    public void Show(ResearchDesign design, Color tint)
    {
        picture.SetImageSprite(design.Sprite, nativeSize: true);
        picture.Color = tint;
        // The button asks for its picture's size and is never smaller than the least side; the list gives it its width.
        var layout = SceneObject.GetOrAddComponent<LayoutElement>();
        (layout.MinWidth, layout.MinHeight) = (MinimumSide, MinimumSide);
        (layout.PreferredWidth, layout.PreferredHeight) = (design.Sprite?.Width ?? 0, design.Sprite?.Height ?? 0);
        layout.FlexibleWidth = 1;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(Slot(32, Tone.Teal).ContentAs(out picture))
            .Centered()
            .Pad(3, 2)
            .MinSize(MinimumSide, MinimumSide)
            .OnClick(() => Clicked?.Invoke());
}
