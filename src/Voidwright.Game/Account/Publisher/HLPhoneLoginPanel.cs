namespace Voidwright.Game;

/// <summary>
/// The publisher's login by mobile number and a code sent by text message, with a resend countdown and the last few
/// numbers remembered. Its password forms are not offered: the publisher defines no requests for them here.
/// </summary>
public sealed partial class HLPhoneLoginPanel : MenuPanel
{
    public const string PhoneNumbersKey = "LoginPhoneNumbers";

    private const string GetCodeText = "获取验证码";
    private const string WrongPhoneText = "请输入正确的手机号码";
    private const string WrongCodeText = "请输入正确的验证码";
    private const string AlertTitle = "您好";
    private const int RememberedNumbers = 4;
    private const string CodeRequestDevice = "did";
    private const string LoginDevice = "test1";

    [Wired]
    public TextField phoneField = null!;

    [Wired]
    public TextField codeField = null!;

    [Wired]
    public Button getCodeButton = null!;

    [Wired]
    public TextLabel countdownText = null!;

    [Wired]
    public Button confirmButton = null!;

    [Wired]
    public SceneObject cachePanel = null!;

    [Wired]
    public Transform cacheList = null!;

    [Wired]
    public Image cacheArrow = null!;

    public Action<string>? del;
    public float totalTime = 60;
    public float currentTime;
    public bool isCountingDown;
    public string lastPhoneNumber = "";

    public void SetLoginCallBack(Action<string>? callback)
    {
        if (callback is not null)
            del = callback;
    }

    /// <summary>The remembered numbers, oldest first.</summary>
    public static List<string> GetPhoneNumberList() =>
        [.. StoredSettings.GetString(PhoneNumbersKey, "").Split('|', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Remembers a number once; a fifth drops the oldest. A number already known keeps its place.</summary>
    public static void SetPhoneNumberList(string phone)
    {
        var numbers = GetPhoneNumberList();
        if (numbers.Contains(phone))
            return;
        numbers.Add(phone);
        StoredSettings.SetString(PhoneNumbersKey, string.Join('|', numbers.TakeLast(RememberedNumbers)));
        StoredSettings.Save();
    }

    public void ShowLoginPanel()
    {
        phoneField.Text = lastPhoneNumber;
        codeField.Text = "";
        ResetCachePanel();
        phoneField.Focus();
    }

    public void OnClickBackLoginPanel() => ShowLoginPanel();

    public void OnClickGetVCode()
    {
        if (isCountingDown)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        var phone = phoneField.Text;
        if (!TestEmail.IsPhoneNumber(phone))
        {
            Say(WrongPhoneText);
            return;
        }
        getCodeButton.Interactable = false;
        (currentTime, isCountingDown) = (totalTime, true);
        LoginFields.Block(this, true);

        var time = PublisherTime();
        var pf = PlatformName;
        UserManager.Instance.RequestVerificationCode(
            phone,
            time,
            Sign("getCode", phone, time),
            CodeRequestDevice,
            pf,
            Sign("getCode", phone, time, CodeRequestDevice, pf),
            GotVerificationCode
        );
    }

    public void GotVerificationCode(string message, bool success, ErrorCode errorCode)
    {
        if (success && LoginFields.Reply(message) is var reply && reply?["Code"]?.ToString() != "1")
            Say(reply?["Msg"]?.ToString() ?? message);
        LoginFields.Block(this, false);
    }

    public void OnClickButtonLoginByCode()
    {
        var (phone, code) = (phoneField.Text, codeField.Text);
        if (!TestEmail.IsPhoneNumber(phone))
        {
            Say(WrongPhoneText);
            return;
        }
        if (code.Length == 0)
        {
            Say(WrongCodeText);
            return;
        }
        LoginFields.Block(this, true);
        var time = PublisherTime();
        var pf = PlatformName;
        UserManager.Instance.LoginAccountByPhoneNumber(
            phone,
            time,
            code,
            Sign("login4SMS", phone, time, code),
            LoginDevice,
            pf,
            Sign("login4SMS", phone, time, LoginDevice, pf),
            (message, success, _) => LoginByCodeResult(phone, message, success)
        );
    }

    public void LoginByCodeResult(string phone, string message, bool success)
    {
        LoginFields.Block(this, false);
        if (!success)
            return;
        lastPhoneNumber = phone;
        var reply = LoginFields.Reply(message);
        switch (reply?["Code"]?.ToString())
        {
            case "2":
                BaseChannelSDK.Instance.SetPhoneNumber(phone);
                SetPhoneNumberList(phone);
                OpenAuthenticationPanel(phone);
                break;
            case "1":
                BaseChannelSDK.Instance.SetPhoneNumber(phone);
                SetPhoneNumberList(phone);
                del?.Invoke(reply!["token"]?.ToString() ?? "");
                SceneObject.SetActive(false);
                break;
            default:
                Say(reply?["Msg"]?.ToString() ?? message);
                break;
        }
    }

    public void OpenAuthenticationPanel(string phone)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MenuPanelController
            .OpenMenuPanel("HLAuthenticationPanel", GameController.CurrentSceneController?.GetMenuPanel().Transform)
            ?.GetComponent<HLAuthenticationPanel>()
            ?.SetAuthenticationCallBack(del, SceneObject, phone);
    }

    /// <summary>Opens or closes the list of remembered numbers under the phone field.</summary>
    public void OnClickCachePhoneNumberPanel()
    {
        if (cachePanel.IsActiveSelf)
        {
            ResetCachePanel();
            return;
        }
        SharedManager.DestroyAllChildObjects(cacheList);
        foreach (var number in GetPhoneNumberList())
            Kit.TextButton(number, () => SelectedPhoneNumber1(number)).Under(cacheList);
        cachePanel.SetActive(true);
        cacheArrow.Transform.LocalRotation = 180;
    }

    public void SelectedPhoneNumber1(string phone)
    {
        phoneField.Text = lastPhoneNumber = phone;
        ResetCachePanel();
    }

    public void ResetCachePanel()
    {
        cachePanel.SetActive(false);
        cacheArrow.Transform.LocalRotation = 0;
    }

    protected override void OnStarted()
    {
        lastPhoneNumber = GetPhoneNumberList().LastOrDefault() ?? "";
        ShowLoginPanel();
    }

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        CountDown();
        LoginFields.HandleKeys(this, phoneField, codeField, confirmButton, getCodeButton);
    }

    /// <summary>The seconds left, rounded half to even, until another code may be asked for.</summary>
    private void CountDown()
    {
        if (!isCountingDown)
            return;
        currentTime -= Time.Delta;
        if (currentTime <= 0)
        {
            isCountingDown = false;
            getCodeButton.Interactable = true;
            countdownText.Text = GetCodeText;
            return;
        }
        countdownText.Text = Math.Round(currentTime, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    // What the publisher's forms could send as a device's id. Nothing sends them: the code request and the login use
    // fixed texts.
    public static string GetDeviceID() => "default";

    public static string GetAndroidID() => "";

    public static string GetIMEI() => PlatformBridge.Current.CurrentActivity.TryCall("GetDeviceIMEI") as string ?? "";

    /// <summary>The hardware address of the first wired or wireless network, or nothing.</summary>
    public static string GetMacAddress() =>
        System
            .Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
            .FirstOrDefault(network =>
                network.NetworkInterfaceType
                    is System.Net.NetworkInformation.NetworkInterfaceType.Ethernet
                        or System.Net.NetworkInformation.NetworkInterfaceType.Wireless80211
            )
            ?.GetPhysicalAddress()
            .ToString()
        ?? "";

    /// <summary>The publisher's clock: whole seconds since the start of year 1 on the device's local clock.</summary>
    public static string PublisherTime() =>
        (Time.LocalNow.Ticks / TimeSpan.TicksPerSecond).ToString(CultureInfo.InvariantCulture);

    public static string Sign(params string[] parts) => BaseChannelSDK.MD5Encrypt32(string.Concat(parts));

    private static string PlatformName => BaseChannelSDK.Instance.GetPlatformType().ToString();

    private static void Say(string message) => AlertController.ShowAlert(AlertTitle, message);
}
