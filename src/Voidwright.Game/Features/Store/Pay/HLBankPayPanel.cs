/*
 * Lets the player pick one of two payment callbacks and runs the picked one when the pay button is
 * pressed. InitializeInfo has to supply the callbacks and the price first. The two Click methods
 * keep `pt` and the check marks in step, and PurchaseButtonClicked reads `pt` to choose the
 * callback. A press locks the window's group until PurchaseButtonUnlock is called, and CloseMenu
 * tells both bank panels that the purchase is over.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The publisher's chooser of a way to pay, Alipay or WeChat Pay. Closing it ends the purchase for the bank.</summary>
public sealed class HLBankPayPanel : MenuPanel
{
    public enum pType
    {
        None,
        ZFB,
        WX,
        Max,
    }

    public static HLBankPayPanel? currentInstance;

    private Action<int>? _zfbPayFun;
    private Action<int>? _wxPayFun;

    [Wired]
    private SceneObject zfbSelect = null!;

    [Wired]
    private SceneObject wxSelect = null!;

    [Wired]
    private TextLabel _amountText = null!;

    [Wired]
    private CanvasGroup group = null!;

    public pType pt = pType.ZFB;

    /// <summary>
    /// A static field outlives the scene objects, so a runtime reset has to drop the reference by
    /// hand.
    /// </summary>
    static HLBankPayPanel() => Runtime.Resetting += () => currentInstance = null;

    /// <param name="amount">The price in hundredths of a yuan, shown in whole yuan.</param>
    public void InitializeInfo(Action<int>? zfbP, Action<int>? wxP, int amount)
    {
        (_zfbPayFun, _wxPayFun) = (zfbP, wxP);
        // Going through the click handler sets `pt` and both marks together, so each call starts
        // from ZFB whatever was chosen before.
        ClickZFB();
        // The amount comes in hundredths, as every price of the store does; the player reads yuan.
        _amountText.Text = string.Create(CultureInfo.InvariantCulture, $"{amount / 100m:0.##}元");
    }

    public void ClickZFB()
    {
        wxSelect.SetActive(false);
        zfbSelect.SetActive(true);
        pt = pType.ZFB;
    }

    public void ClickWX()
    {
        zfbSelect.SetActive(false);
        wxSelect.SetActive(true);
        pt = pType.WX;
    }

    public void PurchaseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Locked before the callback runs, so that a second press cannot start another payment
        // meanwhile.
        group.Interactable = false;
        if (pt == pType.WX && _wxPayFun is { } wx)
        {
            Log.Info("准备调起微信支付");
            // The callback receives the numeric value of the choice, 2 here and 1 for ZFB, so
            // reordering pType changes what callers get.
            wx((int)pType.WX);
        }
        else if (pt == pType.ZFB && _zfbPayFun is { } zfb)
        {
            Log.Info("准备调起支付宝支付");
            zfb((int)pType.ZFB);
        }
    }

    public void PurchaseButtonUnlock() => group.Interactable = true;

    public override void CloseMenu()
    {
        base.CloseMenu();
        BankMenuPanel.PurchaseCompleted(null);
        BankPurchaseInfoPanel.PurchaseCompleted();
        GameController.CurrentUIManager?.UpdateUI();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        currentInstance = this;
    }

    protected override void OnDestroyed()
    {
        // A newer panel may already have taken the field; only the current one may clear it.
        if (currentInstance == this)
            currentInstance = null;
    }

    [Template("MenuTemplates/HLPayPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "支付方式",
                new(260, 0),
                Row(
                    Label("金额", TextStyle.Body).Tint(Theme.Muted),
                    Spacer(),
                    Label("", TextStyle.Title).As(out _amountText)
                ),
                Method("支付宝", ClickZFB, out zfbSelect),
                Method("微信支付", ClickWX, out wxSelect),
                Footer(MainButton("支付", PurchaseButtonClicked))
            )
            .Clicks();
        group = GetComponent<CanvasGroup>()!;
    }

    private static View Method(string name, Action chosen, out SceneObject mark) =>
        Row(Label(name, TextStyle.Strong).Grow(), Icon(Glyph.Check).Tint(Tone.Green).As(out mark))
            .Pad(8, 4)
            .Card()
            .Height(28)
            .OnClick(chosen);
}
