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
        Assert.Equal((30, 30), (StoredSettings.GetInt("TargetFPS"), Time.TargetFrameRate));

        Click(Lighting(true));
        Click("Apply & Save Changes");
        Click("Save");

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
    public void LeavingAPageWithPendingChangesAsksFirst()
    {
        var (panel, tab) = OpenPerformance();
        Click(Lighting(true));

        Click("Game");
        Assert.Contains("Unsaved changes", ShownTexts);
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

    [Fact]
    public void AppliedLanguageIsCommittedAtOnceButChangesNothingInThisEdition()
    {
        UserManager.Instance.user.LanguageKey = "en";
        var panel = Open();
        var tab = Scenes.Find<GeneralSettingsTab>()!;
        tab.OpenLanguagePanel();
        Step(0.3f);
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
        Assert.Equal(("de", "en"), ((string)tab.originalHashMap["LanguageKey"], UserManager.Instance.user.LanguageKey));
        Assert.False(panel.ApplyButton.IsActiveSelf);
        Assert.NotEqual("de", LocalizationManager.CurrentServerLanguage);
    }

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
        Assert.Equal(0, StoredSettings.GetInt("TaskProgressionDisplay"));

        StoredSettings.SetInt("TaskProgressionDisplay", 7);
        var tab = Scenes.Find<GameSettingsTab>()!;
        tab.UpdateButtonStates();
        Click("Task Notifications: Always");
        Assert.Equal(8, StoredSettings.GetInt("TaskProgressionDisplay"));
    }

    private SettingsMenuPanel Open()
    {
        var panel = stage.Open<SettingsMenuPanel>();
        Step(0.3f);
        return panel;
    }

    private (SettingsMenuPanel, PerformanceSettingsTab) OpenPerformance()
    {
        var panel = Open();
        Click("Performance");
        Step(0.2f);
        return (panel, Scenes.Find<PerformanceSettingsTab>()!);
    }

    private static string Lighting(bool on) => $"Lighting: {(on ? "Enabled" : "Disabled")}";

    private static string LightingLabel(PerformanceSettingsTab tab) => LabelStarting(tab, "Lighting:");

    private static string LabelStarting(Component tab, string start) =>
        tab.GetComponentsInChildren<TextLabel>().First(label => label.Text.StartsWith(start)).Text;
}
