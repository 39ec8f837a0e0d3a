/*
 * Connects the performance switches to Configuration, StoredSettings and the settings maps.
 * OnHashMapInitialize copies four values from Configuration into the original map, and
 * UpdateButtonStates redraws the labels. Battle optimizer, hit animation and frame rate are stored
 * on the press and go through Immediately, which brings the maps into line. Lighting changes the
 * working copy and is stored by OnHashMapApply, which loads the loading scene if the value differs
 * from the one in force.
 */
namespace Voidwright.Game;

/// <summary>
/// The performance page: the battle optimizer, lighting, the ship's shaking when hit and the frame rate. Lighting goes
/// through the working copy, and Apply asks whether to keep it; the other switches act at once.
/// </summary>
public sealed partial class PerformanceSettingsTab : SerializableSettingTab
{
    /// <summary>
    /// This and the keys below name entries in the settings maps. The stored settings use other
    /// names, such as "BattleOptimizerEnabled", so the two cannot be swapped.
    /// </summary>
    public const string BattleOptimizer = "battleOptimizer";
    public const string LightingMode = "lightingMode";
    public const string BattleShake = "battleShake";
    public const string LowFpsMode = "lowFPSMode";
    public const string WindowMode = "WindowMode";
    public const int LowerFrameRate = 30;

    /// <summary>
    /// These flags mirror Configuration and are refreshed by each UpdateButtonStates. A toggle
    /// flips its mirror to find the new value, so the mirror must be up to date before a press.
    /// </summary>
    private bool graphicsOptimizerEnabled;
    private bool battleOptimizerEnabled = true;
    private bool lightingModeEnabled;
    private bool battleShakeEnabled = true;
    private bool lowerFPSEnabled;

    public override void OnHashMapInitialize()
    {
        originalHashMap = new()
        {
            [BattleOptimizer] = Configuration.BattleOptimizerEnabled,
            [LightingMode] = Configuration.LightingSettingEnabled,
            [BattleShake] = Configuration.BattleShakeEnabled,
            [LowFpsMode] = Configuration.LowerFPSEnabled,
        };
        UpdateButtonStates();
        base.OnHashMapInitialize();
    }

    public override void UpdateButtonStates()
    {
        graphicsOptimizerEnabled = Configuration.GraphicsOptimizerEnabled;
        battleOptimizerEnabled = Configuration.BattleOptimizerEnabled;
        lightingModeEnabled = Configuration.LightingSettingEnabled;
        battleShakeEnabled = Configuration.BattleShakeEnabled;
        lowerFPSEnabled = Configuration.LowerFPSEnabled;

        battleOptimizerButtonText.Text = OnOff("Battle Optimizer", battleOptimizerEnabled);
        // The label follows the working copy, so it shows a choice still waiting for Apply. Where
        // the lighting feature is off it reads as off, and the row is hidden further down.
        lightingModeButtonText.Text = OnOff("Lighting", FeatureManager.enableLighting && GetBufferBool(LightingMode));
        battleShakeButtonText.Text = OnOff("Ship Hit Animation", battleShakeEnabled);
        targetFPSButtonText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}",
            "Target FPS".Translate(),
            lowerFPSEnabled ? LowerFrameRate : Time.DefaultFrameRate
        );
        graphicsOptimizerButtonText.Text = OnOff("Graphics Optimizer", graphicsOptimizerEnabled);
        lightingModeButton.SetActive(FeatureManager.enableLighting);
        base.UpdateButtonStates();
    }

    /// <summary>Shows the settings given, without writing them: the labels follow the working copy's lighting.</summary>
    public override void OnHashMapPreviewApply(OrderedDictionary<string, object> map) => UpdateButtonStates();

    public override void OnHashMapApply(OrderedDictionary<string, object> map)
    {
        // Read before anything is stored, so that the comparison at the end is made against the
        // old value.
        var lightingInForce = Configuration.LightingSettingEnabled;
        var lighting = map.TryGetValue(LightingMode, out var value) && (bool)value;
        // This setting is stored the other way round from its neighbours: 0 means that the
        // optimizer is on and 1 that it is off. ToggleBattleOptimizer writes it in the same way,
        // and the two must stay in step.
        StoredSettings.SetInt("BattleOptimizerEnabled", Flag(map, BattleOptimizer) ? 0 : 1);
        StoredSettings.SetInt("LightingModeEnabled", lighting ? 1 : 0);
        StoredSettings.SetInt("BattleShakeEnabled", Flag(map, BattleShake) ? 1 : 0);
        StoredSettings.SetInt("TargetFPS", Flag(map, LowFpsMode) ? LowerFrameRate : Time.DefaultFrameRate);
        base.OnHashMapApply(map);
        if (lighting != lightingInForce)
            GameController.CurrentSceneController?.LoadNextScene("LoadingScene");
    }

    public void ToggleBattleOptimizer()
    {
        battleOptimizerEnabled = !battleOptimizerEnabled;
        StoredSettings.SetInt("BattleOptimizerEnabled", battleOptimizerEnabled ? 0 : 1);
        Immediately(BattleOptimizer, battleOptimizerEnabled);
    }

    public void ToggleBattleShake()
    {
        battleShakeEnabled = !battleShakeEnabled;
        StoredSettings.SetInt("BattleShakeEnabled", battleShakeEnabled ? 1 : 0);
        Immediately(BattleShake, battleShakeEnabled);
    }

    /// <summary>
    /// What is stored is the rate itself and not a switch: turning the low rate on writes 30,
    /// turning it off writes the default rate. The running game gets the rate here too, so no
    /// restart is needed.
    /// </summary>
    public void ToggleFPS()
    {
        lowerFPSEnabled = !lowerFPSEnabled;
        var rate = lowerFPSEnabled ? LowerFrameRate : Time.DefaultFrameRate;
        StoredSettings.SetInt("TargetFPS", rate);
        Time.TargetFrameRate = rate;
        Immediately(LowFpsMode, lowerFPSEnabled);
    }

    /// <summary>A desktop switch that this edition hides: the optimizer reads as off whatever is stored.</summary>
    public void ToggleGraphicsOptimizer()
    {
        PlayClick();
        graphicsOptimizerEnabled = !graphicsOptimizerEnabled;
        // Stored and saved here and not through Immediately, because this switch has no entry in
        // the maps. The resolution is set last, after the new value has been saved.
        StoredSettings.SetInt("GraphicsOptimizerEnabled", graphicsOptimizerEnabled ? 1 : 0);
        StoredSettingsHelper.Save();
        UpdateButtonStates();
        Configuration.SetResolution();
    }

    public void ToggleLightingMode()
    {
        // Nothing is stored yet; a second press before Apply puts the working copy back to where
        // it was.
        PlayClick();
        SetBufferVariable(LightingMode, !GetBufferBool(LightingMode));
        UpdateButtonStates();
    }

    /// <summary>Steps windowed, borderless, full screen and back; the first use starts at windowed.</summary>
    public void ToggleFullscreenMode()
    {
        PlayClick();
        // Steps through the values 3, 1, 0 and back to 3. Anything other than 1 or 3 also leads to
        // 3, which covers both 0 and an unexpected value.
        SetBufferVariable(
            WindowMode,
            GetBufferInt(WindowMode) switch
            {
                1 => 0,
                3 => 1,
                _ => 3,
            }
        );
        UpdateButtonStates();
    }

    protected override void OnCreated()
    {
        performanceTitle.Text = "Performance".Translate();
        windowTitle.Text = "Window".Translate();
        battleOptimizerDesc.Text =
            "Enabling this will disable effects during battle to improve performance on slower devices.".Translate();
        graphicsFullscreenDesc.Text = "Cycle to change window mode (windowed/borderless/fullscreen)".Translate();
        graphicsResolutionDesc.Text = "Controls the game window size.".Translate();
        lightingModeDesc.Text = "Adds lighting effects but slower performance (requires game restart)".Translate();
        battleShakeDesc.Text = "Enables/Disables ship shaking animation when hit during battle".Translate();
        targetFPSDesc.Text = "Change the target frame rate per second to improve performance.".Translate();
        graphicsOptimizerDesc.Text = "Lowers the resolution to draw faster.".Translate();
        // Comes last, since it redraws the labels and hands over to the base class once the page's
        // fixed texts are in place.
        OnHashMapInitialize();
    }

    /// <summary>
    /// A missing key counts as false, which for the battle optimizer means that 1, or off, is
    /// stored. A value that is not a bool makes the cast throw.
    /// </summary>
    private static bool Flag(OrderedDictionary<string, object> map, string key) =>
        map.TryGetValue(key, out var value) && (bool)value;

    // The switch is written at once; the maps take the new value too, so that a later Apply does not set it back.
    private void Immediately(string key, bool value)
    {
        // The caller must already have put the new value into StoredSettings, because Save comes
        // before the maps are touched. The click sound is played here, so callers do not play it
        // themselves. The final redraw reads Configuration again, so the label shows the value in
        // force and not just the flipped field.
        PlayClick();
        StoredSettingsHelper.Save();
        Committed(key, value);
        UpdateButtonStates();
    }
}
