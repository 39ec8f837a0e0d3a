/*
 * Gives testers actions that run through the game's ordinary paths. A trial purchase goes from
 * InitiateTestPurchase to UserManager, which gets TestPurchaseEnded as its callback; that method
 * passes the outcome to the scene, the bank and the offer window. The provoked errors are server
 * requests to paths made for testing, and the duplicate trial is a local wait guarded by a set of
 * names.
 */
using static Voidwright.Game.GameController;

namespace Voidwright.Game;

/// <summary>The testers' tools: simulated store purchases, provoked server errors and a trial of the duplicate guard.</summary>
public sealed class TestManager : SingletonManager<TestManager>
{
    public TextLabel? debugText;

    private const string TestRequestName = "TestRequest";
    private const float TestRequestSeconds = 15;

    private readonly HashSet<string> testRequestDictionary = [];

    /// <summary>
    /// Set before the request goes out, and kept after the purchase ends until the next trial
    /// purchase replaces it.
    /// </summary>
    public static int currentPurchasePromotionDesignId { get; private set; }

    public void UpdateDebugText(string eventMessage)
    {
        // The label is optional: without one the message is dropped.
        if (debugText.Exists())
            debugText.Text = eventMessage;
    }

    /// <summary>Starts the same request three times, of which only the first may run.</summary>
    public void StartRequestSpamSafeguardTest()
    {
        for (var i = 0; i < 3; i++)
            StartRoutine(TestRequest());
    }

    public void TestNetworkError() => Provoke("/StatsService/CrashTest??");

    public void TestMalformError() => Provoke("/StatsService/MalformedAchievementDesignTest?");

    public void SimulateBackKeyPress() => VWRInputManager.backKeyPressedTest = true;

    /// <summary>Has the server record the purchase of a store product for which no store was paid.</summary>
    public void InitiateTestPurchase(string productId, int promotionDesignId)
    {
        Log.Warning("Test purchase initiated.");
        currentPurchasePromotionDesignId = promotionDesignId;

        Log.Warning("Processing Test Purchase...");
        NotificationController.Instance.CancelNotification(NotificationType.FirstPurchaseSale, 0);
        // The product id fixes the amount of Glint, and the settings' debug flag is passed
        // inverted. The outcome comes back through TestPurchaseEnded.
        UserManager.Instance.TestPurchaseGlint(
            PaymentHelper.GetGlintAmountForStoreProduct(productId),
            productId,
            promotionDesignId,
            !SettingsManager.Instance.settings.IsDebug,
            DeviceKeyHelper.GetDeviceType(),
            TestPurchaseEnded
        );
    }

    private static void TestPurchaseEnded(
        VWServerMessage? error,
        string productId,
        int glintGained,
        ErrorCode errorCode,
        int promotionDesignId,
        List<VWPromotionDesign> promotions,
        bool refreshItems,
        bool refreshCrew,
        bool refreshRooms
    )
    {
        Log.Warning("Test purchase completed.");
        // Only the battle and adventure scenes are told directly, and only if their UI manager
        // takes purchase results. In any other scene this is null and the calls below do nothing.
        var purchaseCallback = CurrentScene is GameSceneName.BattleScene or GameSceneName.AdventureScene
            ? CurrentUIManager as IAPPurchaseInterface
            : null;
        if (error is null)
        {
            purchaseCallback?.TestPurchaseCompleted(
                productId,
                glintGained.ToGlintObject(),
                PromotionManager.Instance.GetPromotionDesignByID(promotionDesignId)
            );
        }
        else
        {
            purchaseCallback?.PurchaseFailed(error);
            AlertController.ShowAlert("Error".Translate(), error.Message, true);
        }
        // The bank and the offer window wait for the end of every purchase, whichever scene started it.
        if (error is null)
            BankMenuPanel.PurchaseCompleted(null);
        else
            BankMenuPanel.PurchaseFailed(error);
        // Runs after a failure too, so the offer window stops waiting either way.
        BankPurchaseInfoPanel.PurchaseCompleted();
        MainSceneUIManager.Instance?.UpdateInventories(refreshItems, refreshCrew, refreshRooms, true);
    }

    /// <summary>
    /// Both provoked errors go out under the same request name, so only the path tells them apart.
    /// </summary>
    private void Provoke(string path) =>
        StartRoutine(ServerRequestRoutine(null, "TestManager:TestNetworkError", path, null));

    private IEnumerator TestRequest()
    {
        // Add returns false when the name is already in the set. Of three routines started
        // together, the first to run adds it and holds it for 15 seconds, and the other two end
        // here.
        if (!testRequestDictionary.Add(TestRequestName))
        {
            Log.Warning("Test Request denied as an instance is still running.");
            yield break;
        }

        Log.Warning("Test Request added to dictionary");
        yield return Yielders.Get(TestRequestSeconds);
        // Frees the name, so that a later trial can run again.
        testRequestDictionary.Remove(TestRequestName);
        Log.Warning("Test Request completed and removed from dictionary.");
    }
}
