using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class JWTLoginMenuPanel
{
    [Template("MenuTemplates/JWTLoginPanel")]
    private void BuildView()
    {
        MenuWindow(
            this,
            "",
            new(320, 0),
            Row(Figure("New-AI-Assistant").Size(40), Label("", TextStyle.Strong).Grow().As(out loginEmailText)).Gap(8),
            LoginFields
                .Password(
                    out loginPasswordTextField,
                    out loginPasswordErrorText,
                    out loginPasswordVisibilityToggle,
                    TogglePasswordVisibility
                )
                .PartAs("Placeholder", out loginPasswordPlaceholderText),
            LoginFields.Link("Forgot Password", ForgotPasswordPressed).As(out forgotPasswordButtonText),
            Footer(
                TextButton("New Account", NewAccountPressed)
                    .PartAs("Text", out newAccountButtonText)
                    .As(out newAccountButton),
                MainButton("Login", ConfirmLogin).PartAs("Text", out loginButtonText).As(out loginButton)
            )
        );
        closeButton.SetActive(false);
    }
}
