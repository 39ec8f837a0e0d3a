/*
 * Builds the card of a single ware, whose nodes UpdateUI and UpdateButtonUI then fill. The lock
 * and sold-out covers are laid over the whole card, start hidden and are switched by CheckLock and
 * UpdateButtonUI. Both covers let clicks through to the price key, so ButtonClicked also runs for
 * a ware that can't be bought, and ShowPurchaseInfoPanel then explains why.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class GlintStorePurchaseButton
{
    /// <summary>
    /// Also the divisor in SizeRewardGrid: a ware cell 180 wide gives reward cells of 180 * 0.9 / 5
    /// = 32.4.
    /// </summary>
    private const int RewardsAcross = 5;
    /// <summary>
    /// Only the starting size. SizeRewardGrid replaces it about a tenth of a second after UpdateUI,
    /// and the result must still fit the grid's height of 34.
    /// </summary>
    private const float RewardCellSide = 31;

    /// <summary>A framed card: the ware's tile and title, its rewards, its stock, and a price key at the foot.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Figure().Size(24).As(out bankMenuPurchaseIcon),
                        Label("", TextStyle.Strong).Grow().As(out titleText),
                        Box(Figure().Fill(2).As(out saleProfilePicture))
                            .Skin("SlotAmber")
                            .Size(24)
                            .Hidden()
                            .As(out saleProfile)
                    )
                    .Gap(4),
                new View("Rewards")
                    .Grid(
                        new ChinaGridLayoutGroup
                        {
                            CellSize = new(RewardCellSide, RewardCellSide),
                            Spacing = Vector2.One,
                            Constraint = GridConstraint.FixedColumnCount,
                            ConstraintCount = RewardsAcross,
                        }
                    )
                    .Height(34)
                    .As(out promoGrid)
                    .As(out promoContent),
                Row(Label("", TextStyle.Small).As(out subtitleText)).As(out subtitleFrame),
                PriceButton("", ButtonClicked, Glyph.Glint)
                    .Named("BuyButton")
                    .PartAs("Text", out priceText)
                    .PartAs("Icon", out priceCurrencyIcon)
            )
            .Add(out frame)
            .With(
                Badge("Daily Deal", Tone.Amber).At(TextAlignment.TopRight, -4, -4).Hidden().As(out bankRibbon),
                // The cover lets clicks through, so that the price key still says what the lock asks for.
                Column(Icon(Glyph.Lock).Size(20), Label("", TextStyle.Small).Centered().As(out limitText))
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out lockImg),
                Column(Label("Sold Out", TextStyle.Heading).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out soldOutPanel)
            )
            .Card()
            .Pad(6)
            .Gap(3)
            .Size(176, 108);
}
