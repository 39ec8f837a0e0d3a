namespace Voidwright.Game;

/// <summary>A request for design data in one language.</summary>
public class DesignRequestApi : BaseRequestApi
{
    public string LanguageKey { get; set; } = "en";
}
