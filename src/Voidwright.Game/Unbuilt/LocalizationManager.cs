/*
 * Keeps the server language in a static property, starting at "en", beside a country code lookup.
 */
namespace Voidwright.Game;

public partial class LocalizationManager : SingletonManager<LocalizationManager>
{
    public static string CurrentServerLanguage { get; set; } = "en";

    public static string GetCurrentCountryCode() => Unbuilt.Reached<string>();
}
