using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A pop-up that sells one promotion for real money: the first-recharge offer when the strip's button asked for it,
/// otherwise the current splash offer.
/// </summary>
public sealed class ChinaPromoMenuPanel : PromoSplashPanel
{
    public static ChinaPromoMenuPanel? currentInstance;

    [Wired]
    public TextLabel promoOkText = null!;

    static ChinaPromoMenuPanel() => Runtime.Resetting += () => currentInstance = null;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        AlertController.HideWaitPanel();
        currentInstance = this;
        ShowTitles();
        promo = Activities.isShowFirstPurchase
            ? PromotionManager.Instance.GetValidSplashFirstPurchasePromotion()
            : PromotionManager.Instance.GetValidSplashPromotion();
        if (promo is null)
        {
            // Nothing is on offer any more: the window goes before it is ever seen.
            Runtime.Post(HandleClose);
            return;
        }
        promoOkText.Text = BankButtonGeneric.ChinaPriceText(promo.ProductKey);
        ShowPromotion();
        RememberSeen(promo);
    }

    /// <summary>Pays for the offer through the channel; the store's test mode sells nothing here.</summary>
    public void OnClickPurchesBtn()
    {
        if (promo is null || BankButtonGeneric.IsTestMode || !Configuration.isChinaBuild)
            return;
        ChinaPurchase.Begin(promo, promo.PackId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    public void PurchaseButtonSetActive(bool b)
    {
        if (!SceneObject.Exists())
            return;
        SetPurchaseButtonState(true);
        if (b)
            HandleClose();
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void SetPurchaseButtonState(bool state) => ChinaPurchase.SetInput(SceneObject, state);

    public static void PurchaseCompleted(bool b) => currentInstance?.PurchaseButtonSetActive(b);

    public override void HandleClose()
    {
        animationMode = AnimationMode.Instant;
        if (currentInstance == this)
            currentInstance = null;
        Activities.isShowFirstPurchase = false;
        base.HandleClose();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (currentInstance == this)
            currentInstance = null;
        Activities.isShowFirstPurchase = false;
        BaseChannelSDK.Instance.CancelPayCallBack();
    }

    [Template("ChinaResources/ChinaPromoMenuPanel")]
    private void BuildView() => BuildSplash(MoneyButton("Buy", OnClickPurchesBtn).PartAs("Price", out promoOkText));
}
