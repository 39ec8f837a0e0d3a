/*
 * Lays out the performance page and hands its labels, lighting row and resolution list to the rest
 * of the class through out parameters. The switches get their captions from UpdateButtonStates,
 * and the headings and descriptions get theirs from OnCreated. Rows meant for desktop are also
 * gathered in PcBuildSceneObjects, so that they can be treated as a group.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

public sealed partial class PerformanceSettingsTab
{
    [Wired]
    private TextLabel performanceTitle = null!;

    [Wired]
    private TextLabel windowTitle = null!;

    [Wired]
    private TextLabel graphicsOptimizerButtonText = null!;

    [Wired]
    private TextLabel graphicsOptimizerDesc = null!;

    [Wired]
    private TextLabel battleOptimizerButtonText = null!;

    [Wired]
    private TextLabel battleOptimizerDesc = null!;

    /// <summary>
    /// Holds the whole lighting row, not just its button, so deactivating it takes the description
    /// away as well.
    /// </summary>
    [Wired]
    private SceneObject lightingModeButton = null!;

    [Wired]
    private TextLabel lightingModeButtonText = null!;

    [Wired]
    private TextLabel lightingModeDesc = null!;

    [Wired]
    private TextLabel battleShakeButtonText = null!;

    [Wired]
    private TextLabel battleShakeDesc = null!;

    [Wired]
    private TextLabel targetFPSButtonText = null!;

    [Wired]
    private TextLabel targetFPSDesc = null!;

    [Wired]
    private TextLabel graphicsFullscreenDesc = null!;

    [Wired]
    private Dropdown graphicsResolutionDropdown = null!;

    [Wired]
    private TextLabel graphicsResolutionDesc = null!;

    /// <summary>
    /// Each desktop row needs its own Into call, the window heading included; a row added without
    /// it would stay outside the group. The resolution list receives a single option, made when the
    /// row is built.
    /// </summary>
    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("").PartAs("Text", out performanceTitle),
            Switch(ToggleLightingMode, out lightingModeButtonText, out lightingModeDesc).As(out lightingModeButton),
            Switch(ToggleBattleOptimizer, out battleOptimizerButtonText, out battleOptimizerDesc),
            Switch(ToggleBattleShake, out battleShakeButtonText, out battleShakeDesc),
            Switch(ToggleFPS, out targetFPSButtonText, out targetFPSDesc),
            Switch(ToggleGraphicsOptimizer, out graphicsOptimizerButtonText, out graphicsOptimizerDesc)
                .Into(PcBuildSceneObjects),
            Heading("").PartAs("Text", out windowTitle).Into(PcBuildSceneObjects),
            Line(TextButton("Window Mode", ToggleFullscreenMode), out graphicsFullscreenDesc).Into(PcBuildSceneObjects),
            // The window keeps its size; the list names the size the display is at now.
            Line(
                    Choice(new Dropdown())
                        .Set<Dropdown>(list => list.AddOptions([ResolutionName(PCConfiguration.Instance.Resolution)]))
                        .As(out graphicsResolutionDropdown),
                    out graphicsResolutionDesc
                )
                .Into(PcBuildSceneObjects)
        );

    /// <summary>
    /// Joins width and height in pixels, so 1920 by 1080 gives "1920 x 1080".
    /// </summary>
    private static string ResolutionName(Resolution resolution) => $"{resolution.Width} x {resolution.Height}";
}
