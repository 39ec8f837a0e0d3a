/*
 * Shows one tier of the top-up goals. SetDesign must come before UpdateUI, which fills in the
 * title, the rewards and the state from the design held. ResourcesUpdated later fetches the tier
 * again by its ID and redraws the state and icon alone.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A tier of the novice top-up goals: its title, its state and its rewards, and a mark once claimed.</summary>
public sealed class NoviceChargeTotalItemButton : NoviceGoodsCell
{
    /// <summary>
    /// Words by state number; 3 is also the state that puts the claimed cover over the cell.
    /// </summary>
    private static readonly Dictionary<int, string> StateWords = new()
    {
        [1] = "可领取",
        [2] = "未达成",
        [3] = "已领取",
    };

    [Wired]
    public TextLabel subtitleText = null!;

    [Wired]
    public TextLabel stateText = null!;

    [Wired]
    public Image itemIcon = null!;

    public ChargeTotalDesign? _shopItemDesign;

    /// <summary>
    /// Only keeps the tier; nothing on the cell changes until UpdateUI or UpdateButtonUI runs.
    /// </summary>
    public void SetDesign(ChargeTotalDesign promotionDesign) => _shopItemDesign = promotionDesign;

    public void UpdateUI(SpriteDesign? promoCellSprite)
    {
        subtitleText.Text = _shopItemDesign?.Title ?? "";
        // Puts up the bare number first, or 0 without a design; UpdateButtonUI below replaces it
        // with a word where StateWords has one.
        stateText.Text = (_shopItemDesign?.state ?? 0).ToString(CultureInfo.InvariantCulture);
        UpdateSaleAndPromotionUI(promoCellSprite);
        UpdateButtonUI();
    }

    public void UpdateSaleAndPromotionUI(SpriteDesign? promoCellSprite) =>
        ShowGoods(itemIcon.Transform, promoCellSprite, _shopItemDesign?.Rewards, _shopItemDesign?.IconSprite);

    public void UpdateButtonUI()
    {
        if (_shopItemDesign is not { } tier)
            return;
        if (StateWords.TryGetValue(tier.state, out var word))
        {
            stateText.Text = word;
            // Set both ways, so a cell that goes from state 3 back to 1 loses its cover.
            lockIcon.SetActive(tier.state == 3);
        }
        else
            stateText.Text = tier.state.ToString(CultureInfo.InvariantCulture);
        itemIcon.SetImageSprite(tier.IconSprite);
    }

    public override void ResourcesUpdated()
    {
        // The manager's present copy of the tier carries the new state. If the lookup finds none,
        // the design already held is kept, so the cell does not lose its content.
        _shopItemDesign =
            NoviceActivityManager.Instance.GetNoviceChargeTotalItemById(
                _shopItemDesign?.Reg7PurchaseTotalDesignID ?? ""
            ) ?? _shopItemDesign;
        UpdateButtonUI();
    }

    /// <summary>
    /// The column holds the tier itself. The "Claimed" cover is laid over it as lockIcon, lets
    /// clicks through, and stays hidden until UpdateButtonUI meets state 3.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(Figure().Size(20).As(out itemIcon), Label("", TextStyle.Strong).Grow().As(out subtitleText)).Gap(3),
                Box(Figure().Fill(3)).Skin("SlotAmber").Size(24).Hidden().As(out saleProfile),
                Row().Gap(2).Height(38).Add(out promoContent),
                Spacer(),
                Label("", TextStyle.Small).Tint(Tone.Amber).Centered().As(out stateText)
            )
            .With(
                Column(Icon(Glyph.Check).Size(20), Label("Claimed", TextStyle.Small).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out lockIcon)
            )
            .Card(Tone.Violet)
            .Pad(6)
            .Gap(3)
            .Size(120, 120);
}
