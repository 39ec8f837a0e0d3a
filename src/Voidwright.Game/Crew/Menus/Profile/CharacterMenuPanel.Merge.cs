/*
 * Draws the enhancement tiers of a crew member and carries a merge from the choice of a copy to
 * the redrawn tiers. OpenMergeCrewSelection opens the selection panel, which calls
 * ConsumedCrewSelected; the server's answer comes to CrewConsumed, which opens the transition, and
 * its closing leads through TransitionClosed back to UpdateMergePanel. There a tier reached since
 * the last drawing is revealed with an animation.
 */
namespace Voidwright.Game;

public sealed partial class CharacterMenuPanel
{
    private const float SecondsBeforeSpin = 0.5f;
    private const float SecondsBeforeUnlock = 2.5f;

    private CharacterUIEntity? mergeCharacter;

    /// <summary>The tiers as last drawn, so that only one reached since is revealed.</summary>
    private int _lastBoostLevel;

    public void UpdateMergePanel()
    {
        if (CrewView?.Character is not { CharacterDesign.BoostValues: var bonuses } crew)
            return;

        CrewMenus.Clear(crewMergeTierContainer);
        foreach (var (tier, bonus) in bonuses.Index())
        {
            var cell = crewMergeTierTemplate.Create(crewMergeTierContainer);
            // If the level went from 1 to 2, the cell at index 0 is drawn as reached, while the
            // one at index 1 is drawn locked and then revealed. After a jump from 0 to 2 still
            // only index 1 is revealed.
            var isJustReached = _lastBoostLevel < crew.BoostLevel && crew.BoostLevel == tier + 1;
            cell.InitializeUI(tier, bonus);
            cell.SetUIState(tier < crew.BoostLevel && !isJustReached);
            if (isJustReached)
                Reveal(cell);
        }
        ShowTier(Math.Max(0, crew.BoostLevel - 1), bonuses.Length);
        // Stored after the loop, which compares against the former level.
        _lastBoostLevel = crew.BoostLevel;
        crewMergeConsumeButton.Interactable =
            crew.BoostLevel < bonuses.Length && CrewMergeSelectionPanel.CandidatesFor(crew).Any();
    }

    public void OpenMergeCrewSelection()
    {
        CrewMenus.PlayClick();
        CrewMenus.Open<CrewMergeSelectionPanel>(panel =>
            (panel.consumingCharacter, panel.consumeAction) = (vwCharacter, ConsumedCrewSelected)
        );
    }

    public static void MergeInfoButtonClicked()
    {
        CrewMenus.PlayClick();
        AlertController.ShowAlert(
            CrewMenus.EnhancementTitle,
            "A selected crew's training capacity can be enhanced by consuming a copy of the crew. The crew to be consumed must be a valid and unoccupied crew that has not been enhanced previously and is equal or lower level to the enhanced crew.".Translate()
        );
    }

    /// <summary>Scrolls the tiers so that this one, the last reached, is in sight.</summary>
    private void ShowTier(int tier, int tiers)
    {
        // The cells were only just created, so the layout is rebuilt before the position is set.
        Layout.RebuildNow(crewMergeTierContainer);
        // With 5 tiers, index 0 gives 1, index 2 gives 0.5 and index 4 gives 0. A single tier
        // gives 1 directly, which avoids dividing by zero.
        crewMergeTierScroller.VerticalPosition = tiers > 1 ? 1 - tier / (float)(tiers - 1) : 1;
    }

    private void Reveal(CrewMergeTierPanel cell)
    {
        cell.PlayAnimation();
        RunAfter(SecondsBeforeSpin, PlayMergeAnimation);
        // A redraw within these 2.5 seconds may have cleared the cell, hence the check.
        RunAfter(SecondsBeforeUnlock, () => cell.OrNull()?.SetUIState(true));
    }

    private void PlayMergeAnimation()
    {
        if (!mergeCharacter.Exists())
            return;
        mergeCharacter.PlayWhiteTransformAnimation();
        // Three full turns in one second.
        Tweens.Rotate(mergeCharacter.Transform, new(0, 1080, 0), 1);
    }

    private void ConsumedCrewSelected(VWCharacter consumed)
    {
        if (vwCharacter is not { } crew)
            return;
        // Stays up until the answer comes; CrewConsumed takes it down first, whether the merge
        // succeeded or not.
        AlertController.ShowGreyScreen();
        CharacterManager.Instance.ConsumeCharacter(
            consumed.CharacterId,
            crew.CharacterId,
            (error, updated) => CrewConsumed(error, crew, updated, consumed)
        );
    }

    private void CrewConsumed(VWServerMessage? error, VWCharacter crew, VWCharacter? updated, VWCharacter consumed)
    {
        AlertController.HideGreyScreen();
        if (error is not null || updated is null)
        {
            CrewMenus.ShowError(error?.Message ?? "An error has occurred.".Translate());
            return;
        }

        // Only the level is copied to the menu's crew member. _lastBoostLevel keeps the old one,
        // so that the redraw after the transition can tell which tier is new.
        crew.BoostLevel = updated.BoostLevel;
        consumed.EquippedItems = [];
        MainSceneUIManager.Instance.OrNull()?.RemoveConsumedCrew(consumed.CharacterId);
        CrewMenus.Open<CrewMergeTransition>(panel =>
            (panel.consumingCharacter, panel.consumedCharacter, panel.closeAction) = (
                updated,
                consumed,
                TransitionClosed
            )
        );
    }

    private void TransitionClosed()
    {
        // The menu may be gone by the time the transition closes.
        if (!this.Exists())
            return;
        UpdateMergePanel();
        UpdateProfile();
    }
}
