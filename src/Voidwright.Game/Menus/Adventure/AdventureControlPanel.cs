namespace Voidwright.Game;

/// <summary>The command bar of a ground battle, which the player uses on a crew member's turn.</summary>
/// <remarks>The adventure's display binds the buttons; this panel shows, labels and locks them.</remarks>
public sealed partial class AdventureControlPanel : Component
{
    [Wired]
    public SceneObject commandsPanel = null!;

    [Wired]
    public Button escapeButton = null!;

    [Wired]
    public Button attackCommandButton = null!;

    [Wired]
    public Button defendCommandButton = null!;

    [Wired]
    public Button chargeCommandButton = null!;

    [Wired]
    public Button itemCommandButton = null!;

    [Wired]
    public Button waitCommandButton = null!;

    [Wired]
    public TextLabel escapeText = null!;

    [Wired]
    public TextLabel attackCommandText = null!;

    [Wired]
    public TextLabel defendCommandText = null!;

    [Wired]
    public TextLabel chargeCommandText = null!;

    [Wired]
    public TextLabel itemCommandText = null!;

    [Wired]
    public TextLabel waitCommandText = null!;

    [Wired]
    public TextLabel waveText = null!;

    [Wired]
    public SceneObject selectTargetPanel = null!;

    [Wired]
    public TextLabel selectTargetInstructionText = null!;

    [Wired]
    public AdventureStatsPanel friendlyStatsPanel = null!;

    [Wired]
    public AdventureStatsPanel enemyStatsPanel = null!;

    /// <param name="chargeActive">Whether the crew member may charge or use an ability at all.</param>
    /// <param name="abilityCharged">Whether the button uses the ability rather than charging it.</param>
    public void ShowCommandsPanel(bool chargeActive, bool abilityCharged)
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        commandsPanel.SetActive(true);
        ToggleCommandsPanelInteractable(true);
        chargeCommandButton.Interactable = chargeActive;
        chargeCommandText.Text = (abilityCharged ? "Ability" : "Charge").Translate().ToUpperInvariant();
    }

    public void ToggleCommandsPanelInteractable(bool active) =>
        commandsPanel.RequireComponent<CanvasGroup>().Interactable = active;

    public void ShowSelectTargetPanel(string instructionText)
    {
        selectTargetInstructionText.Text = instructionText.Translate();
        commandsPanel.SetActive(false);
        selectTargetPanel.SetActive(true);
    }
}
