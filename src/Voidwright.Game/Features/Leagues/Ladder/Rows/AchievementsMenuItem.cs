/*
 * Shows one achievement and carries out what its buttons do. UpdateUI comes first: it stores the
 * model and ends in ShowProgress or ShowCollectButton, depending on whether the goal is reached.
 * CollectReward then acts on the stored model, either asking AchievementManager for the reward,
 * with the answer arriving in RewardCollected, or pinning the badge if the reward was already
 * collected. The row's owner hears of the results through AchievementCollectedDelegate and
 * refreshAction.
 */
namespace Voidwright.Game;

/// <summary>One achievement: its progress and prize, or the button that collects the prize and afterwards pins the badge.</summary>
public sealed partial class AchievementsMenuItem : Component
{
    private const int TopLevel = 3;
    /// <summary>
    /// Only the row of this achievement keeps the tutorial step on its collect button.
    /// </summary>
    private const int TutorialAchievementId = 7;

    /// <summary>
    /// Called with true once the reward is collected and with false when the server answers with an
    /// error; cleared when the row is destroyed.
    /// </summary>
    public AchievementCollected? AchievementCollectedDelegate;

    /// <summary>Runs after the badge was pinned.</summary>
    public Action? refreshAction;
    /// <summary>
    /// Null until the first UpdateUI, and until then a click on the collect button does nothing.
    /// </summary>
    public VWAchievement? vwAchievement;

    [Wired]
    private Image background = null!;

    [Wired]
    private Image achievementIcon = null!;

    [Wired]
    private Image achievementPicture = null!;

    [Wired]
    private TextLabel achievementNameText = null!;

    [Wired]
    private TextLabel achievementDescriptionText = null!;

    [Wired]
    private SceneObject achievementHintButton = null!;

    [Wired]
    private SceneObject achievementProgressBarFrame = null!;

    [Wired]
    private Image achievementProgressBar = null!;

    [Wired]
    private TextLabel achievementProgressText = null!;

    [Wired]
    private SceneObject achievementPrizePanel = null!;

    [Wired]
    private TextLabel achievementPrizeTitleText = null!;

    [Wired]
    private Image achievementPrizeIcon = null!;

    [Wired]
    private TextLabel achievementPrizeText = null!;

    [Wired]
    private SceneObject completeText = null!;

    [Wired]
    private Button collectButton = null!;

    [Wired]
    private Image collectIcon = null!;

    [Wired]
    private TextLabel collectText = null!;

    public delegate void AchievementCollected(bool success);

    public void UpdateUI(VWAchievement newModel)
    {
        // Stored even when the design is missing; CollectReward checks for that again and returns.
        vwAchievement = newModel;
        if (newModel.AchievementDesign is not { } design)
            return;
        achievementNameText.Text = design.AchievementTitle;
        achievementDescriptionText.Text = design.AchievementDescription;
        // The last level has an extra medal for when it is collected: level 3 uses icon 3 before
        // collection and icon 4 after it, while a collected level 2 stays at icon 2.
        var level = design.Level == TopLevel && newModel.Collected ? TopLevel + 1 : design.Level;
        SharedManager.SetSpriteKey(achievementIcon.SceneObject, $"MissionArchiveIcon_{level}", nativeSize: true);
        achievementPicture.SetImageSprite(design.Sprite);

        // A collected achievement counts as reached whatever its progress says, so 5 of 10 with
        // the reward collected still shows the button, not the bar.
        var reached = newModel.Collected || newModel.ProgressValue >= design.AchievementGoal;
        // Only the first row in the list can offer a hint, and only if its goal is still open and
        // its design has a guide.
        var offersHint =
            Transform.SiblingIndex == 0
            && newModel.ProgressValue < design.AchievementGoal
            && design.GuideType != GuideType.None;
        achievementHintButton.SetActive(offersHint);
        if (offersHint)
            background.Color = ColorHelper.GetColor(ColorHelper.ColorPresets.Orange);

        if (
            design.AchievementDesignId != TutorialAchievementId
            && collectButton.GetComponent<TutorialObject>() is { } marker
        )
        {
            marker.tutorialSteps.Clear();
            marker.Enabled = false;
        }

        // Only the first reward is shown. Without any, prize is null: the prize panel stays
        // hidden, and the button reads "Collect" instead of an amount.
        var prize = design.RewardStringParsed.FirstOrDefault();
        achievementProgressBarFrame.SetActive(!reached);
        achievementPrizePanel.SetActive(!reached && prize is not null);
        completeText.SetActive(reached);
        collectButton.SetActive(reached);
        if (reached)
            ShowCollectButton(design, prize, newModel.Collected);
        else
            ShowProgress(newModel.ProgressValue, design.AchievementGoal, prize);
    }

    /// <summary>
    /// The same button serves twice: the first successful click collects the reward, later ones pin
    /// the badge.
    /// </summary>
    public void CollectReward()
    {
        if (vwAchievement?.AchievementDesign is not { } design)
            return;
        if (vwAchievement.Collected)
        {
            LadderMenus.PlayClick();
            // The icon is changed before the calls below so that they find the new value;
            // ShowCollectButton compares this same field to tell whether the badge is pinned.
            LadderMenus.User.IconSpriteId = design.SpriteId;
            UserManager.Instance.UseAchievementIcon(vwAchievement.AchievementId);
            MainSceneUIManager.Instance.OrNull()?.UpdateUserIcon();
            refreshAction?.Invoke();
            return;
        }
        SoundManager.Instance.PlaySound("glint.ogg");
        // Disabled while the request is under way, so a second click cannot send it again;
        // RewardCollected enables it on success.
        collectButton.Interactable = false;
        AchievementManager.Instance.CollectAchievements(design.AchievementKey, RewardCollected);
    }

    public void RewardCollected(VWServerMessage? error)
    {
        // The answer may come after the row was destroyed, and its widgets must not be touched
        // then.
        if (!collectButton.Exists())
            return;
        if (error is not null)
        {
            AchievementCollectedDelegate?.Invoke(false);
            LadderMenus.ShowOops(error.Message);
            return;
        }
        collectButton.Interactable = true;
        // Marked before the delegate runs, so listeners already see the achievement as collected
        // and the next click pins.
        vwAchievement?.Collected = true;
        AchievementCollectedDelegate?.Invoke(true);
        TutorialManager.Instance.StepComplete((int)TutorialStep.CollectAchievementReward);
    }

    public void ShowHint()
    {
        if (vwAchievement?.AchievementDesign is { } design && GuideController.Instance.CanAchieveGuide(design))
        {
            GuideController.Instance.StartGuide(design);
            MenuPanelController.CloseAllMenuPanels();
            return;
        }
        AlertController.ShowAlert(
            "Error".Translate(),
            "You can't complete this achievement at this time. Please upgrade your ship in order to access this achievement.".Translate(),
            isError: true
        );
    }

    protected override void OnDestroyed() => AchievementCollectedDelegate = null;

    private void ShowCollectButton(AchievementDesign design, VWResourceGroup? prize, bool collected)
    {
        // An uncollected prize of 50 gives an amber button reading "50". Once collected, the
        // button is steel and reads "Pin", or "Pinned" and disabled if the user's icon is already
        // this badge.
        var pinned = collected && prize is not null && LadderMenus.User.IconSpriteId == design.SpriteId;
        collectButton.Interactable = !pinned;
        View.Retone(collectButton, collected ? Tone.Steel : Tone.Amber);
        // A row is used again for another achievement, so a key without a picture shows none.
        var picture = collected ? design.Sprite : prize?.GetSpriteForReward();
        if (picture is null)
            collectIcon.Sprite = null;
        else
        {
            collectIcon.SetImageSprite(picture, nativeSize: true);
        }
        collectText.Text =
            collected ? (pinned ? "Pinned" : "Pin").Translate()
            : prize is null ? "Collect".Translate()
            : $"{prize.quantity}";
    }

    private void ShowProgress(int progress, int goal, VWResourceGroup? prize)
    {
        // Without the cast, integer division would keep the bar at 0 until the goal; 3 of 4 gives
        // 0.75. UpdateUI calls this only while progress is below the goal.
        achievementProgressBar.FillAmount = (float)progress / goal;
        achievementProgressText.Text = $"{progress}/{goal.ToFormattedString(roundUp: true)}";
        achievementPrizeTitleText.Text = $"{"Prize".Translate()}:";
        achievementPrizeIcon.ShowPicture(prize?.GetSpriteForReward());
        // A null prize gives an empty text, and UpdateUI has hidden the panel in that case.
        achievementPrizeText.Text = $"{prize?.quantity}";
    }
}
