using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The back of a product button: the offer's bonuses, and the good that today's sale adds, which tells about itself.</summary>
public sealed class BankSaleInfoBehaviour : Component
{
    private const float BonusScale = 0.65f;
    private const float CellScale = 0.75f;

    [Wired]
    public SceneObject promotionContent = null!;

    [Wired]
    public TextLabel title = null!;

    [Wired]
    public TextLabel promotionTitle = null!;

    [Wired]
    public TextLabel dailySaleTitle = null!;

    [Wired]
    public Transform saleItemSpot = null!;

    public Template<PromoBonusCell> promoCell = Templates.Of<PromoBonusCell>();

    /// <summary>The picture of today's sale when it is a room, an item or a bonus.</summary>
    public Template<GenericUIItem> genericItemUI = Templates.Of<GenericUIItem>();

    /// <summary>Turns the card back to its front; the back covers the front's own button for that.</summary>
    public Action? turnBack;

    private SceneObject? _lastSaleItem;
    private VWPromotionDesign? _promotionDesign;

    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    public void UpdateSaleRewardsInfo(string productId, bool dailySale, VWPromotionDesign? design)
    {
        title.SetActive(true);
        title.Text = $"{"Bonuses include".Translate()}:";
        promotionContent.SetActive(design is not null);
        promotionTitle.SetActive(design is not null);
        if (design is not null)
        {
            _promotionDesign = design;
            ShowPromotionRewards();
        }
        dailySaleTitle.SetActive(dailySale);
        if (dailySale)
        {
            dailySaleTitle.Text = "Daily sale".Translate();
            ShowSaleReward(productId);
        }
    }

    public void ShowPromotionRewards()
    {
        PromoBonusCell.ShowRewards(promotionContent.Transform, _promotionDesign, promoCell);
        if (_promotionDesign is not { } design)
            return;
        promotionTitle.Text = design.Title.Translate();
        promotionContent.Transform.LocalScale = new(CellScale, CellScale, CellScale);
    }

    public void ShowSaleReward(string productId)
    {
        _lastSaleItem.OrNull()?.Destroy();
        _lastSaleItem = null;
        var sale = Sale;
        switch (sale.SaleType)
        {
            case SaleType.Bonus or SaleType.Room or SaleType.Item:
                if (SharedManager.GetCurrentSaleSprite(false, productId) is not { } sprite)
                    break;
                var item = genericItemUI.Create(saleItemSpot);
                item.SetImage(sprite);
                item.SetText("");
                var scale = sale.SaleType == SaleType.Bonus ? BonusScale : 1;
                item.Transform.LocalScale = new(scale, scale, 1);
                item.Transform.LocalPosition = Vector3.Zero;
                _lastSaleItem = item.SceneObject;
                break;
            case SaleType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(sale.SaleArgument) is { } crew:
                var figure = Templates.Of<CharacterViewController>().Create(saleItemSpot);
                figure.SetDesign(crew);
                _lastSaleItem = figure.SceneObject;
                break;
        }
        if (_lastSaleItem is not null)
            _lastSaleItem.GetOrAddComponent<SensorBehaviour>().ClickCallback = () =>
            {
                // The tap opens the crew member's own window, which says more than the card of the press.
                _lastSaleItem.OrNull()?.GetComponent<CharacterViewController>()?.HideStats();
                SharedManager.ShowInformationOfObjectTypeSale(Sale.SaleType, Sale.SaleArgument);
            };
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Label("", TextStyle.Strong).Centered().As(out title),
                Label("", TextStyle.Small).Tint(Tone.Amber).Centered().As(out promotionTitle),
                Row().Gap(2).Centered().Height(32).As(out promotionContent),
                Label("", TextStyle.Small).Tint(Tone.Red).Centered().As(out dailySaleTitle),
                Box().Height(56).As(out saleItemSpot)
            )
            .Pad(4)
            .Gap(2)
            .Backdrop(Theme.Panel)
            .With(
                // Where the front's button is, so that a second tap on the same spot turns the card back.
                IconButton(Glyph.Info, TurnBack, size: 16).At(TextAlignment.TopLeft, 4, -54)
            );

    private void TurnBack() => turnBack?.Invoke();
}
