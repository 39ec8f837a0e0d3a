/*
 * Leads the player through a ground adventure, from crew choice to battle commands, and passes the
 * decisions on to gameManager. InitializeUI dresses the widgets, then CrewCreated opens the crew
 * choice, from which the player can surrender, scan the enemies or start. StartAdventure locks
 * crew input, swaps the start panel for the battle toggles, sends the chosen crew and hands over
 * to the scene controller a second later. Auto battle lives in a field here and battle speed in a
 * static field of the controller; both are written to the stored settings on each toggle and read
 * back at the next start.
 */
namespace Voidwright.Game;

/// <summary>The display of a ground adventure: crew choice, the turn commands, the results and the end texts.</summary>
public sealed partial class AdventureSceneUIManager
    : TempSingleton<AdventureSceneUIManager>,
        UIManagerInterface,
        IAPPurchaseInterface
{
    /// <summary>
    /// Stored as an integer, 0 for off and 1 for on, with off as the default. Renaming either key
    /// would lose the choice a player has already saved.
    /// </summary>
    public const string AutoBattleKey = "GroundAutoBattleEnabled";
    public const string BattleSpeedKey = "GroundBattleSpeed";

    private const float FadeSeconds = 0.5f;
    /// <summary>
    /// Shared by the caption, the affordability check and the deduction, so that the three can't
    /// disagree.
    /// </summary>
    private const int ScanPrice = 2;

    /// <summary>The research that lets a captain scan the enemies before an adventure.</summary>
    private const int ScanResearchId = 9;

    /// <summary>
    /// The order in which ToggleBattleSpeed steps. The current speed is looked up by exact
    /// equality, so a speed set elsewhere should be one of these values.
    /// </summary>
    private static readonly float[] Speeds = [1, 2, 3, 5];

    /// <summary>Set by the scene, which holds both.</summary>
    public AdventureSceneController gameManager = null!;

    /// <summary>
    /// Wired fields like this one are assigned by BuildView through out arguments; the null! only
    /// quiets the compiler until then.
    /// </summary>
    [Wired]
    public ServerLoadIcon serverLoadIcon = null!;

    [Wired]
    public SceneObject uiLayer = null!;

    /// <summary>Shown while a target is being chosen. It lies on the field, under the fighters, which the scene sets.</summary>
    public SceneObject backgroundBlocker = null!;

    [Wired]
    public SceneObject adventureStartPanel = null!;

    [Wired]
    public Button startAdventureButton = null!;

    [Wired]
    public TextLabel startAdventureButtonText = null!;

    [Wired]
    public Button surrenderButton = null!;

    [Wired]
    public TextLabel surrenderButtonText = null!;

    [Wired]
    public TextLabel adventureStartText = null!;

    [Wired]
    public Button scanButton = null!;

    [Wired]
    public Image scanCostIcon = null!;

    [Wired]
    public TextLabel scanCostText = null!;

    [Wired]
    public SceneObject scanEffect = null!;

    /// <summary>
    /// Both panels exist only during the crew choice. StartAdventure destroys them and sets the
    /// fields to null, so check for null before each use.
    /// </summary>
    public CrewMiniProfilePanel? playerCrewProfilePanel;
    public CrewMiniProfilePanel? enemyCrewProfilePanel;

    [Wired]
    public Image defaultProfileSprite = null!;

    [Wired]
    public AdventureControlPanel controlPanel = null!;

    [Wired]
    public Button autoBattleButton = null!;

    [Wired]
    public TextLabel autoBattleButtonText = null!;

    [Wired]
    public Button gameSpeedButton = null!;

    [Wired]
    public TextLabel gameSpeedButtonText = null!;

    /// <summary>Fills the command bar while auto battle leaves it empty.</summary>
    [Wired]
    public SceneObject autoBattleHint = null!;

    /// <summary>
    /// ToggleAutoBattle hands this fighter to the automatic choice when its turn is waiting for a
    /// command.
    /// </summary>
    public CharacterAdventureEntity? currentTurnCharacter;
    public CharacterAdventureEntity? selectedCharacter;
    public AdventureCommandTypes lastCommand = AdventureCommandTypes.Wait;
    /// <summary>
    /// Holds the player's stored choice only from StartAdventure on; before that it is false.
    /// </summary>
    public bool autoBattleEnabled;
    public DateTime lastPressTime;
    public bool pressing;

    /// <summary>Crew input is ignored: from the start button until the first wave stands ready.</summary>
    public bool inputLock;

    /// <summary>Separates a tap from a hold, in seconds.</summary>
    public double pressHoldTime = 0.5;

    private static VWUser User => UserManager.Instance.user;

    private bool BattleStarted => gameManager.battleStarted;

    public void PurchaseCompleted(string productId, VWResourceGroup amountGained, VWPromotionDesign? promotion) { }

    public void TestPurchaseCompleted(string productId, VWResourceGroup amountGained, VWPromotionDesign? promotion) { }

    public void PurchaseFailed(VWServerMessage error) { }

    /// <summary>
    /// The panel is placed under uiLayer, so it fades and hides together with the rest of the
    /// display.
    /// </summary>
    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenOutsideStack(templateName, uiLayer.Transform, openedAction);

    public ServerLoadIcon? GetServerLoadIcon() => serverLoadIcon;

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    /// <summary>
    /// Backs out of the innermost step first: an open target choice is cancelled and nothing else
    /// happens. Otherwise it clicks the retreat button, so the key obeys the same visibility and
    /// interactable state as the button. Once the start panel is hidden, Escape no longer retreats.
    /// </summary>
    public void HandleEscapeButtonPress()
    {
        if (controlPanel.selectTargetPanel.IsActiveInHierarchy)
            CancelTargeting();
        else if (surrenderButton.IsActiveAndEnabled && surrenderButton.IsInteractable)
            surrenderButton.Click();
    }

    /// <summary>
    /// Must run before CrewCreated, which may enable the scan button that this method disables.
    /// </summary>
    public void InitializeUI()
    {
        startAdventureButtonText.Text = "SELECT CREW TO START".Translate();
        surrenderButtonText.Text = "Retreat".Translate();
        adventureStartText.Text = "Choose up to three crew for the ground team.".Translate();
        Dress(inventoryFrame, "conditionCellClick");
        Dress(startAdventureButton.SceneObject, "AdventureUI");
        Dress(surrenderButton.SceneObject, "AdventureUI_2");
        scanCostIcon.SetImageSprite(SpriteManager.GetSpriteByKey("iconCash"), nativeSize: true);
        scanButton.DressAsOpponentButton();
        // Out of use until a balance that pays for it is seen, so that a scan never takes the Glint below zero.
        scanButton.Interactable = false;
        scanCostText.Text = $"{"Scan".Translate()} {ScanPrice}";
        ShowCharacterSortType();
        // The profile panels may be absent, hence the null checks; the stats panels belong to the
        // command bar and outlive the crew choice.
        foreach (
            var portrait in new[]
            {
                playerCrewProfilePanel?.portrait,
                enemyCrewProfilePanel?.portrait,
                controlPanel.friendlyStatsPanel.portrait,
                controlPanel.enemyStatsPanel.portrait,
            }
        )
            portrait?.SetImageSprite(defaultProfileSprite.Sprite, nativeSize: true);
        controlPanel.friendlyStatsPanel.UpdatePanel(null, false);
        controlPanel.enemyStatsPanel.UpdatePanel(null, false);
    }

    /// <summary>
    /// Slicing keeps the sprite's borders intact at the size of the part. The part must have an
    /// Image on the same object, or this throws.
    /// </summary>
    private static void Dress(SceneObject part, string spriteKey) =>
        part.GetComponent<Image>().SetImageSprite(SpriteManager.GetSpriteByKey(spriteKey), imageType: ImageMode.Sliced);

    /// <summary>The crew choice begins.</summary>
    public void CrewCreated()
    {
        adventureStartPanel.SetActive(true);
        ShowInventory();
        SharedManager.DoFadePanel(uiLayer, 1, FadeSeconds, zeroAlpha: true);
        // The pattern also fails on null, so research that isn't found hides the button just as
        // unfinished research does.
        scanButton.SetActive(
            ResearchManager.Instance.GetResearch(ScanResearchId) is { ResearchState: ResearchState.Completed }
        );
        // A balance of exactly 2 is enough. With 1, the price turns red and the button keeps the
        // disabled state from InitializeUI.
        var affordable = User.Credits >= ScanPrice;
        if (affordable)
            scanButton.Interactable = true;
        scanCostText.Color = affordable ? Color.White : new(1, 0, 0);
        UpdateAdventureStartPanel();
    }

    /// <summary>
    /// Counts only the fighters of the player's own ship, since enemies may stand in the same list.
    /// The count replaces {0} after translation, so each translation must keep that placeholder.
    /// </summary>
    public void UpdateAdventureStartPanel()
    {
        var chosen = gameManager.battleCharacterEntities.Count(IsPlayers);
        startAdventureButton.Interactable = chosen >= 1;
        startAdventureButtonText.Text =
            chosen >= 1
                ? "START ({0}/3) CREW)".Translate().Replace("{0}", $"{chosen}")
                : "SELECT CREW TO START".Translate();
    }

    /// <summary>Leaves before the fight, which counts as a loss.</summary>
    public void Surrender()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        adventureStartPanel.SetActive(false);
        gameManager.FinalizeBattle(OutcomeType.DefenderWon);
    }

    /// <summary>Pays to see the enemies before the fight. The Glint leaves the local balance at once.</summary>
    public void ScanEnemies()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (BattleManager.Instance.currentBattle is { } battle)
            BattleManager.Instance.ScanBattle(battle.BattleId);
        User.Credits -= ScanPrice;
        // One scan is enough for an adventure, so the button goes out of use whatever balance is
        // left.
        scanButton.Interactable = false;
        // Judged by what remains: from 5 the balance drops to 3 and the price stays white, from 3
        // it drops to 1 and the price turns red.
        scanCostText.Color = User.Credits >= ScanPrice ? Color.White : new(1, 0, 0);
        // The shrink leaves the effect at a hundredth of its width, so the scale is reset before
        // it is shown. It is switched off after 0.6 seconds, a little after the 0.5-second shrink
        // has ended.
        scanEffect.Transform.LocalScale = Vector3.One;
        scanEffect.SetActive(true);
        SharedManager.ScaleToAction(null, scanEffect, new(0.01f, 1, 1), FadeSeconds);
        RunRoutine(SharedManager.DelayDeactivateRoutine(scanEffect, FadeSeconds + 0.1f));
        gameManager.RevealEnemies();
        ResourcePanel.UpdateAllResourcePanels();
    }

    public void RevealEnemies() => gameManager.RevealEnemies();

    public void StartAdventure()
    {
        // Set before anything else, so that the crew can't be changed while their selection is
        // sent and the panels move.
        inputLock = true;
        startAdventureButton.Interactable = false;
        autoBattleButton.SetActive(true);
        gameSpeedButton.SetActive(true);
        // Both settings must be loaded before LabelToggles, which writes them into the captions.
        autoBattleEnabled = StoredSettings.GetInt(AutoBattleKey, 0) != 0;
        AdventureSceneController.battleSpeed = StoredSettings.GetFloat(BattleSpeedKey, 1);
        LabelToggles();
        SoundManager.Instance.PlaySound("Click.ogg");
        HideInventory();
        SharedManager.DoFadePanel(adventureStartPanel, 0, 1, zeroHide: true);

        // The command bar, the background and the viewport rise by the same distance, the bar's
        // height plus 1, so they keep their places relative to each other.
        var rise = controlPanel.Transform.Height + 1;
        foreach (
            var slid in new[]
            {
                controlPanel.Transform,
                gameManager.background.Transform,
                gameManager.viewPort.Transform,
            }
        )
            Tweens.LocalPosition(slid, slid.LocalPosition + new Vector3(0, rise, 0), FadeSeconds);

        SoundManager.Instance.PlayMusic("Battle");
        gameManager.RemovePreviewEnemies();
        foreach (var panel in new[] { playerCrewProfilePanel, enemyCrewProfilePanel })
            panel.OrNull()?.SceneObject.Destroy();
        (playerCrewProfilePanel, enemyCrewProfilePanel) = (null, null);
        gameManager.SendCrewSelectionManualCommandToServer();
        controlPanel.friendlyStatsPanel.UpdatePanel(null, false);
        controlPanel.enemyStatsPanel.UpdatePanel(null, false);
        // The one-second wait matches the fade of the start panel and outlasts the half-second
        // slide, so the fight begins on a settled screen.
        RunRoutine(SharedManager.DelayActionRoutine(gameManager.StartAdventure, 1));
    }

    public void ToggleAutoBattle()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        autoBattleEnabled = !autoBattleEnabled;
        LabelToggles();
        // Switching on in the middle of a turn must settle that turn at once, because the open
        // command panel would otherwise go on waiting for the player. Only a fighter of team 1 is
        // decided for.
        if (
            autoBattleEnabled
            && controlPanel.commandsPanel.IsActiveSelf
            && currentTurnCharacter is { adventureTeam: 1 } waiting
        )
            DecideAdventureTurn(waiting);
        StoredSettings.SetInt(AutoBattleKey, autoBattleEnabled ? 1 : 0);
        StoredSettingsHelper.Save();
    }

    public void ToggleBattleSpeed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Steps 1, 2, 3, 5 and back to 1. A speed outside the list, such as 4, gives index -1 and
        // also returns to 1.
        var index = Array.IndexOf(Speeds, AdventureSceneController.battleSpeed);
        AdventureSceneController.battleSpeed = index < 0 || index == Speeds.Length - 1 ? 1 : Speeds[index + 1];
        LabelToggles();
        StoredSettings.SetFloat(BattleSpeedKey, AdventureSceneController.battleSpeed);
        StoredSettingsHelper.Save();
        gameManager.UpdateBackgroundSpeed();
    }

    /// <summary>
    /// Leaves the object active and changes only its visibility and input, so its components keep
    /// running while it is hidden. A missing CanvasGroup is added first.
    /// </summary>
    public void SetCanvasGroupState(SceneObject target, bool state)
    {
        var group = target.GetOrAddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts, group.Interactable) = (state ? 1 : 0, state, state);
    }

    /// <summary>
    /// Does nothing when the layer is already hidden, so a repeated call after the fade has
    /// finished is harmless.
    /// </summary>
    public void FadeUILayers(float time)
    {
        if (uiLayer.IsActiveInHierarchy)
            SharedManager.DoFadePanel(uiLayer, 0, time, zeroHide: true);
    }

    private void LabelToggles()
    {
        // The results take precedence over the hint, even with auto battle on. The hint is judged
        // only when this method runs.
        autoBattleHint.SetActive(autoBattleEnabled && !endPanel.IsActiveSelf);
        var state = (autoBattleEnabled ? "Enabled" : "Disabled").Translate().ToUpperInvariant();
        autoBattleButtonText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}",
            "Auto-Battle".Translate().ToUpperInvariant(),
            state
        );
        // The format drops an empty fraction: 2 shows as x2 and 1.5 would show as x1.5, with a
        // point in any language.
        gameSpeedButtonText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: x{1:0.#}",
            "Battle Speed".Translate(),
            AdventureSceneController.battleSpeed
        );
    }

    /// <summary>
    /// Compares ship ids rather than objects, so two instances of the same ship still match. A
    /// fighter without a ship, or a player ship that isn't set yet, counts as not the player's.
    /// </summary>
    private bool IsPlayers(CharacterAdventureEntity entity) =>
        entity.Character is VWBattleCharacter { VWShip: { } ship }
        && gameManager.playerShip is { } own
        && ship.ShipId == own.ShipId;
}
