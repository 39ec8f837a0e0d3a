/*
 * Runs the opening of a crate from the static selectedItemCrate, which has to be set before the
 * scene loads. OnStarted starts two independent paths: the server's reply, handled by
 * RewardItemReceived, and the session check and downloads, which end in InitializeRewardCrate.
 * OpenCrate becomes usable once the reply is in, and then leads through SelectorAnimationComplete,
 * straight from the reel or after a short wait, to ExplodeCrate, which shows the prize. From there
 * the scene either loads itself again for the next crate or returns to the ship.
 */
namespace Voidwright.Game;

/// <summary>
/// Opens one crate of a stack: shows what it may hold, spends it on the server at once, and on the player's word spins
/// a reel of the contents that stops on what the server gave, then offers the next crate or the way home.
/// </summary>
public sealed partial class CrateRewardSceneController
    : TempSingleton<CrateRewardSceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    private const string SceneName = "CrateRewardScene";
    private const int ParallelDownloads = 10;
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Static so that it outlives the scene: opening the next crate reloads the scene and reads the
    /// same stack again.
    /// </summary>
    public static VWItem? selectedItemCrate;
    public static readonly string skipKey = "Crate_Skip_Button";

    /// <summary>
    /// Lets only the first request to leave through, so a second tap cannot start another scene
    /// load.
    /// </summary>
    private bool changingScenes;
    /// <summary>
    /// Written each time hasAnimationSkiped is read. OpenCrate reads that once, and ExplodeCrate
    /// uses this field, so flipping the toggle while a crate opens does not change the course of
    /// that opening.
    /// </summary>
    private bool skipAnimation;
    private VWResourceGroup? returnedReward;
    private readonly List<RewardCrateItem> rewardCrateItems = [];

    static CrateRewardSceneController() => Runtime.Resetting += () => selectedItemCrate = null;

    private static ItemDesign? CrateDesign => selectedItemCrate?.ItemDesign;

    /// <summary>Reads the player's choice to skip the reel.</summary>
    public bool hasAnimationSkiped => skipAnimation = StoredSettings.GetInt(skipKey, int.MinValue) > 0;

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        SharedManager.GoToSceneAsync(scene, message, "", clearBattleData: false, operation);
    }

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null)
    {
        // An unknown template name gives null and opens nothing.
        if (Templates.Find($"MenuTemplates/{templateName}") is null)
            return null;
        return MenuPanelController.OpenOutsideStack(templateName, canvas.Transform, openedAction);
    }

    public void HandleEscapeButtonPress()
    {
        // Escape works only where the return button would, so it does nothing before the prize is
        // shown or once the next crate is loading.
        if (returnSceneButton.SceneObject.IsActiveInHierarchy && returnSceneButton.Interactable)
            ReturnToShip();
    }

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        changingScenes = false;
        // A crate design may bring its own background; otherwise the common one is used.
        var backdrop = CrateDesign?.Metadata?.BackgroundSprite is { } own
            ? own
            : SpriteManager.GetSpriteByKey("Crate-scene");
        background.SetImageSprite(backdrop);
        if (CrateDesign is { } design)
            selectedItemCrateIcon.SetImageSprite(design.ImageSprite, nativeSize: true);
    }

    protected override void OnStarted()
    {
        // Without a crate there is nothing to open, so the scene goes straight back to the ship.
        if (selectedItemCrate is not { } crate)
        {
            GoToScene(nameof(GameSceneName.MainScene));
            return;
        }
        // The outcome is settled by this call, before the player taps Open; the reel only acts out
        // the reply.
        ItemManager.Instance.UseItem(crate.ItemId, 0, RewardItemReceived);
        openCrateButton.Interactable = false;
        SoundManager.Instance.PlayMusic("GameShow");
        // The contents are loaded only by way of the session check; a failure shows an alert that
        // leads to the loading scene.
        SessionCheck.Run(SceneObject, () => RunRoutine(CheckSceneActive()), Failed);
        skipButton.IsOn = hasAnimationSkiped;
    }

    private void Failed(string message) =>
        AlertController.ShowAlert(
            "Oops".Translate(),
            message.Translate(),
            isError: true,
            closeAction: () => GoToScene("LoadingScene"),
            canClickExterior: true
        );

    private IEnumerator CheckSceneActive()
    {
        // Holds the downloads back until this scene is the current one, testing again after each
        // yield.
        while (Scenes.Current != SceneName)
            yield return null;
        var files = new HashSet<int>();
        foreach (var entry in CrateDesign?.Content ?? [])
        {
            // Items, rooms and crew have designs with files of their own; other kinds, such as
            // gas, add nothing to the download.
            switch (entry.resourceType)
            {
                case CurrencyType.Item:
                    AssetDownloadHelper.ExtractFileIds(files, ItemManager.Instance.GetItemDesignByID(entry.resourceId));
                    break;
                case CurrencyType.Room:
                    AssetDownloadHelper.ExtractFileIds(files, RoomManager.Instance.GetRoomDesignById(entry.resourceId));
                    break;
                case CurrencyType.Character:
                    AssetDownloadHelper.ExtractFileIds(
                        files,
                        CharacterManager.Instance.GetCharacterDesignByID(entry.resourceId)
                    );
                    break;
            }
        }
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.ScratchyScene);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => InitializeRewardCrate())
        );
    }

    private void InitializeRewardCrate()
    {
        background.SceneObject.SetActive(true);
        if (CrateDesign is not { } design)
            return;
        rewardCrateIcon.SetImageSprite(design.ImageSprite, nativeSize: true);
        rewardCrateNameText.Text = design.ItemDesignName ?? "";
        foreach (var entry in design.Content)
        {
            var item = rewardCrateItemTemplate.Create(rewardsContainer);
            item.Transform.LocalScale = Vector3.One;
            item.SetReward(entry, rewardsList);
            rewardCrateItems.Add(item);
        }
        TrackEntryDrags(rewardsList);
        // Slots are made in the order of Content, so a slot's place on the reel equals its index
        // there. RewardItemReceived relies on this to choose where the reel stops.
        foreach (var entry in design.Content)
            CreateSlotItem(entry);
        // Repeats the first entry at the end, so contents A, B, C give the slots A, B, C, A and
        // the strip ends on the same picture it starts with.
        if (design.Content is [var first, ..])
            CreateSlotItem(first);
        rewardCratePanel.SetActive(true);
        // Set to clear before the fade, so the panel that was just switched on does not flash at
        // full strength.
        canvas.GetOrAddComponent<CanvasGroup>().Alpha = 0;
        SharedManager.DoFadePanel(canvas, 1, FadeSeconds, zeroHide: true);
    }

    /// <summary>While a drag that began on an entry goes on, that entry takes no tap.</summary>
    public static void TrackEntryDrags(ScrollView list)
    {
        SharedManager.SetEventTrigger(
            list.SceneObject,
            PointerEventKind.BeginDrag,
            pointer => MarkScrolling(pointer, true)
        );
        SharedManager.SetEventTrigger(
            list.SceneObject,
            PointerEventKind.EndDrag,
            pointer => MarkScrolling(pointer, false)
        );
    }

    private static void MarkScrolling(PointerEvent pointer, bool scrolling)
    {
        // Uses the object under the press, not under the pointer now, so the end of a drag
        // releases the same entry that its start marked.
        if (pointer.PressHit.SceneObject.OrNull()?.GetComponentInParent<RewardCrateItem>() is { } entry)
            entry.scrolling = scrolling;
    }

    /// <summary>One place of the reel; the reel's own script lays them out from the top down.</summary>
    private void CreateSlotItem(VWResourceGroup entry)
    {
        var slot = crateSlotMachineItemTemplate.Create(crateSlotMachineContainer.Transform);
        // The new slot is already counted, so its index is the child count less one. With a slot
        // height of 50 the first slot sits at 0 and the third at -100.
        var index = crateSlotMachineContainer.Transform.ChildCount - 1;
        slot.Transform.LocalPosition = new(0, -index * crateReel.slotHeight, 0);
        ShowReward(slot.Transform, entry, 1.5f);
    }

    /// <summary>
    /// A crew member stands in the holder as a crew view at the given scale; anything else is its reward picture at the
    /// sprite's own size.
    /// </summary>
    private static void ShowReward(Transform holder, VWResourceGroup reward, float crewScale)
    {
        // A crew reward whose design is not found falls through to the ordinary picture.
        if (
            reward.resourceType == CurrencyType.Character
            && CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId) is { } design
        )
        {
            CharacterUIEntity.ShowIn(holder, design, crewScale);
            return;
        }
        var picture = Templates.Get("GenericCenterObject").Create(holder);
        picture.GetComponent<Image>()?.SetImageSprite(reward.GetSpriteForReward(), true);
    }

    public void RewardItemReceived(List<VWResourceGroup>? rewards, VWServerMessage? error)
    {
        // On an error nothing is credited and the Open button stays off, as the alert's close
        // action reloads the game.
        if (error is not null)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                closeAction: () => GameController.ReloadGame(false),
                canClickExterior: true
            );
            return;
        }
        // Keeps the local stack in step with the server. ExplodeCrate reads this lowered count to
        // decide whether to offer another crate.
        if (selectedItemCrate is { } crate)
            crate.Quantity--;
        if (rewards is [var reward, ..] && ShipManager.Instance.PlayerShip is { } ship)
        {
            returnedReward = reward;
            var shown = Credit(reward, ship);
            ShowReward(rewardItem.Transform, reward, 2.5f);
            rewardItemNameText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} x{1}",
                reward.GetRewardName(),
                shown
            );
            // ShowReward has just added the picture to the same holder, so the label is moved last
            // to be drawn over it.
            rewardItemNameText.Transform.SetAsLastSibling();
            // The index in Content is also the slot index on the reel. When no entry matches, the
            // result is -1 and forceItemIndex is left as it was.
            var at = Array.FindIndex(CrateDesign?.Content ?? [], entry => entry.resourceId == reward.resourceId);
            if (at >= 0)
                crateReel.forceItemIndex = at;
        }
        openCrateButton.Interactable = true;
    }

    /// <returns>
    /// The count to show: what the reward says, except that the server's own record of the item shows how many more of
    /// it the ship now has.
    /// </returns>
    internal static int Credit(VWResourceGroup reward, VWMainShip ship)
    {
        // Gas and minerals stop at the ship's capacity, though the full reward is returned for
        // display: 950 held of 1000 plus 100 gives 1000 and shows 100. Credits have no cap here,
        // and kinds without a case change nothing and only return their quantity.
        switch (reward.resourceType)
        {
            case CurrencyType.Gas:
                ship.TotalGas = Math.Min(ship.GasCapacity, ship.TotalGas + reward.quantity);
                return reward.quantity;
            case CurrencyType.Mineral:
                ship.TotalMinerals = Math.Min(ship.MineralCapacity, ship.TotalMinerals + reward.quantity);
                return reward.quantity;
            case CurrencyType.Glint:
                UserManager.Instance.user.Credits += reward.quantity;
                return reward.quantity;
            case CurrencyType.Item:
                var added = ItemRewards.Credit(reward, ship);
                return reward.vwItem is null ? reward.quantity : added;
            default:
                return reward.quantity;
        }
    }

    public void OpenCrate()
    {
        // Read once at the start, which also refreshes skipAnimation for ExplodeCrate.
        var skipping = hasAnimationSkiped;
        if (!skipping)
        {
            crateSlotMachine.SetActive(true);
            // Set before Open, so the reel has its follow-up in place when it starts.
            crateReel.endAction = SelectorAnimationComplete;
            crateReel.Open();
        }
        SharedManager.DoFadePanel(explanationText.SceneObject, 0, FadeSeconds, zeroHide: true);
        SharedManager.DoFadePanel(rewardCrateContentPanel, 0, FadeSeconds, zeroHide: true);
        SoundManager.Instance.PlaySound("BoxOpen.ogg");
        openCrateButton.Interactable = false;
        // Without the reel a short wait leads to the same next step.
        if (skipping)
            RunAfter(1, SelectorAnimationComplete);
        // Stopped first, so the idle pulse does not go on beneath the scaling and shaking that
        // follow.
        cratePulse.StopAnimation();
        var icon = rewardCrateIcon.Transform;
        Tweens.LocalScale(icon, new(1.5f, 1.5f, 1), 3, delay: 1);
        // Given a length of 100, this shake is meant to outlast the reel;
        // SelectorAnimationComplete ends it.
        Tweens.Shake(icon, new(2, 2, 1), 100, delay: 1.25f);
    }

    public void SelectorAnimationComplete()
    {
        // Ends the long shake and any scaling still running before the short final shake, which
        // leads into ExplodeCrate.
        Tweens.Stop(rewardCrateIcon.SceneObject);
        Tweens.Shake(rewardCrateIcon.Transform, new(2, 2, 1), 0.5f, delay: 0.5f).Then(ExplodeCrate);
    }

    private void ExplodeCrate()
    {
        SoundManager.Instance.PlaySound("Shine.ogg");
        rewardItem.SetActive(true);
        SharedManager.DoFadePanel(rewardItem, 1, FadeSeconds, zeroAlpha: true);
        rewardCrateIcon.SceneObject.SetActive(false);
        Tweens.LocalScale(rewardItem.Transform, new(1.5f, 1.5f, 1), 1, delay: 0.5f);
        // The return row takes the spent open key's place at the foot of the scene.
        openCrateButton.SceneObject.SetActive(false);
        returnSceneButton.SceneObject.SetActive(true);
        returnSceneButton.Interactable = true;
        // The glow becomes the first child of the prize, so it is drawn behind the picture and the
        // label.
        var glow = glowEffect.Create(rewardItem.Transform);
        glow.Transform.LocalPosition = new(0, 5, 0);
        glow.Transform.SetAsFirstSibling();
        SoundManager.Instance.PlaySound("RewardCollect.ogg");
        lightShow.SetActive(true);
        // The opened crate has already been taken off the count, so a stack of 2 arrives here as 1
        // and offers one more. With none left, only the return button is shown.
        if (selectedItemCrate is not { Quantity: >= 1 } crate)
            return;
        selectedItemCrateRemaining.Text = string.Format("x{0} left".Translate(), crate.Quantity);
        remainingPanel.SetActive(true);
        RunRoutine(SharedManager.FadePanelRoutine(reOpenboxButton.SceneObject, 1, FadeSeconds, true, FadeSeconds));
        // With the reel skipped, its window was never switched on, so there is nothing to fade.
        if (!skipAnimation)
            RunRoutine(SharedManager.FadePanelRoutine(crateSlotMachine, 0, FadeSeconds, false, FadeSeconds, true));
    }

    public void OnReOpenClicked()
    {
        (reOpenboxButton.Interactable, returnSceneButton.Interactable) = (false, false);
        // Does not go through GoToScene, because that clears selectedItemCrate and the reloaded
        // scene needs it for the next crate.
        LoadNextScene(SceneName);
    }

    public void ReturnToShip() => GoToScene(nameof(GameSceneName.MainScene));

    public void GoToScene(string sceneName)
    {
        // Cleared on the way out, so the finished stack is not still selected after the scene is
        // left.
        selectedItemCrate = null;
        LoadNextScene(sceneName, "Returning to ship...".Translate());
    }

    public void OnSkipButtonClicked(bool isOn)
    {
        // Only the sign matters to hasAnimationSkiped, which tests for a value above 0; a missing
        // setting counts as not skipping.
        StoredSettings.SetInt(skipKey, isOn ? int.MaxValue : int.MinValue);
        // Saved at once, so the choice is kept for the next crate and later sessions.
        StoredSettingsHelper.Save();
    }
}
