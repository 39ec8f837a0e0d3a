namespace Voidwright.Game;

// The captain's name. The server alone judges it, and keeps each free one that it is shown.
public sealed partial class IntroSceneController
{
    private const string InvalidIconKey = "InvalidIcon";

    [Wired]
    private TextField playerNameInputField = null!;

    [Wired]
    private Image playerNameInputFieldBox = null!;

    [Wired]
    private SceneObject playerNameInputStatusPanel = null!;

    [Wired]
    private Image playerNameInputStatusIcon = null!;

    [Wired]
    private TextLabel playerNameInputStatusText = null!;

    [Wired]
    private Button confirmPlayerNameButton = null!;

    [Wired]
    private TextLabel confirmPlayerNameButtonText = null!;

    [Wired]
    private TextLabel greetingText = null!;

    /// <summary>A check of the name is on its way to the server.</summary>
    private bool inputNameValidating;

    /// <summary>The name was edited while a check was out, so the wait begins again once that check is answered.</summary>
    private bool waitAgainAfterCheck;
    private bool inputNameValidated;
    private bool skipChooseShip;

    /// <summary>Seconds left before the typed name is checked.</summary>
    private float inputValidationTimer;
    private Routine? inputValidationTimerRoutine;

    /// <summary>
    /// Has the name checked once the player pauses: each keystroke renews the wait. The confirm key keeps its state and
    /// its words until an answer changes them.
    /// </summary>
    public void InputFieldEdited()
    {
        inputNameValidated = false;
        playerNameInputStatusPanel.SetActive(false);
        inputValidationTimer = FeatureManager.usernameValidationInterval;
        StartInputValidationTimer();
    }

    private void StartInputValidationTimer()
    {
        if (inputValidationTimerRoutine is not { IsDone: false })
            inputValidationTimerRoutine = RunRoutine(InputValidationTimerRoutine());
    }

    private IEnumerator InputValidationTimerRoutine()
    {
        // While a check is on its way the wait gives up: its answer has the edited name checked in turn.
        while (!inputNameValidating && inputValidationTimer > 0)
        {
            yield return null;
            inputValidationTimer -= Time.Delta;
        }
        inputValidationTimerRoutine = null;
        if (inputNameValidating)
            waitAgainAfterCheck = true;
        else
            SubmitNameAndValidate(autoConfirm: false);
    }

    private void StopInputValidationTimer()
    {
        inputValidationTimerRoutine?.Stop();
        inputValidationTimerRoutine = null;
    }

    /// <summary>Has the name checked at once.</summary>
    public void InputName()
    {
        PlayClick();
        CurrentScreen.Interactable = false;
        SubmitNameAndValidate(autoConfirm: false);
    }

    public void ConfirmName()
    {
        if (currentStory != Story.Name)
            return;

        confirmPlayerNameButton.Interactable = false;
        CurrentScreen.Interactable = false;
        PlayClick();
        if (!inputNameValidated)
        {
            SubmitNameAndValidate(autoConfirm: true);
            return;
        }

        Channel.ReportPlatformUserLoginInfo(FunnelStep.NameConfirmed);
        if (skipChooseShip)
        {
            LeaveIntro();
            return;
        }
        greetingText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Captain {0}, time to look for your first Job!".Translate(),
            RichText.MakeSafe(UserManager.Instance.user.Name ?? "")
        );
        RunRoutine(WaitToContinueStory());
    }

    private static string WithName(string key, string? name) =>
        string.Format(
            CultureInfo.InvariantCulture,
            key.Translate(),
            $"<color=yellow>{RichText.MakeSafe(name ?? "")}</color>"
        );

    private void ResetNameField()
    {
        StopInputValidationTimer();
        (inputNameValidating, waitAgainAfterCheck) = (false, false);
        inputNameValidated = confirmPlayerNameButton.Interactable = false;
        playerNameInputFieldBox.SetImageSprite(
            SpriteManager.GetSpriteByKey("OptionLoginBox"),
            imageType: ImageMode.Sliced
        );
        playerNameInputStatusPanel.SetActive(false);
        playerNameInputField.SetWithoutNotify("");
        EnableNameInput();
    }

    private void EnableNameInput()
    {
        CurrentScreen.Interactable = true;
        playerNameInputField.SetActive(true);
        if (!playerNameInputField.IsFocused)
            playerNameInputField.Focus();
    }

    private void SubmitNameAndValidate(bool autoConfirm)
    {
        StopInputValidationTimer();
        skipChooseShip = false;
        var name = playerNameInputField.Text;
        if (currentStory != Story.Name)
            return;
        // Only an empty name is refused here; whatever else is typed is the server's to judge.
        if (string.IsNullOrEmpty(name))
        {
            InvalidNameTriggered(buttonState: false, "Invalid".Translate());
            return;
        }

        (inputNameValidating, waitAgainAfterCheck) = (true, false);
        UserManager.Instance.ValidateUser(
            name,
            (error, suggestedName, skipsShip) =>
            {
                if (!this.Exists())
                    return;
                inputNameValidating = false;
                if (currentStory != Story.Name)
                    return;
                // An answer about a name that has been edited since says nothing about the one in the field; an edit
                // whose wait gave up for this check has its wait begin now.
                if (playerNameInputField.Text == name)
                    UserValidated(error, suggestedName, skipsShip, autoConfirm);
                else if (waitAgainAfterCheck)
                {
                    waitAgainAfterCheck = false;
                    StartInputValidationTimer();
                }
            }
        );
    }

    private void UserValidated(VWServerMessage? error, string suggestedName, bool skipsShip, bool autoConfirm)
    {
        if (error is not null)
        {
            // A name of blanks is plainly invalid, whatever the server's words for it.
            var blank = playerNameInputField.Text.Trim() == "";
            InvalidNameTriggered(buttonState: false, blank ? null : error.Message);
        }
        else if (suggestedName != "")
        {
            SuggestName(suggestedName, asks: autoConfirm);
        }
        else
        {
            skipChooseShip = skipsShip;
            ValidNameTriggered();
            if (autoConfirm)
                ConfirmName();
        }
    }

    /// <summary>Puts the server's suggestion into the field and onto the confirm button, and asks about it when confirming.</summary>
    private void SuggestName(string suggestedName, bool asks)
    {
        StopInputValidationTimer();
        playerNameInputField.SetWithoutNotify(suggestedName);
        playerNameInputField.CaretPosition = suggestedName.Length;
        InvalidNameTriggered(buttonState: true, WithName("Username already taken. Try {0} instead?", suggestedName));
        confirmPlayerNameButtonText.Text = $"使用 {RichText.MakeSafe(suggestedName)}";
        if (asks)
            ShowSuggestedName(suggestedName);
    }

    private void ShowSuggestedName(string suggestedName)
    {
        // The server has only offered the name, so with either answer it is checked, and stored, like any other.
        playerNameInputField.SetWithoutNotify(suggestedName);
        playerNameInputField.SetActive(false);
        AlertController.ShowOptionPanel(
            "Oops".Translate(),
            WithName("That username is already taken, do you want to use {0} instead?", suggestedName),
            accepted =>
            {
                EnableNameInput();
                SubmitNameAndValidate(autoConfirm: accepted);
            },
            "Yes".Translate(),
            "Retry".Translate()
        );
    }

    private void InvalidNameTriggered(bool buttonState, string? statusText)
    {
        inputNameValidated = false;
        var text = string.IsNullOrEmpty(statusText) ? "Invalid".Translate() : statusText;
        ShowNameStatus("InvalidInputBox", InvalidIconKey, text, Color.Red, buttonState);
    }

    private void ValidNameTriggered()
    {
        inputNameValidated = true;
        ShowNameStatus("OptionLoginBox", "BF_Tick", "Valid".Translate(), Color.Green, canConfirm: true);
    }

    private void ShowNameStatus(string boxKey, string iconKey, string text, Color color, bool canConfirm)
    {
        playerNameInputFieldBox.SetImageSprite(SpriteManager.GetSpriteByKey(boxKey), imageType: ImageMode.Sliced);
        // The warning shows at its own size, which the tick then takes over.
        playerNameInputStatusIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(iconKey),
            nativeSize: iconKey == InvalidIconKey
        );
        (playerNameInputStatusText.Text, playerNameInputStatusText.Color) = (text, color);
        playerNameInputStatusPanel.SetActive(true);
        (confirmPlayerNameButton.Interactable, confirmPlayerNameButtonText.Text) = (canConfirm, "Confirm".Translate());
        EnableNameInput();
    }
}
