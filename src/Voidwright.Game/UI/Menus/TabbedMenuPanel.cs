namespace Voidwright.Game;

/// <summary>A menu window with one button and one page to each tab. The open tab's button is not interactable.</summary>
public class TabbedMenuPanel : MenuPanel
{
    public readonly List<SceneObject> tabButtons = [];
    public readonly List<TextLabel> tabButtonText = [];
    public readonly List<string> tabButtonTextStrings = [];
    public readonly List<SceneObject> tabPanels = [];

    /// <summary>Whether the buttons keep the pictures that their view gave them.</summary>
    public bool customImages;
    public TabStateChangedDelegate? tabStateChangedDelegate;

    /// <summary>-1 while all tabs are hidden.</summary>
    public int currentTab { get; set; }

    public void ShowTab(int tabIndex) => ShowTab(tabIndex, playSound: true);

    public virtual void ShowTab(int tabIndex, bool playSound)
    {
        if (playSound)
            SoundManager.Instance.PlaySound("RoomSelection.ogg");
        HideAllTabPanels();
        if (tabIndex >= tabButtons.Count || tabIndex >= tabPanels.Count)
        {
            Log.Error("TabIndex is greater than the number of menu panel tabs or buttons");
            return;
        }

        currentTab = tabIndex;
        tabButtons[tabIndex].RequireComponent<Button>().Interactable = false;
        tabPanels[tabIndex].SetActive(true);
        tabStateChangedDelegate?.Invoke(true, tabIndex);
    }

    /// <summary>Notes the tab without showing anything.</summary>
    public void SetCurrentTab(ChatMenuTab tab) => currentTab = (int)tab;

    public void HideAllTabPanels()
    {
        currentTab = -1;
        foreach (var (index, page) in tabPanels.Index())
        {
            tabStateChangedDelegate?.Invoke(false, index);
            page.SetActive(false);
        }
        foreach (var button in tabButtons)
            button.RequireComponent<Button>().Interactable = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        currentTab = 0;
        if (!customImages)
            tabButtons.ForEach(UseStandardFrames);
        foreach (var (label, key) in tabButtonText.Zip(tabButtonTextStrings).Where(tab => tab.Second != ""))
            label.Text = key.Translate();
    }

    // The frame follows its key, so a sprite table that arrives after the panel still dresses the tabs.
    private static void UseStandardFrames(SceneObject tab)
    {
        var active = SpriteManager.GetSpriteByKey("chatTagFrameActive")?.NativeSprite;
        SharedManager.SetSpriteKey(tab, "chatTagFrame", imageType: ImageMode.Sliced);
        SharedManager.SetImageSpriteStates(tab.RequireComponent<Button>(), active, active);
    }
}
