namespace Voidwright.Game;

/// <summary>A scene's HUD; in a small scene, its controller. The defaults serve a scene that has little of one.</summary>
public interface UIManagerInterface
{
    void UpdateUI() { }

    /// <summary>Creates and shows a menu panel, and passes its object to the action.</summary>
    SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null);

    /// <summary>The same for the operator's activity windows.</summary>
    void OpenChinaMenuPanel(string templateName, Action<SceneObject>? openedAction = null) { }

    void UIMenuVisible(bool isVisible, UIMenuEvent menuEvent, MenuPanel? menuPanel) { }

    void DestroyMenu(SceneObject menuObject, Action? endAction)
    {
        menuObject.Destroy();
        endAction?.Invoke();
    }

    ServerLoadIcon? GetServerLoadIcon() => null;

    void UpdateAllResourcePanels() { }

    void HandleEscapeButtonPress() { }

    void HandleEnterButtonPress() { }

    void HandleBackspaceButtonPress() { }

    void HandleTabButtonPress() { }

    /// <summary>Shows the season pass's progress when the player's points have grown.</summary>
    void BattlePassProgressUpdate() { }

    /// <summary>Switches the HUD's animation and input on or off.</summary>
    void SetUIState(bool enabled) { }
}
