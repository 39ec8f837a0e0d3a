/*
 * Shows three buttons whose clicks all go through ActivateOption, which hides the menu and then
 * acts on the chosen index. BuildView makes the window and fills the wired fields, which OnCreated
 * needs in order to set the translated captions. Each time the menu is enabled it registers its
 * object with AlertController.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The small menu that offers to resume, to open the settings or to quit.</summary>
public sealed class EscapeMenu : Component
{
    /// <summary>
    /// The buttons in BuildView and the switch in ActivateOption share these numbers, so a new
    /// option needs an entry in both.
    /// </summary>
    private const int Resume = 0;
    private const int Settings = 1;
    private const int Exit = 2;

    [Wired]
    public SceneObject SettingsButton = null!;

    [Wired]
    public TextLabel EscapeMenuText = null!;

    [Wired]
    public TextLabel ResumeButtonText = null!;

    [Wired]
    public TextLabel SettingsButtonText = null!;

    [Wired]
    public TextLabel ExitButtonText = null!;

    public bool IsOpen() => SceneObject.IsActiveSelf;

    public void ActivateOption(int index)
    {
        // Hidden before the choice is acted on, so the menu is gone whichever option follows, even
        // an unknown index.
        AlertController.HideEscapeMenu();
        switch (index)
        {
            // Nothing more to do, as hiding the menu is all that resuming takes.
            case Resume:
                break;
            case Settings:
                // Without a current UI manager no settings panel opens, though this menu has
                // already been hidden.
                GameController.CurrentUIManager?.OpenMenuPanel(
                    "SettingsMenuPanel",
                    SettingsMenuPanel.IntroSceneControllerCheck
                );
                break;
            case Exit:
                // Only asks; the choice to quit is left to the dialogue.
                AlertController.PromptQuitDialogue();
                break;
            default:
                VWRDebug.Log("An unhandled escape menu option call was attempted.");
                break;
        }
    }

    protected override void OnCreated()
    {
        // Replaces the plain English captions given in BuildView.
        EscapeMenuText.Text = "Menu".Translate();
        ResumeButtonText.Text = "Resume".Translate();
        SettingsButtonText.Text = "Settings".Translate();
        ExitButtonText.Text = "Exit".Translate();
    }

    /// <summary>
    /// Set on every enabling and not just at creation, so the latest menu enabled is the one held.
    /// </summary>
    protected override void OnEnabled() => AlertController.escapePanel = SceneObject;

    /// <summary>
    /// The settings button is captured twice, once for its label and once for its object. The
    /// heading belongs to the window itself, so it is fetched by its part name.
    /// </summary>
    [Template("MenuTemplates/EscapeMenu")]
    private void BuildView() =>
        Root(this)
            .With(
                Popup(
                    Window(
                            "Menu",
                            new(160, 0),
                            close: null,
                            MainButton("Resume", () => ActivateOption(Resume), Glyph.Play).As(out ResumeButtonText),
                            TextButton("Settings", () => ActivateOption(Settings), icon: Glyph.Settings)
                                .As(out SettingsButtonText)
                                .As(out SettingsButton),
                            TextButton("Exit", () => ActivateOption(Exit), Tone.Red, Glyph.Exit).As(out ExitButtonText)
                        )
                        .PartAs("Title", out EscapeMenuText)
                )
            );
}
