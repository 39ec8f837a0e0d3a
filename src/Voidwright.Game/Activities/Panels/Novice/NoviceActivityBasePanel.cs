using static Voidwright.Game.Kit;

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

    /// <summary>A scrolling list of two columns, which the page fills by turns from the left; it says so when empty.</summary>
    protected static View TwoColumns(string empty, out Transform left, out Transform right) =>
        ScrollList(empty).With(Panes(Column().Gap(4).Grow().As(out left), Column().Gap(4).Grow().As(out right)));

    /// <summary>The column of the cell at this place, by turns from the left.</summary>
    protected static Transform ColumnOf(int index, Transform left, Transform right) => index % 2 == 0 ? left : right;
}
