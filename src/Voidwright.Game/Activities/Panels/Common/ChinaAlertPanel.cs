/*
 * Shows one reusable dialog that callers refill for each message. A show call overwrites the
 * texts, pictures, callbacks and outside-click rule, then either frees the button or starts a
 * routine that holds it for a delay. The button and an accepted outside click both end in the same
 * close method, which stops the routine, closes the dialog and then runs the stored callbacks. The
 * callbacks and the routine are kept in fields between showing and closing, so a new show must
 * replace them all.
 */
namespace Voidwright.Game;

/// <summary>The alert of the operator's activities: a title, an optional picture, a message, a check box and one button.</summary>
public sealed partial class ChinaAlertPanel : MenuPanel
{
    [Wired]
    public TextLabel title = null!;

    [Wired]
    public Image icon = null!;

    [Wired]
    public Image TitleIcon = null!;

    [Wired]
    public TextLabel message = null!;

    [Wired]
    public SceneObject button = null!;

    [Wired]
    public TextLabel buttonText = null!;

    [Wired]
    public Toggle checkBoxPanel = null!;

    [Wired]
    public TextLabel checkBoxText = null!;

    [Wired]
    public SceneObject requirementsFrame = null!;

    [Wired]
    public RequirementsPanel requirementsPanel = null!;

    public Action? closeAction;
    public Action<bool>? checkBoxAction;
    public bool externalClickable = true;

    /// <summary>
    /// Not cleared when the routine ends, so Stop may also be called on one that has already
    /// finished.
    /// </summary>
    private Routine? countdown;

    public bool IsOpen => SceneObject.IsActiveSelf;

    public void ShowAlertPanel(
        string titleString,
        string messageString,
        bool isError = false,
        Action? newCloseAction = null,
        SpriteDesign? sprite = null,
        Action<bool>? newCheckBoxAction = null,
        string checkBoxMessage = "",
        string okString = "",
        float delay = 0,
        Color? titleColor = null,
        bool canClickExterior = true,
        List<VWRequirementSet>? requirements = null
    )
    {
        TitleIcon.SceneObject.SetActive(false);
        externalClickable = canClickExterior;
        SoundManager.Instance.PlaySound(isError ? "error.ogg" : "menuOpen.ogg");
        icon.SetImageSprite(sprite, nativeSize: true);
        icon.SceneObject.SetActive(sprite is not null);
        // Showing again while the alert is still open drops the earlier close action without
        // calling it.
        closeAction = newCloseAction;
        SceneObject.SetActive(true);
        (title.Text, title.Color, message.Text) = (titleString, titleColor ?? Color.White, messageString);
        // Only null hides the frame; an empty list still shows it.
        requirementsFrame.SetActive(requirements is not null);
        if (requirements is not null)
            requirementsPanel.InitializeRequirementsDisplay(requirements);

        checkBoxAction = newCheckBoxAction;
        // The check box depends on the action alone: without one, checkBoxMessage is ignored.
        checkBoxPanel.SceneObject.SetActive(newCheckBoxAction is not null);
        if (newCheckBoxAction is not null)
            checkBoxText.Text = checkBoxMessage;

        var text = string.IsNullOrEmpty(okString) ? "Ok".Translate() : okString;
        buttonText.Text = text;
        // A countdown left from an earlier showing would keep writing its seconds over the new
        // button text and free the button at its own end.
        countdown?.Stop();
        // With a zero or negative delay the button must be freed explicitly, since a countdown
        // stopped midway leaves it locked.
        if (delay > 0)
            countdown = RunRoutine(HoldButton(text, delay));
        else
            SetClickable(true);
    }

    public void ShowAlertPanelWithTitleIcon(
        string titleString,
        SpriteDesign? titleIcon,
        string messageString,
        bool isError = false,
        Action? newCloseAction = null,
        SpriteDesign? sprite = null,
        Action<bool>? newCheckBoxAction = null,
        string checkBoxMessage = "",
        string okString = "",
        float delay = 0,
        Color? titleColor = null,
        bool canClickExterior = true,
        List<VWRequirementSet>? requirements = null
    )
    {
        // This has to come first, because it hides the title picture; a picture shown before it
        // would vanish again.
        ShowAlertPanel(
            titleString,
            messageString,
            isError,
            newCloseAction,
            sprite,
            newCheckBoxAction,
            checkBoxMessage,
            okString,
            delay,
            titleColor,
            canClickExterior,
            requirements
        );
        TitleIcon.SetImageSprite(titleIcon, nativeSize: true);
        TitleIcon.SceneObject.SetActive(titleIcon is not null);
    }

    public void HideAlertPanel() => HandleClose();

    /// <summary>
    /// Closes the alert, by its button, its close mark or a click outside it. The dialog goes first, so that an action
    /// may open another; the check box is heard before the close action, and each at most once.
    /// </summary>
    public override void HandleClose()
    {
        button.SetActive(true);
        countdown?.Stop();
        base.HandleClose();
        if (checkBoxAction is { } checkBox)
        {
            // Emptied before the call, so that an action which shows this alert again does not
            // have its new callback wiped afterwards.
            checkBoxAction = null;
            checkBox(checkBoxPanel.IsOn);
        }
        if (closeAction is { } close)
        {
            closeAction = null;
            close();
        }
    }

    public void ExternalClicked()
    {
        // The countdown locks only the button; this flag alone decides whether a click outside
        // closes the alert.
        if (externalClickable)
            HideAlertPanel();
    }

    /// <summary>Keeps the button shut for a while, counting the whole seconds left on it.</summary>
    private IEnumerator HoldButton(string text, float delay)
    {
        SetClickable(false);
        // The end is fixed once as a clock time, so the wait does not depend on how often the
        // routine resumes.
        var end = Time.UtcNow.AddSeconds(delay);
        while ((end - Time.UtcNow).TotalSeconds > 0)
        {
            // Rounding up means a delay of 2.5 shows 3, then 2 from two seconds left, then 1
            // during the last second.
            buttonText.Text = ((int)Math.Ceiling((end - Time.UtcNow).TotalSeconds)).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            yield return null;
        }
        buttonText.Text = text.Translate();
        SetClickable(true);
    }

    private void SetClickable(bool clickable)
    {
        // A button object without a Button component is left as it is.
        if (button.GetComponent<Button>() is { } key)
            key.Interactable = clickable;
    }
}
