/*
 * Opens the settings window, works it through its captions as a player would, and compares the
 * texts on the screen, the open tab's values and the stored settings. Some switches write their
 * value at once; lighting, window mode and language wait in a working copy that CompareDifferences
 * sets against the committed one, and a difference brings up the Apply button. Applying commits
 * the copy, after a confirmation in the case of lighting, while discarding or leaving with Yes
 * drops it. Open and OpenPerformance step after opening so that panel and page are in place before
 * they are used.
 */
namespace Voidwright.Game.Tests;

public sealed class SettingsMenuPanelTests : GameTest
{
    private const int PerformanceTab = 4;
    private readonly Stage stage;

    public SettingsMenuPanelTests() => stage = Stage.Load();

    [Fact]
    public void APageThatActsAtOnceNeverShowsApplyOrDiscard()
    {
        var panel = Open();
        SavePicture("settings-general");
        foreach (var caption in new[] { "Game", "Sound", "Controls", "Chat", "Privacy" })
        {
            Click(caption);
            Step(0.2f);
            SavePicture($"settings-{caption.ToLowerInvariant()}");
            Assert.False(panel.ApplyButton.IsActiveSelf, caption);
        }
    }

    [Fact]
    public void ALightingChangeLeftUnconfirmedRevertsAndStaysPending()
    {
        var (panel, tab) = OpenPerformance();
        Click(Lighting(true));
        Assert.Equal([(PerformanceSettingsTab.LightingMode, (object)false)], tab.CompareDifferences());
        Assert.True(panel.ApplyButton.IsActiveSelf);
        Assert.Equal(Lighting(false), LightingLabel(tab));

        Click("Apply & Save Changes");
        Assert.Contains("Settings have changed", ShownTexts);
        // Nobody answers the question, so the wait outlasts the timeout by half a second and the
        // change is taken back. It remains in the working copy, though, which is why Apply still
        // shows.
        Step(SettingsMenuPanel.GraphicsApplyTimeout + 0.5f);

        Assert.DoesNotContain("Settings have changed", ShownTexts);
        Assert.Equal(1, StoredSettings.GetInt("LightingModeEnabled", 1));
        Assert.True(panel.ApplyButton.IsActiveSelf);
        Assert.Equal(Lighting(false), LightingLabel(tab));

        Click("Discard Changes");
        Assert.Empty(tab.CompareDifferences());
        Assert.False(panel.ApplyButton.IsActiveSelf);
        Assert.Equal(Lighting(true), LightingLabel(tab));
    }

    [Fact]
    public void ApplyKeepsTheSwitchesThatWereJustChangedAtOnce()
    {
        var (_, tab) = OpenPerformance();
        Click("Target FPS: 60");
        Click("Ship Hit Animation: Enabled");
        // Both the stored value and the running frame rate change on the press, before Apply.
        Assert.Equal((30, 30), (StoredSettings.GetInt("TargetFPS"), Time.TargetFrameRate));

        Click(Lighting(true));
        Click("Apply & Save Changes");
        Click("Save");

        // The defaults of 1 make sure that a 0 was really written. Target FPS and hit animation
        // must outlast the later Apply, which would undo them if it wrote back values read when
        // the page opened.
        Assert.Equal(
            (30, 0, 0),
            (
                StoredSettings.GetInt("TargetFPS"),
                StoredSettings.GetInt("BattleShakeEnabled", 1),
                StoredSettings.GetInt("LightingModeEnabled", 1)
            )
        );
        Assert.Empty(tab.CompareDifferences());
    }

    [Fact]
    public void TheDesktopRowsOfThePerformancePageAreMadeButHidden()
    {
        var (_, tab) = OpenPerformance();
        var labels = tab.GetComponentsInChildren<TextLabel>(includeInactive: true);
        // Hidden labels take part in the search, and Single fails if a row is missing or doubled,
        // so the test tells made but hidden from absent.
        foreach (
            var text in new[] { "Controls the game window size.", "Window", "Lowers the resolution to draw faster." }
        )
            Assert.False(labels.Single(label => label.Text == text).SceneObject.IsActiveInHierarchy, text);
        var sizes = Assert.Single(tab.GetComponentsInChildren<Dropdown>(includeInactive: true));
        Assert.False(sizes.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void LeavingAPageWithPendingChangesAsksFirst()
    {
        var (panel, tab) = OpenPerformance();
        Click(Lighting(true));

        Click("Game");
        Assert.Contains("Unsaved changes", ShownTexts);
        // No stays on the page and keeps the one change; Yes, further down, drops it and moves to
        // page 1, Game.
        Click("No");
        Assert.Equal((PerformanceTab, 1), (panel.currentTab, tab.CompareDifferences().Count));

        Click("Game");
        Click("Yes");
        Assert.Equal((1, 0), (panel.currentTab, tab.CompareDifferences().Count));

        // Setting a value back to the committed one leaves nothing pending; a key that only the working copy has stays
        // pending, even after the window mode has gone round to 0, the value that its absence reads as.
        Click("Performance");
        Click(Lighting(true));
        Click(Lighting(false));
        Assert.Empty(tab.CompareDifferences());
        tab.ToggleFullscreenMode();
        tab.ToggleFullscreenMode();
        tab.ToggleFullscreenMode();
        Assert.Equal([(PerformanceSettingsTab.WindowMode, (object)0)], tab.CompareDifferences());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingWithPendingChangesAsksAndClosesWithoutCommitting(bool byBackButton)
    {
        var (panel, tab) = OpenPerformance();
        Click(Lighting(true));
        Action close = byBackButton ? panel.BackButtonPressed : panel.HandleClose;

        close();
        Assert.Contains("Unsaved changes", ShownTexts);
        Click("No");
        Assert.True(panel.SceneObject.IsActiveInHierarchy);

        close();
        Click("Yes");
        Step(0.6f);
        // The closed panel may already be destroyed, so its existence is asked before its scene
        // object is touched.
        Assert.False(panel.Exists() && panel.SceneObject.IsActiveInHierarchy);
        // The back button leads nowhere else: no other window opens in the settings' place.
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        // Yes gives up the change: neither the stored value nor the setting in force has moved.
        Assert.Equal(1, StoredSettings.GetInt("LightingModeEnabled", 1));
        Assert.True(Configuration.LightingSettingEnabled);
    }

    [Fact]
    public void ABoundCombinationIsTakenFromTheActionThatHadItAndAResetBringsTheDefaultsBack()
    {
        Open();
        Click("Controls");
        Step(0.2f);
        var tab = Scenes.Find<ControlSettingsTab>()!;
        var bindings = VWRKeyBindings.Instance;
        // The list is 45 units a row, headers included: three categories and nineteen actions by default.
        Assert.Equal((3, 19), (tab.Categories.Count, tab.Keys.Count));
        Assert.Equal(45 * 22, tab.Keys["Pan Camera Left"].Transform.Parent!.Height, 0.01f);

        // D belongs to Pan Camera Right by default, which loses it here and falls back to the
        // prompt for a key.
        Capture(tab, "Pan Camera Left", "PrimaryButton", KeyCode.D);
        Capture(tab, "Pan Camera Up", "SecondaryButton", KeyCode.LeftShift, KeyCode.W);

        Assert.Equal("D", KeyLabel(tab, "Pan Camera Left", "PrimaryButton"));
        Assert.Equal("Click to assign a key", KeyLabel(tab, "Pan Camera Right", "PrimaryButton"));
        Assert.Equal(
            $"{VWRKeyBindings.GetDescription(KeyCode.LeftShift)} + W",
            KeyLabel(tab, "Pan Camera Up", "SecondaryButton")
        );

        var order = tab.Keys.Values.Select(row => row.Transform.SiblingIndex).ToList();
        Click("Reset to Default");
        Assert.Equal("D", KeyLabel(tab, "Pan Camera Right", "PrimaryButton"));
        Assert.Equal("A", KeyLabel(tab, "Pan Camera Left", "PrimaryButton"));
        Assert.Equal(order, tab.Keys.Values.Select(row => row.Transform.SiblingIndex));
        Assert.Equal([KeyCode.D], bindings.Map["Pan Camera Right"].Primary);
    }

    [Fact]
    public void AppliedLanguageIsCommittedAtOnceButChangesNothingInThisEdition()
    {
        UserManager.Instance.user.LanguageKey = "en";
        var panel = Open();
        var tab = Scenes.Find<GeneralSettingsTab>()!;
        tab.OpenLanguagePanel();
        Step(0.3f);
        // Invokes the callback directly in place of a press on a row; the tab turns German into
        // the key de.
        LanguagePanel.onLanguageSelected!("German", "Deutsch");
        Assert.Equal("de", tab.clonedHashMap["LanguageKey"]);
        Assert.True(panel.ApplyButton.IsActiveSelf);
        Assert.Equal(
            $"Language: {LocalizationManager.GetLocalizedLanguageName("de")}",
            LabelStarting(tab, "Language:")
        );
        Scenes.Find<LanguagePanel>()!.CloseMenu();
        Step(0.3f);

        Click("Apply & Save Changes");

        Assert.DoesNotContain("Settings have changed", ShownTexts);
        // The committed map takes de while the user's own key stays en, so applying here alters
        // the page's values and not the language in use.
        Assert.Equal(("de", "en"), ((string)tab.originalHashMap["LanguageKey"], UserManager.Instance.user.LanguageKey));
        Assert.False(panel.ApplyButton.IsActiveSelf);
        Assert.NotEqual("de", LocalizationManager.CurrentServerLanguage);
    }

    /// <summary>
    /// What follows the whole percent is dropped: 0.255 is 25.5 and shows 25%, and 0.999 is 99.9
    /// and shows 99%.
    /// </summary>
    [Theory]
    [InlineData(0.255f, "25%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void PercentagesAreCutNotRounded(float value, string shown) =>
        Assert.Equal(shown, GameSettingsTab.Percent(value));

    [Fact]
    public void TaskNotificationsStepRoundAndAnOddStoredValueShowsAsAlways()
    {
        Open();
        Click("Game");
        Click("Task Notifications: Always");
        Click("Task Notifications: Completion");
        Click("Task Notifications: Never");
        // Three presses run from Always through Completion and Never back to 0, which is Always.
        Assert.Equal(0, StoredSettings.GetInt("TaskProgressionDisplay"));

        StoredSettings.SetInt("TaskProgressionDisplay", 7);
        var tab = Scenes.Find<GameSettingsTab>()!;
        tab.UpdateButtonStates();
        Click("Task Notifications: Always");
        // A press adds one to the stored number: 7 becomes 8, and not a value counted from the
        // Always that was shown.
        Assert.Equal(8, StoredSettings.GetInt("TaskProgressionDisplay"));
    }

    [Fact]
    public void ASwitchThatPlaysItsClickSoundsNoPressTickOnTop()
    {
        Open();
        Click("Game");
        Step(0.2f);
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            Click("Crew Wander: Enabled");
            Click("Controls");
            Step(0.2f);
            Click("Reset to Default");
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        // Three presses give three sounds, one apiece; an extra tick on a switch would lengthen
        // the list.
        Assert.Equal(["Click.ogg", "RoomSelection.ogg", "Click.ogg"], heard);
    }

    /// <summary>
    /// The step lets the window finish opening before a test clicks its captions.
    /// </summary>
    private SettingsMenuPanel Open()
    {
        var panel = stage.Open<SettingsMenuPanel>();
        Step(0.3f);
        return panel;
    }

    [Fact]
    public void TheHiddenWindowSizeListNamesTheDisplaysPresentSize()
    {
        Configuration.RecordOriginalResolution();
        // Resized after the recording and before the page is made; the list is expected to hold
        // this size alone.
        Screen.Resize(1600, 900);
        var (_, tab) = OpenPerformance();

        var list = tab.GetComponentsInChildren<Dropdown>(includeInactive: true).Single();
        Assert.Equal(["1600 x 900"], list.Options.Select(option => option.Text));
        Assert.False(list.SceneObject.IsActiveInHierarchy);
    }

    private (SettingsMenuPanel, PerformanceSettingsTab) OpenPerformance()
    {
        var panel = Open();
        Click("Performance");
        Step(0.2f);
        return (panel, Scenes.Find<PerformanceSettingsTab>()!);
    }

    /// <summary>
    /// Hands the keys to the button's capture callback as if they had just been pressed, with the
    /// modifier first as in LeftShift and W. The rows must exist by then, so the Controls page has
    /// to be open.
    /// </summary>
    private static void Capture(ControlSettingsTab tab, string action, string button, params KeyCode[] keys) =>
        tab.Keys[action]
            .Transform.Find(button)!
            .SceneObject.RequireComponent<KeyboardControlButton>()
            .OnKeyCapture!(keys);

    private static string KeyLabel(ControlSettingsTab tab, string action, string button) =>
        tab.Keys[action].Transform.Find(button)!.Find("Label")!.SceneObject.RequireComponent<TextLabel>().Text;

    /// <summary>
    /// The caption tells the present state, so clicking Lighting(true) turns lighting off and
    /// Lighting(false) turns it on.
    /// </summary>
    private static string Lighting(bool on) => $"Lighting: {(on ? "Enabled" : "Disabled")}";

    private static string LightingLabel(PerformanceSettingsTab tab) => LabelStarting(tab, "Lighting:");

    /// <summary>
    /// Reads the first label that begins so and throws if none does, which lets a caption be found
    /// whatever value follows it.
    /// </summary>
    private static string LabelStarting(Component tab, string start) =>
        tab.GetComponentsInChildren<TextLabel>().First(label => label.Text.StartsWith(start)).Text;
}
