/*
 * Supplies the parents of panels and alerts, and hears from them as they open and close.
 */
namespace QuillEngine;

/// <summary>The host's side of the library's panels and alerts.</summary>
public interface UIControllerInterface
{
    bool HasMenuPanelOpen { get; }

    MenuPanelContainer GetMenuPanelContainer();

    SceneObject GetAlertContainer();

    void UpdateUI();

    void OpenMenuPanel<T>(Action<T>? action, bool allowDuplicates)
        where T : MenuPanel;

    /// <summary>
    /// The panel is null when going back finds none open.
    /// </summary>
    void UIMenuVisible(bool isVisible, UIEvent menuEvent, MenuPanel? panel);

    void UIAlertVisible(bool isVisible, UIEvent menuEvent, Alert alert);
}
