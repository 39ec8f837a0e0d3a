using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The rows that the settings pages are made of: a description beside the control that it explains.</summary>
internal static class SettingRows
{
    public const float ControlWidth = 176;
    private const float RowHeight = 34;

    /// <summary>The scrolling column of one page.</summary>
    public static View Page(SerializableSettingTab tab, params IEnumerable<View> rows) =>
        Root(tab).With(ScrollList().Fill().With(rows));

    /// <summary>A button whose caption names the setting and its state.</summary>
    public static View Switch(Action clicked, out TextLabel caption, out TextLabel description) =>
        Line(TextButton("", clicked).PartAs("Text", out caption), out description);

    /// <summary>A row with any control on its right.</summary>
    public static View Line(View control, out TextLabel description) =>
        Row(Paragraph("", TextStyle.Small).Grow().As(out description), control.Width(ControlWidth))
            .Gap(8)
            .Card()
            .Pad(8, 4)
            .Height(RowHeight);

    /// <summary>A slider over a range, with the percentage that it stands at.</summary>
    public static View Percentage(
        Action<float> changed,
        out Slider slider,
        out TextLabel value,
        float from = 0,
        float to = 1
    ) =>
        Row(
                SliderBar()
                    .Grow()
                    .Set<Slider>(bar =>
                    {
                        // The range is set before the slider reports, so that making the view writes no setting.
                        (bar.MinValue, bar.MaxValue) = (from, to);
                        bar.ValueChanged = changed;
                    })
                    .As(out slider),
                Label("", TextStyle.Strong).Align(TextAlignment.Right).Width(36).As(out value)
            )
            .Gap(6);
}
