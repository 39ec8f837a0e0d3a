namespace Voidwright.Game;

/// <summary>The base of a page shown inside an activity window, which the window shows and hides.</summary>
public class ActivityBasePanel : PanelPurchaseItem
{
    /// <summary>Shows the page inside the window's object; a page shows itself as it needs.</summary>
    public virtual void ShowPanel(SceneObject? parentObj) { }

    public virtual void HidePanel() => SceneObject.SetActive(false);
}
