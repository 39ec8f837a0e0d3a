namespace Voidwright.Game;

/// <summary>
/// One ware of the daily Glint store: its picture, rewards, price and stock for the day, a lock while the ship is
/// below its level and a sold-out cover once the day's stock is gone. A click buys one after a question.
/// </summary>
public sealed partial class GlintStorePurchaseButton : Component
{
    private static readonly Dictionary<PROMOTIONTYPE, string> Frames = new()
    {
        [PROMOTIONTYPE.Blue] = "NewBankWindow1",
        [PROMOTIONTYPE.Golden] = "BankFrame_Pack2",
        [PROMOTIONTYPE.Purple] = "NewBankWindow_Sale",
        [PROMOTIONTYPE.Red] = "BankFrame_Offer2",
    };

    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel priceText = null!;

    [Wired]
    public TextLabel subtitleText = null!;

    [Wired]
    public SceneObject subtitleFrame = null!;

    [Wired]
    public Image bankMenuPurchaseIcon = null!;

    [Wired]
    public SceneObject lockImg = null!;

    [Wired]
    public TextLabel limitText = null!;

    [Wired]
    public SceneObject soldOutPanel = null!;

    [Wired]
    public SceneObject promoContent = null!;

    /// <summary>The ware's reward cells, sized from the row of wares that holds the button.</summary>
    [Wired]
    public ChinaGridLayoutGroup promoGrid = null!;

    /// <summary>The price's currency, which is always the premium currency's own picture.</summary>
    [Wired]
    public Image priceCurrencyIcon = null!;

    private Routine? layoutRoutine;

    [Wired]
    public Image frame = null!;

    [Wired]
    public SceneObject saleProfile = null!;

    [Wired]
    public Image saleProfilePicture = null!;

    [Wired]
    public SceneObject bankRibbon = null!;

    /// <summary>The ware's design id, which the purchase sends.</summary>
    public string productId = "";

    public bool isLocked = true;
    public int needLevel;

    public GlintStoreItem? _glintStoreItem;

    public Action<GlintStoreItem?>? buttonAction;
    public Action<GlintStoreItem?>? successAction;
    public Action<VWServerMessage?>? failAction;

    public bool HasPromotion => _glintStoreItem is not null;

    public void SetPromotionDesign(GlintStoreItem item) => _glintStoreItem = item;

    /// <summary>Shows the ware: its price, its rewards in cells, then its stock, lock and frame.</summary>
    /// <param name="promoCellSprite">The frame of each reward cell.</param>
    public void UpdateUI(SpriteDesign? promoCellSprite)
    {
        priceText.Text = _glintStoreItem?.Price ?? "";
        priceCurrencyIcon.SetImageSprite(SpriteManager.GetSpriteByKey("iconCash"));
        if (HasPromotion)
        {
            layoutRoutine?.Stop();
            layoutRoutine = RunRoutine(SizeRewardGrid());
        }
        promoContent.SetActive(HasPromotion);
        promoGrid
            .SceneObject.GetOrAddComponent<BankButtonSaleBehaviour>()
            .ShowPromotionReward(promoCellSprite, _glintStoreItem?.Rewards, true, false, false, true);
        if (HasPromotion)
            ActivitySparkle.Under(bankMenuPurchaseIcon.Transform);
        var picture = _glintStoreItem?.PurchaseSprite;
        saleProfile.SetActive(picture is not null);
        saleProfilePicture.SetImageSprite(picture);
        bankRibbon.SetActive(FeatureManager.showIAPValueBadge && HasPromotion);
        UpdateButtonUI();
    }

    /// <summary>Once the button is laid out, its reward cells share nine tenths of the width of a ware's cell.</summary>
    private IEnumerator SizeRewardGrid()
    {
        yield return Yielders.Get(0.1f);
        Layout.Flush();
        if (Transform.Parent?.SceneObject.GetComponent<ChinaGridLayoutGroup>() is { } wares)
        {
            var side = wares.CellSize.X * 0.9f / promoGrid.ConstraintCount;
            promoGrid.CellSize = new(side, side);
        }
        layoutRoutine = null;
    }

    public void UpdateButtonUI()
    {
        var item = _glintStoreItem;
        // A ware without a title shows no stock; its sold-out cover is left as it stands.
        if (item is null || string.IsNullOrWhiteSpace(item.Title))
        {
            subtitleFrame.SetActive(false);
        }
        else
        {
            soldOutPanel.SetActive(false);
            subtitleFrame.SetActive(true);
            if (item.Remain == "0")
            {
                subtitleFrame.SetActive(false);
                soldOutPanel.SetActive(true);
            }
            else
            {
                subtitleText.Text = "剩余" + item.Remain + "个";
            }
        }
        if (item is null)
            return;
        titleText.Text = item.Title ?? "";
        CheckLock(out _);
        frame.SetImageSprite(
            SpriteManager.GetSpriteByKey(Frames.GetValueOrDefault(item.promotionType, "BankFrame_Pack2")),
            imageType: ImageMode.Sliced
        );
        bankMenuPurchaseIcon.SetImageSprite(item.IconSprite);
    }

    /// <summary>Whether the ware is locked, and the ship level that opens it.</summary>
    public bool CheckLock(out int level)
    {
        level = 0;
        if (_glintStoreItem is { _isLocked: true } item)
        {
            level = FirstGoal(item.RequirementSets);
            (isLocked, needLevel) = (true, level);
            limitText.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "船坞达到{0}级可解锁购买",
                level
            );
            lockImg.SetActive(true);
            limitText.SceneObject.SetActive(true);
            return true;
        }
        isLocked = false;
        lockImg.SetActive(false);
        limitText.SceneObject.SetActive(false);
        return false;
    }

    public void ButtonClicked()
    {
        buttonAction?.Invoke(_glintStoreItem);
        ShowPurchaseInfoPanel();
    }

    /// <summary>A locked or sold-out ware says why; another is bought after the player agrees.</summary>
    public void ShowPurchaseInfoPanel()
    {
        if (_glintStoreItem is not { } item)
            return;
        if (isLocked)
        {
            AlertController.ShowAlert(
                "级别不足",
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "您当前级别不够，请将舰船升级到{0}级！",
                    needLevel
                ),
                closeAction: () => failAction?.Invoke(null)
            );
            return;
        }
        if (item.Remain == "0")
        {
            AlertController.ShowAlert("小提示", "当前物品本日已售罄。", closeAction: () => failAction?.Invoke(null));
            return;
        }
        AlertController.ShowOptionPanel(
            "晶币购买",
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                item.Title,
                item.Price,
                "Glint".Translate()
            ),
            ConfirmSalePurchase,
            CancelSalePurchase
        );
    }

    public void ConfirmSalePurchase()
    {
        if (_glintStoreItem is not { } item)
            return;
        PaymentHelper.HandlePayment(
            ReadInt(item.Price).ToGlintObject(),
            0,
            () =>
            {
                UserManager.Instance.PurchaseCatalogForChina(
                    ReadInt(item.DailyShopDesignID),
                    new(SceneObject, SaleItemPurchaseComplete)
                );
                AlertController.ShowWaitPanel("Please wait...".Translate());
            },
            null,
            () => failAction?.Invoke(null)
        );
        // Too little Glint shows its dialogue and buys nothing, so nothing is left locked.
        if (UserManager.Glint < ReadInt(item.Price))
            failAction?.Invoke(null);
    }

    public void CancelSalePurchase() => failAction?.Invoke(null);

    public void SaleItemPurchaseComplete(ServerPurchase? result)
    {
        if (result?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            failAction?.Invoke(error);
        }
        else if (
            ActivityManager.IsAccepted(result?.message)
            && VWJsonObject.Create<GlintStoreInfo>(result!.message) is { } info
        )
        {
            ShipManager.Instance.GetCurrentResources(ResourcesUpdated);
            ActivityManager.Instance.UpdateGlintStoreItemInfoData(info);
        }
        else
        {
            AlertController.ShowAlert("Oops".Translate(), ActivityReplies.MsgText(result?.message), isError: true);
            failAction?.Invoke(null);
        }
        AlertController.HideWaitPanel();
    }

    public void ResourcesUpdated()
    {
        successAction?.Invoke(_glintStoreItem);
        GameController.CurrentUIManager?.UpdateUI();
        if (ActivityManager.Instance.GetglintStoreItemById(productId) is { } fresh)
            _glintStoreItem = fresh;
        UpdateButtonUI();
    }

    /// <summary>The goal of the first requirement of the first set: the level that opens a ware.</summary>
    private static int FirstGoal(List<VWRequirementSet> sets) =>
        sets.FirstOrDefault() switch
        {
            VWRequirement requirement => requirement.goal,
            { requirements: [VWRequirement first, ..] } => first.goal,
            _ => 0,
        };

    private static int ReadInt(string? text) =>
        int.TryParse(
            text,
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out var number
        )
            ? number
            : 0;
}
