using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class HLPhoneLoginPanel
{
    private const float NameWidth = 56;

    [Template("MenuTemplates/HLPhoneLoginPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "手机号登录",
            new(320, 0),
            Column(
                    Row(
                            LoginTab("验证码登录", OnOpenLoginByNumberPanel, out codeTabLabel, out codeTabUnderline),
                            LoginTab(
                                "密码登录",
                                OnOpenLoginByPasswordPanel,
                                out passwordTabLabel,
                                out passwordTabUnderline
                            )
                        )
                        .Gap(4),
                    Column(
                            PhoneRow(out phoneField, 1),
                            Field("验证码", "请输入验证码", out codeField)
                                .With(CodeButton(OnClickGetVCode, out getCodeButton, out countdownText)),
                            Footer(MainButton("登录", OnClickButtonLoginByCode).As(out confirmButton))
                        )
                        .Gap(6)
                        .As(out codeTabForm),
                    Column(
                            PhoneRow(out passwordPhoneField, 2),
                            Field("密码", "请输入密码", out passwordField, TextFieldContent.Password),
                            Row(
                                    LoginFields.Link("设置密码", OnOpenSettingPassWordPanel),
                                    LoginFields.Link("忘记密码", OnOpenChangePassWordPanel)
                                )
                                .Gap(16)
                                .Centered(),
                            Footer(MainButton("登录", OnClickButtonLoginByPassword))
                        )
                        .Gap(6)
                        .Hidden()
                        .As(out passwordTabForm)
                )
                .Gap(6)
                .As(out loginFrame),
            Column(
                    Label("", TextStyle.Heading).Centered().As(out setPasswordTitle),
                    PhoneRow(out setPasswordPhoneField, 3),
                    Field("验证码", "请输入验证码", out setPasswordCodeField)
                        .With(CodeButton(OnClickGetVCodeForSetPassword, out getCodeButton2, out countdownText2)),
                    Field("密码", "6-32位密码", out setPasswordField, TextFieldContent.Password),
                    Field("确认密码", "再次输入密码", out setPasswordConfirmField, TextFieldContent.Password),
                    Footer(
                        TextButton("返回", OnClickBackLoginPanel),
                        MainButton("确定", OnClickButtonLoginByPasswordAndCode)
                    )
                )
                .Gap(6)
                .Hidden()
                .As(out setPasswordFrame),
            Column(ScrollList().ContentAs(out cacheList).Height(84))
                .Skin(nameof(Window))
                .Pad(4)
                .Width(220)
                .At(TextAlignment.Top, 28, -30)
                .Hidden()
                .As(out cachePanel)
        );

    private static View LoginTab(string text, Action clicked, out TextLabel label, out SceneObject underline) =>
        Column(
                Label(text, TextStyle.Strong).Centered().As(out label),
                Box().Backdrop(SelectedTabColor).Height(2).As(out underline)
            )
            .Gap(2)
            .Grow()
            .Named($"{text}Tab")
            .OnClick(clicked);

    private static View Field(
        string name,
        string hint,
        out TextField field,
        TextFieldContent content = TextFieldContent.Standard
    ) =>
        Row(
                Label(name).Width(NameWidth),
                InputBox(hint).Grow().As(out field).Set<TextField>(box => box.Content = content)
            )
            .Gap(4);

    private View PhoneRow(out TextField field, int formKind) =>
        Field("手机号", "请输入手机号", out field)
            .With(
                IconButton(Glyph.Down, () => OnClickCachePhoneNumberPanel(formKind), size: 20)
                    .Named($"RememberedNumbers{formKind}")
                    .Into(cacheArrows)
            );

    private static View CodeButton(Action clicked, out Button button, out TextLabel countdown) =>
        TextButton(GetCodeText, clicked).Width(76).As(out button).PartAs("Text", out countdown);
}
