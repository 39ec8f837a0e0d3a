namespace Voidwright.Game;

/// <summary>The base of a page of the novice window.</summary>
public class NoviceActivityBasePanel : ActivityBasePanel
{
    /// <summary>The window that holds the page, which the paying pages freeze during a payment.</summary>
    public SceneObject? _parentSceneObject;

    public ActivityID _noviceActivityID;

    /// <summary>The page's design set, where the page keeps one.</summary>
    public ActivityProfile? _staticData;

    protected static NoviceActivityManager Novice => NoviceActivityManager.Instance;

    /// <summary>Freezes (false) or frees (true) the whole novice window.</summary>
    public void SetPurchaseButtonState(bool state) => ChinaPurchase.SetInput(_parentSceneObject, state);

    /// <summary>The current scene's displays show the balances anew.</summary>
    public void UpdateResources() => GameController.CurrentUIManager?.UpdateUI();

    public void GetPurchaseComplete(bool b)
    {
        if (b)
            UpdateResources();
    }

    /// <summary>Opens the novice help window on the rules of one activity.</summary>
    public static void OpenHelp(ActivityID id)
    {
        if (ActivityPanels.MenuRoot is not { } root)
            return;
        MenuPanelController.CreateChinaMenuPanel(
            NoviceHelpPanel.WindowName,
            root,
            panel =>
            {
                if (panel?.GetComponent<NoviceHelpPanel>() is not { } help)
                    return;
                panel.SetActive(true);
                help.ShowMenu();
                help.InitPanel(id);
            }
        );
    }
}
