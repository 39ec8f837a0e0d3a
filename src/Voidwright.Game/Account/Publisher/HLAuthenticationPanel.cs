using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The real-name check that the publisher asks for after a phone login: a name and a national ID number.</summary>
public sealed class HLAuthenticationPanel : MenuPanel
{
    [Wired]
    public TextField nameField = null!;

    [Wired]
    public TextField idCardField = null!;

    [Wired]
    public TextLabel nameErrorText = null!;

    [Wired]
    public TextLabel idCardErrorText = null!;

    [Wired]
    public Button confirmButton = null!;

    [Wired]
    public Button cancelButton = null!;

    public Action<string>? del;
    public SceneObject? lastPanel;
    public string phoneNumber = "";

    public void SetAuthenticationCallBack(Action<string>? callback, SceneObject? last, string phone)
    {
        if (callback is not null)
            del = callback;
        if (last is not null)
            lastPanel = last;
        phoneNumber = phone;
    }

    public void ShowLogin()
    {
        nameField.Text = idCardField.Text = "";
        nameErrorText.Text = idCardErrorText.Text = "";
        nameField.Focus();
    }

    public void OnClickAuthenticationButton()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (!TestEmail.IsIdCardNumber(idCardField.Text))
        {
            idCardErrorText.Text = "请检查身份证信息是否正确";
            return;
        }
        if (nameField.Text.Length == 0)
        {
            nameErrorText.Text = "请检查姓名是否正确";
            return;
        }
        nameErrorText.Text = idCardErrorText.Text = "";
        LoginFields.Block(this, true);
        var time = HLPhoneLoginPanel.PublisherTime();
        UserManager.Instance.RealNameAuthentication(
            phoneNumber,
            time,
            nameField.Text,
            idCardField.Text,
            HLPhoneLoginPanel.Sign("realname", phoneNumber, time, nameField.Text, idCardField.Text),
            AuthenticationResult
        );
    }

    public void AuthenticationResult(string message, bool success, ErrorCode errorCode)
    {
        LoginFields.Block(this, false);
        if (!success)
            return;
        var reply = LoginFields.Reply(message);
        if (reply?["Code"]?.ToString() != "1")
        {
            AlertController.ShowAlert("您好", reply?["Msg"]?.ToString() ?? message);
            return;
        }
        del?.Invoke(reply["token"]?.ToString() ?? "");
        lastPanel.OrNull()?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>The publisher lets nobody play without the check.</summary>
    public void OnClickCancleButton()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        BaseChannelSDK.Instance.QuitGame(false);
    }

    public void OnClickBg()
    {
        lastPanel.OrNull()?.SetActive(false);
        SceneObject.SetActive(false);
    }

    public override void HandleClose() { }

    public override void CloseMenu() { }

    protected override void OnStarted() => ShowLogin();

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        LoginFields.HandleKeys(this, nameField, idCardField, confirmButton, cancelButton);
    }

    [Template("MenuTemplates/HLAuthenticationPanel")]
    private void BuildView()
    {
        MenuWindow(
            this,
            "实名认证",
            new(320, 0),
            Paragraph("根据国家规定，游戏需要实名认证。").Centered(),
            LoginFields.Field("姓名", out nameField, out nameErrorText),
            LoginFields.Field("身份证号", out idCardField, out idCardErrorText),
            Footer(
                TextButton("退出游戏", OnClickCancleButton).As(out cancelButton),
                MainButton("认证", OnClickAuthenticationButton).As(out confirmButton)
            )
        );
        closeButton.SetActive(false);

        // A tap beside the window, above the dimmed scene and below the window, dismisses it.
        Box()
            .Named("Background")
            .Backdrop(Color.Clear)
            .Fill()
            .Add(new PointerTrigger().Add(PointerEventKind.Click, OnClickBg))
            .Under(Transform)
            .As(out SceneObject background);
        background.Transform.SiblingIndex = 1;
    }
}
