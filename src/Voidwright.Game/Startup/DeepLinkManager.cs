/*
 * Handles the link that launched the game and those that arrive while it runs. Each is stored for
 * the main scene and also tested as an entitlement link, whose id a routine claims once the
 * loading and intro scenes are over. A successful claim collects the files its rewards use and
 * starts their download, whose callback shows the rewards.
 */
namespace Voidwright.Game;

/// <summary>Receives the links that open the game. The main scene acts on most; a web-store purchase is claimed here.</summary>
public sealed class DeepLinkManager : SingletonManager<DeepLinkManager>
{
    private const string EntitlementHost = "pley_entitlement";
    private const int ParallelDownloads = 20;

    public string deeplinkURL = "[none]";

    /// <summary>A link arrived while loading, and waits for the main scene.</summary>
    public bool checkDeepLink;

    public void OnDeepLinkActivated(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;

        deeplinkURL = url;
        // In any other scene the link is only stored, with neither the flag set nor the main scene
        // told.
        if (GameController.CurrentScene == GameSceneName.LoadingScene)
            checkDeepLink = true;
        else if (GameController.CurrentScene == GameSceneName.MainScene)
            MainSceneUIManager.Instance.OrNull()?.CheckDeepLink();
        ProcessPleyDeepLink(url);
    }

    public void ProcessPleyDeepLink(string url)
    {
        // A query of "?id=42" splits into "?id" and "42", which gives the id 42; a missing query
        // or an empty value claims nothing.
        if (
            Uri.TryCreate(url, UriKind.Absolute, out var link)
            && link.Host == EntitlementHost
            && link.Query.Split('=') is [_, { Length: > 0 } id, ..]
        )
            RunRoutine(ClaimEntitlementRewards(id));
    }

    public IEnumerator ClaimEntitlementRewards(string id)
    {
        while (GameController.CurrentScene is GameSceneName.LoadingScene or GameSceneName.IntroScene)
            yield return Yielders.Get(1);

        Configuration.pleyEntitlementId = id;
        UserManager.Instance.ClaimPleyPurchase(id, Claimed);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Device.LinkActivated += OnDeepLinkActivated;
        // The handler was not yet subscribed when the launch link came, so it is passed on by
        // hand; null or empty returns at once.
        OnDeepLinkActivated(Device.LaunchLink);
    }

    protected override void OnDestroyed()
    {
        Device.LinkActivated -= OnDeepLinkActivated;
        base.OnDestroyed();
    }

    private static void Claimed(VWServerMessage? error, List<VWResourceGroup>? rewards)
    {
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, true);
            return;
        }

        // A set, so a file that two rewards share is requested once.
        HashSet<int> fileIds = [];
        rewards?.ForEach(reward => AssetDownloadHelper.ExtractFileIds(fileIds, reward));
        AlertController.StartAssetDownload(fileIds, ParallelDownloads, null, _ => AssetsLoaded(rewards));
    }

    private static void AssetsLoaded(List<VWResourceGroup>? rewards)
    {
        AlertController.ShowRewardsAlert(
            "Rewards Claimed!".Translate(),
            "You have received the following rewards:".Translate(),
            rewards
        );
        MainSceneUIManager.Instance.OrNull()?.UpdateAllResourcePanels(true);
    }
}
