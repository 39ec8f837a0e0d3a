/*
 * Checks the translations and the choice of language. The first tests download a table from the
 * test server, restart, and load it again from the cache. The others cover a failed download, the
 * codes derived from a language's name, the order in which a preferred language is found, and the
 * panel where the player picks one. Translate falls back to the client's own text or to the key
 * itself.
 */
using static Voidwright.Game.LocalizationManager;

namespace Voidwright.Game.Tests;

public sealed class LocalizationTests : GameTest
{
    /// <summary>
    /// Holds the special cases: a key given twice, of which the later value wins, and keys with an
    /// empty value, one of them a unit symbol that the client has a text for.
    /// </summary>
    private const string Table = """
        <Translations>
          <Translation SentenceKey="Yes" TranslatedValue="Ja" />
          <Translation SentenceKey="Yes" TranslatedValue="Oui" />
          <Translation SentenceKey="No" TranslatedValue="" />
          <Translation SentenceKey="versionSymbol" TranslatedValue="ver. " />
          <Translation SentenceKey="minutesSymbol" TranslatedValue="" />
        </Translations>
        """;

    [Fact]
    public void DownloadedTranslationsShowAndComeBackFromTheCacheUnderTheServersVersion()
    {
        SettingsManager.Instance.settings.ClientTranslationVersion = 7;
        Server.Reply(Table);
        Assert.True(AwaitHandler(LocalizationManager.Instance.DownloadTranslations).Success);
        // The version from the settings goes into the request, so a new version means a new
        // address.
        Assert.EndsWith("/ChinaTapTap/Files/zh-China.xml?version=7", Server.Requests[0].PathAndQuery);

        // The restart drops the translations in memory, while the cached table remains. Only one
        // reply was queued, so the load below has to get its texts from the cache.
        Restart();
        SettingsManager.Instance.settings.ClientTranslationVersion = 8;
        // Before any translations, the units' symbols read as the client's own.
        Assert.Equal(("Yes", "v", "m"), ("Yes".Translate(), "versionSymbol".Translate(), "minutesSymbol".Translate()));
        Assert.True(AwaitHandler(LocalizationManager.Instance.LoadTranslations).Success);

        // Yes takes the later of its two values. No has an empty value and Other is missing, and
        // both show their key.
        Assert.Equal(("Oui", "No", "Other"), ("Yes".Translate(), "No".Translate(), "Other".Translate()));
        // A downloaded text replaces the built-in one; a downloaded key without a text shows itself.
        Assert.Equal(
            ("ver. ", "minutesSymbol", "h"),
            ("versionSymbol".Translate(), "minutesSymbol".Translate(), "hoursSymbol".Translate())
        );
        // Loading records the version the server now states, 8, although the table was fetched
        // under 7.
        Assert.Equal(8, DesignVersions.Stored("ClientTranslationVersion"));
    }

    [Fact]
    public void AFailedDownloadReportsItsStatus()
    {
        Server.Reply("", status: 404);

        var outcome = AwaitHandler(LocalizationManager.Instance.DownloadTranslations);

        TakeErrors();
        // The source names class and method, and the message opens with the HTTP status in
        // brackets.
        Assert.Equal((false, "LocalizationManager:DownloadTranslations"), (outcome.Success, outcome.Source));
        Assert.StartsWith("(404) ", outcome.Message);
    }

    /// <summary>
    /// The key is both the result expected from the name and the input for the other two codes.
    /// Portuguese gives pt, then pt-PT for the file but pt-BR for the country. Names without a key
    /// of their own fall back to en, and a key without a country to en-US.
    /// </summary>
    [Theory]
    [InlineData("French", "fr", "fr", "fr-FR")]
    [InlineData("Portuguese", "pt", "pt-PT", "pt-BR")]
    [InlineData("ChineseTraditional", "zh-Hant", "zh-TW", "en-US")]
    [InlineData("ChineseSimplified", "en", "en", "en-US")]
    [InlineData("Danish", "en", "en", "en-US")]
    [InlineData("Martian", "en", "en", "en-US")]
    public void ALanguageHasItsCodes(string language, string key, string file, string country) =>
        Assert.Equal(
            (key, file, country),
            (
                ConvertLanguageStringToServerLanguageKey(language),
                ConvertServerLanguageKeyToCrowdinLanguageKey(key),
                GetSupportedCountryCode(key)
            )
        );

    [Fact]
    public void TheChoiceComesBeforeTheAccountAndTheDeviceButThisEditionHasOneLanguage()
    {
        // The sources are filled from the weakest to the strongest, so each new one has to
        // override the last: device, then account, then stored choice. The language in use stays
        // zh-Hans whatever is preferred.
        Device.Locale = "it-IT";
        Assert.Equal("it", PreferredLanguage);
        UserManager.Instance.user.LanguageKey = "fr";
        Assert.Equal("fr", PreferredLanguage);
        StoredSettings.SetString("LastServerLanguage", "de");

        Assert.Equal(("de", "zh-Hans"), (PreferredLanguage, CurrentServerLanguage));
    }

    [Fact]
    public void ThePanelReportsTheChosenLanguageAndCloses()
    {
        List<string> chosen = [];
        // The callback is static and gets the language's internal name as well as the text on its
        // button.
        LanguagePanel.onLanguageSelected = (name, text) => chosen.Add($"{name} {text}");
        Stage.Load().Open<LanguagePanel>("OptionsMenuLanguagePanel");
        Step(0.3f);
        SavePicture("languages");

        // The button is found by the language's own spelling, while the first part of the report
        // is the English name.
        Click("Português");

        Assert.Equal(["Portuguese Português"], chosen);
        Assert.False(MenuPanelController.IsMenuPanelOpen);
    }
}
