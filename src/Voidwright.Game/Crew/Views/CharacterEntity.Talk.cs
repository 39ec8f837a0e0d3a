namespace Voidwright.Game;

// What a crew member tells the player: the emoji, speech, and the stats that a press calls up.
public partial class CharacterEntity
{
    private const float SpeechSeconds = 2.5f;
    private const float HoldSeconds = 0.3f;
    private const int MostFatigue = 100;

    public EmojiBubbleBase? emojiBubble;
    public SceneObject? statsPanel;

    /// <summary>The speech bubble. Menu figures have none.</summary>
    public SceneObject? dialogPanel;

    /// <summary>Whether a press shows the stats.</summary>
    public bool showsStats = true;

    /// <summary>Whether they are shown in the crew popup, and not in the small panel.</summary>
    public bool showStatsViaProfile;

    /// <summary>Whether a press is on its way to opening the small panel.</summary>
    protected bool showingStatsPanel;

    [Wired]
    protected Template<EmojiBubbleBase> bubbleTemplate = null!;

    [Wired]
    protected Template<CharacterStatsPanel> statsPanelTemplate = null!;

    /// <summary>From 0 to 10. A point of fatigue wears off in an hour, and the face changes every ten.</summary>
    protected int FatigueLevel
    {
        get
        {
            var rested = (int)(SharedManager.CurrentTime() - Character.TrainingEndDate).TotalHours;
            return (Math.Clamp(Character.Fatigue - rested, 0, MostFatigue) + 9) / 10;
        }
    }

    public virtual EmojiBubbleBase CreateBubbleObject()
    {
        DestroyBubbleAnimation();
        return emojiBubble = bubbleTemplate.Create(barContainer.Transform);
    }

    /// <summary>Shows how the crew member is: merging, training or more or less tired.</summary>
    public virtual void ShowBubbleAnimation()
    {
        var bubble = CreateBubbleObject();
        if (!Character.IsAvailable)
            bubble.SetEmojiIcon(SpriteManager.GetSpriteByKey("CharacterEmojiEGG"));
        else if (Character.TrainingDesignId != 0)
            bubble.SetAnimation(AnimationManager.Instance.GetAnimationByKey("GymStrengthAnimation"));
        else
            bubble.SetEmojiIcon(SpriteManager.GetSpriteByKey($"Character_fatigue_emoji_{FatigueLevel:00}"));
    }

    public void DestroyBubbleAnimation()
    {
        emojiBubble.OrNull()?.DestroyBubble();
        emojiBubble = null;
    }

    public virtual void ShowDialogWithMessage(string message) =>
        dialogPanel.OrNull()?.GetComponent<DialogBehaviour>()?.ShowDialogWithDuration(message, SpeechSeconds);

    public virtual void HideDialogPanel() => dialogPanel.OrNull()?.GetComponent<DialogBehaviour>()?.Hide();

    public virtual void OnPointerDown()
    {
        if (showStatsViaProfile)
            return;
        showingStatsPanel = true;
        StopRoutine(nameof(HoldTimer));
        RunRoutine(HoldTimer());
    }

    public virtual void OnPointerUp()
    {
        if (!showStatsViaProfile)
            return;
        showingStatsPanel = false;
        ShowStatsPanel();
    }

    public virtual void OnPointerBeginDrag() => CloseStatsPanel();

    public IEnumerator HoldTimer()
    {
        for (var held = 0f; showingStatsPanel && held < HoldSeconds; held += Time.Delta)
            yield return null;
        if (showingStatsPanel)
            ShowStatsPanel();
    }

    /// <summary>Opens the stats, or closes them when they are open. Crew in a ship's inventory always show theirs.</summary>
    public virtual void ShowStatsPanel()
    {
        if (!showsStats && (!shipEntity.Exists() || CurrentRoom.Exists()))
            return;

        if (showStatsViaProfile)
            OpenCrewStatsProfileMenu();
        else if (statsPanel.Exists())
            CloseStatsPanel();
        else
            OpenStatsPanel();
    }

    public void CloseStatsPanel()
    {
        showingStatsPanel = false;
        statsPanel.OrNull()?.Destroy();
        statsPanel = null;
    }

    public void OpenCrewStatsProfileMenu()
    {
        var holder = GameController.CurrentSceneController?.GetMenuPanel().Transform;
        if (
            MenuPanelController
                .CreateMenuPanel(nameof(CharacterInfoPopupPanel), holder)
                ?.GetComponent<CharacterInfoPopupPanel>()
            is not { } popup
        )
            return;
        popup.SetActive(true);
        popup.UpdateCharacterInfo(Character);
        popup.ShowMenu();
    }

    private void OpenStatsPanel()
    {
        var panel = statsPanelTemplate.Create(container.Transform);
        (statsPanel, panel.closeAction) = (panel.SceneObject, CloseStatsPanel);
        panel.SetCharacter(this);
    }
}
