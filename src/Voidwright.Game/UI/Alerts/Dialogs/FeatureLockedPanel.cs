/*
 * SetContent opens the panel and sets its mode. In a plain notice the action button runs the
 * callback and closes; in code mode it leaves the panel open, and only an accepted code or a
 * dismissal closes it. Pad and keyboard fill the same boxes through one index, and submitting
 * locks the panel until the reply reaches VerificationCompleted.
 */
namespace Voidwright.Game;

/// <summary>
/// Says what the account still needs, with one button to set about it; it can also take a code for the server to check.
/// The digits typed stay in their boxes from one showing to the next, so a player who goes to read the mail finds them
/// there on coming back.
/// </summary>
public sealed partial class FeatureLockedPanel : ModalView
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel descriptionText = null!;

    [Wired]
    private SceneObject codeInputPanel = null!;

    [Wired]
    private readonly List<TextLabel> codeInputBoxText = [];

    [Wired]
    private SceneObject numpadPanel = null!;

    [Wired]
    private SceneObject laterButton = null!;

    [Wired]
    private Button actionButton = null!;

    [Wired]
    private SceneObject submitButton = null!;

    [Wired]
    private TextLabel actionButtonText = null!;

    [Wired]
    private CanvasGroup group = null!;

    private Action? callback;
    private Action<bool>? closeActionDel;
    private Action<string, Action<VWServerMessage?>>? verificationAction;
    /// <summary>
    /// The next box to fill, from 0 up to the number of boxes, where the row is full. SetContent
    /// leaves it alone because the digits stay too.
    /// </summary>
    private int currentCodeInputIndex;
    /// <summary>
    /// What the close action is told: true after a dismissal, false after the action button or an
    /// accepted code.
    /// </summary>
    private bool forceClosed;

    public bool IsCodeVerification { get; private set; }

    public void SetContent(
        string title,
        string desc,
        string buttonText,
        Action? action,
        Action<bool>? closeAction,
        bool codeVerification,
        Action<string, Action<VWServerMessage?>>? newVerificationAction
    )
    {
        // The panel is one reused view, so everything a former caller set is overwritten here,
        // including a lock left on the group.
        Open();
        (titleText.Text, descriptionText.Text, actionButtonText.Text) = (title, desc, buttonText);
        (callback, closeActionDel, verificationAction) = (action, closeAction, newVerificationAction);
        (IsCodeVerification, forceClosed, group.Interactable) = (codeVerification, false, true);
        foreach (var part in (SceneObject[])[codeInputPanel, numpadPanel, laterButton, submitButton])
            part.SetActive(codeVerification);
        // With Submit on show the action button steps back to steel; alone, it is amber.
        View.Retone(actionButton, codeVerification ? Tone.Steel : Tone.Amber);
    }

    public void ButtonClicked()
    {
        PlayClick();
        if (callback is null)
            return;
        // Runs while the panel is still open, and so before the close action.
        callback();
        if (!IsCodeVerification)
            ClosePanel();
    }

    public void ExternalClicked()
    {
        PlayClick();
        ForceClosePanel();
    }

    public void ForceClosePanel()
    {
        forceClosed = true;
        ClosePanel();
    }

    public void ClosePanel()
    {
        // Hidden first, so the close action already finds the panel inactive.
        SceneObject.SetActive(false);
        Take(ref closeActionDel)?.Invoke(forceClosed);
    }

    public void NumpadClicked(string numpadString)
    {
        PlayClick();
        NumpadInput(numpadString);
    }

    public void NumpadInput(string numpadString)
    {
        // With five boxes, the fifth digit moves the index to 5 and a sixth is dropped.
        if (currentCodeInputIndex < codeInputBoxText.Count)
            codeInputBoxText[currentCodeInputIndex++].Text = numpadString;
    }

    public void BackspaceClicked()
    {
        PlayClick();
        DeleteLastInput();
    }

    public void DeleteLastInput()
    {
        // Steps back before clearing: from index 5 it empties box 4, which is then the next to
        // fill. At 0 there is nothing to delete.
        if (currentCodeInputIndex > 0)
            codeInputBoxText[--currentCodeInputIndex].Text = "";
    }

    public void SubmitVerificationCodeClicked()
    {
        PlayClick();
        SubmitVerificationCode();
    }

    public void SubmitVerificationCode()
    {
        // Leaves before the lock, since without a checker no reply would come to lift it.
        if (verificationAction is null)
            return;
        // Locked before the call: a checker that replied at once would otherwise unlock first and
        // leave the panel locked.
        group.Interactable = false;
        verificationAction(string.Concat(codeInputBoxText.Select(box => box.Text)), VerificationCompleted);
    }

    /// <summary>
    /// Null means the code was accepted. After an error the digits remain, and the panel is
    /// unlocked so that the player can correct them.
    /// </summary>
    public void VerificationCompleted(VWServerMessage? error)
    {
        if (error is null)
        {
            ClosePanel();
            return;
        }
        group.Interactable = true;
        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
    }

    protected override void OnKeyPressed()
    {
        // The keys reach the boxes whether or not they show, also while a code is with the server.
        var digit = Enumerable
            .Range(0, 10)
            .FirstOrDefault(candidate => Input.WasKeyPressed(KeyCode.Alpha0 + candidate), -1);
        // No digit gives -1, so 0 counts as a real key. One key is handled per call, and of
        // several digits the lowest wins.
        if (digit >= 0)
            NumpadInput($"{digit}");
        else if (Input.WasKeyPressed(KeyCode.Backspace))
            DeleteLastInput();
        else if (Input.WasKeyPressed(KeyCode.KeypadEnter))
            SubmitVerificationCode();
    }
}
