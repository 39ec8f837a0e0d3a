namespace Voidwright.Game;

/// <summary>The short way to a text in the player's language.</summary>
public static class LocalizationStringExtension
{
    public static string Translate(this string key) => LocalizationManager.GetLocalizedText(key);
}
