/*
 * Gives the library's template folders as fixed prefixes that end in a slash, so that a name can
 * be appended directly, and its storage paths, which are worked out from the game's data folder at
 * each read.
 */
using Voidwright.Game;

namespace QuillEngine;

/// <summary>Where the library finds its templates and keeps its files.</summary>
public static class QEConfig
{
    public const string MenuPanelTemplateLocation = "MenuPanelTemplates/";
    public const string AlertTemplateLocation = "AlertTemplates/";
    public const string AlertElementLocation = "AlertTemplates/AlertElement/";
    public const string AlertActionElementLocation = "AlertTemplates/AlertActionElement/";

    /// <summary>Ends in a slash.</summary>
    public static string AssetURL => Configuration.S3AssetDownloadUrl;

    public static string StoragePath => DataFolder.Root;

    public static string AssetStoragePath => $"{StoragePath}/AssetFiles/";

    public static string DataStoragePath => $"{StoragePath}/Data/";
}
