namespace Voidwright.Game;

/// <summary>
/// The tabbed settings window. Apply and Discard show only while the open page has pending changes; leaving a page or
/// the window with pending changes asks first, and performance changes wait for a confirmation that reverts them by
/// itself.
/// </summary>
public sealed partial class SettingsMenuPanel : TabbedMenuPanel
{
    /// <summary>Seconds that the confirmation of performance changes waits before it reverts them.</summary>
    public const float GraphicsApplyTimeout = 15;

    private const int IntroSceneFirstTab = 2;
    private static readonly int[] IntroSceneTabs = [2, 3];

    [Wired]
    public SceneObject ApplyButton = null!;

    [Wired]
    public SceneObject RevertButton = null!;

    [Wired]
    public TextLabel ApplyButtonText = null!;

    [Wired]
    public TextLabel RevertButtonText = null!;

    /// <summary>The settings page on show, or none while no tab is shown.</summary>
    public SerializableSettingTab? ShownTab =>
        currentTab >= 0 && currentTab < tabPanels.Count
            ? tabPanels[currentTab].GetComponent<SerializableSettingTab>()
            : null;

    private bool HasPendingChanges => ShownTab?.CompareDifferences() is [_, ..];

    /// <summary>The callback of whoever opened the window; in the intro scene, only the pages that need no login show.</summary>
    public static void IntroSceneControllerCheck(SceneObject panel) =>
        panel.GetComponent<SettingsMenuPanel>()?.IntroSceneControllerCheck();

    public void IntroSceneControllerCheck()
    {
        if (GameController.CurrentSceneController is not IntroSceneController)
            return;
        AlertController.settingsPanel = SceneObject;
        ShowTab(IntroSceneFirstTab, true);
        DisableTabsForIntroScene(IntroSceneTabs);
    }

    public void DisableTabsForIntroScene(int[] indices)
    {
        foreach (var (index, button) in tabButtons.Index())
            button.SetActive(indices.Contains(index));
    }

    /// <summary>A switch of page first throws away, once the player agrees, what the page being left had pending.</summary>
    public override void ShowTab(int tabIndex, bool playSound) =>
        UnsavedSettingsCheck(
            () =>
            {
                RevertChanges();
                base.ShowTab(tabIndex, playSound);
            },
            null
        );

    public void UnsavedSettingsCheck(Action? complete, Action? cancel)
    {
        if (!HasPendingChanges)
        {
            complete?.Invoke();
            return;
        }
        AlertController.ShowOptionPanel(
            "Unsaved changes".Translate(),
            "You have unsaved changes. You will lose these if you exit. Are you sure you want to exit?".Translate(),
            complete,
            cancel
        );
    }

    public void OnTabChange(bool shown, int index)
    {
        if (!shown)
            return;
        UpdateApplyRevertButtons();
        if (ShownTab is { } tab)
            tab.PendingChangesDelegate = _ => UpdateApplyRevertButtons();
    }

    public void UpdateApplyRevertButtons()
    {
        var pending = HasPendingChanges;
        ApplyButton.SetActive(pending);
        RevertButton.SetActive(pending);
    }

    public void ApplyChanges()
    {
        if (ShownTab is not { } tab || !HasPendingChanges)
            return;
        tab.OnHashMapPreviewApply(tab.clonedHashMap);
        if (tab is not PerformanceSettingsTab)
        {
            Commit(tab);
            return;
        }

        var message = string.Format(
            CultureInfo.InvariantCulture,
            $"{"Are you sure you wish to keep these changes?".Translate()}\r\n{"They will automatically be reverted in {0} seconds.".Translate()}",
            GraphicsApplyTimeout
        );
        AlertController.ShowOptionPanel(
            "Settings have changed".Translate(),
            message,
            [new("Save".Translate(), () => Commit(tab))],
            cancelAction: () => tab.OnHashMapPreviewApply(tab.originalHashMap),
            autoCancel: GraphicsApplyTimeout
        );
    }

    public void RevertChanges()
    {
        if (ShownTab is not { } tab)
            return;
        tab.OnHashMapInitialize();
        UpdateApplyRevertButtons();
    }

    public override void HandleClose() => UnsavedSettingsCheck(base.HandleClose, null);

    /// <summary>The back button closes the window as the close button does, after the same question.</summary>
    public override void BackButtonPressed() => HandleClose();

    protected override void OnCreated()
    {
        base.OnCreated();
        ApplyButtonText.Text = "Apply & Save Changes".Translate();
        RevertButtonText.Text = "Discard Changes".Translate();
        ApplyButton.SetActive(false);
        RevertButton.SetActive(false);
        tabStateChangedDelegate = OnTabChange;
        ShowTab(0, false);
    }

    private static void Commit(SerializableSettingTab tab)
    {
        tab.originalHashMap = new(tab.clonedHashMap);
        tab.OnHashMapApply(tab.originalHashMap);
        StoredSettingsHelper.Save();
        tab.UpdateButtonStates();
    }
}
