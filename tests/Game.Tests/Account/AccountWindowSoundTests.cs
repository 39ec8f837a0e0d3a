namespace Voidwright.Game.Tests;

/// <summary>The account windows' controls whose action plays a sound of its own give no press tick besides.</summary>
public class AccountWindowSoundTests : GameTest
{
    private readonly Stage stage;

    public AccountWindowSoundTests()
    {
        Restart();
        stage = Stage.Load();
    }

    public static TheoryData<string, string[]> SilentControls =>
        new()
        {
            {
                nameof(OptionsMenuPanel),
                [
                    nameof(OptionsMenuPanel.LoginButtonPressed),
                    nameof(OptionsMenuPanel.ShowLanguagePanel),
                    nameof(OptionsMenuPanel.RedeemCodeButtonClicked),
                    nameof(OptionsMenuPanel.ContactUsButtonClicked),
                    nameof(OptionsMenuPanel.ShowEULA),
                    nameof(OptionsMenuPanel.ShowCredits),
                    nameof(OptionsMenuPanel.ShowPrivacy),
                    nameof(OptionsMenuPanel.ShowHowToPlay),
                    nameof(OptionsMenuPanel.ConfirmOptions),
                    nameof(OptionsMenuPanel.ConfirmLoginRegister),
                ]
            },
            {
                "JWTLoginPanel",
                [
                    nameof(JWTLoginMenuPanel.ConfirmLogin),
                    nameof(JWTLoginMenuPanel.NewAccountPressed),
                    nameof(JWTLoginMenuPanel.ForgotPasswordPressed),
                    nameof(JWTLoginMenuPanel.TogglePasswordVisibility),
                ]
            },
            {
                nameof(HLLoginPanel),
                [
                    nameof(HLLoginPanel.ConfirmLogin),
                    nameof(HLLoginPanel.CloseLoginPanel),
                    nameof(HLLoginPanel.RegisterAccount),
                    nameof(HLLoginPanel.ForgotPasswordPressed),
                ]
            },
            {
                nameof(HLRegisterLoginPanel),
                [
                    nameof(HLRegisterLoginPanel.ConfirmRegisterLogin),
                    nameof(HLRegisterLoginPanel.CloseRegisterLoginPanel),
                ]
            },
            {
                nameof(HLPhoneLoginPanel),
                [
                    nameof(HLPhoneLoginPanel.OnClickGetVCode),
                    nameof(HLPhoneLoginPanel.OnClickGetVCodeForSetPassword),
                    nameof(HLPhoneLoginPanel.OnClickButtonLoginByPassword),
                    nameof(HLPhoneLoginPanel.OnClickButtonLoginByPasswordAndCode),
                    nameof(HLPhoneLoginPanel.OnOpenSettingPassWordPanel),
                    nameof(HLPhoneLoginPanel.OnOpenChangePassWordPanel),
                ]
            },
            {
                nameof(HLAuthenticationPanel),
                [
                    nameof(HLAuthenticationPanel.OnClickAuthenticationButton),
                    nameof(HLAuthenticationPanel.OnClickCancleButton),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(SilentControls))]
    public void ControlsThatPlayTheirOwnSoundDoNotTick(string window, string[] actions)
    {
        var panel = stage.OpenMenuPanel(window)!;
        Step(0.5f);

        var ticking = panel
            .GetComponentsInChildren<Button>(includeInactive: true)
            .Where(button => button.Clicked?.Method.Name is { } name && actions.Contains(name))
            .ToList();

        Assert.Equal(actions.Order(), ticking.Select(button => button.Clicked!.Method.Name).Distinct().Order());
        Assert.All(ticking, button => Assert.False(button.GetComponent<ButtonFeedback>()!.Ticks));
    }

    [Fact]
    public void ThePublishersLoginCancelPlaysOneClick()
    {
        var login = stage.Open<HLLoginPanel>();
        Step(2);
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.cancelButton.SceneObject));
    }

    [Fact]
    public void TheLoginDialogOpensWithoutASoundAndEachOfItsPressesPlaysOne()
    {
        var opening = Heard(AlertController.ShowLoginPanel);
        var login = Scenes.Find<LoginPanel>()!;
        Step(0.5f);

        Assert.Empty(opening);
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.loginPasswordVisibilityToggle.SceneObject));
        Assert.Equal(["menuOpen.ogg"], HeardOnTapping(Scenes.FindByName("Forgot PasswordLink")!));
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.loginConfirmButton.SceneObject));
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.loginCancelButton.SceneObject));
    }

    private List<string> HeardOnTapping(SceneObject target) =>
        Heard(() =>
        {
            InputFeed.MoveMouse(ScreenSpace.RectOf(target.Transform).Center);
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            StepUntil(() => InputFeed.IsDrained);
            Step();
        });

    private static List<string> Heard(Action act)
    {
        List<string> heard = [];
        void Hear(SoundClip clip)
        {
            if (HeardSounds.NameOf(clip) is "Click.ogg" or "ButtonTick.ogg" or "menuOpen.ogg")
                heard.Add(HeardSounds.NameOf(clip));
        }
        SoundMixer.Played += Hear;
        try
        {
            act();
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }
        return heard;
    }
}
