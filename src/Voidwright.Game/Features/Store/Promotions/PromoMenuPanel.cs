using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The splash of the promotion on offer, in its own pictures: what it is, what it adds and how long it runs.</summary>
public sealed class PromoMenuPanel : PromoSplashPanel
{
    /// <summary>Set by the home scene when it shows the splash on arrival; the OK button then opens the bank.</summary>
    public static bool goToBankMenuOnClose;

    public static bool promoSplashShown;

    static PromoMenuPanel() => Runtime.Resetting += () => (goToBankMenuOnClose, promoSplashShown) = (false, false);

    public void OkButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        CloseMenu(() =>
        {
            if (!goToBankMenuOnClose)
                return;
            goToBankMenuOnClose = false;
            GameController.CurrentUIManager?.OpenMenuPanel("BankMenuPanel");
        });
    }

    public override void HandleClose()
    {
        animationMode = AnimationMode.Instant;
        base.HandleClose();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        promoSplashShown = true;
        ShowTitles();
        promo = PromotionManager.Instance.GetValidSplashPromotion();
        ShowPromotion();
        if (promo is null)
            promoSubTitleText.Text = "There is no promotion just now.".Translate();
        else
            RememberSeen(promo);
    }

    [Template("MenuTemplates/PromoMenuPanel")]
    private void BuildView()
    {
        BuildSplash(MainButton("OK", OkButtonClicked));
        Root(this).Clicks();
    }
}
