namespace QuillEngine;

/// <summary>Looks a text up in the library's tables, which are not the game's.</summary>
public static class LocalizationStringExtension
{
    public static string Translate(this string key) => LocalisationController.Instance.GetLocalizedText(key);
}
