namespace Voidwright.Game;

/// <summary>The verification quiz: a host tells a little story, then a question with answers to pick, and the verdict.</summary>
/// <remarks>A right answer reloads the game; a wrong one gets a new question; a third wrong one locks the quiz a while.</remarks>
public sealed partial class QuizSceneController
    : TempSingleton<QuizSceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    /// <summary>The host's portrait.</summary>
    public const int HostSpriteId = 9414;

    private const float FadeSeconds = 0.5f;
    private const float LockGraceSeconds = 10;

    /// <summary>The options of the question that stands in while the server has set none.</summary>
    private const string StandByOptions = "item:5|item:7|item:9|item:11|item:13|item:15|item:18|item:20";

    /// <summary>Whether the scene was entered from loading, where a quiz was waiting, rather than from an alarm.</summary>
    public static bool isReturning;

    public readonly List<string> introTexts = [];
    public readonly List<string> returnTexts = [];
    public readonly List<string> failTexts = [];
    public readonly List<string> lockTexts = [];
    public readonly List<string> successTexts = [];

    public readonly List<QuizButton> quizButtons = [];
    public Sprite? tempSprite;

    private bool changingScenes;
    private bool storyTold;
    private Action? storyEndAction;

    static QuizSceneController() => Runtime.Resetting += () => isReturning = false;

    private static VWUser User => UserManager.Instance.user;

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException($"{nameof(PanCameraToTarget)} is not supported by the quiz scene.");

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        SharedManager.GoToSceneAsync(scene, message, "", operation: operation);
    }

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenOutsideStack(templateName, canvas.Transform, openedAction);

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    public void HandleEscapeButtonPress() => AlertController.ShowQuitDialog();

    public void GoToScene(string scene)
    {
        UserManager.currentQuiz = null;
        LoadNextScene(scene, "Returning from mission...".Translate());
    }

    /// <summary>Replaces the name placeholder; the name itself goes in as it is written, never read as markup.</summary>
    public static string ParseUsernameInStoryTexts(string text) =>
        MissionManager.ParseUsernameInStoryTexts(text, User.Name ?? "");

    public static string[] SeparateSpecialCaseFromText(string text) =>
        MissionManager.SeparateSpecialCaseFromStoryText(text);

    /// <summary>A line of the host: the host speaks it whole, colons and all.</summary>
    public static StoryLine HostLine(string key) => HostLine(key, User.Name ?? "");

    public static StoryLine HostLine(string key, string playerName)
    {
        // The name goes in last, so that nothing in it is read as a replacement pattern or as markup.
        const string standIn = "\uFFFC";
        var words = MissionManager.ParseUsernameInStoryTexts(key.Translate(), standIn).TrimStart(' ');
        return new($"{HostSpriteId}", "The Host".Translate(), words.Replace(standIn, RichText.MakeSafe(playerName)));
    }

    /// <summary>Turns the host's pages; after the last one, a tap goes on to what the story leads to.</summary>
    public void ContinueStory()
    {
        // A tap while the last text still waits for the host's picture goes past it, as after it.
        if (!storyTold && !(narrator.IsDownloading && narrator.TextsLeft == 0))
        {
            narrator.ContinueMissionStory();
            return;
        }
        SoundManager.Instance.PlaySound("Click.ogg");
        narrator.PassOver();
        storyTold = false;
        storyTapButton.SetActive(false);
        storyEndAction?.Invoke();
    }

    /// <summary>Sends the picked answers, joined by "|", and tells the story that the verdict calls for.</summary>
    public void SubmitAnswers()
    {
        submitButton.Interactable = false;
        var answer = string.Join(
            '|',
            quizButtons
                .Where(button => button.selected && button.answer is not null)
                .Select(button =>
                    button.answer!.ConvertCurrencyTypeToStringFormat(returnTypeString: true, showQuantity: false)
                )
        );
        AlertController.ShowWaitPanel("Submitting Answers...".Translate());
        UserManager.Instance.SubmitQuiz(UserManager.currentQuiz?.QuizId ?? 0, answer, AnswerSubmitted);
    }

    protected override void OnStarted()
    {
        changingScenes = false;
        SoundManager.Instance.PlayMusic("GameShow");
        SessionCheck.Run(SceneObject, LoginSuccess, message => Fail(message, "LoadingScene"));
    }

    protected override void OnDestroyed() => ReleasePicture();

    /// <summary>Frees the texture of the last picture question, which only this scene holds.</summary>
    private void ReleasePicture()
    {
        if (tempSprite is { } old && quizQuestionImage.OrNull()?.Sprite == old)
            quizQuestionImage.Sprite = null;
        tempSprite?.Texture.Destroy();
        tempSprite = null;
    }

    private void Fail(string message, string then) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, () => GoToScene(then));

    private void LoginSuccess()
    {
        if (UserManager.currentQuiz is not { QuizId: not 0 })
        {
            VWRDebug.LogWarning("Fake Quiz created.");
            UserManager.currentQuiz = new VWQuiz
            {
                QuizType = QuizType.Recaptcha,
                QuestionType = QuestionType.Item,
                Question = "Pick any item",
                OptionsString = StandByOptions,
            };
        }
        UpdateQuizContent();
        RunRoutine(CheckSceneActive());
    }

    private IEnumerator CheckSceneActive()
    {
        while (Scenes.Current != nameof(GameSceneName.QuizScene))
            yield return null;
        StartQuizStory();
    }

    /// <summary>Shows the question, as text or as a picture, and one button for each answer.</summary>
    internal void UpdateQuizContent()
    {
        quizQuestionContentPanel.Transform.DestroyChildren();
        quizButtons.Clear();
        var quiz = UserManager.currentQuiz;
        if (string.IsNullOrWhiteSpace(quiz?.ImageQuestion))
        {
            quizQuestionText.SetActive(!string.IsNullOrWhiteSpace(quiz?.Question));
            quizQuestionText.Text = quiz?.Question ?? "";
            quizQuestionImage.SetActive(false);
            ReleasePicture();
        }
        else
        {
            quizQuestionText.SetActive(false);
            quizQuestionImage.SetActive(true);
            var picture = AssetFileManager.ConvertBase64StringToSprite(quiz.ImageQuestion);
            quizQuestionImage.SetImageSprite(picture, nativeSize: true);
            ReleasePicture();
            tempSprite = picture;
        }

        foreach (var option in quiz?.Options ?? [])
        {
            var button = quizButtonTemplate.Create(quizQuestionContentPanel.Transform).RequireComponent<QuizButton>();
            button.Transform.LocalScale = Vector3.One;
            button.SetAnswer(option);
            quizButtons.Add(button);
        }
    }

    private void StartQuizStory()
    {
        SharedManager.DoFadePanel(canvas, 1, FadeSeconds, zeroAlpha: true);
        if (User.BlockAuthAttemptsUntilDate > SharedManager.CurrentTime())
        {
            ShowLockMessage();
            return;
        }
        Tell(isReturning ? returnTexts : introTexts, StartQuiz);
    }

    /// <summary>Tells a list of the host's lines from its first, and then runs the action.</summary>
    private void Tell(List<string> texts, Action then)
    {
        (storyEndAction, storyTold) = (then, false);
        SharedManager.DoFadePanel(storyPanel, 1, FadeSeconds);
        narrator.Queue(texts);
        narrator.Tell();
    }

    private void StoryTold()
    {
        storyTold = true;
        storyTapButton.SetActive(true);
    }

    private void StartQuiz()
    {
        SharedManager.DoFadePanel(storyPanel, 0, FadeSeconds, zeroHide: true);
        ShowQuizOptions();
    }

    private void ShowQuizOptions()
    {
        SharedManager.DoFadePanel(quizQuestionPanel, 1, FadeSeconds);
        var group = quizQuestionPanel.RequireComponent<CanvasGroup>();
        (group.Interactable, group.BlocksRaycasts) = (true, true);
    }

    private void HideQuizOptions()
    {
        SharedManager.DoFadePanel(quizQuestionPanel, 0, FadeSeconds);
        var group = quizQuestionPanel.RequireComponent<CanvasGroup>();
        (group.Interactable, group.BlocksRaycasts) = (false, false);
    }

    private void AnswerSubmitted(VWServerMessage? error, ErrorCode code)
    {
        AlertController.HideWaitPanel();
        HideQuizOptions();
        submitButton.Interactable = true;
        switch (error, code)
        {
            case (null, _):
                Tell(successTexts, () => GameController.ReloadGame(clearCache: false));
                break;
            case (_, ErrorCode.RecaptchaFailed):
                Tell(failTexts, ResetQuestions);
                break;
            case (_, ErrorCode.RecaptchaFailedThreeTimes):
                Tell(lockTexts, ShowLockMessage);
                break;
            default:
                AlertController.ShowAlert(
                    "Oops".Translate(),
                    error.Message,
                    isError: true,
                    () => GameController.ReloadGame(clearCache: false)
                );
                break;
        }
    }

    /// <summary>Asks the server for a new question by a heartbeat, which brings whatever quiz is set.</summary>
    private void ResetQuestions()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        storyTapButton.SetActive(false);
        UserManager.Instance.CheckHeartbeat(
            SharedManager.CurrentTime(),
            (_, _, quiz, _) =>
            {
                if (!this.Exists())
                    return;
                if (quiz is not null)
                    UserManager.currentQuiz = quiz;
                AlertController.HideWaitPanel();
                SharedManager.DoFadePanel(storyPanel, 0, FadeSeconds, zeroHide: true);
                UpdateQuizContent();
                ShowQuizOptions();
            }
        );
    }

    /// <summary>A blocked player waits out the lock, and ten seconds more, before the next question.</summary>
    private void ShowLockMessage()
    {
        SharedManager.DoFadePanel(storyPanel, 0, FadeSeconds, zeroHide: true);
        var remaining = (float)(User.BlockAuthAttemptsUntilDate - SharedManager.CurrentTime()).TotalSeconds;
        AlertController.ShowAlert(
            "The Naughty Corner".Translate(),
            "You're temporarily banned from answering the quiz.".Translate(),
            closeAction: ResetQuestions,
            okString: "Continue".Translate(),
            delay: remaining + LockGraceSeconds
        );
    }
}
