/*
 * Keeps global feature switches and the API address in static state.
 */
namespace Voidwright.Game;

public static partial class FeatureManager
{
    public static bool ignoreServerUrl;
    public static bool galaxyMapEnabled = true;
    public static bool enableTutorialGirlTTS = true;
    public static bool peventMarketing;
    public static bool enableLighting = true;
    public static TaskProgressionDisplay taskProgressionDisplay;

    private static string? _apiURL;

    /// <summary>
    /// Runs once, before first use of the class. A reset clears the address override and
    /// ignoreServerUrl but leaves the other switches as they were.
    /// </summary>
    static FeatureManager() => Runtime.Resetting += () => (_apiURL, ignoreServerUrl) = (null, false);

    public enum TaskProgressionDisplay
    {
        Always,
        Completion,
        Never,
    }

    public static PlatformType GetPType => PlatformType.AggregatorSDK;

    public static string ApiUrl
    {
        // Falls back only on null, so an empty string that was set is returned as it is.
        get => _apiURL ?? Configuration.TapTapURL;
        set => _apiURL = value;
    }

    public static bool enableTrueVSDisplay = true;
}
