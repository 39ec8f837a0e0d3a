/*
 * Builds the theme window's tab row and, below it, one Box that holds the five pages over a shared
 * background picture. The pages are embedded hidden, and ThemeAllPanel shows the one that belongs
 * to the chosen tab. The As calls hand the built objects to the fields which the other half of the
 * class works with.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeAllPanel
{
    /// <summary>
    /// The tabs themselves are not made here: the row gets only its ToggleGroup and sizer, and
    /// RefreshThemeButtons adds a tab for each activity profile later.
    /// </summary>
    [Template("ChinaResources/ThemeActivityPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            FullWindow,
            TabGrid
                .Row(ThemeTitleButton.TabSize, out var tabs)
                .Named("Tabs")
                .Add(titleTabGroup = new ToggleGroup())
                .Add(TabGrid.Sizer(tabs, ThemeTitleButton.TabSize))
                .As(out titleTabPanel),
            Box(
                    Figure()
                        .Fill()
                        .Tint(Theme.Text.WithAlpha(0.5f))
                        .Set<Image>(image => image.CoversArea = true)
                        .As(out pageBackground),
                    Embed(Templates.Of<ThemeProgressPanel>()).Fill(4).Hidden().As(out _themeActivityProgressPanel),
                    Embed(Templates.Of<ThemeTaskPanel>()).Fill(4).Hidden().As(out _themeTaskPanel),
                    Embed(Templates.Of<ThemeDailyOfferPanel>()).Fill(4).Hidden().As(out _themeDailyOfferPanel),
                    Embed(Templates.Of<ThemeLimitedGiftPanel>()).Fill(4).Hidden().As(out _themeLimitedGiftPanel),
                    Embed(Templates.Of<ThemeShopPanel>()).Fill(4).Hidden().As(out _themeShopPanel),
                    Label("", TextStyle.Hint).At(TextAlignment.BottomRight, -4, 2).As(out remainingTimeText)
                )
                .Well()
                .Clipped()
                .Grow()
        );
}
