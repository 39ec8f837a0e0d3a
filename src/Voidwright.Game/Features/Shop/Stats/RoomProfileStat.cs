using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One row of the room menu's list of stats.</summary>
public sealed class RoomProfileStat : Component
{
    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private Image barFrame = null!;

    [Wired]
    private Image bar = null!;

    [Wired]
    private TextLabel valueText = null!;

    public void SetStats(string title, string value, bool showBar, float barValue)
    {
        (titleText.Text, valueText.Text) = (title, value);

        // An unseen bar keeps its place, so that every value stands at the right edge.
        barFrame.Enabled = bar.Enabled = showBar;
        bar.FillAmount = Maths.Clamp01(barValue);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Label().Width(84).As(out titleText),
                Bar(Tone.Teal).Grow().As(out barFrame).ContentAs(out bar),
                Label("", TextStyle.Strong).Align(TextAlignment.Right).MinSize(52, 0).As(out valueText)
            )
            .Pad(3, 0)
            .Height(15);
}
