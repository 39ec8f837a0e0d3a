namespace Voidwright.Game;

/// <summary>A bar of tabs, each of which shows one object. The open tab's button is the one that cannot be pressed.</summary>
public class TabPanelController : Component
{
    public readonly List<Button> tabButtons = [];
    public readonly List<SceneObject> tabContent = [];

    /// <summary>A tab was chosen before the start, which then leaves it open.</summary>
    private bool overrideDefault;

    public int SelectedTab { get; private set; }
    public Button SelectedButton => tabButtons[SelectedTab];
    public SceneObject SelectedContent => tabContent[SelectedTab];

    public void TabPressed(int index) => ChangeTab(index);

    public virtual void ChangeTab(int index)
    {
        overrideDefault = true;
        DeselectAllTabs(index);
        SelectedTab = index;
        SelectedButton.Interactable = false;
        SelectedContent.SetActive(true);
    }

    /// <param name="index">The tab whose content is left as it is.</param>
    public void DeselectAllTabs(int index)
    {
        tabButtons.ForEach(button => button.Interactable = true);
        foreach (var content in tabContent.Where((_, other) => other != index))
            content.SetActive(false);
    }

    public void EnableTab(int index)
    {
        if (IsTab(index, "enable"))
            tabButtons[index].SetActive(true);
    }

    public void DisableTab(int index)
    {
        if (!IsTab(index, "disable"))
            return;

        if (index == SelectedTab && tabButtons.Count > 1)
            ChangeTab(index == 0 ? 1 : index - 1);
        tabButtons[index].SetActive(false);
    }

    public void DisableAllTabs() => tabButtons.ForEach(button => button.SetActive(false));

    protected override void OnStarted()
    {
        if (!overrideDefault && tabButtons.Count > 0)
            ChangeTab(0);
    }

    private bool IsTab(int index, string verb)
    {
        var isTab = index >= 0 && index < tabButtons.Count;
        if (!isTab)
            Log.Error($"TabOutOfBounds: Tried to {verb} tab at index {index} when TabCount is {tabButtons.Count}");
        return isTab;
    }
}
