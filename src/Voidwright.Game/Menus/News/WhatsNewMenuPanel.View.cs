/*
 * Builds the frame of the news window: a clipped viewport over one long row of pages, with a row
 * of dots below. Both rows start empty, and ShowMenu fills them through BuildPages and BuildDots.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class WhatsNewMenuPanel
{
    /// <summary>The size of one page, which fills the pager.</summary>
    public static readonly Vector2 PageSize = new(356, 232);

    [Wired]
    private Template<WhatsNewCell> prefWhatsNewCell = null!;

    [Wired]
    private Transform pageViewContent = null!;

    [Wired]
    private PageViewScript pageView = null!;

    [Template("MenuTemplates/WhatsNewMenuPanel")]
    private void BuildView()
    {
        // Only the templates are fetched here; cells and dots are created from them for each news
        // item.
        prefWhatsNewCell = Templates.Of<WhatsNewCell>();
        pageButtonTemplate = Templates.Of<PageButton>();
        // One row without spacing puts the pages exactly one page width apart: three items make a
        // strip 1068 wide, with pages at 0, 356 and 712.
        var pages = new View("Pages")
            .Dock(Side.Left, 0)
            .FitContent(height: false)
            .Add(
                new GridLayoutGroup
                {
                    CellSize = PageSize,
                    Spacing = Vector2.Zero,
                    Constraint = GridConstraint.FixedRowCount,
                    ConstraintCount = 1,
                }
            )
            .As(out pageViewContent);
        // Has the pager's size, so one page shows at a time.
        var viewport = Box(pages).Named("Viewport").Clipped().Fill();
        MenuWindow(
                this,
                "What's New?",
                new(380, 300),
                Box(viewport)
                    .Named("Pager")
                    .Size(PageSize.X, PageSize.Y)
                    .Add(new PageViewScript { Content = pages.Transform, Viewport = viewport.Transform })
                    .As(out pageView),
                Row().Named("Dots").Gap(4).Centered().Height(8).As(out circleButtonsPanel)
            )
            .Clicks();
    }
}
