using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class LoginPanel
{
    [Template("MenuTemplates/LoginPanel")]
    private void BuildView() =>
        Dialog(
                this,
                outsideClicked: null,
                Paragraph("Log in to an account that you registered on another device.").Centered(),
                LoginFields.Email(out loginEmailTextField, out loginEmailErrorText),
                LoginFields.Password(
                    out loginPasswordTextField,
                    out loginPasswordErrorText,
                    out loginPasswordVisibilityToggle,
                    TogglePasswordVisibility
                ),
                LoginFields.Link("Forgot Password", ForgotPasswordPressed),
                Footer(
                    TextButton("Cancel", CloseLoginPanel).As(out loginCancelButton),
                    MainButton("Login", ConfirmLogin).As(out loginConfirmButton)
                )
            )
            .PartAs("Title", out TextLabel title)
            .Set<TextLabel>(_ => title.Text = "Account Login")
            .Add(out group);
}
