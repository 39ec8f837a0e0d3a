namespace Voidwright.Game;

/// <summary>Decides the player's language and holds its translations. Every text is an English key, which shows itself when it has none.</summary>
public sealed partial class LocalizationManager : DesignManager<LocalizationManager>
{
    /// <summary>The stored setting for the language that the player chose.</summary>
    public const string ChosenLanguageKey = "LastServerLanguage";

    /// <summary>The stored setting for the language of the translations that the device holds.</summary>
    public const string LoadedLanguageKey = "CurrentServerLanguage";

    /// <summary>The stored setting for the language that was in use when the player last changed it.</summary>
    public const string SavedLanguageKey = "currentSavedLanguageKey";

    private const string TableName = "Translations";
    private const string DownloadName = "LocalizationManager:DownloadTranslations";

    private readonly Dictionary<string, VWTranslation> translationDictionary = [];

    /// <summary>Worked out at every read; a lasting change goes through <see cref="ChosenLanguageKey"/>.</summary>
    public static string CurrentServerLanguage => Configuration.isChinaBuild ? SimplifiedChinese : PreferredLanguage;

    /// <summary>The player's choice, or else the account's language, or else the device's, which the server can also force.</summary>
    public static string PreferredLanguage
    {
        get
        {
            var ofDevice = ConvertLanguageStringToServerLanguageKey(Device.Language.ToString());
            if (SettingsManager.Instance.settings.IsFlagEnabled(SettingFlags.ForceClientLanguageKey))
                return ofDevice;
            string?[] candidates =
            [
                StoredSettings.GetString(ChosenLanguageKey, ""),
                UserManager.Instance.user.LanguageKey,
            ];
            return Array.Find(candidates, key => !string.IsNullOrEmpty(key)) ?? ofDevice;
        }
    }

    /// <summary>Whether the translations on the device are those of the current language.</summary>
    public static bool ClientLanguageMatch =>
        CurrentServerLanguage == StoredSettings.GetString(LoadedLanguageKey, English);

    /// <summary>
    /// The texts that the client holds itself, for keys that are not their own English: the units' symbols, which read
    /// the same in every language and may show before any translations have come.
    /// </summary>
    private static readonly Dictionary<string, string> BuiltInTexts = new()
    {
        ["secondsSymbol"] = "s",
        ["minutesSymbol"] = "m",
        ["hoursSymbol"] = "h",
        ["daysSymbol"] = "d",
        ["weeksSymbol"] = "w",
        ["yearsSymbol"] = "y",
        ["thousandSymbol"] = "K",
        ["millionSymbol"] = "M",
        ["versionSymbol"] = "v",
        ["distanceUnits"] = " km",
    };

    /// <summary>The code of the language that was last switched to. Beside the built-in symbols, only downloaded texts show.</summary>
    public string NativeLanguage { get; private set; } = English;

    /// <summary>
    /// The downloaded translation of the key, or else the built-in text, or else the key itself; an Arabic text takes its
    /// joined letter forms. A key that the download holds with no text shows itself.
    /// </summary>
    public static string GetLocalizedText(string key)
    {
        key ??= "";
        var text =
            HasInstance && Instance.translationDictionary.TryGetValue(key, out var downloaded)
                ? downloaded.TranslatedValue
                : BuiltInTexts.GetValueOrDefault(key);
        if (string.IsNullOrEmpty(text))
            return key;
        return CurrentServerLanguage is "ar" or "Arabic" ? ArabicShaper.Reshape(text) : text;
    }

    public static void ChangeLanguage(string? newLanguage) =>
        Instance.NativeLanguage = GetSupportedNativeLanguage(newLanguage);

    public void DownloadTranslations(VWRDownloadCompletionHandler? del)
    {
        var folder = Configuration.ServerName == "Prod" ? "Production" : Configuration.ServerName;
        var file = ConvertServerLanguageKeyToCrowdinLanguageKey(CurrentServerLanguage);
        Get(DownloadName, $"{Configuration.AssetDownloadUrl}{folder}/Files/{file}.xml")
            .With("version", SettingsManager.Instance.settings.ClientTranslationVersion)
            .Retry()
            .Header(TableName)
            .FailureText(request => $"({request.responseCode}) {request.error}", source: DownloadName)
            .SendAndRead(del, TableName, ParseTranslations);
    }

    /// <summary>Reads the cached file the same way as a download, storing the server's translation version with it.</summary>
    public void LoadTranslations(VWRDownloadCompletionHandler? del) =>
        LoadAndReadXML(del, TableName, TableName, TableName, ParseTranslations, saveXML: false);

    public void ParseTranslations(string xml)
    {
        Read(xml);
        SharedManager.SaveDesignVersionPlayerPref(
            "ClientTranslationVersion",
            SettingsManager.Instance.settings.ClientTranslationVersion
        );
    }

    public void ParseTranslation(string xml) => Add(VWObject.Deserialize<VWTranslation>(xml));

    public void ReadFromContainer(TranslationContainer container)
    {
        ClearTranslations();
        container.allTranslations.ForEach(Add);
    }

    public void ClearTranslations() => translationDictionary.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        NativeLanguage = ConvertServerLanguageKeyToNativeLanguageKey(CurrentServerLanguage);
    }

    private void Read(string xml)
    {
        ReadFromContainer(TranslationContainer.LoadFromText(xml) ?? new());
        hasLoadedDesignsDict[TableName] = true;
    }

    private void Add(VWTranslation? translation)
    {
        if (translation?.SentenceKey is { } key)
            translationDictionary[key] = translation;
    }
}
