using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The consent panel of the user agreement and the privacy policy. The player accepts or declines them; each of the
/// two link words in its text opens its page on the operator's site in the browser.
/// </summary>
public sealed partial class PrivacyTermsPanel : Component
{
    public const string keyword = "《用户协议》";
    public const string keyword2 = "《隐私政策》";

    /// <summary>Told true when the player accepts, false when the player declines.</summary>
    public Action<bool>? btnCallBack;

    [Wired]
    public TextLabel textComponent = null!;

    /// <summary>Raised by the user agreement's link word.</summary>
    public event Action? onUserAgreementClick;

    /// <summary>Raised by the privacy policy's link word.</summary>
    public event Action? onPrivacyPolicyClick;

    protected override void OnCreated()
    {
        base.OnCreated();
        onUserAgreementClick += TermsAndConditionsClicked;
        onPrivacyPolicyClick += ShowPrivacy;
    }

    /// <summary>A panel given no callback keeps the one it had.</summary>
    public void InitPanel(Action<bool>? callback)
    {
        if (callback is not null)
            btnCallBack = callback;
    }

    public void OnClickConfirmBtn() => Answer(true);

    public void OnClickCancelBtn() => Answer(false);

    private void Answer(bool accepted)
    {
        SceneObject.SetActive(false);
        btnCallBack?.Invoke(accepted);
    }

    public void TermsAndConditionsClicked() => UrlOpener.Open(PageAddress("service.htm"));

    public void ShowPrivacy() => UrlOpener.Open(PageAddress("privacy.htm"));

    public void OnTextButtonClick() => Log.Info("Button Clicked!");

    /// <summary>A page of the agreements' folder on the operator's official site.</summary>
    public static string PageAddress(string page) =>
        BaseChannelSDK.Instance.officialUrl + "/" + Configuration.Settings.AgreementFolder.Trim('/') + "/" + page;

    private void UserAgreementLinkClicked() => onUserAgreementClick?.Invoke();

    private void PrivacyPolicyLinkClicked() => onPrivacyPolicyClick?.Invoke();
}
