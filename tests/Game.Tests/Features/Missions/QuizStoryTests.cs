/*
 * Checks how the quiz scene words the host's line, shows a question, frees its pictures and opens
 * windows. The first test calls HostLine alone; the others scan the templates, load the quiz scene
 * and work on its controller. The current quiz is a static field of UserManager, so it is set
 * first and UpdateQuizContent is called afterwards to draw it.
 */
namespace Voidwright.Game.Tests;

/// <summary>The quiz host's lines, as the narrator reads them.</summary>
public sealed class QuizStoryTests : GameTest
{
    [Fact]
    public void TheHostSpeaksTheWholeLineAndThePlayersNameGoesInAsWritten()
    {
        // The name is chosen to do harm if it were parsed: its colon could split the line, "$1"
        // could be read as a replacement group, and the tag as markup. The outer spaces of the
        // line are trimmed.
        var line = QuizSceneController.HostLine("  Hello [username]: ready?", playerName: "Ann: $1 <b>");
        Assert.Equal(($"{QuizSceneController.HostSpriteId}", "The Host"), (line.Tag, line.Speaker));
        Assert.Equal($"Hello {RichText.MakeSafe("Ann: $1 <b>")}: ready?", line.Words);
    }

    [Fact]
    public void ANewPictureQuestionFreesThePictureBeforeIt()
    {
        Templates.Scan(typeof(QuizSceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.QuizScene));
        var quiz = Scenes.Find<QuizSceneController>()!;
        // Paints a 6 by 6 picture in one colour and encodes it as Base64 PNG text, the form in
        // which ImageQuestion carries it.
        string Picture(Color colour) => Convert.ToBase64String(Texture.Paint(6, 6, (_, _) => colour).EncodePng());

        UserManager.currentQuiz = new VWQuiz { ImageQuestion = Picture(Color.White) };
        quiz.UpdateQuizContent();
        // Kept in a variable because the next update puts another sprite in tempSprite, and the
        // old one could no longer be examined.
        var first = quiz.tempSprite!;
        UserManager.currentQuiz = new VWQuiz { ImageQuestion = Picture(Color.Black) };
        quiz.UpdateQuizContent();
        var second = quiz.tempSprite!;
        Assert.True(first.Texture.IsDestroyed);
        Assert.False(second.Texture.IsDestroyed);

        // A question in words has no picture to take over, so the last one must be freed and the
        // field left null.
        UserManager.currentQuiz = new VWQuiz { Question = "Pick any item" };
        quiz.UpdateQuizContent();
        Assert.True(second.Texture.IsDestroyed);
        Assert.Null(quiz.tempSprite);
    }

    [Fact]
    public void AWindowOpensUnderTheCanvasOutsideTheStackOfWindowsAndAsOftenAsAsked()
    {
        Templates.Scan(typeof(QuizSceneController).Assembly);
        Templates.Scan(typeof(QuizStoryTests).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.QuizScene));
        var quiz = Scenes.Find<QuizSceneController>()!;

        // The same name is asked for twice on purpose: each call must give a window of its own.
        var (first, second) = (quiz.OpenMenuPanel("SampleMenuPanel"), quiz.OpenMenuPanel("SampleMenuPanel"));

        Assert.NotSame(first, second);
        foreach (var window in new[] { first!, second! })
        {
            Assert.Same(quiz.GetMenuPanel().Transform, window.Transform.Parent);
            Assert.True(window.IsActiveSelf);
            // In its place on the screen: a window that does not slide in would never be seen from below the edge.
            Assert.Equal(0, window.Transform.AnchoredPosition.Y);
        }
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        // The quiz scene does not pan its camera and says so with an exception that names the
        // method.
        var refusal = Assert.Throws<NotSupportedException>(() => quiz.PanCameraToTarget(quiz.SceneObject));
        Assert.Contains(nameof(SceneControllerInterface.PanCameraToTarget), refusal.Message);
    }

    [Fact]
    public void TheQuestionShowsAsTheServerWroteIt()
    {
        Templates.Scan(typeof(QuizSceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.QuizScene));
        var quiz = Scenes.Find<QuizSceneController>()!;
        // A translation for this very sentence is loaded first, so a label that translated the
        // question would show the German words.
        LocalizationManager.Instance.ParseTranslations(
            """<Translations><Translation SentenceKey="Pick any item" TranslatedValue="Nimm etwas" /></Translations>"""
        );

        UserManager.currentQuiz = new VWQuiz { Question = "Pick any item" };
        quiz.UpdateQuizContent();

        var texts = quiz.GetComponentsInChildren<TextLabel>().Select(label => label.Text).ToList();
        Assert.Contains("Pick any item", texts);
        Assert.DoesNotContain("Nimm etwas", texts);
    }
}
