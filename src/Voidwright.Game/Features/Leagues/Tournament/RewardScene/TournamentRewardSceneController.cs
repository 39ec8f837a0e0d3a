/*
 * Works through the important messages held by MessageManager, one view at a time. OnStarted first
 * looks for a tournament message that cannot be read, which ends in an alert and a forced
 * disconnect; otherwise it downloads the pictures and shows the first message. Each press in
 * CollectRewardsPressed removes the shown message from the store and moves to the next. When none
 * is left, the scene starts the mission met on the way, if there was one, or goes to the main
 * scene.
 */
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>
/// The scene that plays the important messages one by one before the home ship: tournament placings with their prizes,
/// fleet qualifications and surprise missions. The server has credited the prizes already; the scene only shows them.
/// </summary>
public sealed partial class TournamentRewardSceneController
    : TempSingleton<TournamentRewardSceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    private const int ParallelDownloads = 20;
    private const float PrizeDelaySeconds = 1.5f;
    private const float PrizeStepSeconds = 0.2f;

    private float backgroundScaleMultiplier = 0.2f;
    private float currentScale = 1;

    /// <summary>
    /// Null until the first message is taken, and until then CollectRewardsPressed does nothing.
    /// </summary>
    private VWMessage? shownMessage;
    /// <summary>
    /// Settled when a message is taken, not when the button is pressed.
    /// </summary>
    private bool hasAnotherMessage;
    /// <summary>
    /// Keeps a mission until the messages have run out. With several missions the last one passed
    /// replaces those before it.
    /// </summary>
    private VWMessage? missionMessage;
    /// <summary>
    /// Set by the first GoToScene and not cleared again, so later calls cannot start a second scene
    /// change.
    /// </summary>
    private bool changingScenes;

    private static MessageManager Messages => MessageManager.Instance;

    public SceneObject GetMenuPanel() => uiLayer;

    public SceneObject GetUICanvas() => uiLayer;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) =>
        SharedManager.GoToSceneAsync(scene, message, operation: operation);

    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException("The tournament reward scene has no camera to pan.");

    // The scene keeps no stack of windows: each one goes straight under its UI layer, however many are asked for.
    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenOutsideStack(templateName, uiLayer.Transform, openedAction);

    public void HandleEscapeButtonPress() => AlertController.ShowQuitDialog();

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    public void GoToScene(string sceneName)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        LoadNextScene(sceneName);
    }

    /// <summary>The division and placing that a tournament message's argument names.</summary>
    public static (int DivisionDesignId, int Rank) ReadArgument(string? argument)
    {
        // The argument {"divisionDesignId":3,"rank":2} gives (3, 2), and without a rank (3, 0). A
        // null argument becomes an empty text, which the parser rejects with a JsonException, one
        // of the kinds that FindFaulty catches.
        var json = JObject.Parse(argument ?? "");
        var division = json["divisionDesignId"] ?? throw new FormatException("The message names no division.");
        return (SafeParse.IntParse($"{division}"), json["rank"] is { } rank ? SafeParse.IntParse($"{rank}") : 0);
    }

    public void CollectRewardsPressed()
    {
        if (shownMessage is not { } message)
            return;
        // Locks both buttons so that a second press cannot handle the same message again;
        // ShowNextMessage unlocks them.
        SetButtonsClickable(false);
        if (message.MessageType == MessageType.Tournament)
            Messages.ActionMessage(message.MessageId, null);
        // The mission has to be kept here, because Forget takes it out of the message stores.
        if (message.MessageType == MessageType.Mission)
            missionMessage = message;
        Forget(message);

        if (hasAnotherMessage)
        {
            // The views must be cleared first, since showing a message only turns its own view on
            // and hides no other.
            ResetViews();
            ShowNextMessage();
        }
        else if (missionMessage is { } mission)
            StartSurpriseMission(mission);
        else
            GoToScene(nameof(GameSceneName.MainScene));
    }

    protected override void OnStarted()
    {
        SoundManager.Instance.PlayMusic("CheerfulAmbient");
        // The check comes before the download because AddFiles below would throw on the same
        // message, with nothing there to catch it.
        if (FindFaulty() is { } faulty)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                "An error has occurred.".Translate(),
                isError: true,
                () => ForceCompletion(faulty),
                canClickExterior: true
            );
            return;
        }
        var files = new HashSet<int>();
        foreach (var message in Messages.importantMessageDict.Values.Where(IsTournament))
            AddFiles(files, message);
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.ScratchyScene);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => DownloadFinished())
        );
    }

    /// <summary>The first tournament message whose division or prizes cannot be read, or null.</summary>
    public static VWMessage? FindFaulty()
    {
        foreach (var message in Messages.importantMessageDict.Values.Where(IsTournament))
        {
            // A trial run of AddFiles into a set that is thrown away. It catches a missing
            // division (FormatException), broken JSON (JsonException) and an unknown division id
            // (KeyNotFoundException); other exceptions pass through.
            try
            {
                AddFiles([], message);
            }
            catch (Exception error)
                when (error is FormatException or Newtonsoft.Json.JsonException or KeyNotFoundException)
            {
                return message;
            }
        }
        return null;
    }

    /// <summary>
    /// The dictionary's indexer throws on an unknown id, and FindFaulty relies on that. Replacing
    /// it with a lookup that returns null would change which messages count as faulty.
    /// </summary>
    private static void AddFiles(HashSet<int> files, VWMessage message)
    {
        var (divisionId, _) = ReadArgument(message.Argument);
        AssetDownloadHelper.ExtractFileIds(files, TournamentManager.Instance.GetDivisionDesignDictionary()[divisionId]);
        foreach (var prize in SharedManager.ParseRewardStrings(message.ActivityArgument))
            AssetDownloadHelper.ExtractFileIds(files, prize);
    }

    private void DownloadFinished()
    {
        // Comes first because the sound, the label and the gift icon are chosen from shownMessage,
        // which this call sets. With no message left it stays null, and the neutral "Continue"
        // applies without a sound.
        ShowNextMessage();
        var (sound, label) = shownMessage?.ActivityType switch
        {
            ActivityType.Reward => ("Victory.ogg", "Collect"),
            ActivityType.AllianceQualified => ("Qualify.ogg", "Continue"),
            _ => (null, "Continue"),
        };
        if (sound is not null)
            SoundManager.Instance.PlaySound(sound);
        continueButtonText.Text = label.Translate();
        // The gift goes with collecting prizes; a notice is only read and passed.
        continueButtonIcon.SetActive(shownMessage?.ActivityType == ActivityType.Reward);
        actionButtonText.Text = label.Translate().ToUpperInvariant();
    }

    /// <summary>Takes the first message of the store; those that arrive later are shown only if counted at a take.</summary>
    private void ShowNextMessage()
    {
        if (Messages.importantMessageDict.Values.FirstOrDefault() is not { } message)
        {
            GoToScene(nameof(GameSceneName.MainScene));
            return;
        }
        shownMessage = message;
        // The shown message is still in the store and counts itself, so more than 1 means that
        // another waits.
        hasAnotherMessage = Messages.importantMessageDict.Count > 1;
        SetButtonsClickable(true);
        if (message.MessageType == MessageType.Tournament)
            ShowTournament(message);
        else
            ShowMessageView(message);
        BuildBackground();
    }

    private void ShowTournament(VWMessage message)
    {
        var (divisionId, rank) = ReadArgument(message.Argument);
        // An unknown division shows no view, but the continue button is already enabled, so the
        // player can still move on.
        if (TournamentManager.Instance.GetDivisionDesignDictionary().GetValueOrDefault(divisionId) is not { } division)
            return;
        switch (message.ActivityType)
        {
            case ActivityType.Reward:
                // A message without a rank is read as 0, which is raised to 1 because places count
                // from 1.
                ShowReward(message, division, Math.Max(1, rank));
                break;
            case ActivityType.AllianceQualified:
                qualifyView.SetActive(true);
                SharedManager.SetSpriteKey(qualifyBanner.SceneObject, SpriteOf(division.LogoSpriteId));
                qualifyBannerText.Text = message.MessageString ?? "";
                break;
        }
    }

    /// <summary>Places that share the last banner carry their number on it; the others show the banner alone.</summary>
    private void ShowReward(VWMessage message, DivisionDesign division, int rank)
    {
        rewardView.SetActive(true);
        SharedManager.SetSpriteKey(
            rewardBanner.SceneObject,
            SpriteOf(division.GetBannerSpriteId(rank)),
            nativeSize: false
        );
        // With three banner ids, ranks 1 and 2 show the banner alone, and rank 3 and below carry
        // their number. Individual divisions show none here, as their rank stands in the top text.
        var numbered =
            rank >= division.BannerSpriteIds.Split(',').Length && division.DivisionType != DivisionType.Individual;
        rewardBannerText.SetActive(numbered);
        rewardBannerText.Text = $"#{rank}";
        topPanelText.Text =
            division.DivisionType == DivisionType.Individual
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    "Ranked #{0} in {1}".Translate(),
                    rank,
                    division.DivisionName
                )
                : message.MessageString ?? "";
        // The banner stands alone for 1.5 seconds before the prizes appear.
        RunRoutine(SharedManager.DelayActionRoutine(() => ShowPrizes(message), PrizeDelaySeconds));
    }

    private void ShowPrizes(VWMessage message)
    {
        var prizes = SharedManager.ParseRewardStrings(message.ActivityArgument);
        // The row shows only if some prize has a positive quantity, although an item is created
        // for each prize.
        valuedRewardRow.SetActive(prizes.Any(prize => prize.quantity > 0));
        plainRewardRow.SetActive(false);
        foreach (var (index, prize) in prizes.Index())
        {
            var item = rewardItemTemplate.Create<TournamentRewardItem>(valuedRewardRow.Transform);
            // Staggers the animations by place in the list: 0, 0.2 and 0.4 seconds for the first
            // three.
            item.animationStartDelay = index * PrizeStepSeconds;
            item.SetReward(prize.GetSpriteForReward()?.SpriteKey ?? "", $"{prize.quantity}");
        }
    }

    private void ShowMessageView(VWMessage message)
    {
        messageView.SetActive(true);
        messageText.Text = message.MessageString ?? "";
        // For a mission the argument holds the design's number. Without a design the title and
        // description are hidden and emptied.
        var mission =
            message.MessageType == MessageType.Mission
                ? MissionManager.Instance.GetMissionDesignById(DesignText.ReadNumber(message.Argument ?? ""))
                : null;
        missionTitle.SetActive(mission is not null);
        missionDescription.SetActive(mission is not null);
        missionTitle.Text = mission?.MissionTitle ?? "";
        missionDescription.Text = mission?.MissionDescription ?? "";
    }

    private void BuildBackground()
    {
        // The time of day of the last login, in seconds, is passed along with the background type.
        SceneViewManager.Instance.SetRandomBackground(
            BackgroundType.Main,
            UserManager.Instance.user.LastLoginDate.TimeOfDay.TotalSeconds
        );
        var sprite = SceneViewManager.Instance.CurrentVwBackground?.BackgroundSprite;
        foreach (var image in background.GetComponentsInChildren<Image>())
            image.SetImageSprite(sprite);
        background.SetActive(true);
        // At currentScale 1 the bracket is 0 and the scale is 1.1. Larger values shrink it
        // slightly: 2 would give 1.1 - 0.2 / 3, about 1.03.
        var scale = 1.1f - (currentScale - 1) * backgroundScaleMultiplier / 3;
        background.Transform.LocalScale = new(scale, scale, scale);
    }

    private void ResetViews()
    {
        rewardView.SetActive(false);
        qualifyView.SetActive(false);
        messageView.SetActive(false);
        // Old prizes must go, or those of the next reward would be added behind them.
        SharedManager.DestroyAllChildObjects(valuedRewardRow.Transform);
        SharedManager.DestroyAllChildObjects(plainRewardRow.Transform);
    }

    /// <summary>
    /// Hands the mission over through StorySceneController's static fields, which must be set
    /// before that scene is loaded. The change of scene waits for the download of the design's
    /// files.
    /// </summary>
    private void StartSurpriseMission(VWMessage mission)
    {
        var design = MissionManager.Instance.GetMissionDesignById(DesignText.ReadNumber(mission.Argument ?? ""));
        (StorySceneController.currentMission, StorySceneController.currentMissionMessageId) = (
            design,
            mission.MessageId
        );
        StorySceneController.isSurpriseMission = true;
        var files = new HashSet<int>();
        AssetDownloadHelper.ExtractFileIds(files, design);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => GoToScene(nameof(GameSceneName.StoryScene)))
        );
    }

    /// <summary>Completes the message that could not be read, so that it does not stop the next start too.</summary>
    public static void ForceCompletion(VWMessage faulty)
    {
        // Tournament messages are reported through ActionMessage, as in CollectRewardsPressed. The
        // message then leaves the local stores before the disconnect.
        if (faulty.MessageType == MessageType.Tournament)
            Messages.ActionMessage(faulty.MessageId, null);
        Forget(faulty);
        AlertController.ForceDisconnect();
    }

    /// <summary>
    /// Removes the message from both stores, which share its id as key. ShowNextMessage takes the
    /// first entry left, so without this the same message would come up again.
    /// </summary>
    private static void Forget(VWMessage message)
    {
        Messages.importantMessageDict.Remove(message.MessageId);
        Messages.inboxMessageDict.Remove(message.MessageId);
    }

    private static bool IsTournament(VWMessage message) => message.MessageType == MessageType.Tournament;

    /// <summary>
    /// Yields null for an id without a sprite, so callers must pass the key to something that
    /// accepts null.
    /// </summary>
    private static string? SpriteOf(int spriteId) => SpriteManager.Instance.GetSpriteById(spriteId)?.SpriteKey;

    private void SetButtonsClickable(bool clickable) =>
        continueButton.Interactable = actionButton.Interactable = clickable;
}
