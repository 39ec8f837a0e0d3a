/*
 * Open creates the panel over the menu now showing, and DisplayHelp then reveals the one page that
 * matches the given type.
 */
namespace Voidwright.Game;

/// <summary>Explains the room, crew or league menu that opened it.</summary>
public sealed partial class HelpMenuPanel : MenuPanel
{
    [Wired]
    private SceneObject roomMenuHelpPanel = null!;

    [Wired]
    private SceneObject characterMenuHelpPanel = null!;

    [Wired]
    private SceneObject leagueMenuHelpPanel = null!;

    /// <summary>Opens the panel above the present menu, with a way back to it.</summary>
    public static void Open(HelpMenuType menuType)
    {
        // With no scene or no open menu there is nothing to attach to, so the call quietly does
        // nothing.
        if (GameController.CurrentSceneController?.GetMenuPanel() is not { } parent)
            return;
        if (
            MenuPanelController.CreateMenuPanel(nameof(HelpMenuPanel), parent.Transform)?.GetComponent<HelpMenuPanel>()
            is not { } panel
        )
            return;
        // With this button on, closing a child panel closes the whole stack, while going back is
        // left to the button.
        panel.ToggleBackButton(true);
        panel.SceneObject.SetActive(true);
        panel.ShowMenu();
        panel.DisplayHelp(menuType);
    }

    /// <summary>
    /// At most one page matches, so showing one also hides the others.
    /// </summary>
    public void DisplayHelp(HelpMenuType menuType)
    {
        roomMenuHelpPanel.SetActive(menuType == HelpMenuType.RoomMenu);
        characterMenuHelpPanel.SetActive(menuType == HelpMenuType.CharacterMenu);
        leagueMenuHelpPanel.SetActive(menuType == HelpMenuType.LeagueMenu);
    }

    /// <summary>
    /// None matches no page, so all three are switched off.
    /// </summary>
    public void HideAllHelpPanels() => DisplayHelp(HelpMenuType.None);
}
