/*
 * Runs the result window from opening to closing. Openers set the static fields first; ShowMenu
 * then picks one request to TrainingManager, or uses a boost gauge reply that is already there,
 * and draws the stored crew record with InitializeTrainingResults. The answer comes back through
 * the completion handler to UpdateTrainingResults, which animates the difference between the
 * stored and the trained record and only then copies the new data over. OpenMenuWithResults skips
 * the request and runs the same update after a delay. CloseMenu depends on the state these leave
 * behind: preventClose blocks it, and a waiting update is run instead of closing.
 */
using QuillEngine;

namespace Voidwright.Game;

/// <summary>
/// What a training did for a crew member. Opened for a course, it asks the server to finish, cancel, rush or report
/// it; opened with results already known, it only shows them. Either way it animates the gains and keeps them.
/// </summary>
public sealed partial class TrainingResultsMenuPanel : CourseResultsMenuPanel
{
    /// <summary>With no more than this many seconds left, a running course can no longer be cancelled here.</summary>
    private const double CancellableSeconds = 5;

    private const float ResultsDelay = 0.5f;
    /// <summary>
    /// Shared by the bars and the counting numbers, so they all finish together.
    /// </summary>
    private const float AnimationSeconds = 1;
    private const int CancelCountdown = 3;
    private static readonly Color Gain = new(0, 1, 0);

    /// <summary>
    /// These statics are the window's input and must be set before it opens. When several flags are
    /// set, ShowMenu takes the first in the order boostGaugeRush, canceled, rushed.
    /// </summary>
    public static CharacterEntity? selectedCharacterEntity;
    public static TrainingDesign? trainingDesign;
    public static bool rushed;
    public static bool canceled;
    public static bool boostGaugeRush;
    /// <summary>
    /// The reply to a boost gauge rush, received before the window opens; ShowMenu passes it on
    /// instead of sending a request.
    /// </summary>
    public static VWCharacter? gaugeRushCharacter;
    public static CompletionHandler? gaugeRushHandler;
    public static VWServerMessage? gaugeRushError;

    /// <summary>
    /// Together with updateAction this marks known results that are still waiting to be shown.
    /// CloseMenu tests both, so they are cleared together there.
    /// </summary>
    public Routine? delayedUpdateRoutine;
    public Action? updateAction;
    public TrainingResultsCompletionHandler? trainingResultsCompletionHandler;
    /// <summary>
    /// Raised before a call that changes the training and lowered by UpdateTrainingResults, on
    /// success or failure.
    /// </summary>
    public bool preventClose;

    /// <summary>
    /// Static fields would otherwise carry a crew member and flags over a runtime reset. A new
    /// static input field should be cleared here as well.
    /// </summary>
    static TrainingResultsMenuPanel() =>
        Runtime.Resetting += () =>
        {
            (selectedCharacterEntity, trainingDesign, gaugeRushCharacter) = (null, null, null);
            (gaugeRushHandler, gaugeRushError) = (null, null);
            (rushed, canceled, boostGaugeRush) = (false, false, false);
        };

    /// <summary>
    /// The record held by the game, as opposed to the one a reply brings. Gains are the difference
    /// between the two, so it must keep its old values until they have been worked out.
    /// </summary>
    private static VWCharacter? Stored => selectedCharacterEntity.OrNull()?.Character;

    /// <summary>The nine stats in order, each with its line, its gain row, its label and where its numbers are.</summary>
    private IEnumerable<(
        TextLabel Line,
        GymMenuTrainingResultPanel Row,
        string Label,
        Func<VWCharacter, int> Improvement,
        Func<TrainingDesign, int> Chance,
        Func<VWCharacter.CharacterStats, double> Stat
    )> Stats =>
        [
            (statsHpText, hpTrainingResult, "HP", c => c.HpImprovement, d => d.HpChance, s => s.HP),
            (statsAttackText, attackTrainingResult, "ATK", c => c.AttackImprovement, d => d.AttackChance, s => s.ATK),
            (statsRepairText, repairTrainingResult, "RPR", c => c.RepairImprovement, d => d.RepairChance, s => s.RPR),
            (
                statsAbilityText,
                abilityTrainingResult,
                "ABL",
                c => c.AbilityImprovement,
                d => d.AbilityChance,
                s => s.ABL
            ),
            (
                statsStaminaText,
                staminaTrainingResult,
                "STA",
                c => c.StaminaImprovement,
                d => d.StaminaChance,
                s => s.STA
            ),
            (statsPilotText, pilotTrainingResult, "PLT", c => c.PilotImprovement, d => d.PilotChance, s => s.PLT),
            (
                statsScienceText,
                scienceTrainingResult,
                "SCI",
                c => c.ScienceImprovement,
                d => d.ScienceChance,
                s => s.SCI
            ),
            (statsEngineText, engineTrainingResult, "ENG", c => c.EngineImprovement, d => d.EngineChance, s => s.ENG),
            (statsWeaponText, weaponTrainingResult, "WPN", c => c.WeaponImprovement, d => d.WeaponChance, s => s.WPN),
        ];

    /// <summary>
    /// The base class sets itself up before the icons are shown.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        ShowResultIcons();
    }

    /// <summary>Shown by the menu stack: makes the call that the opener's flags ask for.</summary>
    public override void ShowMenu()
    {
        base.ShowMenu();
        // A fresh handler for this opening, bound to this window's scene object and leading to
        // UpdateTrainingResults.
        trainingResultsCompletionHandler = new(SceneObject, UpdateTrainingResults);
        loadingPanel.SetActive(true);
        var title = "Training Complete".Translate();
        // Neither key is offered until a result tells whether the course goes on or is over.
        cancelButton.SetActive(false);
        ShowClose(false);
        trainingNameText.SceneObject.SetActive(true);
        trainingNameText.Text = trainingDesign?.TrainingName ?? "";

        var characterId = Stored?.CharacterId ?? 0;
        var trainings = TrainingManager.Instance;
        if (boostGaugeRush)
        {
            // Raised before the handler is invoked, because UpdateTrainingResults lowers it; the
            // other way round, a handler that runs at once would leave the window locked.
            preventClose = true;
            trainingResultsCompletionHandler.Invoke(gaugeRushCharacter, false, gaugeRushHandler, gaugeRushError);
            // Used up by this opening, so that the next one can reach the other branches.
            boostGaugeRush = false;
        }
        else if (canceled)
        {
            preventClose = true;
            title = "Training Canceled".Translate();
            trainings.CancelTraining(characterId, trainingResultsCompletionHandler);
        }
        else if (rushed)
        {
            preventClose = true;
            trainings.RushTraining(characterId, SharedManager.CurrentTime(), trainingResultsCompletionHandler);
        }
        else if (Stored?.TrainingTimeRemaining > 0)
        {
            title = "Training In Progress".Translate();
            // The course is still running, so this asks for the gains so far. It is the one branch
            // that leaves preventClose alone.
            trainings.GetTrainingUpdate(characterId, trainingResultsCompletionHandler);
        }
        else
        {
            preventClose = true;
            trainings.FinishTraining(characterId, trainingResultsCompletionHandler);
        }
        InitializeTrainingResults(title, xpOverride: false);
    }

    /// <summary>Shows results that are already known, such as an item's, after half a second or at a click.</summary>
    public void OpenMenuWithResults(VWCharacter character, bool xpOverride, CompletionHandler? endAction)
    {
        // Calls the base version and not this class's ShowMenu, which would send a request to the
        // server.
        base.ShowMenu();
        cancelButton.SetActive(false);
        ShowClose(false);
        InitializeTrainingResults("Crew Improvements".Translate(), xpOverride);
        // Kept in a field so that CloseMenu can run the same update early. The null error marks
        // the results as good.
        updateAction = () => UpdateTrainingResults(character, xpOverride, endAction, null);
        delayedUpdateRoutine = RunRoutine(SharedManager.DelayActionRoutine(updateAction, ResultsDelay));
    }

    /// <summary>Fills the window from the stored crew record, before any result is applied.</summary>
    public void InitializeTrainingResults(string title, bool xpOverride)
    {
        // With no crew selected the window keeps whatever it showed before.
        if (Stored is not { } crew)
            return;
        titleText.Text = title;
        characterXPTitleText.Text = "Xp".Translate() + ":";
        characterTrainingStatsTitleText.Text = "Training".Translate() + ":";
        characterPortrait.SetImageSprite(crew.ProfileSprite, nativeSize: true);
        ShowName(crew);
        characterLevelText.Text = LevelText(crew.Level);
        characterXPBarText.Text = XpText(crew.Xp, crew.MaxXP);
        characterXPPreviousBar.FillAmount = Share(crew.Xp, crew.MaxXP);
        // The gained part stays empty until UpdateTrainingResults animates it.
        characterXPCurrentBar.FillAmount = 0;
        characterTrainingStatsBarText.Text = $"{crew.TrainingUsed}/{crew.TotalTrainingCapacity}";
        characterTrainingStatsPreviousBar.FillAmount = Share(crew.TrainingUsed, crew.TotalTrainingCapacity);
        characterTrainingStatsCurrentBar.FillAmount = 0;
        ShowStatLines(crew);

        if (trainingDesign is { } design)
        {
            foreach (var (_, row, label, improvement, chance, _) in Stats)
            {
                // Only stats that the course can raise get a row: a chance of 0 hides it, 1 or
                // more shows it.
                row.SceneObject.SetActive(chance(design) >= 1);
                // The label doubles as the test for stamina, whose improvement is a plain number:
                // 12 reads "12" for STA but "12%" for the others. Renaming that label in Stats
                // would change this too.
                row.SetPreviewText(label == "STA" ? $"{improvement(crew)}" : $"{improvement(crew)}%");
            }
            xpTrainingResult.SceneObject.SetActive(design.XpChance >= 1);
            xpTrainingResult.SetPreviewText($"{crew.Xp}");
        }
        if (xpOverride)
        {
            // Results that bring XP by themselves need this row even when the course has no XP
            // chance or there is no course.
            xpTrainingResult.SceneObject.SetActive(true);
            xpTrainingResult.SetPreviewText($"{crew.Xp}");
        }
    }

    /// <summary>Animates what the result adds to the stored record, and then keeps it there.</summary>
    public void UpdateTrainingResults(
        VWCharacter? trained,
        bool xpOverride,
        CompletionHandler? endAction,
        VWServerMessage? error
    )
    {
        loadingPanel.SetActive(false);
        // Lowered before the error check, so a failed call does not keep the window locked.
        preventClose = false;
        if (error is not null || trained is null || Stored is not { } stored)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error?.Message ?? "An error has occurred. Please try again later.".Translate(),
                isError: true,
                closeAction: () =>
                    GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.LoadingScene)),
                canClickExterior: true
            );
            // Leaves before anything is copied, so the stored record is unchanged after a failure.
            return;
        }

        // Starts the Pop animations, which the view prepared and left switched off.
        trainingStatPanelAnimator.Enabled = true;
        trainingResultGainPanelAnimator.Enabled = true;
        characterLevelText.Text = LevelText(trained.Level);
        var maxXp = trained.MaxXP;
        characterXPBarText.Text = XpText(trained.Xp, maxXp);
        characterXPPreviousBar.FillAmount = Share(stored.Xp, maxXp);
        // Both ends are measured against the trained record's maximum, so the two fills share one
        // scale: from 200 to 350 of 1000 the bar runs from 0.2 to 0.35.
        Tweens.Value(this, Share(stored.Xp, maxXp), Share(trained.Xp, maxXp), AnimationSeconds, SetXPCurrentBar);

        var (used, capacity) = (stored.TrainingUsed, stored.TotalTrainingCapacity);
        // With 12 points used before, 15 now and a capacity of 100, this reads 12(+3)/100, the
        // gain in red.
        characterTrainingStatsBarText.Text = $"{used}(<color=red>+{trained.TrainingUsed - used}</color>)/{capacity}";
        characterTrainingStatsPreviousBar.FillAmount = Share(used, capacity);
        Tweens.Value(
            this,
            Share(used, capacity),
            Share(trained.TrainingUsed, capacity),
            AnimationSeconds,
            SetTrainingStatCurrentBar
        );
        // Still the old stats, since the trained record has not been copied yet; the gains appear
        // in their rows.
        ShowStatLines(stored);
        ShowName(stored);

        var xpGain = trained.Xp - stored.Xp;
        if (trainingDesign is { } design)
        {
            foreach (var (line, row, _, improvement, chance, _) in Stats)
            {
                var gain = improvement(trained) - improvement(stored);
                if (chance(design) < 1)
                {
                    // Clears a green that an earlier result may have left on this line.
                    line.Color = Color.White;
                    row.SceneObject.SetActive(false);
                    continue;
                }
                line.Color = gain >= 1 ? Gain : Color.White;
                AnimateTrainingResults(row, improvement(stored), gain);
            }
            if (design.XpChance < 1)
                xpTrainingResult.SceneObject.SetActive(false);
            else
                AnimateTrainingResults(xpTrainingResult, stored.Xp, xpGain);
        }
        else if (xpOverride)
        {
            // Without a course there are no chances to choose stat rows by, so XP is the only gain
            // animated.
            AnimateTrainingResults(xpTrainingResult, stored.Xp, xpGain);
        }

        // Must follow every comparison above: once the trained data is copied over, each gain
        // would come out as zero. The tweens are not affected, because they were given plain
        // numbers.
        stored.MapTrainingData(trained);
        // A course that goes on offers its cancel key; one that is over offers the close key.
        var goesOn = stored.TrainingTimeRemaining > CancellableSeconds && stored.TrainingDesignId != 0;
        // Read from the record just updated: 30 seconds left on a set course shows cancel, while 4
        // seconds left, or a design id of 0, shows close.
        cancelButton.SetActive(goesOn);
        ShowClose(!goesOn);
        SoundManager.Instance.PlaySound("newCharacter.ogg");
        // Called after the copy, so the callback finds the new values in the stored record.
        endAction?.Invoke();
        // Nothing is waiting any more, so the next CloseMenu closes the window and does not replay
        // the results.
        delayedUpdateRoutine = null;
        GameController.CurrentUIManager?.UpdateUI();
    }

    /// <summary>Counts a gain row up from where it was, with the gain beside it.</summary>
    public void AnimateTrainingResults(GymMenuTrainingResultPanel row, int start, int gain)
    {
        row.SceneObject.SetActive(true);
        row.ShowGain(gain > 0 ? Gain : Color.White);
        var bonus = row.bonusText.Transform;
        // Puts the bonus text one text height below its anchor and keeps its horizontal place.
        bonus.AnchoredPosition = new(bonus.AnchoredPosition.X, -bonus.Size.Y);
        // From 40 with a gain of 3, the value counts from 40 to 43 while the bonus counts from 0
        // to 3, both rounded to whole numbers at each step.
        Tweens.Value(this, start, start + gain, AnimationSeconds, value => row.SetValueText(Maths.RoundToInt(value)));
        Tweens.Value(this, 0, gain, AnimationSeconds, value => row.SetBonusText(Maths.RoundToInt(value)));
    }

    public void SetXPCurrentBar(float fill) => characterXPCurrentBar.FillAmount = fill;

    public void SetTrainingStatCurrentBar(float fill) => characterTrainingStatsCurrentBar.FillAmount = fill;

    public void UpdateRarityIcon(Rarity rarity) => RarityBadges.Show(rarityContainer, rarity);

    /// <summary>
    /// Only asks. The request is sent by CancelCrewTraining, which the option panel gets as its
    /// callback.
    /// </summary>
    public void CancelTrainingClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowOptionPanel(
            "Cancel Training".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "Are you sure you want to cancel the {0} training of this crew? All stats and fatigue gained thus far will still be retained but only half of the training costs will be refunded.",
                $"<color=lime>{trainingDesign?.TrainingName}</color>"
            ),
            CancelCrewTraining,
            countdownTime: CancelCountdown
        );
    }

    /// <summary>
    /// Repeats the canceled branch of ShowMenu inside the open window: stop the crew member's
    /// training locally, lock and cover the window, redraw, then send. The reply again ends in
    /// UpdateTrainingResults.
    /// </summary>
    public void CancelCrewTraining()
    {
        selectedCharacterEntity.OrNull()?.StopTraining();
        trainingResultsCompletionHandler = new(SceneObject, UpdateTrainingResults);
        preventClose = true;
        loadingPanel.SetActive(true);
        cancelButton.SetActive(false);
        InitializeTrainingResults("Training Canceled".Translate(), xpOverride: false);
        TrainingManager.Instance.CancelTraining(Stored?.CharacterId ?? 0, trainingResultsCompletionHandler);
    }

    /// <summary>Refused while a call is on its way; known results still waiting are shown at once instead.</summary>
    public override void CloseMenu()
    {
        if (preventClose)
            return;
        if (delayedUpdateRoutine is not null && updateAction is not null)
        {
            SoundManager.Instance.PlaySound("Click.ogg");
            // Without this the delayed routine would apply the same results a second time.
            StopRoutine(delayedUpdateRoutine);
            // Held in a local so both fields can be cleared before it runs. The method then
            // returns with the window still open, and the results can be read before the next
            // close.
            var update = updateAction;
            (delayedUpdateRoutine, updateAction) = (null, null);
            update();
            return;
        }
        if (selectedCharacterEntity.OrNull() is { } view)
        {
            view.UpdateUI();
            // A crew member whose course is over, and who stands in a room, starts moving again;
            // one still in training is left in place.
            if (view.Character.TrainingTimeRemaining <= 0 && view.CurrentRoom is not null)
                view.BeginWander(1);
        }
        // The selection outlives the window: its openers set it before every opening.
        (delayedUpdateRoutine, updateAction) = (null, null);
        base.CloseMenu();
    }

    /// <summary>The close key of the title bar and the window's own button for it go together.</summary>
    private void ShowClose(bool shown)
    {
        closeButton.SetActive(shown);
        doneButton.SetActive(shown);
    }

    /// <summary>
    /// Without a design, the crew's own name is shown in the common colour and the badge row gets
    /// Rarity.None.
    /// </summary>
    private void ShowName(VWCharacter crew)
    {
        characterName.Text = crew.CharacterDesign?.CharacterDesignName ?? crew.CharacterName;
        characterName.Color = (crew.CharacterDesign?.Rarity ?? Rarity.Common).RarityColor();
        UpdateRarityIcon(crew.CharacterDesign?.Rarity ?? Rarity.None);
    }

    private void ShowStatLines(VWCharacter crew)
    {
        // The cast drops the fraction instead of rounding, so 7.9 is shown as 7.
        foreach (var (line, _, label, _, _, stat) in Stats)
            line.Text = $"{LocalizationManager.GetLocalizedText(label)}: {(int)stat(crew.currentStats)}";
    }

    private static string LevelText(int level) => $"{"LVL".Translate()}: {level}/40";

    /// <summary>
    /// Only the maximum is rounded up when it is shortened.
    /// </summary>
    private static string XpText(int xp, int maxXp) =>
        $"{xp.ToFormattedString(truncateMillions: true)}/{maxXp.ToFormattedString(roundUp: true, truncateMillions: true)}";

    /// <summary>
    /// The zero check covers a crew with no capacity or maximum, and the cast comes before the
    /// division because 3 / 4 in whole numbers would give 0 and not 0.75. The result is not clamped
    /// to 1.
    /// </summary>
    private static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;
}
