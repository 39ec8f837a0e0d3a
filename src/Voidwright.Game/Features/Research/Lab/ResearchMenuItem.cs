using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One research in the laboratory's list: its picture, its name and a line on its state.</summary>
public sealed class ResearchMenuItem : Component
{
    public static readonly Vector2 Size = new(172, 30);

    private const float MinimumSide = 24;

    [Wired]
    public Image picture = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel stateText = null!;

    public Action? Clicked { get; set; }

    public void Show(ResearchDesign design, Color tint, string state)
    {
        picture.SetImageSprite(design.Sprite, nativeSize: false);
        picture.Color = tint;
        var side = Math.Max(MinimumSide, Math.Min(design.Sprite?.Width ?? 0, design.Sprite?.Height ?? 0));
        var layout = picture.SceneObject.GetOrAddComponent<LayoutElement>();
        (layout.PreferredWidth, layout.PreferredHeight) = (side, side);
        nameText.Text = design.ResearchName;
        nameText.Color = tint == Color.White ? Color.White : Theme.Muted;
        stateText.Text = state;
        stateText.SceneObject.SetActive(state != "");
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Slot(26, Tone.Teal).ContentAs(out picture),
                Column(Label("", TextStyle.Strong).As(out nameText), Label("", TextStyle.Small).As(out stateText))
                    .Gap(0)
                    .Grow()
            )
            .Gap(4)
            .Pad(3, 2)
            .Size(Size.X, Size.Y)
            .OnClick(() => Clicked?.Invoke())
            .OwnSound();
}
