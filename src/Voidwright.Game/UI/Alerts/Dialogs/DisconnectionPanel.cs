/*
 * Shows a dialog with a single button and no handler for clicks outside it. The button, the Enter
 * key and AlertController.InvokeEnforcedAlert all end in ReconnectClicked, which hides the panel
 * and then reloads the game.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Tells that the server is out of reach. The only way on is to start again through the loading scene.</summary>
public sealed class DisconnectionPanel : ModalView
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel messageText = null!;

    [Wired]
    public TextLabel reconnectText = null!;

    public void ShowPanel() => SceneObject.SetActive(true);

    public void ReconnectClicked()
    {
        PlayClick();
        // The tutorial's blocker need not exist; without one this step is skipped.
        TutorialController.BlockerSceneObject.OrNull()?.AppResumed();
        AlertController.HideDisconnectPanel();
        GameController.ReloadGame(false);
    }

    protected override void OnKeyPressed()
    {
        if (!WasEnterPressed)
            return;
        // Marks the time before the panel goes, so that IsInputAvailable stays false for half a
        // second and the same Enter does nothing more.
        AlertController.UpdateInputDelayDate();
        ReconnectClicked();
    }

    [Template("DisconnectionPanel")]
    private void BuildView() =>
        Dialog(
                this,
                outsideClicked: null,
                Box(Figure(Resources.Sprite("Overlays/LostSignal")).Fill(1)).Well().Height(66),
                DialogMessage(tallest: 130).As(out messageText),
                Footer(MainButton("", ReconnectClicked, Glyph.Refresh).Named("ReconnectButton").As(out reconnectText))
            )
            .PartAs("Title", out titleText);
}
