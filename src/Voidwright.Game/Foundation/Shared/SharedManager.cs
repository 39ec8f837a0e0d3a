using System.Diagnostics.CodeAnalysis;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The services that the whole client shares. Its instance exists only to own the routines that outlive scenes.</summary>
public sealed partial class SharedManager : Singleton<SharedManager>
{
    private static readonly string[] VersionNames =
    [
        "ServerSettingVersion",
        "ListAllDesignVersion",
        "StaticDesignVersion",
        "DynamicDesignVersion",
        "FileVersion",
        "SpriteVersion",
        "BackgroundVersion",
        "ShipDesignVersion",
        "RoomDesignVersion",
        "CharacterDesignVersion",
        "CharacterDesignActionVersion",
        "ItemDesignVersion",
        "ItemDesignActionVersion",
        "CraftDesignVersion",
        "MissileDesignVersion",
        "LeagueVersion",
        "AchievementDesignVersion",
        "RoomDesignPurchaseVersion",
        "RoomDesignSpriteVersion",
        "MissionDesignVersion",
        "AnimationVersion",
        "ResearchDesignVersion",
        "TrainingDesignVersion",
        "ChallengeDesignVersion",
        "RewardDesignVersion",
        "DivisionDesignVersion",
        "CollectionDesignVersion",
        "DrawDesignVersion",
        "PromotionDesignVersion",
        "StarSystemVersion",
        "StarSystemLinkVersion",
        "PlanetVersion",
        "TaskDesignVersion",
        "NewsDesignVersion",
        "SituationDesignVersion",
        "SeasonDesignVersion",
        "MarkerGeneratorDesignVersion",
        "SkinVersion",
        "SkinSetVersion",
    ];

    /// <summary>Runs the action now, or, when forced, on the main thread in its next frame.</summary>
    public static void SendTaskToMainThread(Action action, bool overridePrefs = false)
    {
        if (Configuration.ShouldUseMultiThreading || overridePrefs)
            ThreadHelper.SendToMainThread(action);
        else
            action();
    }

    /// <summary>Runs the action now, or, when forced, on a new thread.</summary>
    public static void RunActionAsync(string name, Action action, bool overridePrefs = false)
    {
        if (Configuration.ShouldUseMultiThreading || overridePrefs)
            ThreadHelper.InvokeActionAsync(action);
        else
            action();
    }

    /// <summary>Logs the exception alone, because the text that caused it is often a reply that holds a token.</summary>
    public static void LogException(string? logString, Exception e) => Log.Exception(e);

    /// <summary>The entries of a list joined by "|", in order. Those of quantity 0 are left out unless asked for.</summary>
    public static VWResourceGroup[] ParseRewardStrings(string? text, bool includeZero = false) =>
        string.IsNullOrWhiteSpace(text)
            ? []
            : [.. text.Split('|').Select(VWResourceGroup.Parse).Where(reward => includeZero || reward.quantity != 0)];

    public static int TimeCheckSum(DateTime time) => Checksums.TimeProduct(time);

    public static int ChecksumPasswordWithString(string? dataString) => Checksums.TokenPrefixSum(dataString);

    public static double ConvertBytesToMegabytes(double bytes) => bytes / 1024 / 1024;

    /// <summary>The number's digits without its point: 125 for 1.25, 5 for 0.05.</summary>
    public static int ConvertDoubleDecimalsToInt(decimal num) =>
        int.TryParse(
            num.ToString(CultureInfo.InvariantCulture).Replace(".", ""),
            CultureInfo.InvariantCulture,
            out var digits
        )
            ? digits
            : 0;

    /// <summary>Every character can be drawn through the fallback fonts, so none is removed.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? StripUnsupportedUnicodeChars(string? text) => text;

    /// <summary>Records the version of a design table that this device holds for the server in use.</summary>
    public static void SaveDesignVersionPlayerPref(string versionName, int version)
    {
        StoredSettings.SetInt(Configuration.Server + versionName, version);
        StoredSettingsHelper.Save();
    }

    /// <summary>Forgets every table's version for the server in use, so that the next start downloads them all.</summary>
    public static void ClearPlayerPrefVersionNumbers()
    {
        foreach (var versionName in VersionNames)
            StoredSettings.SetInt(Configuration.Server + versionName, 0);
        StoredSettingsHelper.Save();
    }

    /// <summary>Runs the action after so many seconds, whatever happens to the scene.</summary>
    public static Routine DelayAction(Action? action, float delay) =>
        Instance.RunRoutine(DelayActionRoutine(action, delay));

    public static Routine DelayAction(VWRDownloadCompletionHandler? handler, float delay) =>
        DelayAction(() => handler?.Invoke("", true), delay);

    /// <summary>A delayed action for a component to run as its own, so that it ends with that component.</summary>
    public static IEnumerator DelayActionRoutine(Action? action, float delay)
    {
        yield return Yielders.Get(delay);
        action?.Invoke();
    }

    public static IEnumerator DelayDeactivateRoutine(SceneObject target, float delay) =>
        DelayActionRoutine(() => target.SetActive(false), delay);
}
