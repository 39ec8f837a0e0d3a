/*
 * Starts, cancels and rushes crew training, and rushes merges, from the crew menu's buttons.
 * Training paths end in ShowTrainingOf, which sets the flags of the results panel and opens it,
 * except a gauge rush that leaves time on the clock, which just moves the end date.
 * RushCharacterClicked stores the crew member in selectedCharacter, and the later callbacks read
 * it from there and check that it still exists. A training rush spends its glint at once, while a
 * merge rush waits for the server.
 */
using QuillEngine;

namespace Voidwright.Game;

// The crew menu's keys for training, and rushing a training or a merge. The results window tells the server of a
// training's end, in the way that its flags ask for.
public sealed partial class MainSceneUIManager
{
    public void SelectionTrainingButtonClicked()
    {
        if (Selected<CharacterEntity>() is not { } view)
            return;
        // A training design of 0 means that no training is set, so the gym opens for choosing one;
        // otherwise the current training is shown.
        if (view.Character.TrainingDesignId == 0)
            OpenGymMenu();
        else
            ShowTrainingOf(view);
    }

    public void OpenGymMenu() => ShowCrewMenu<GymMenuPanel>(panel => panel.selectedCrew = selectedObject);

    public void OpenTrainingResultsMenu(CharacterEntity characterEntity, TrainingDesign? trainingDesign)
    {
        (TrainingResultsMenuPanel.selectedCharacterEntity, TrainingResultsMenuPanel.trainingDesign) = (
            characterEntity,
            trainingDesign
        );
        // The panel is opened by name and takes no arguments, so its static fields have to be
        // filled before this call.
        OpenMenuPanel("TrainingResultsMenuPanel");
    }

    public void SelectionMenuCrewCancel()
    {
        // Read before the deselection, which would leave nothing selected to ask about.
        var view = Selected<CharacterMainEntity>();
        DeselectCrew(selectedObject, resetCrewPos: true, reanimateCrew: true);
        if (view is not { Character.TrainingDesignId: not 0 } || !CanTrainWhereItStands(view))
            return;
        AlertController.ShowOptionPanel(
            "Cancel Training".Translate(),
            "Are you sure you want to cancel the training of this crew? All stats and fatigue gained thus far will still be retained but only half of the training costs will be refunded.".Translate(),
            () => CancelCrewTraining(view),
            countdownTime: SecondThoughtSeconds
        );
    }

    public void CancelCrewTraining(CharacterMainEntity characterEntity)
    {
        selectionBlocker.SetActive(false);
        // ShowTrainingOf looks the design up by the crew member's TrainingDesignId after this
        // call, so StopTraining has to leave that id in place.
        characterEntity.StopTraining();
        ShowTrainingOf(characterEntity, canceled: true);
    }

    public void RushCharacterClicked()
    {
        selectedCharacter = Selected<CharacterMainEntity>();
        // A crew member who is unavailable is taken as merging, and this is tested before
        // training. A merge whose price comes to less than 1 is rushed without a question.
        if (selectedCharacter is { Character: { IsAvailable: false } merging })
        {
            var price = RushPrice(SecondsUntil(merging.AvailableDate));
            if (price.quantity < 1)
                RushCharacterMerge(price);
            else
                AskToRush("Speed up crew prestige merge for ", price, RushCharacterMerge);
        }
        else if (selectedCharacter is { Character: var trainee, CurrentRoom.RoomDesign.RoomType: RoomType.Training })
        {
            var seconds = SecondsUntil(trainee.TrainingEndDate);
            // RushesWithoutGlint gets both ways of rushing and reports whether it has dealt with
            // the click. If not, the player is asked to pay glint.
            if (
                !RushesWithoutGlint(
                    seconds,
                    RushCharacterTraining,
                    "Rush",
                    "Speed up crew training by {0}?",
                    RushCharacterTrainingBoostGauge
                )
            )
                AskToRush("Speed up crew training for ", RushPrice(seconds), RushCharacterTraining);
        }

        static void AskToRush(string opening, VWResourceGroup price, Action<VWResourceGroup> rush) =>
            AlertController.ShowOptionPanel(
                "Rush".Translate(),
                price.AsLocalizedString(opening + price.GetFormatString() + "?"),
                () => rush(price)
            );
    }

    public void RushCharacterTraining(VWResourceGroup glintCost)
    {
        // The glint is demanded before the crew member is looked up, and nothing is spent if
        // either is missing.
        if (!DemandGlint(glintCost) || selectedCharacter.OrNull() is not { } view)
            return;
        Spend(glintCost);
        view.StopTraining();
        ShowTrainingOf(view, rushed: true);
    }

    public void RushCharacterTrainingBoostGauge()
    {
        if (selectedCharacter.Exists())
            TrainingManager.Instance.RushTrainingBoostGauge(
                selectedCharacter.Id,
                new(SceneObject, RushCharacterTrainingBoostGaugeComplete)
            );
    }

    public void RushCharacterTrainingBoostGaugeComplete(
        VWCharacter? character,
        bool xpOverride,
        CompletionHandler? action,
        VWServerMessage? error
    )
    {
        if (
            Failed(error, () => GoToScene(nameof(GameSceneName.LoadingScene)))
            || character is null
            || selectedCharacter.OrNull() is not { } view
        )
            return;
        // The gauge may finish the training or merely shorten it. An end date already past opens
        // the results, with the character and handler from the answer left for the panel; if 200
        // seconds remain, the crew member trains on with the new date.
        if (SecondsUntil(character.TrainingEndDate) < 0)
        {
            view.StopTraining();
            TrainingResultsMenuPanel.boostGaugeRush = true;
            TrainingResultsMenuPanel.gaugeRushCharacter = character;
            TrainingResultsMenuPanel.gaugeRushHandler = action;
            TrainingResultsMenuPanel.gaugeRushError = null;
            ShowTrainingOf(view);
            return;
        }

        var crew = view.Character;
        DropSelection();
        // The end date comes first, so that the timer and the notification below are set after the
        // crew member has its new end.
        crew.TrainingEndDate = character.TrainingEndDate;
        view.ResetTrainTimer();
        NotifyIn(
            crew.TrainingTimeRemaining,
            "Crew Training Complete",
            Phrase("Training for {0} is now complete.", crew.CharacterName),
            NotificationType.Training,
            crew.CharacterId
        );
    }

    public void RushCharacterMerge(VWResourceGroup rewardCost)
    {
        if (!DemandGlint(rewardCost) || !selectedCharacter.Exists())
            return;
        AlertController.ShowWaitPanel("Please wait..".Translate());
        CharacterManager.Instance.SpeedUpMerge(
            selectedCharacter.Id,
            error => RushCharacterMergeComplete(error, rewardCost)
        );
    }

    public void RushCharacterMergeComplete(VWServerMessage? error, VWResourceGroup rewardCost)
    {
        // The wait panel goes before the error is looked at, so that it closes on a refusal as
        // well.
        AlertController.HideWaitPanel();
        if (FailedForGood(error))
            return;
        Spend(rewardCost);
        Deselect(selectedObject);
        // The crew member may have gone while the server was answering; the glint is spent all the
        // same, and just the visual part is skipped.
        selectedCharacter.OrNull()?.RushMerge();
        ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>
    /// Both flags are written on every call, so a rush or cancellation shown earlier does not
    /// colour the next result.
    /// </summary>
    private void ShowTrainingOf(CharacterEntity view, bool rushed = false, bool canceled = false)
    {
        (TrainingResultsMenuPanel.rushed, TrainingResultsMenuPanel.canceled) = (rushed, canceled);
        OpenTrainingResultsMenu(view, TrainingManager.Instance.GetTrainingDesignById(view.Character.TrainingDesignId));
    }
}
