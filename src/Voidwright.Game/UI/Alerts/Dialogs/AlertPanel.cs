/*
 * Fills the alert from a notice plus optional extras, and hides whichever extras a caller leaves
 * null, so nothing from an earlier alert stays in view. Escape takes the same path as a click
 * outside the dialog, and closing reports the check box's state.
 */
namespace Voidwright.Game;

/// <summary>The one-button alert, with its optional picture, check box and list of requirements.</summary>
public sealed partial class AlertPanel : NoticeView
{
    [Wired]
    private SceneObject icon = null!;

    [Wired]
    private SceneObject errorMark = null!;

    [Wired]
    private SceneObject TitleIcon = null!;

    [Wired]
    private Toggle checkBoxPanel = null!;

    [Wired]
    private TextLabel checkBoxText = null!;

    [Wired]
    private SceneObject requirementsFrame = null!;

    [Wired]
    private RequirementsPanel requirementsPanel = null!;

    private Action<bool>? checkBoxAction;

    public void ShowAlertPanelWithTitleIcon(
        AlertNotice notice,
        SpriteDesign? titleIcon,
        SpriteDesign? sprite,
        Action<bool>? newCheckBoxAction,
        string? checkBoxMessage,
        List<VWRequirementSet>? requirements
    )
    {
        Show(notice);
        ShowPicture(TitleIcon, titleIcon);
        ShowPicture(icon, sprite);
        // A picture takes the place of the error mark, even for an error. Only a plain notice,
        // with neither, gets centred text.
        errorMark.SetActive(notice.IsError && sprite is null);
        message.Alignment = notice.IsError || sprite is not null ? TextAlignment.Left : TextAlignment.Center;

        requirementsFrame.SetActive(requirements is not null);
        if (requirements is not null)
            requirementsPanel.InitializeRequirementsDisplay(requirements);

        checkBoxAction = newCheckBoxAction;
        checkBoxPanel.SetActive(checkBoxAction is not null);
        checkBoxText.Text = checkBoxMessage;
    }

    public override void HideAlertPanel()
    {
        SceneObject.SetActive(false);
        // The answer is the tick as it stands at closing, sent before the base class does its own
        // hiding.
        Take(ref checkBoxAction)?.Invoke(checkBoxPanel.IsOn);
        base.HideAlertPanel();
    }

    public override void ExternalClicked()
    {
        if (externalClickable)
            PlayClick();
        base.ExternalClicked();
    }

    protected override void OnKeyPressed()
    {
        if (!Input.WasKeyPressed(KeyCode.Escape))
            return;
        // Stamped even when the alert refuses outside clicks, so this Escape holds back other
        // input either way.
        AlertController.UpdateInputDelayDate();
        ExternalClicked();
    }
}
