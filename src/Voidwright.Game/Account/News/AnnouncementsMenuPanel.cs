/*
 * Keeps the captain's log to one live instance and ties its content to the menu's life cycle. On
 * creation the panel claims the static object reference, writes the headings and the bulletin, and
 * sets up the sale; on showing, a panel without the claim destroys itself, while the holder fills
 * in news and battles. Closing or destroying the holder releases the claim. The welcome-back
 * counts are static too, so they outlive the panel and are cleared together when the runtime
 * resets.
 */
namespace Voidwright.Game;

/// <summary>
/// The captain's log that greets the player on the home ship: the day's news and its picture, the way to what is new,
/// a sale, lines about the game and the welcome-back counts, and the attacks on the ship since the last login.
/// </summary>
public sealed partial class AnnouncementsMenuPanel : MenuPanel
{
    private const string LastSeenNewsKey = "LastSeenNewsIndex";
    private const int MostStarlogBattles = 25;
    private const int NewsDaysAhead = 7;
    /// <summary>
    /// Compared with the screen height in ShowMenu, and only while a sale is on.
    /// </summary>
    private const int ShortestScreenWithPicture = 400;
    private const int LowestShipLevelWithSale = 5;

    public static bool summariesCalculated;
    public static bool alreadySeenThisSession;
    public static int totalTrainingCompletedCrews;
    public static int totalSoldItems;
    public static int totalMiningDronesCompleted;
    /// <summary>
    /// The object of the panel that holds the claim; PurchaseCompleted finds the open log through
    /// it.
    /// </summary>
    public static SceneObject? singletonObject;

    [Wired]
    public CanvasGroup newsContent = null!;

    [Wired]
    public TextLabel newsTitleText = null!;

    [Wired]
    public TextLabel noticeTitleText = null!;

    [Wired]
    public SceneObject primaryNews = null!;

    [Wired]
    public Image newsImage = null!;

    [Wired]
    public TextLabel newsText = null!;

    [Wired]
    public Transform newsLogList = null!;

    [Wired]
    public SceneObject saleBanner = null!;

    [Wired]
    public SceneObject salePanelHolder = null!;

    [Wired]
    public SceneObject whatsNewButton = null!;

    [Wired]
    public SceneObject noticePanel = null!;

    [Wired]
    public Transform starlogList = null!;

    /// <summary>
    /// Static fields survive a reset of the runtime, so they are cleared by hand. The static
    /// constructor runs once, which keeps the handler from being subscribed again for each panel.
    /// </summary>
    static AnnouncementsMenuPanel() =>
        Runtime.Resetting += () =>
        {
            summariesCalculated = alreadySeenThisSession = false;
            totalTrainingCompletedCrews = totalSoldItems = totalMiningDronesCompleted = 0;
            singletonObject = null;
        };

    private static LiveOps? LiveOps => SettingsManager.Instance.liveOps;

    public static bool HasSummaries =>
        totalTrainingCompletedCrews > 0 || totalSoldItems > 0 || totalMiningDronesCompleted > 0;

    /// <summary>Counts what happened since the previous login: trained crew, market sales and mining drones.</summary>
    public static void CalculateSummaries()
    {
        // One reading of the clock serves the crew and drone counts, so both use the same cut-off.
        var (now, lastLogin) = (SharedManager.CurrentTime(), UserManager.Instance.user.PreviousLastLoginDate);
        var userId = UserManager.Instance.user.Id;
        // Counts crew that still have a training assigned whose end has passed; the last login
        // plays no part here. Without a ship the count is 0.
        totalTrainingCompletedCrews =
            ShipManager.Instance.PlayerShip?.Characters.Count(crew =>
                crew.TrainingDesignId != 0 && crew.TrainingEndDate < now
            ) ?? 0;
        totalSoldItems = MessageManager.Instance.marketMessageDict.Values.Count(message =>
            message.ActivityType == ActivityType.MarketSold
            && message.MessageDate > lastLogin
            && message.ToUserId == userId
        );
        // A drone counts only when it finished strictly between the last login and now, so one
        // still at work is left out.
        totalMiningDronesCompleted = GalaxyManager
            .Instance.galaxyMap.GetAllSystemMarkers()
            .Count(marker =>
                marker.MarkerType == MarkerType.Mining
                && marker.CompletionDate > lastLogin
                && marker.CompletionDate < now
            );
        // Set last, so that an exception in the counting leaves the flag down and the next opening
        // tries again.
        summariesCalculated = true;
    }

    /// <summary>After a purchase the news take touches again, and the sale is set up anew when asked.</summary>
    public static void PurchaseCompleted(bool purchaseButtonSetActive) =>
        singletonObject
            .OrNull()
            ?.GetComponent<AnnouncementsMenuPanel>()
            ?.PurchaseButtonSetActive(purchaseButtonSetActive);

    /// <summary>
    /// Restores input only and leaves the transparency alone. The sale is rebuilt on request, since
    /// a purchase may change what can be offered.
    /// </summary>
    public void PurchaseButtonSetActive(bool setUpSale)
    {
        (newsContent.Interactable, newsContent.BlocksRaycasts) = (true, true);
        if (setUpSale)
            SetUpSalePanel();
    }

    protected override void OnCreated()
    {
        // A second panel leaves here without any setup and without taking the claim; ShowMenu
        // destroys it later.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        titleText.Text = "CAP LOG".Translate();
        newsTitleText.Text = $"{"NEWS".Translate()}!";
        noticeTitleText.Text = "NOTICE".Translate();
        // Without live operations neither the bulletin nor the sale is set up, but the headings
        // above are already in place.
        if (LiveOps is not { } today)
        {
            Log.Error("Live Ops is null!");
            return;
        }

        primaryNews.SetActive(!string.IsNullOrEmpty(today.News));
        if (primaryNews.IsActiveSelf)
        {
            newsText.Text = today.News!;
            // The picture keeps its own size, which the card around it makes room for.
            newsImage.SetImageSprite(SpriteManager.Instance.GetSpriteById(today.NewsSpriteId), nativeSize: true);
            // With no sprite for the id the picture is hidden and the text stands alone.
            newsImage.SceneObject.SetActive(newsImage.Sprite is not null);
        }
        if (!UserManager.stationLogin)
            SetUpSalePanel();
    }

    protected override void OnDestroyed()
    {
        // The comparison keeps a duplicate's destruction from releasing the claim of the panel
        // that is still open.
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    public override void ShowMenu()
    {
        var saleOn = LiveOps is { SaleType: not SaleType.None };
        // On a low screen the picture gives way to a sale: at height 390 it is hidden with a sale
        // and shown without one, while at 400 it is shown either way.
        if (primaryNews.IsActiveSelf && newsImage.Sprite is not null)
            newsImage.SceneObject.SetActive(!(Screen.Height < ShortestScreenWithPicture && saleOn));
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        base.ShowMenu();
        InitializeNewsContent();
        InitializeWhatsNewPanel();
    }

    public override void HandleClose()
    {
        BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(FunnelStep.AnnouncementsClosed);
        // Releases the claim at once rather than on destruction, so a new log can be created while
        // this one is still closing.
        if (singletonObject == SceneObject)
            singletonObject = null;
        base.HandleClose();
    }

    public void WhatsNewButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Must be set before the panel opens. The automatic opening in InitializeWhatsNewPanel
        // does not set it.
        WhatsNewMenuPanel.resetIndex = true;
        OpenWhatsNew();
    }

    public void OpenBankMenu()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MainSceneUIManager.Instance?.OpenBankMenu();
    }
}
