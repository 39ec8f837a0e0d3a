using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One stat after a training: its new total and what the training added.</summary>
public sealed class GymMenuTrainingResultPanel : Component
{
    public bool isPercentage = true;

    [Wired]
    public Image icon = null!;

    [Wired]
    private TextLabel text = null!;

    /// <summary>
    /// The gain waits just above the row, clear of its value, until the training results drop it one height down into
    /// the row's right end.
    /// </summary>
    [Wired]
    public TextLabel bonusText = null!;

    private string Unit => isPercentage ? "%" : "";

    public void SetValueText(int value) => text.Text = $"{value}{Unit}";

    public void SetBonusText(int value) => bonusText.Text = $"+{value}{Unit}";

    /// <summary>Readies the row to count a gain up, its value in the colour that says whether there is one.</summary>
    public void ShowGain(Color valueColor)
    {
        text.Color = valueColor;
        bonusText.SceneObject.SetActive(true);
        bonusText.Text = isPercentage ? "+0%" : "+0";
    }

    /// <summary>Shows a text of its own in place of the value, with no gain beside it.</summary>
    public void SetPreviewText(string value) => (text.Text, bonusText.Text) = (value, "");

    [Template]
    private void BuildView()
    {
        Root(this)
            .Row(Icon().As(out icon), Label("", TextStyle.Strong).Grow().As(out text))
            .With(
                Label("", TextStyle.Strong)
                    .Tint(Tone.Green)
                    .Align(TextAlignment.Right)
                    .Size(48, Height)
                    .At(TextAlignment.TopRight, -4)
                    .As(out bonusText)
            )
            .Card()
            .Pad(4, 2)
            .Size(96, Height);
        bonusText.Transform.Pivot = new(1, 0);
    }

    private const float Height = 22;
}
