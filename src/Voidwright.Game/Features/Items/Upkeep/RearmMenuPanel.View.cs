/*
 * Builds the rearm window: one row for each ammunition category, and below them the totals with a
 * button that rearms everything. Each row's button calls Rearm with its category and the lower
 * button calls it with None. The rows are collected in rearmTypePanels, through which the rest of
 * the class reaches them by position.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class RearmMenuPanel
{
    /// <summary>
    /// Must keep the same order as RowOrder, because UpdateCosts and InitialRearm match a category
    /// to its panel by index alone.
    /// </summary>
    private static readonly (AmmoCategory Category, string Label)[] Rows =
    [
        (AmmoCategory.Charge, "Charges"),
        (AmmoCategory.Ammo, "Missiles"),
        (AmmoCategory.Android, "Androids"),
        (AmmoCategory.Module, "Modules"),
        (AmmoCategory.Craft, "Crafts"),
    ];

    public RearmObjectPanel[] rearmTypePanels = [];

    [Wired]
    public SceneObject rearmAllPanel = null!;

    [Wired]
    public SceneObject rearmAllMineralCostPanel = null!;

    [Wired]
    public TextLabel rearmAllMineralCostText = null!;

    [Wired]
    public SceneObject rearmAllGasCostPanel = null!;

    [Wired]
    public TextLabel rearmAllGasCostText = null!;

    [Wired]
    public SceneObject rearmAllSupplyCostPanel = null!;

    [Wired]
    public TextLabel rearmAllSupplyCostText = null!;

    [Wired]
    public TextLabel rearmAllFullText = null!;

    [Template("MenuTemplates/RearmMenuPanel")]
    private void BuildView()
    {
        // Each row adds itself to this list as its setup runs, so the copy into rearmTypePanels
        // has to wait until the window is built.
        List<RearmObjectPanel> rows = [];
        MenuWindow(
            this,
            "Rearm",
            new(320, 0),
            Column(Rows.Select(row => RearmRow(row.Category, row.Label, rows))).Gap(3),
            Row(
                    Label("Everything", TextStyle.Heading).Grow(),
                    Amount(Glyph.Mineral).As(out rearmAllMineralCostPanel).As(out rearmAllMineralCostText),
                    Amount(Glyph.Gas).As(out rearmAllGasCostPanel).As(out rearmAllGasCostText),
                    Amount(Glyph.Supply).As(out rearmAllSupplyCostPanel).As(out rearmAllSupplyCostText),
                    Label("All stocked up", TextStyle.Small).Tint(Theme.Muted).As(out rearmAllFullText),
                    MainButton("Rearm all", () => Rearm((int)AmmoCategory.None), Glyph.Missile).Named("RearmAll")
                )
                .Gap(6)
                .As(out rearmAllPanel)
        );
        rearmTypePanels = [.. rows];
    }

    private View RearmRow(AmmoCategory category, string label, List<RearmObjectPanel> rows) =>
        Embed(Templates.Of<RearmObjectPanel>())
            .Named($"Rearm{category}")
            .Set<RearmObjectPanel>(row =>
            {
                row.rearmTypeText.Text = label.Translate();
                // The category is captured for each row, so the five buttons share one method.
                row.rearmTypeRearmButton.Clicked = () => Rearm((int)category);
                rows.Add(row);
            });
}
