/*
 * Runs the scratch scene from a ticket and a prize held in static fields, which outlast the scene
 * load that each new ticket causes. OnStarted hides the panels, draws filler pictures and has them
 * downloaded; FillBoxes then places the prize and starts CheckScratched, which polls the boxes and
 * unlocks the buttons once the needed ones are open. The return button first scratches what is
 * left, then announces a prize if there is one, then goes home. ScratchAnother uses a ticket on
 * the server, and the reply refills the static fields before the scene loads again.
 */
namespace Voidwright.Game;

/// <summary>Stages one use of a scratch ticket: a card of boxes, three of which show the prize that the server chose.</summary>
/// <remarks>The prize itself goes to the inbox; this scene changes nothing but the ticket count.</remarks>
public sealed partial class LotterySceneController
    : TempSingleton<LotterySceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    /// <summary>
    /// IsAllScratched waits for just these boxes when a prize is staged, so the card can be
    /// finished with the others still covered.
    /// </summary>
    private const int PrizeBoxes = 3;
    private const int ParallelDownloads = 20;
    private const float CheckSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The ticket in use, its quantity already lowered by one.</summary>
    public static VWMainItem? LotteryVwItem;

    /// <summary>What the server gave for this use; none when it gave nothing or once the prize has been announced.</summary>
    public static VWResourceGroup? lotteryRewardItem;

    [Wired]
    public SceneObject uiLayer = null!;

    [Wired]
    public SceneObject lotteryPanel = null!;

    [Wired]
    public SceneObject backgroundPanel = null!;

    [Wired]
    public ScratchBoxGenerator[] scratchBoxes = null!;

    [Wired]
    public Button returnButton = null!;

    [Wired]
    public TextLabel returnButtonText = null!;

    [Wired]
    public Image itemsRemainingIcon = null!;

    [Wired]
    public TextLabel itemsRemainingText = null!;

    [Wired]
    public Button scratchAgainButton = null!;

    /// <summary>The three boxes that show the prize; none when no prize is staged.</summary>
    public ScratchBoxGenerator[]? requiredScratches;

    /// <summary>
    /// Static state would otherwise carry a ticket and prize over a runtime reset.
    /// </summary>
    static LotterySceneController() => Runtime.Resetting += () => (LotteryVwItem, lotteryRewardItem) = (null, null);

    public SceneObject GetMenuPanel() => uiLayer;

    public SceneObject GetUICanvas() => uiLayer;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException("The scratch card has no camera to pan.");

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) =>
        SharedManager.GoToSceneAsync(scene, message, "", operation: operation);

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, uiLayer, openedAction);

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    /// <summary>
    /// Escape acts as a press of the return button, so it scratches first and leaves later, and it
    /// does nothing while that button is locked.
    /// </summary>
    public void HandleEscapeButtonPress()
    {
        if (returnButton.IsActiveAndEnabled && returnButton.IsInteractable)
            returnButton.Click();
    }

    public void GoToScene(string scene) => LoadNextScene(scene);

    public void ReturnToMainScene()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MainSceneController.noWarpAnimation = true;
        GoToScene(nameof(GameSceneName.MainScene));
    }

    /// <summary>Whether the prize boxes, or every box when there is no prize, are open.</summary>
    public bool IsAllScratched() => Array.TrueForAll(requiredScratches ?? scratchBoxes, box => box.revealed);

    /// <summary>
    /// Opens the fillers too, not only the prize boxes; those already revealed are skipped.
    /// </summary>
    public void ScratchAll()
    {
        foreach (var box in scratchBoxes.Where(box => !box.revealed))
            box.AutoScratch();
    }

    /// <summary>Scratches what is left; once all is open, announces the prize or goes home.</summary>
    public void ScratchAndReturn()
    {
        // Locked while the boxes open; CheckScratched unlocks it again when it finds them
        // revealed.
        returnButton.Interactable = false;
        if (!IsAllScratched())
        {
            ScratchAll();
            return;
        }
        if (lotteryRewardItem is not { } prize)
        {
            ReturnToMainScene();
            return;
        }

        var message =
            $"{"Congratulations {0}!".Translate().Replace("{0}", RichText.MakeSafe(ShipManager.Instance.PlayerShip?.ShipName ?? ""))}\n"
            + "You have won {1} {2}! Please check your Inbox in the Chat Menu to claim this reward."
                .Translate()
                .Replace("{1}", prize.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{2}", prize.GetRewardName());
        AlertController.ShowAlert("Reward".Translate().ToUpperInvariant(), message, closeAction: ReturnToMainScene);
        // Unlocked again behind the alert. With the prize cleared on the next line, another press
        // takes the branch that goes home instead of announcing it twice.
        returnButton.Interactable = true;
        lotteryRewardItem = null;
    }

    /// <summary>Uses the next ticket at once, and opens this scene anew for it.</summary>
    public void ScratchAnother()
    {
        // The ticket is captured here and handed to the reply, so the static callback does not
        // depend on this scene or on the field.
        if (LotteryVwItem is not { } ticket)
            return;
        // Leaving now would race the new card's scene, and a late reply would put its prize on these cards.
        (scratchAgainButton.Interactable, returnButton.Interactable) = (false, false);
        AlertController.ShowWaitPanel("Please wait...".Translate());
        ItemManager.Instance.UseItem(
            ticket.ItemId,
            0,
            (rewards, error) => ScratchItemsReceived(rewards, error, ticket)
        );
    }

    protected override void OnCreated() => returnButtonText.Text = "Scratch All".Translate();

    /// <summary>
    /// Both panels are made invisible before anything else is prepared, and CheckSceneActive brings
    /// them in.
    /// </summary>
    protected override void OnStarted()
    {
        sky.SetImageSprite(SceneViewManager.Instance.CurrentVwBackground?.BackgroundSprite);
        SharedManager.DoFadePanel(backgroundPanel, 0, 0);
        SharedManager.DoFadePanel(lotteryPanel, 0, 0);
        CreateScratchBoxes();
        UpdateRemainingLotteryItem();
        RunRoutine(CheckSceneActive());
    }

    /// <summary>
    /// Checks once a frame and starts the fade only when this scene has become the current one, so
    /// that the fade is not spent during loading.
    /// </summary>
    private IEnumerator CheckSceneActive()
    {
        while (Scenes.Current != nameof(GameSceneName.LotteryScene))
            yield return null;
        SharedManager.DoFadePanel(backgroundPanel, 1, FadeSeconds, zeroAlpha: true);
        SharedManager.DoFadePanel(lotteryPanel, 1, FadeSeconds, zeroAlpha: true);
    }

    private void UpdateRemainingLotteryItem()
    {
        if (LotteryVwItem is not { } ticket)
            return;
        itemsRemainingIcon.SetImageSprite(ticket.ItemDesign?.ImageSprite, nativeSize: true);
        itemsRemainingText.Text = $"x{ticket.QuantityAvailable}";
    }

    /// <summary>Fills the boxes with pictures that are neither the prize nor each other, and puts the prize in three.</summary>
    private void CreateScratchBoxes()
    {
        // A local copy, because ScratchAndReturn clears the static field and the download callback
        // still needs the prize.
        var prize = lotteryRewardItem;
        var prizeDesign = prize is { resourceType: CurrencyType.Item }
            ? ItemManager.Instance.GetItemDesignByID(prize.resourceId)
            : null;
        // The prize's design is left out so that a filler cannot look like a fourth winning box.
        // With no item prize, prizeDesign is null and nothing is filtered out.
        var pool = ItemManager.Instance.GetItemDesignsList().Where(design => design != prizeDesign).ToList();
        var drawn = DrawDistinct(pool, scratchBoxes.Length);
        HashSet<int> files = [];
        drawn.ForEach(design => AssetDownloadHelper.ExtractFileIds(files, design, includeContent: true));
        AlertController.StartAssetDownload(files, ParallelDownloads, null, _ => FillBoxes(drawn, prize, prizeDesign));
    }

    /// <summary>Different designs at random, as many as asked where the table has them.</summary>
    public static List<T> DrawDistinct<T>(IReadOnlyList<T> pool, int count)
    {
        // Works on a copy, so the caller's pool stays intact. Each pick is removed before the next
        // draw; asking for 6 from a pool of 4 returns 4, and an empty pool returns an empty list.
        List<T> left = [.. pool];
        List<T> drawn = [];
        while (drawn.Count < count && left.Count > 0)
        {
            var pick = left[Rng.Range(0, left.Count)];
            left.Remove(pick);
            drawn.Add(pick);
        }
        return drawn;
    }

    private void FillBoxes(List<ItemDesign> drawn, VWResourceGroup? prize, ItemDesign? prizeDesign)
    {
        // The download may finish after the scene has been left.
        if (!this.Exists())
            return;
        // Zip stops at the shorter list, so with fewer designs than boxes the last boxes get no
        // filler.
        foreach (var (box, design) in scratchBoxes.Zip(drawn))
        {
            box.itemIcon.SetImageSprite(design.ImageSprite);
            box.itemText.Text = $"{Rng.Range(1, 100)}";
        }

        // An item prize is staged only if its design was found; other currencies need no design.
        // Otherwise requiredScratches stays null and the player has to open every box.
        if (prizeDesign is not null || prize is { resourceType: not CurrencyType.Item })
        {
            requiredScratches = [.. DrawDistinct(scratchBoxes, PrizeBoxes)];
            // Overwrites the fillers set above, so this loop must come second. A quantity of 0 or
            // less is shown as 1.
            foreach (var box in requiredScratches)
            {
                box.itemIcon.SetImageSprite(prize!.GetSpriteForReward());
                box.itemText.Text = Math.Max(1, prize.quantity).ToFormattedString();
            }
        }
        // Started only after the prize boxes are chosen, as the check would otherwise wait for the
        // whole card.
        RunRoutine(CheckScratched());
    }

    /// <summary>
    /// Looks every half second, then waits another half second before unlocking the buttons.
    /// Another scratch is allowed only while the ticket count is above zero; a missing ticket
    /// compares as false.
    /// </summary>
    private IEnumerator CheckScratched()
    {
        while (!IsAllScratched())
            yield return Yielders.Get(CheckSeconds);
        yield return Yielders.Get(CheckSeconds);
        scratchAgainButton.Interactable = LotteryVwItem?.QuantityAvailable > 0;
        returnButtonText.Text = "Return".Translate();
        returnButton.Interactable = true;
        // Skipped when there is no prize left to announce.
        if (lotteryRewardItem is not null)
            Array.ForEach(requiredScratches ?? [], box => box.AnimateShineEffect());
    }

    private static void ScratchItemsReceived(List<VWResourceGroup>? rewards, VWServerMessage? error, VWMainItem ticket)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                () => GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.LoadingScene))
            );
            return;
        }
        // Lowered only after the server accepted the use, and before the new scene reads the
        // count.
        ticket.Quantity--;
        (LotteryVwItem, lotteryRewardItem) = (ticket, rewards?.FirstOrDefault());
        // The scene is loaded from the completion callback, so its downloads are requested and
        // finished with first. Only the first reward is staged; a null or empty list means no
        // prize.
        HashSet<int> files = [];
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.ScratchyScene);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            _ => GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.LotteryScene))
        );
    }
}
