namespace Voidwright.Game;

/// <summary>Writes the stored settings to disk at once.</summary>
public static class StoredSettingsHelper
{
    public static void Save() => StoredSettings.Save();
}
