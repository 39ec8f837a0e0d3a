using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The fields that the login windows share: an address, a password with its eye, and their error lines.</summary>
internal static class LoginFields
{
    private const float NameWidth = 56;

    public static View Email(out TextField field, out TextLabel error) =>
        Column(
                Row(
                        Label("Email").Width(NameWidth),
                        InputBox("Email")
                            .Grow()
                            .As(out field)
                            .Set<TextField>(box => box.Content = TextFieldContent.Email)
                    )
                    .Gap(4),
                ErrorLine().As(out error)
            )
            .Gap(1);

    public static View Password(out TextField field, out TextLabel error, out Image eye, Action toggle) =>
        Column(
                Row(
                        Label("Password").Width(NameWidth),
                        InputBox("Password")
                            .Grow()
                            .As(out field)
                            .Set<TextField>(box => box.Content = TextFieldContent.Password),
                        Figure(PasswordVisibility.HiddenIcon).Size(16).As(out eye).OnClick(toggle).Named("ShowPassword")
                    )
                    .Gap(4),
                ErrorLine().As(out error)
            )
            .Gap(1);

    public static View Link(string text, Action clicked) =>
        Label(text, TextStyle.Small).Tint(Tone.Teal).Centered().OnClick(clicked).Named($"{text}Link");

    private static View ErrorLine() => Paragraph("", TextStyle.Small).Tint(Tone.Red).Centered();
}
