using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One course in the gym's list: its picture above its name.</summary>
public sealed class GymMenuItem : Component
{
    public static readonly Vector2 Size = new(64, 58);

    [Wired]
    public Image picture = null!;

    [Wired]
    private TextLabel nameText = null!;

    public Action? Clicked { get; set; }

    public void Show(TrainingDesign design)
    {
        picture.SetImageSprite(design.Sprite, nativeSize: true);
        // The entry asks for its picture's size; its own least size keeps room for the name under the picture.
        var layout = SceneObject.GetOrAddComponent<LayoutElement>();
        (layout.PreferredWidth, layout.PreferredHeight) = (design.Sprite?.Width ?? 0, design.Sprite?.Height ?? 0);
        nameText.Text = design.TrainingName;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Slot(34, Tone.Green).ContentAs(out picture),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out nameText)
            )
            .Gap(1)
            .Pad(2, 3)
            .Centered()
            .Size(Size.X, Size.Y)
            .OnClick(() => Clicked?.Invoke());
}
