namespace Voidwright.Game;

/// <summary>Turns the back key and a few others into actions of the alerts, the menus or the scene's HUD.</summary>
public sealed class VWRInputManager : Singleton<VWRInputManager>
{
    /// <summary>Has the next frame act as if the back key had been pressed.</summary>
    public static bool backKeyPressedTest;

    static VWRInputManager() => Runtime.Resetting += () => backKeyPressedTest = false;

    public void HandleKeyInputs()
    {
        if (AlertController.GetTransitionProgress() > 0)
            return;

        if (backKeyPressedTest || VWRKeyBindings.GetButtonDown("Quit/Cancel"))
        {
            backKeyPressedTest = false;
            HandleBackKey();
        }
        if (Input.WasKeyPressed(KeyCode.Return))
            GameController.CurrentUIManager?.HandleEnterButtonPress();
        if (Input.WasKeyPressed(KeyCode.Backspace))
            GameController.CurrentUIManager?.HandleBackspaceButtonPress();
        if (Input.WasKeyPressed(KeyCode.Tab))
            GameController.CurrentUIManager?.HandleTabButtonPress();
    }

    protected override void OnCreated()
    {
        Log.Warning("InputManager initializing...");
        if (Input.MousePresent)
            Log.Warning("Mouse detected.");
    }

    protected override void OnFrame() => HandleKeyInputs();

    // This edition is the phone client's code in a desktop window, so the back key takes the way of the phone and the
    // desktops: alerts first, then the open windows, and only then the scene's own escape.
    private static void HandleBackKey()
    {
        if (AlertController.IsOptionalAlertOpen())
            AlertController.CloseOptionalAlert();
        else if (AlertController.IsEnforcedAlertOpen())
            return;
        else if (TutorialManager.Instance.ShortcutsDisabled())
            GameController.CurrentUIManager?.HandleEscapeButtonPress();
        else if (MenuPanelController.IsMenuPanelOpen)
            MenuPanelController.GoBack();
        else if (UIHierarchyController.NumberOfElementsInHierarchy() < 1)
            GameController.CurrentUIManager?.HandleEscapeButtonPress();
        else
            UIHierarchyController.RemoveTopHierarchyElement();
    }
}
