/*
 * Shows the game's presentation settings as switches, with a slider for the zoom speed.
 * UpdateButtonStates copies the configuration into fields and writes every changing caption from
 * them. A click stores the opposite of the copied state, or the next of three states for task
 * notifications, then saves and calls UpdateButtonStates again. Some settings are stored as
 * "disabled" and others as "enabled", so the sense of each key matters when a switch is added or
 * changed.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

/// <summary>The game page: switches of how the game presents itself, kept in the stored settings, and the zoom speed.</summary>
public sealed class GameSettingsTab : SerializableSettingTab
{
    private const string ZoomSensitivityKey = "ZoomSensitivity";
    /// <summary>
    /// The slider's range, shown as 25% to 200%. It is only handed to the slider:
    /// UpdateZoomSensitivity stores whatever value it is given.
    /// </summary>
    private const float LeastZoomSensitivity = 0.25f;
    private const float MostZoomSensitivity = 2;

    [Wired]
    private TextLabel generalTitle = null!;

    [Wired]
    private TextLabel sidebarDisableButtonText = null!;

    [Wired]
    private TextLabel sidebarDisableDesc = null!;

    [Wired]
    private TextLabel crewWanderDisableButtonText = null!;

    [Wired]
    private TextLabel crewWanderDisableDesc = null!;

    [Wired]
    private TextLabel battleAlarmDisableButtonText = null!;

    [Wired]
    private TextLabel battleAlarmDisableButtonDesc = null!;

    [Wired]
    private TextLabel battleShowingDamageTextDisableButtonText = null!;

    [Wired]
    private TextLabel battleShowingDamageTextDisableButtonDesc = null!;

    [Wired]
    private SceneObject battleShowingDamageTextContainer = null!;

    [Wired]
    private TextLabel taskProgressNotificationSettingButtonText = null!;

    [Wired]
    private TextLabel taskProgressNotificationSettingButtonDesc = null!;

    [Wired]
    private TextLabel battlePassProgressDisableButtonText = null!;

    [Wired]
    private TextLabel battlePassProgressTextDisableButtonDesc = null!;

    [Wired]
    private SceneObject zoomSensitivityPanel = null!;

    [Wired]
    private TextLabel zoomSensitivityTitle = null!;

    [Wired]
    private Slider zoomSensitivitySlider = null!;

    [Wired]
    private TextLabel zoomSensitivityText = null!;

    /// <summary>
    /// The state at the last UpdateButtonStates. The toggles work out the next value from these
    /// fields and not from the configuration, so that method has to run before the first click.
    /// </summary>
    private bool crewbarDisabled;
    private bool crewWanderDisabled;
    private bool battleAlarmDisabled;
    private bool battleShowingDamageText;
    private bool battlePassProgressDisabled;
    private FeatureManager.TaskProgressionDisplay taskProgressionDisplay;

    public override void UpdateButtonStates()
    {
        crewbarDisabled = Configuration.CrewSidebarDisabled;
        crewWanderDisabled = Configuration.CrewWanderDisabled;
        battleAlarmDisabled = Configuration.BattleAlarmDisabled;
        battleShowingDamageText = Configuration.BattleShowingDamageText;
        // Turned round, because the configuration holds this one as enabled while the field means
        // disabled.
        battlePassProgressDisabled = !Configuration.BattlePassProgressUIEnabled;
        taskProgressionDisplay = Configuration.TaskProgressionDisplay;

        // Captions speak of the feature being on, so the "disabled" fields are negated: a true
        // crewbarDisabled shows the crew sidebar as off. The damage text field already means on
        // and is passed as it is.
        sidebarDisableButtonText.Text = OnOff("Crew Sidebar", !crewbarDisabled);
        crewWanderDisableButtonText.Text = OnOff("Crew Wander", !crewWanderDisabled);
        battleAlarmDisableButtonText.Text = OnOff("Battle Alarm", !battleAlarmDisabled);
        battleShowingDamageTextDisableButtonText.Text = OnOff("Battle Damage Text", battleShowingDamageText);
        battlePassProgressDisableButtonText.Text = OnOff("Season Progress Notification", !battlePassProgressDisabled);
        // A value outside the known three is shown as "Always".
        var when = taskProgressionDisplay switch
        {
            FeatureManager.TaskProgressionDisplay.Completion => "Completion",
            FeatureManager.TaskProgressionDisplay.Never => "Never",
            _ => "Always",
        };
        taskProgressNotificationSettingButtonText.Text = $"{"Task Notifications".Translate()}: {when.Translate()}";

        // The zoom row is shown only while a mouse is present, checked anew at each update.
        zoomSensitivityPanel.SetActive(Input.MousePresent);
        // Sets the slider without raising its change event. A plain set would lead to
        // UpdateZoomSensitivity, which saves and calls this method again.
        zoomSensitivitySlider.SetWithoutNotify(Configuration.zoomSensitivity);
        zoomSensitivityText.Text = Percent(Configuration.zoomSensitivity);
        base.UpdateButtonStates();
    }

    /// <summary>
    /// The key holds 1 when the sidebar is off. With the sidebar showing, crewbarDisabled is false,
    /// so a click stores 1 and hides it.
    /// </summary>
    public void ToggleCrewSidebar() => Store("CrewSidebarDisabled", !crewbarDisabled);

    public void ToggleCrewWander() => Store("CrewWanderDisabled", !crewWanderDisabled);

    public void ToggleBattleAlarm() => Store("BattleAlarmDisabled", !battleAlarmDisabled);

    /// <summary>
    /// This key has the opposite sense to the three above: 1 means that the damage text is shown.
    /// </summary>
    public void ToggleBattleShowingDamageText() => Store("BattleShowingDamageText", !battleShowingDamageText);

    /// <summary>The stored value is the state now shown: 1 with the notification on.</summary>
    public void ToggleBattlePassProgressUI() => Store("SeasonProgressUI", battlePassProgressDisabled);

    /// <summary>
    /// Goes from Always to Completion to Never and back to Always with each click. It does not use
    /// Store, which can write only 0 or 1, but follows the same steps with the state's number.
    /// </summary>
    public void ToggleTaskNotification()
    {
        var next = taskProgressionDisplay switch
        {
            FeatureManager.TaskProgressionDisplay.Always => FeatureManager.TaskProgressionDisplay.Completion,
            FeatureManager.TaskProgressionDisplay.Completion => FeatureManager.TaskProgressionDisplay.Never,
            FeatureManager.TaskProgressionDisplay.Never => FeatureManager.TaskProgressionDisplay.Always,
            var other => other + 1,
        };
        PlayClick();
        StoredSettings.SetInt("TaskProgressionDisplay", (int)next);
        StoredSettingsHelper.Save();
        UpdateButtonStates();
    }

    /// <summary>A factor of every step of the camera's zoom, from the next step on.</summary>
    public void UpdateZoomSensitivity(float value)
    {
        // The value goes both to the stored settings, to last, and to the configuration, from
        // which UpdateButtonStates reads it back for the slider and the percentage. The
        // configuration must therefore be set before that call.
        StoredSettings.SetFloat(ZoomSensitivityKey, value);
        Configuration.zoomSensitivity = value;
        StoredSettingsHelper.Save();
        UpdateButtonStates();
    }

    /// <summary>The fraction is cut, not rounded: 0.999 shows 99%.</summary>
    public static string Percent(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(value * 100));

    protected override void OnCreated()
    {
        // Sets the texts that do not depend on a setting, once. The captions that show a state are
        // left to UpdateButtonStates.
        generalTitle.Text = "General".Translate();
        zoomSensitivityTitle.Text = $"{"Zoom Sensitivity".Translate()}:";
        sidebarDisableDesc.Text = "The list of your crew along the side of the battle screen.".Translate();
        crewWanderDisableDesc.Text = "Crew walk about the ship when they have nothing to do.".Translate();
        battleAlarmDisableButtonDesc.Text =
            "Sounds when your hull runs low and when time runs out in battle.".Translate();
        battleShowingDamageTextDisableButtonDesc.Text =
            "Shows the damage of every hit as a number in battle.".Translate();
        taskProgressNotificationSettingButtonDesc.Text = "When to tell you about progress on your tasks.".Translate();
        battlePassProgressTextDisableButtonDesc.Text = "Shows the season points that a battle earned.".Translate();
        OnHashMapInitialize();
    }

    /// <summary>
    /// Hides the whole row, switch and description, when the damage text feature is off. The flag
    /// is read once, at the start.
    /// </summary>
    protected override void OnStarted() => battleShowingDamageTextContainer.SetActive(FeatureManager.showDamageText);

    /// <summary>
    /// Shared by the on/off switches. The save comes before UpdateButtonStates so that the fields
    /// and captions are renewed after the new value is in place.
    /// </summary>
    private void Store(string key, bool on)
    {
        PlayClick();
        StoredSettings.SetInt(key, on ? 1 : 0);
        StoredSettingsHelper.Save();
        UpdateButtonStates();
    }

    /// <summary>
    /// The order of the arguments is the order of the rows on the page. The damage text switch and
    /// the zoom line are also handed out as whole rows, because OnStarted and UpdateButtonStates
    /// show or hide them. The slider gets its range and its change handler here.
    /// </summary>
    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("").PartAs("Text", out generalTitle),
            Switch(ToggleCrewWander, out crewWanderDisableButtonText, out crewWanderDisableDesc),
            Switch(ToggleCrewSidebar, out sidebarDisableButtonText, out sidebarDisableDesc),
            Switch(ToggleBattleAlarm, out battleAlarmDisableButtonText, out battleAlarmDisableButtonDesc),
            Switch(
                    ToggleBattleShowingDamageText,
                    out battleShowingDamageTextDisableButtonText,
                    out battleShowingDamageTextDisableButtonDesc
                )
                .As(out battleShowingDamageTextContainer),
            Switch(
                ToggleTaskNotification,
                out taskProgressNotificationSettingButtonText,
                out taskProgressNotificationSettingButtonDesc
            ),
            Switch(
                ToggleBattlePassProgressUI,
                out battlePassProgressDisableButtonText,
                out battlePassProgressTextDisableButtonDesc
            ),
            Line(
                    Percentage(
                        UpdateZoomSensitivity,
                        out zoomSensitivitySlider,
                        out zoomSensitivityText,
                        LeastZoomSensitivity,
                        MostZoomSensitivity
                    ),
                    out zoomSensitivityTitle
                )
                .As(out zoomSensitivityPanel)
        );
}
