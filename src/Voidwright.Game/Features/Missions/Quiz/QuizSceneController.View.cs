/*
 * Builds the quiz scene's tree and fills the fields that the quiz flow drives. BuildScene loads
 * the host's lines, makes the narrator, then sets the story panel and the question panel over the
 * background, with TapArea and QuestionPanel supplying their pieces. Both panels exist from the
 * start, and fades, CanvasGroup flags and the tap area's active state settle later which one the
 * player can use. The As calls set their fields during the build, so those fields must not be read
 * earlier.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class QuizSceneController
{
    [Wired]
    private Template quizButtonTemplate = null!;

    [Wired]
    private SceneObject canvas = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private SceneObject storyPanel = null!;

    [Wired]
    private SceneObject storyTapButton = null!;

    [Wired]
    private StoryNarrator narrator = null!;

    [Wired]
    private SceneObject quizQuestionPanel = null!;

    [Wired]
    private SceneObject quizQuestionContentPanel = null!;

    [Wired]
    private TextLabel quizQuestionText = null!;

    [Wired]
    private Image quizQuestionImage = null!;

    [Wired]
    private Button submitButton = null!;

    [Scene("QuizScene")]
    private void BuildScene()
    {
        quizButtonTemplate = Templates.Of<QuizButton>();
        // HostLine translates each line before it puts the name in, so the English text here is
        // also the lookup key. The lists only grow: running BuildScene twice on one instance would
        // make the host repeat himself.
        introTexts.AddRange([
            "Welcome back to the show, Captain [username]! Tonight's prize is carrying on with your game.",
            "One little question, to check that a real captain is at the controls. No bots on my stage!",
        ]);
        returnTexts.AddRange([
            "Captain [username]! You left in the middle of a question. Let's try that again, shall we?",
        ]);
        failTexts.AddRange(["Ooh, not quite. The audience groans. Here's another one for you."]);
        lockTexts.AddRange([
            "Three wrong in a row! Rules are rules, Captain, so a short time-out for you.",
            "Sit in the corner until the clock runs out. We'll have a fresh question waiting.",
        ]);
        successTexts.AddRange(["Correct! Give the captain a round of applause. Back to your ship you go!"]);
        // The narrator must exist before the tree, which holds it and builds the dialogue from it.
        // OfferTap reads storyTapButton only when called, so it can name a field that TapArea sets
        // later.
        narrator = new()
        {
            OfferTap = offered => storyTapButton.SetActive(offered),
            Told = StoryTold,
            Reads = HostLine,
        };

        ScreenCanvas(Transform)
            .As(out canvas)
            .Add(narrator)
            .Add(new CanvasGroup())
            .With(
                Box().Named("Space").Backdrop(Theme.Space),
                Figure().Named("Background").Fill().Set<Image>(image => image.KeepsAspect = false).As(out background),
                Box(StoryDialogue.Build(narrator, Tone.Amber), TapArea())
                    .Named("StoryPanel")
                    .Add(new CanvasGroup())
                    .Fill()
                    .As(out storyPanel),
                QuestionPanel()
            );
        background.SetImageSprite(SpriteManager.GetSpriteByKey("quiz.stage"));
    }

    private View TapArea() =>
        Box(
                Label("Click to continue", TextStyle.Strong)
                    .Centered()
                    .Outlined()
                    .Size(200, 14)
                    .At(TextAlignment.Bottom, 0, 4)
            )
            .Named("StoryTapButton")
            .Backdrop(Color.Clear)
            .Add(new PointerTrigger().Add(PointerEventKind.Click, ContinueStory))
            .Fill()
            .Hidden()
            .As(out storyTapButton);

    /// <summary>
    /// Starts active but transparent, with input off, so that it takes no clicks meant for the
    /// story. ShowQuizOptions and HideQuizOptions change the alpha and both flags together; a fade
    /// alone would leave the answers dead.
    /// </summary>
    private View QuestionPanel() =>
        Column(
                Label("", TextStyle.Title).Centered().Outlined().Size(420, 20).As(out quizQuestionText),
                Figure().Named("QuestionImage").Size(200, 100).Hidden().NativeSize().As(out quizQuestionImage),
                Label("Pick every answer that fits, then submit.", TextStyle.Hint).Centered().Size(420, 12),
                Grid(new(100, 100)).Named("Options").Size(420, 204).As(out quizQuestionContentPanel),
                MainButton("Submit", SubmitAnswers, Glyph.Check).Width(120).As(out submitButton)
            )
            .Gap(6)
            .Card()
            .Pad(10, 8)
            .At(TextAlignment.Center)
            .Named("QuizQuestionPanel")
            .Add(
                new CanvasGroup
                {
                    Alpha = 0,
                    Interactable = false,
                    BlocksRaycasts = false,
                }
            )
            .As(out quizQuestionPanel);
}
