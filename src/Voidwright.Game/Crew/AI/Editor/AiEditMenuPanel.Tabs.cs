/*
 * Colours the tabs and their connecting lines from three things: the current step, the chosen
 * condition and action, and the pair last confirmed. The condition and action tabs lead back into
 * ShowAISetupMenu, which ends in DrawTabs, while the ready tab goes straight to ShowConfirmPanel,
 * which sets its own fixed colours. DrawTabs reads the state through IsReady and the two look
 * methods, and only afterwards, when asked, records the current pair as confirmed. The looks are
 * applied through Graded to materials that OnCreated must have made first.
 */
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Game;

// The three tabs, the animated lines between them and the confirm key, all coloured by where the command stands.
public sealed partial class AiEditMenuPanel
{
    private static readonly Color Cyan = Color.FromBytes(0, 255, 255);
    private static readonly Color Green = Color.FromBytes(0, 255, 0);
    private static readonly Color Red = Color.FromBytes(255, 0, 0);

    /// <summary>
    /// Looks are hue, saturation, brightness and contrast in that order, as Graded reads them.
    /// DoneLook is thus hue 0.9 at full saturation, with brightness and contrast at 0.
    /// </summary>
    private static readonly Vector4 CurrentLook = new(0, 1, 1, 1);
    private static readonly Vector4 DoneLook = new(0.9f, 1, 0, 0);
    private static readonly Vector4 OffLook = new(0.5f, 1, -0.5f, 0);
    private static readonly Vector4 AtStepLook = new(1, 1, 0, 0);

    public void AIMenuSetupConditionTabClicked()
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        // Passing false means that visiting a tab does not confirm the pair; the same holds for
        // the action tab.
        ShowAISetupMenu(CurrentAIEditStep.Condition, updated: false);
    }

    public void AIMenuSetupActionTabClicked()
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        ShowAISetupMenu(CurrentAIEditStep.Action, updated: false);
    }

    public void AIMenuSetupReadyTabClicked()
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        // ShowConfirmPanel leaves currentStep alone, so the step has to be set here.
        currentStep = CurrentAIEditStep.Confirm;
        ShowConfirmPanel();
    }

    /// <summary>Whether the chosen pair is the one last confirmed, so that it may be saved as it stands.</summary>
    public bool IsReady =>
        aiMenuSetupCurrentConditionSelection is { } condition
        && aiMenuSetupCurrentActionSelection is { } action
        && condition == aiMenuSetupPreviousConditionSelection
        && action == aiMenuSetupPreviousActionSelection;

    public void RefreshAITabs()
    {
        // An action is judged against a condition, so its tab stays shut until a condition is
        // chosen.
        aiMenuSetupActionTabButton.Interactable = aiMenuSetupCurrentConditionSelection is not null;
        aiMenuSetupReadyTabButton.Interactable = IsReady;
        aiMenuSetupReadyTabIcon.SetImageSprite(IsReady ? tickSprite : crossSprite);
    }

    /// <summary>
    /// The current step is tested first, so the open tab is cyan even when its choice has already
    /// been made. Green and red tell only of tabs that are not open.
    /// </summary>
    private (Color Text, Vector4 Look) ConditionTabLook() =>
        currentStep == CurrentAIEditStep.Condition ? (Cyan, CurrentLook)
        : aiMenuSetupCurrentConditionSelection is not null ? (Green, DoneLook)
        : (Red, OffLook);

    private (Color Text, Vector4 Look) ActionTabLook() =>
        currentStep == CurrentAIEditStep.Action ? (Cyan, CurrentLook)
        : aiMenuSetupCurrentActionSelection is not null ? (Green, DoneLook)
        : (Red, OffLook);

    /// <summary>Redraws the tabs; with <paramref name="updated"/> the chosen pair then counts as confirmed.</summary>
    private void DrawTabs(bool updated)
    {
        // The ready state is worked out before the pair is recorded below. If a changed pair
        // arrives with updated set, this drawing still shows the cross, and the next refresh shows
        // the tick.
        RefreshAITabs();
        var (conditionText, conditionLook) = ConditionTabLook();
        var (actionText, actionLook) = ActionTabLook();
        var readyLook = IsReady ? DoneLook : OffLook;
        aiMenuSetupConditionTabButtonText.Color = conditionText;
        Graded(conditionMaterial, conditionLook);
        aiMenuSetupActionTabButtonText.Color = actionText;
        Graded(actionMaterial, actionLook);
        Graded(readyMaterial, readyLook);

        // At the action step the first line ends in AtStepLook instead of the tab's own
        // CurrentLook. With a condition chosen it runs from DoneLook to AtStepLook, and the second
        // line from CurrentLook to the ready tab's look.
        var conditionEnd = currentStep == CurrentAIEditStep.Action ? AtStepLook : actionLook;
        Colour(aiMenuSetupConditionTabLine, conditionLook, conditionEnd);
        aiMenuSetupConditionTabLine.BeginAnimation();
        Colour(aiMenuSetupActionTabLine, actionLook, readyLook);
        // The second line stands still until there is a condition, as the action step cannot be
        // entered before that.
        if (aiMenuSetupCurrentConditionSelection is not null)
            aiMenuSetupActionTabLine.BeginAnimation();
        else
            aiMenuSetupActionTabLine.StopAnimation();

        if (!updated)
            return;
        aiMenuSetupPreviousConditionSelection = aiMenuSetupCurrentConditionSelection;
        aiMenuSetupPreviousActionSelection = aiMenuSetupCurrentActionSelection;
    }

    /// <summary>
    /// Start and middle get the same look, so the change of colour lies wholly between the middle
    /// and the end.
    /// </summary>
    private static void Colour(TabLineAnimator line, Vector4 start, Vector4 target) =>
        (line.startColor, line.midColor, line.targetColor) = (start, start, target);

    /// <summary>Switches the key that confirms the choice on or off.</summary>
    public void SetConfirmButton(bool on)
    {
        aiMenuSetupConfirmButton.Interactable = on;
        Graded(confirmMaterial, on ? DoneLook : OffLook);
        aiMenuSetupConfirmButtonIcon.SetImageSprite(on ? tickSprite : crossSprite);
    }

    /// <summary>
    /// Shows both earlier steps as done and opens the ready tab without asking IsReady.
    /// ShowAISetupMenu undoes the swap of panels when another tab is clicked.
    /// </summary>
    public void ShowConfirmPanel()
    {
        aiSelectionsDescriptionPanel.SetActive(false);
        aiSelectionsPanel.SceneObject.SetActive(false);
        aiConfirmPanel.SetActive(true);
        aiMenuSetupConditionTabButtonText.Color = aiMenuSetupActionTabButtonText.Color = Green;
        Graded(conditionMaterial, DoneLook);
        Graded(actionMaterial, DoneLook);
        Colour(aiMenuSetupConditionTabLine, DoneLook, DoneLook);
        Colour(aiMenuSetupActionTabLine, DoneLook, AtStepLook);
        Graded(readyMaterial, AtStepLook);
        aiMenuSetupReadyTabIcon.SetImageSprite(tickSprite);
        aiMenuSetupReadyTabButton.Interactable = true;
        aiMenuSetupConditionTabLine.BeginAnimation();
        aiMenuSetupActionTabLine.BeginAnimation();
        // A missing choice gives an empty text here; ConfirmAICommand is what refuses to send an
        // incomplete pair.
        aiMenuSetupConfirmConditionText.Text = aiMenuSetupCurrentConditionSelection?.ConditionTypeName ?? "";
        aiMenuSetupConfirmActionText.Text = aiMenuSetupCurrentActionSelection is { } action
            ? GetActionTypeName(action)
            : "";
    }
}
