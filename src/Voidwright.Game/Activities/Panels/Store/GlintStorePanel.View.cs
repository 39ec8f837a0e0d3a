/*
 * Lays out the store window: a header with balance, countdown and Buy All, above a scrolling area
 * with two rows of wares. The texts start empty and the container starts hidden; ShowMenu fills
 * the texts, and RefreshBankButtons shows the container once it holds a ware.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class GlintStorePanel
{
    /// <summary>
    /// Leaves 4 units around a ware's card of 176 by 108. The width also sets the reward cells,
    /// which SizeRewardGrid derives from it.
    /// </summary>
    private static readonly Vector2 WareCell = new(180, 112);

    /// <summary>
    /// The window title is left empty here because ShowMenu writes it from the store data.
    /// </summary>
    [Template("ChinaResources/GlintStorePanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            FullWindow,
            Row(
                    Row(Figure().As(out glintIcon), Label("", TextStyle.Strong).As(out bankMenuBalanceText)).Gap(3),
                    Spacer(),
                    Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out remainingTimeText)).Gap(2),
                    Spacer(),
                    MainButton("Buy All", OneClickPurchaseBtnClick, Glyph.Glint)
                )
                .Gap(6)
                .Height(26),
            ScrollRow("The quartermaster has nothing for sale today.")
                .ContentAs(out bankMenuPurchasesList)
                .With(
                    Column(WareRow().As(out mainPanel), WareRow().As(out minorPanel))
                        .Gap(Theme.Gap)
                        .Add(out bankMenuPurchaseContainer)
                        .Hidden()
                )
        );

    /// <summary>One of the two rows that the wares take turns in, so that they read down each column pair.</summary>
    private static View WareRow() =>
        new View("Wares").Grid(
            new ChinaGridLayoutGroup
            {
                CellSize = WareCell,
                Spacing = Vector2.One * Theme.Gap,
                Constraint = GridConstraint.FixedRowCount,
                ConstraintCount = 1,
            }
        );
}
