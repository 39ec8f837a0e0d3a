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

    /// <summary>A named field with its error line under it.</summary>
    public static View Field(
        string name,
        out TextField field,
        out TextLabel error,
        TextFieldContent content = TextFieldContent.Standard
    ) =>
        Column(
                Row(
                        Label(name).Width(NameWidth),
                        InputBox(name).Grow().As(out field).Set<TextField>(box => box.Content = content)
                    )
                    .Gap(4),
                ErrorLine().As(out error)
            )
            .Gap(1);

    /// <summary>Moves the keyboard from one field to the other, and does nothing when neither has it.</summary>
    public static void SwitchFocus(TextField first, TextField second)
    {
        // The field itself may have handed the keyboard on already.
        if (TextField.WasMovedByTab)
            return;
        if (first.IsFocused)
            second.Focus();
        else if (second.IsFocused)
            first.Focus();
    }

    /// <summary>
    /// The keys of a two-field window: Tab moves between the fields, Enter presses confirm and Escape the other button.
    /// Nothing happens while the window is hidden, waits for its request, or sits under an alert.
    /// </summary>
    public static void HandleKeys(MenuPanel panel, TextField first, TextField second, Button confirm, Button escape)
    {
        if (!panel.isShown || IsBlocked(panel) || !AlertController.IsInputAvailable)
            return;
        if (Input.WasKeyPressed(KeyCode.Tab))
            SwitchFocus(first, second);
        else if (Input.WasKeyPressed(KeyCode.Return) || Input.WasKeyPressed(KeyCode.KeypadEnter))
            confirm.Clicked?.Invoke();
        else if (Input.WasKeyPressed(KeyCode.Escape))
            escape.Clicked?.Invoke();
    }

    /// <summary>Blocks or unblocks a window's input while its request runs.</summary>
    public static void Block(Component panel, bool blocked)
    {
        if (panel.GetComponent<CanvasGroup>() is { } group)
            group.Interactable = !blocked;
    }

    public static bool IsBlocked(Component panel) => panel.GetComponent<CanvasGroup>() is { Interactable: false };

    /// <summary>The publisher's reply as a JSON object, or null when it is none.</summary>
    public static Newtonsoft.Json.Linq.JObject? Reply(string text)
    {
        try
        {
            return Newtonsoft.Json.Linq.JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    public static View Link(string text, Action clicked) =>
        Label(text, TextStyle.Small).Tint(Tone.Teal).Centered().OnClick(clicked).Named($"{text}Link");

    private static View ErrorLine() => Paragraph("", TextStyle.Small).Tint(Tone.Red).Centered();
}
