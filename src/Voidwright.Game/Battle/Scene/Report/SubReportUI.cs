using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A titled part of the battle report, whose figures and entries show only when asked for.</summary>
public class SubReportUI : Component
{
    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel infoText = null!;

    [Wired]
    private TextLabel toggleButtonText = null!;

    [Wired]
    private SceneObject details = null!;

    private bool reportDisplayed;

    /// <summary>The report's texts are not translated.</summary>
    public static string Lines(params (string Name, object Value)[] figures) =>
        string.Join(
            '\n',
            figures.Select(figure => string.Create(CultureInfo.InvariantCulture, $"{figure.Name}: {figure.Value}"))
        );

    public static View Build(SubReportUI panel, string title = "", Glyph? icon = null) =>
        Column(
                Row(icon is null ? [] : [Icon(icon)])
                    .With(
                        Label("", icon is null ? TextStyle.Small : TextStyle.Strong)
                            .Grow()
                            .As(out panel.titleText)
                            .Set<TextLabel>(label => label.Text = title),
                        TextButton("Show", panel.ToggleReportDisplay)
                            .Size(44, 18)
                            .PartAs("Text", out panel.toggleButtonText)
                    ),
                Column(Paragraph("", TextStyle.Small).As(out panel.infoText)).Gap(2).Hidden().As(out panel.details)
            )
            .Skin(icon is null ? "CardSteel" : "Well")
            .Pad(4, 2)
            .Gap(2)
            .Add(panel);

    public void ToggleReportDisplay()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        reportDisplayed = !reportDisplayed;
        details.SetActive(reportDisplayed);
        toggleButtonText.Text = reportDisplayed ? "Hide" : "Show";
    }

    public void ShowFigures(params (string Name, object Value)[] figures) => infoText.Text = Lines(figures);

    public T AddEntry<T>()
        where T : SubReportUI, new()
    {
        var entry = new T();
        Build(entry).Under(details.Transform);
        return entry;
    }

    protected void ShowEntry(string? title, params (string Name, object Value)[] figures)
    {
        titleText.Text = RichText.MakeSafe(title ?? "");
        ShowFigures(figures);
    }
}
