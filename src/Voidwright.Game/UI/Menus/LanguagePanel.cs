using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The window in which the player picks a language.</summary>
public sealed class LanguagePanel : MenuPanel
{
    [Wired]
    private Transform LanguageButtonPanelParent = null!;

    static LanguagePanel() => Runtime.Resetting += () => onLanguageSelected = null;

    /// <param name="languageAPI">The name that a device gives the language.</param>
    /// <param name="languageText">The language's name for itself.</param>
    public delegate void LanguageSelectionDelegate(string languageAPI, string languageText);

    /// <summary>Set by whoever opens the panel.</summary>
    public static LanguageSelectionDelegate? onLanguageSelected { get; set; }

    public static IReadOnlyList<(string Name, string Text)> Languages { get; } =
    [
        ("English", "English"),
        ("Russian", "Русский"),
        ("Spanish", "Español"),
        ("Swedish", "Svenska"),
        ("Thai", "ไทย"),
        ("Turkish", "Türkçe"),
        ("Vietnamese", "Tiếng Việt"),
        ("French", "Français"),
        ("German", "Deutsch"),
        ("Indonesian", "Bahasa Indonesia"),
        ("Italian", "Italiano"),
        ("Japanese", "日本語"),
        ("Korean", "한국어"),
        ("Polish", "Polski"),
        ("Arabic", "عربى"),
        ("Afrikaans", "Afrikaans"),
        ("ChineseSimplified", "简体中文"),
        ("ChineseTraditional", "繁體中文"),
        ("Czech", "Čeština"),
        ("Dutch", "Nederlands"),
        ("Portuguese", "Português"),
    ];

    public void AddLanguage(string languageAPI, string languageText)
    {
        // A language's own name is never translated. Where no font has its script, its English name stands in.
        var caption = RichText.CanShow(languageText) ? languageText : languageAPI;
        TextButton("", Choose).Set<TextLabel>(label => label.Text = caption).Under(LanguageButtonPanelParent);

        void Choose()
        {
            onLanguageSelected?.Invoke(languageAPI, languageText);
            HandleClose();
        }
    }

    protected override void OnStarted()
    {
        foreach (var (name, text) in Languages)
            AddLanguage(name, text);
    }

    [Template("MenuTemplates/OptionsMenuLanguagePanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Languages",
            new(356, 0),
            Grid(new(108, Theme.ButtonHeight)).As(out LanguageButtonPanelParent)
        );

    /// <summary>The same choice, for the language of the public chat's own channel.</summary>
    [Template("MenuTemplates/OptionsMenuLanguagePanelChatChannelVariant")]
    private static void BuildChatChannelView(SceneObject root)
    {
        var panel = root.AddComponent<LanguagePanel>();
        MenuWindow(
            panel,
            "Chat Language",
            new(356, 0),
            Grid(new(108, Theme.ButtonHeight)).As(out panel.LanguageButtonPanelParent)
        );
    }
}
