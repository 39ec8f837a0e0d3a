using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeTitleButton
{
    /// <summary>The size of a tab in a window's row of them.</summary>
    public static readonly Vector2 TabSize = new(120, 28);

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Skin("Tab").Fill().As(out unSelectedState),
                Box(Figure().Fill().As(out selectImage)).Skin("TabActive").Fill().Hidden().As(out selectedState),
                Row(Figure().Size(18).As(out titleIcon), Label("", TextStyle.Strong).Grow().As(out upperText))
                    .Gap(3)
                    // Clear of the lip and of the selected tab's bar along the foot, as a key's caption is.
                    .Fill(new Padding(5, 5, 1, 3)),
                // Inside its own corner: tabs stand close in their row, and a dot on the seam belongs to neither.
                Badge().Size(8).At(TextAlignment.TopRight, -2, -2).Hidden().As(out redPointImage)
            )
            .Add(toggle = new Toggle { ValueChanged = ChangeSelectedState, Colors = ControlColors.Untinted })
            .Add(new ButtonFeedback())
            .Height(TabSize.Y)
            .MinSize(104, TabSize.Y);
}
