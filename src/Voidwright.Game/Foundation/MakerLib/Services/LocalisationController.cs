namespace QuillEngine;

/// <summary>The library's own table of texts for each language.</summary>
public sealed class LocalisationController
{
    private static LocalisationController? instance;

    private readonly Dictionary<SystemLanguage, IReadOnlyDictionary<string, string>> _localisations = [];
    private SystemLanguage _currentLanguage = SystemLanguage.Unknown;

    static LocalisationController() => Runtime.Resetting += () => instance = null;

    public static LocalisationController Instance => instance ??= new();

    /// <summary>Goes before every other choice, unless it is unknown.</summary>
    public SystemLanguage ForcedLanguage { get; set; } = SystemLanguage.Unknown;

    /// <summary>Counts only until the language is first asked for. Unknown stands for the device's.</summary>
    public SystemLanguage ServerLanguage { get; set; } = SystemLanguage.English;

    public SystemLanguage CurrentLanguage
    {
        get
        {
            if (_currentLanguage == SystemLanguage.Unknown)
                _currentLanguage = ServerLanguage == SystemLanguage.Unknown ? Device.Language : ServerLanguage;
            return ForcedLanguage == SystemLanguage.Unknown ? _currentLanguage : ForcedLanguage;
        }
    }

    /// <summary>
    /// A key without a text shows itself. A forced language is taken without settling the current one, so the
    /// server's language still counts once the force is lifted.
    /// </summary>
    public string GetLocalizedText(string key)
    {
        var language = ForcedLanguage != SystemLanguage.Unknown ? ForcedLanguage : CurrentLanguage;
        return _localisations.GetValueOrDefault(language)?.GetValueOrDefault(key) ?? key;
    }

    public void LoadLocalisations(SystemLanguage language, IReadOnlyDictionary<string, string> localisations) =>
        _localisations[language] = localisations;
}
