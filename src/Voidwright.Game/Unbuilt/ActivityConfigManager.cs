/*
 * Answers activity settings queries through a singleton. The two downloads hand their completion
 * handler to Unbuilt.Succeed, while the getters return whatever Unbuilt.Reached yields for their
 * type.
 */
namespace Voidwright.Game;

public partial class ActivityConfigManager : SingletonManager<ActivityConfigManager>
{
    /// <summary>
    /// Starts empty, so a lookup by indexer throws for an ID not yet added; use TryGetValue or
    /// ContainsKey first.
    /// </summary>
    public OrderedDictionary<ActivityID, bool> isShowAcId = [];

    public void DownloadConfigDesign(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadQQConfigDesign(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public ActivityConfigData? GetConfigData() => Unbuilt.Reached<ActivityConfigData?>();

    public int GetHeartCD() => Unbuilt.Reached<int>();

    public bool GetIsNoviceShow() => Unbuilt.Reached<bool>();

    public string GetQQGroupCodeKey() => Unbuilt.Reached<string>();

    public bool GetIsTutorial() => Unbuilt.Reached<bool>();

    public bool GetIsPopTutorial() => Unbuilt.Reached<bool>();

    public bool GetIsCDK() => Unbuilt.Reached<bool>();

    public bool GetIsQQShow() => Unbuilt.Reached<bool>();

    public string GetQQGroupNumber() => Unbuilt.Reached<string>();
}
