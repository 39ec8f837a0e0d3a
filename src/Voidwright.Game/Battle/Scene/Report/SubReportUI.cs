using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One entry of the battle report: a title, and figures that show only when asked for.</summary>
public class SubReportUI : Component
{
    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel infoText = null!;

    [Wired]
    private TextLabel toggleButtonText = null!;

    private bool reportDisplayed;

    /// <summary>One line per figure, each its text with the value in place; the report's texts are not translated.</summary>
    public static string Lines(params (string Text, object Value)[] figures) =>
        string.Join(
            '\n',
            figures.Select(figure => string.Format(CultureInfo.InvariantCulture, figure.Text, figure.Value))
        );

    /// <summary>Makes an entry of type <typeparamref name="T"/> under a section's container.</summary>
    public static T Add<T>(Transform container)
        where T : SubReportUI, new()
    {
        var entry = new T();
        Column(
                Row(
                    Label("", TextStyle.Small).Grow().As(out entry.titleText),
                    TextButton("Show", entry.ToggleReportDisplay)
                        .Size(44, 18)
                        .PartAs("Text", out entry.toggleButtonText)
                ),
                Paragraph("", TextStyle.Small).Hidden().As(out entry.infoText)
            )
            .Skin("CardSteel")
            .Pad(4, 2)
            .Gap(2)
            .Add(entry)
            .Under(container);
        return entry;
    }

    public void ToggleReportDisplay()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        reportDisplayed = !reportDisplayed;
        infoText.SceneObject.SetActive(reportDisplayed);
        toggleButtonText.Text = reportDisplayed ? "Hide" : "Show";
    }

    protected void ShowEntry(string? title, params (string Text, object Value)[] figures)
    {
        titleText.Text = RichText.MakeSafe(title ?? "");
        infoText.Text = Lines(figures);
    }
}
