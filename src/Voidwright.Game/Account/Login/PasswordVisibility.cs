namespace Voidwright.Game;

/// <summary>The eye beside a password field, which shows or hides what was typed.</summary>
public static class PasswordVisibility
{
    public const string ShownIcon = "VisibilityOffIcon";
    public const string HiddenIcon = "VisibilityIcon";

    /// <summary>Hides the password and shows the eye that offers to show it.</summary>
    public static void Reset(TextField field, Image icon)
    {
        field.Content = TextFieldContent.Password;
        icon.Sprite = SpriteManager.GetSpriteByKey(HiddenIcon)?.NativeSprite;
    }

    public static void Toggle(TextField field, Image icon)
    {
        var visible = field.Content == TextFieldContent.Password;
        field.Content = visible ? TextFieldContent.Standard : TextFieldContent.Password;
        icon.Sprite = SpriteManager.GetSpriteByKey(visible ? ShownIcon : HiddenIcon)?.NativeSprite;
        // The label is drawn again from the text at once, in dots or in letters.
        field.SetWithoutNotify(field.Text);
        SoundManager.Instance.PlaySound(AlertController.ClickSound);
    }
}
