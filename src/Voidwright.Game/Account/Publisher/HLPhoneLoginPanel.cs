namespace Voidwright.Game;

/// <summary>
/// The publisher's login by mobile number: with a code sent by text message (with a resend countdown) or with a
/// password, and a form that sets a password with such a code. The last few numbers are remembered.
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
    private const int CodeMethod = 1;
    private const int PasswordMethod = 2;

    private static readonly Color SelectedTabColor = Color.FromBytes(250, 135, 0);

    [Wired]
    public SceneObject loginFrame = null!;

    [Wired]
    public SceneObject setPasswordFrame = null!;

    [Wired]
    public SceneObject codeTabForm = null!;

    [Wired]
    public SceneObject passwordTabForm = null!;

    [Wired]
    public TextLabel codeTabLabel = null!;

    [Wired]
    public TextLabel passwordTabLabel = null!;

    [Wired]
    public SceneObject codeTabUnderline = null!;

    [Wired]
    public SceneObject passwordTabUnderline = null!;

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
    public TextField passwordPhoneField = null!;

    [Wired]
    public TextField passwordField = null!;

    [Wired]
    public TextLabel setPasswordTitle = null!;

    [Wired]
    public TextField setPasswordPhoneField = null!;

    [Wired]
    public TextField setPasswordCodeField = null!;

    [Wired]
    public TextField setPasswordField = null!;

    [Wired]
    public TextField setPasswordConfirmField = null!;

    [Wired]
    public Button getCodeButton2 = null!;

    [Wired]
    public TextLabel countdownText2 = null!;

    [Wired]
    public SceneObject cachePanel = null!;

    [Wired]
    public Transform cacheList = null!;

    /// <summary>The drop-down arrows beside the three phone fields, in the order of the forms.</summary>
    [Wired]
    public readonly List<Image> cacheArrows = [];

    public Action<string>? del;
    public float totalTime = 60;
    public float currentTime;
    public bool isCountingDown;
    public string lastPhoneNumber = "";

    /// <summary>1 the code tab, 2 the password tab.</summary>
    public int loginMethod = CodeMethod;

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

    /// <summary>The stored tab to show first. Nothing stores it here, so the code tab comes first.</summary>
    private static string LoginMethodKey => PlatformName + "_loginMethod";

    public void ShowLoginPanel()
    {
        setPasswordFrame.SetActive(false);
        loginFrame.SetActive(true);
        phoneField.Text = passwordPhoneField.Text = lastPhoneNumber;
        codeField.Text = "";
        ResetCachePanel();
        phoneField.Focus();
        switch (loginMethod)
        {
            case 0 or CodeMethod:
                SelectLoginPanelByNumber();
                break;
            case PasswordMethod:
                SelectLoginPanelByPassword();
                break;
        }
    }

    public void OnOpenLoginByNumberPanel()
    {
        if (!codeTabForm.IsActiveSelf)
            SelectLoginPanelByNumber();
    }

    public void OnOpenLoginByPasswordPanel()
    {
        if (!passwordTabForm.IsActiveSelf)
            SelectLoginPanelByPassword();
    }

    public void SelectLoginPanelByNumber() => SelectTab(CodeMethod);

    public void SelectLoginPanelByPassword() => SelectTab(PasswordMethod);

    public void OnClickBackLoginPanel() => ShowLoginPanel();

    public void OnClickGetVCode() => RequestCode(phoneField.Text);

    /// <summary>Has a code sent to the number, at most once a countdown.</summary>
    private void RequestCode(string phone)
    {
        if (isCountingDown)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        if (!TestEmail.IsPhoneNumber(phone))
        {
            Say(WrongPhoneText);
            return;
        }
        getCodeButton.Interactable = getCodeButton2.Interactable = false;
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
        if (
            !Sends(
                !TestEmail.IsPhoneNumber(phone) ? WrongPhoneText
                : code.Length == 0 ? WrongCodeText
                : null
            )
        )
            return;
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
        var reply = LoginFields.Reply(message);
        if (!SignedIn(phone, reply))
            Say(reply?["Msg"]?.ToString() ?? message);
    }

    /// <summary>
    /// Takes a publisher's sign-in: 1 hands its token on, 2 still asks for the player's legal name first. Either way
    /// the number is remembered. Says whether it was one.
    /// </summary>
    private bool SignedIn(string phone, Newtonsoft.Json.Linq.JObject? reply)
    {
        lastPhoneNumber = phone;
        var code = reply?["Code"]?.ToString();
        if (code is not ("1" or "2"))
            return false;
        BaseChannelSDK.Instance.SetPhoneNumber(phone);
        SetPhoneNumberList(phone);
        if (code == "2")
        {
            OpenAuthenticationPanel(phone);
            return true;
        }
        del?.Invoke(reply!["token"]?.ToString() ?? "");
        SceneObject.SetActive(false);
        return true;
    }

    public void OpenAuthenticationPanel(string phone)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MenuPanelController
            .OpenMenuPanel("HLAuthenticationPanel", GameController.CurrentSceneController?.GetMenuPanel().Transform)
            ?.GetComponent<HLAuthenticationPanel>()
            ?.SetAuthenticationCallBack(del, SceneObject, phone);
    }

    /// <summary>
    /// Opens or closes the list of remembered numbers under the phone field of a form: 1 the code tab, 2 the password
    /// tab, 3 the set-password form.
    /// </summary>
    public void OnClickCachePhoneNumberPanel(int formKind)
    {
        if (cachePanel.IsActiveSelf)
        {
            ResetCachePanel();
            return;
        }
        Action<string> selected = formKind switch
        {
            2 => SelectedPhoneNumber2,
            3 => SelectedPhoneNumber3,
            _ => SelectedPhoneNumber1,
        };
        SharedManager.DestroyAllChildObjects(cacheList);
        foreach (var number in GetPhoneNumberList())
            Kit.TextButton(number, () => selected(number)).Under(cacheList);
        if (formKind is >= 1 and <= 3)
        {
            var form = (
                formKind switch
                {
                    1 => codeTabForm,
                    2 => passwordTabForm,
                    _ => setPasswordFrame,
                }
            ).Transform;
            cachePanel.Transform.SetParent(form, false);
            cachePanel.Transform.SetAsLastSibling();
            cachePanel.Transform.AnchoredPosition = cachePanel.Transform.AnchoredPosition with
            {
                Y = formKind == 3 ? -35 : -30,
            };
        }
        cachePanel.SetActive(true);
        cacheArrows.ForEach(arrow => arrow.Transform.LocalRotation = 180);
    }

    public void SelectedPhoneNumber1(string phone)
    {
        phoneField.Text = lastPhoneNumber = phone;
        ResetCachePanel();
    }

    public void ResetCachePanel()
    {
        cachePanel.SetActive(false);
        cacheArrows.ForEach(arrow => arrow.Transform.LocalRotation = 0);
    }

    protected override void OnStarted()
    {
        loginMethod = StoredSettings.GetInt(LoginMethodKey, 0);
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
            getCodeButton.Interactable = getCodeButton2.Interactable = true;
            countdownText.Text = countdownText2.Text = GetCodeText;
            return;
        }
        countdownText.Text = countdownText2.Text = Math.Round(currentTime, MidpointRounding.ToEven)
            .ToString(CultureInfo.InvariantCulture);
    }

    private void SelectTab(int method)
    {
        ResetCachePanel();
        loginMethod = method;
        var byCode = method == CodeMethod;
        codeTabForm.SetActive(byCode);
        codeTabUnderline.SetActive(byCode);
        passwordTabForm.SetActive(!byCode);
        passwordTabUnderline.SetActive(!byCode);
        codeTabLabel.Color = byCode ? SelectedTabColor : Color.White;
        passwordTabLabel.Color = byCode ? Color.White : SelectedTabColor;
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

    /// <summary>Shows a form's first fault, or blocks the panel for the form's request. Says whether it may go.</summary>
    private bool Sends(string? fault)
    {
        if (fault is not null)
        {
            Say(fault);
            return false;
        }
        LoginFields.Block(this, true);
        return true;
    }
}
