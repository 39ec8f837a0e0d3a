namespace Voidwright.Game;

/// <summary>A request for settings or design tables in one language.</summary>
public class SettingRequestApi : BaseRequestApi
{
    public string LanguageKey { get; set; } = "en";
}
