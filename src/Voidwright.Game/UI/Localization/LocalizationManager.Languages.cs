/*
 * Converts between the different names of a language through fixed tables, and keeps no changing
 * state. A device's language name first becomes a server key, which is then narrowed to the
 * languages on offer. From a server key, other methods reach the client's native code, the
 * translation file's code, the country code or a display name. The code lookups meet in CodesOf,
 * where the English row stands in for a null or unknown key, so a caller gets an answer and not an
 * exception. The China edition swaps one key on the way.
 */
namespace Voidwright.Game;

// Each language has a key on the server, and other codes with the client, the translation files and number formats.
public sealed partial class LocalizationManager
{
    /// <summary>
    /// Serves as both a server key and a native code, and is the common fallback. It must keep its
    /// row in codesByServerKey and in localizedLanguageText, because both are indexed with it
    /// directly and would throw without it.
    /// </summary>
    private const string English = "en";
    private const string SimplifiedChinese = "zh-Hans";
    /// <summary>
    /// Takes the place of zh-Hans in InThisEdition, which leads to a translation file of its own.
    /// Its row has no country code.
    /// </summary>
    private const string MainlandChinese = "zh-China";

    /// <summary>
    /// The codes of one row need not agree, so none can be worked out from another: zh-Hant is
    /// zh-CHT to the client but zh-TW for its file, and pt takes the file pt-PT with the country
    /// pt-BR. Keys are matched with their exact case.
    /// </summary>
    private static readonly Dictionary<string, LanguageCodes> codesByServerKey = new()
    {
        ["af"] = new("af", "af", "af-ZA"),
        ["ar"] = new("ar", "ar", "ar-SA"),
        ["eu"] = new("eu", "eu", "eu-ES"),
        ["be"] = new("be", "be", "be-BY"),
        ["bg"] = new("bg", "bg", "bg-BG"),
        ["ca"] = new("ca", "ca", "ca-ES"),
        ["zh-Hans"] = new("zh-CHS", "zh-CN", "zh-CN"),
        ["zh-Hant"] = new("zh-CHT", "zh-TW", "zh-TW"),
        ["zh-China"] = new("zh-CN", "zh-China", null),
        ["cs"] = new("cs", "cs", "cs-CZ"),
        ["da"] = new("da", "da", "da-DK"),
        ["nl"] = new("nl", "nl", "nl-NL"),
        ["en"] = new("en", "en", "en-US"),
        ["et"] = new("et", "et", "et-EE"),
        ["fo"] = new("fo", "fo", "fo-FO"),
        ["fi"] = new("fi", "fi", "fi-FI"),
        ["fr"] = new("fr", "fr", "fr-FR"),
        ["de"] = new("de", "de", "de-DE"),
        ["el"] = new("el", "el", "el-GR"),
        ["he"] = new("he", "he", "he-IL"),
        ["hu"] = new("hu", "hu", "hu-HU"),
        ["is"] = new("is", "is", "is-IS"),
        ["id"] = new("id", "id", "id-ID"),
        ["it"] = new("it", "it", "it-IT"),
        ["ja"] = new("ja", "ja", "ja-JP"),
        ["ko"] = new("ko", "ko", "ko-KR"),
        ["lv"] = new("lv", "lv", "lv-LV"),
        ["lt"] = new("lt", "lt", "lt-LT"),
        ["no"] = new("no", "no", "nn-NO"),
        ["pl"] = new("pl", "pl", "pl-PL"),
        ["pt"] = new("pt", "pt-PT", "pt-BR"),
        ["pt-PT"] = new("pt", "pt-PT", "pt-PT"),
        ["ro"] = new("ro", "ro", "ro-RO"),
        ["ru"] = new("ru", "ru", "ru-RU"),
        ["sr"] = new("sr", "sr", "sr-Cyrl-CS"),
        ["sk"] = new("sk", "sk", "sk-SK"),
        ["sl"] = new("sl", "sl", "sl-SI"),
        ["es"] = new("es", "es-ES", "es-ES"),
        ["es-ES"] = new("es", "es-ES", "es-ES"),
        ["sv-SE"] = new("sv", "sv-SE", "sv-SE"),
        ["th"] = new("th", "th", "th-TH"),
        ["tr"] = new("tr", "tr", "tr-TR"),
        ["uk"] = new("uk", "uk", "uk-UA"),
        ["vi"] = new("vi", "vi", "vi-VN"),
    };

    /// <summary>The native codes of the languages that the client is offered in.</summary>
    private static readonly HashSet<string> supportedLanguagesByKey =
    [
        "",
        "af",
        "ar",
        "cs",
        "zh-CHS",
        "zh-CHT",
        "zh-China",
        "nl",
        "en",
        "fr",
        "de",
        "id",
        "it",
        "ja",
        "ko",
        "pt",
        "pl",
        "ru",
        "es",
        "sv",
        "th",
        "tr",
        "vi",
    ];

    /// <summary>The server's key for each name that a device gives its language.</summary>
    private static readonly Dictionary<string, string> serverLanguageKeys = new()
    {
        [""] = "en",
        ["Afrikaans"] = "af",
        ["Arabic"] = "ar",
        ["Basque"] = "eu",
        ["Belarusian"] = "be",
        ["Bulgarian"] = "bg",
        ["Catalan"] = "ca",
        ["Chinese"] = "zh-Hans",
        ["ChineseSimplified"] = "zh-Hans",
        ["ChineseTraditional"] = "zh-Hant",
        ["Czech"] = "cs",
        ["Danish"] = "da",
        ["Dutch"] = "nl",
        ["English"] = "en",
        ["Estonian"] = "et",
        ["Faroese"] = "fo",
        ["Finnish"] = "fi",
        ["French"] = "fr",
        ["German"] = "de",
        ["Greek"] = "el",
        ["Hebrew"] = "he",
        ["Hungarian"] = "hu",
        ["Icelandic"] = "is",
        ["Indonesian"] = "id",
        ["Italian"] = "it",
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["Latvian"] = "lv",
        ["Lithuanian"] = "lt",
        ["Norwegian"] = "no",
        ["Polish"] = "pl",
        ["Portuguese"] = "pt",
        ["Romanian"] = "ro",
        ["Russian"] = "ru",
        ["SerboCroatian"] = "sr",
        ["Slovak"] = "sk",
        ["Slovenian"] = "sl",
        ["Spanish"] = "es",
        ["Swedish"] = "sv",
        ["Thai"] = "th",
        ["Turkish"] = "tr",
        ["Ukrainian"] = "uk",
        ["Vietnamese"] = "vi",
        ["Unknown"] = "en",
    };

    /// <summary>
    /// The values are English names that are themselves translation keys, so
    /// GetLocalizedLanguageName can show them in the player's language.
    /// </summary>
    private static readonly Dictionary<string, string> localizedLanguageText = new()
    {
        [""] = "English",
        ["en"] = "English",
        ["zh-China"] = "Chinese(Simp.)",
        ["zh-Hans"] = "Chinese(Simp.)",
        ["zh-Hant"] = "Chinese(Trad.)",
        ["ar"] = "Arabic",
        ["af"] = "Afrikaans",
        ["cs"] = "Czech",
        ["nl"] = "Dutch",
        ["fr"] = "French",
        ["de"] = "German",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["pt"] = "Portuguese",
        ["pl"] = "Polish",
        ["ru"] = "Russian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["vi"] = "Vietnamese",
    };

    /// <summary>
    /// Null is looked up as the empty name, and a name that is not listed gives English. "German"
    /// becomes "de" and stays so, while "Basque" becomes "eu", which is not on offer, and ends as
    /// "en".
    /// </summary>
    public static string ConvertLanguageStringToServerLanguageKey(string? language) =>
        GetSupportedServerLanguage(InThisEdition(serverLanguageKeys.GetValueOrDefault(language ?? "", English)));

    /// <summary>
    /// Does not ask whether the language is on offer: "eu" stays "eu" here, where
    /// GetSupportedNativeLanguage gives "en".
    /// </summary>
    public static string ConvertServerLanguageKeyToNativeLanguageKey(string? serverKey) => CodesOf(serverKey).Native;

    /// <summary>The code that names the language's translation file.</summary>
    public static string ConvertServerLanguageKeyToCrowdinLanguageKey(string? serverKey) =>
        CodesOf(InThisEdition(serverKey)).File;

    /// <summary>
    /// The native code can differ from the key passed in: "zh-Hans" gives "zh-CHS".
    /// </summary>
    public static string GetSupportedNativeLanguage(string? languageKey) =>
        IsSupported(languageKey) ? CodesOf(languageKey).Native : English;

    /// <summary>
    /// The test is made on the native code, but the server key is what comes back: "zh-Hant" stays
    /// "zh-Hant", "eu" becomes "en", and null becomes "en".
    /// </summary>
    public static string GetSupportedServerLanguage(string? languageKey) =>
        IsSupported(languageKey) ? languageKey ?? English : English;

    /// <summary>The country is looked up by the native code, so a language whose native code is no server key gives "en-US".</summary>
    public static string GetSupportedCountryCode(string? languageKey) =>
        CodesOf(GetSupportedNativeLanguage(languageKey)).Country ?? "en-US";

    /// <summary>
    /// Follows CurrentServerLanguage at every call, so a changed choice shows at once. For "de" the
    /// result is "de-DE".
    /// </summary>
    public static string GetCurrentCountryCode() => GetSupportedCountryCode(CurrentServerLanguage);

    /// <summary>
    /// A null key, or one with no name in the table such as "eu", is shown as English.
    /// </summary>
    public static string GetLocalizedLanguageName(string? languageKey) =>
        GetLocalizedText(localizedLanguageText.GetValueOrDefault(languageKey ?? "") ?? localizedLanguageText[English]);

    /// <summary>
    /// Never returns null, which lets callers read a code straight from the result. Null is turned
    /// into an empty string first because a dictionary does not accept a null key.
    /// </summary>
    private static LanguageCodes CodesOf(string? serverKey) =>
        codesByServerKey.GetValueOrDefault(serverKey ?? "") ?? codesByServerKey[English];

    /// <summary>
    /// The set holds native codes, so the key is converted before the test: "zh-Hant" is found as
    /// "zh-CHT". A null or unknown key counts as supported, since it resolves to the English row.
    /// </summary>
    private static bool IsSupported(string? serverKey) => supportedLanguagesByKey.Contains(CodesOf(serverKey).Native);

    /// <summary>
    /// Changes a key only when the build is for China and the key is zh-Hans. Anything else, null
    /// included, passes through for the caller to resolve.
    /// </summary>
    private static string? InThisEdition(string? serverKey) =>
        Configuration.isChinaBuild && serverKey == SimplifiedChinese ? MainlandChinese : serverKey;

    /// <summary>
    /// Country may be null for a row without one, so a reader must supply its own default.
    /// </summary>
    private sealed record LanguageCodes(string Native, string File, string? Country);
}
