using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class NoviceActivityAllPanel
{
    /// <summary>The tabs, the time left in the novice week, and the chosen page over its picture.</summary>
    [Template("ChinaResources/NoviceActivityAllPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Cadet Week",
            FullWindow,
            Box(TabGrid.Row(NoviceTitleButton.TabSize, out var tabs).Fill().As(out titleTabPanel))
                .Height(NoviceTitleButton.TabSize.Y)
                .Add(TabGrid.Sizer(tabs, NoviceTitleButton.TabSize))
                .As(out titleTabParentPanel),
            Box(Figure().Fill().As(out pageBackground).Set<Image>(image => image.KeepsAspect = false))
                .Well()
                .Grow()
                .As(out childPanelParent),
            Row(Spacer(), Icon(Glyph.Clock), Label("", TextStyle.Small).As(out timerCD)).Gap(2).Height(12)
        );
}
