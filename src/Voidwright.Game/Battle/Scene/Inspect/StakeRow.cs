using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One currency of a battle's stakes: what a win brings and, once known, what a defeat costs.</summary>
public sealed class StakeRow : Component
{
    [Wired]
    private TextLabel winText = null!;

    [Wired]
    private TextLabel lossText = null!;

    public static View Build(out StakeRow row, Glyph currency)
    {
        row = new();
        return Row(
                Icon(currency),
                Label("", TextStyle.Strong).Grow().As(out row.winText),
                Label().Tint(Tone.Red).As(out row.lossText)
            )
            .Named($"{currency}Stake")
            .Hidden()
            .Add(row);
    }

    /// <param name="win">Null hides the row.</param>
    public void Show(string? win, int? loss = null, Color? color = null)
    {
        SceneObject.SetActive(win is not null);
        (winText.Text, winText.Color, lossText.Text) = (win ?? "", color ?? Theme.Text, loss is null ? "" : $"{-loss}");
    }

    /// <summary>Puts the known figures in place of the estimate, in the colour the estimate was given.</summary>
    public void Reveal(string win, int loss)
    {
        SceneObject.SetActive(true);
        (winText.Text, lossText.Text) = (win, $"{-loss}");
    }
}
