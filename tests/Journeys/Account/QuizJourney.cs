/*
 * Plays through the quiz in its three courses: a wrong answer followed by a right one, wrong
 * answers up to the lock, and a quiz set in the middle of play. QuizService.Ask puts the quiz on
 * the server's captain, either before sign-in or during the session. Every course alternates
 * between the host's pages, tapped through by ReadOn, and the questions, and the first also reads
 * QuizDesk on the server to confirm the outcome.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

/// <summary>The verification quiz that the server can set: a host's story, a wrong answer and a new question, then the right one.</summary>
public class QuizJourney : Journey
{
    /// <summary>
    /// Finds an option by the item it stands for. A button that has no answer yet compares null
    /// with the id and is passed over.
    /// </summary>
    private static Target Option(int itemDesignId) =>
        Target.Of<QuizButton>(button => button.answer?.resourceId == itemDesignId);

    [Fact]
    public void AWrongAnswerGetsANewQuestionAndTheRightOneLetsThePlayerIn() =>
        Play(player =>
        {
            // Asked during the captain's setup, so the quiz is already waiting when the game
            // starts and its scene comes in place of home.
            player.BeginAs(SeededCaptains.Graduate(), captain => QuizService.Ask(captain));
            player.WaitForScene("QuizScene");
            player.WaitFor("*You left in the middle of a question*");
            player.Wait(1);
            player.Picture("host");
            // The host's portrait keeps its own size in its frame.
            var portrait = Scenes.Find<StoryNarrator>()!.portrait;
            Assert.Equal(portrait.Sprite!.Size, portrait.Transform.Size);
            ReadOn(player);
            player.WaitFor("Pick the gas canister");
            player.Wait(1);
            player.Picture("question");

            player.Click(Option(ItemIds.Mineral));
            player.Click("Submit");
            player.WaitFor("*Ooh, not quite*");
            ReadOn(player);
            player.WaitFor("Pick everything that flies");
            player.Wait(1);
            // Read from the server, which keeps the count.
            Assert.Equal(1, player.Server.Read(UserManager.Instance.user.Id).State<QuizDesk>().WrongAnswers);
            player.Picture("new-question");

            // This question has two right options, and both must be chosen before submitting.
            player.Click(Option(ItemIds.Fighter));
            player.Click(Option(ItemIds.Bomber));
            player.Picture("answered");
            player.Click("Submit");
            player.WaitFor("*Correct!*");
            ReadOn(player);
            player.WaitForScene("MainScene");
            // The quiz must also be settled on the server, not just left behind by the client.
            Assert.Null(player.Server.Read(UserManager.Instance.user.Id).State<QuizDesk>().Pending);
        });

    [Fact]
    public void ThreeWrongAnswersInARowSendThePlayerToTheNaughtyCorner() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => QuizService.Ask(captain));
            player.WaitForScene("QuizScene");
            // Submits with nothing chosen, which counts as wrong. With a limit of 3, passes 1 and
            // 2 expect the mild reply and pass 3 the final one. ReadOn comes first in each pass
            // because the host speaks before every question.
            for (var wrong = 1; wrong <= QuizService.WrongAnswersBeforeLock; wrong++)
            {
                ReadOn(player);
                player.WaitFor("Submit");
                player.Wait(1);
                player.Click("Submit");
                player.WaitFor(
                    wrong < QuizService.WrongAnswersBeforeLock ? "*Ooh, not quite*" : "*Three wrong in a row*"
                );
            }
            ReadOn(player);
            player.WaitFor("The Naughty Corner");
            player.Wait(1);
            player.Picture("naughty-corner");
            Assert.True(player.Sees("You're temporarily banned from answering the quiz."));
            // The ban is a date on the user, and it must still lie ahead.
            Assert.True(UserManager.Instance.user.BlockAuthAttemptsUntilDate > SharedManager.CurrentTime());
            Assert.False(player.CanClick("Continue"));
        });

    [Fact]
    public void AQuizSetDuringPlayComesWithTheNextHeartbeatAndAnAlarm() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Server.Edit(UserManager.Instance.user.Id, captain => QuizService.Ask(captain));
            // The quiz is noticed only at a heartbeat, hence the long allowance.
            player.WaitFor("*standing awkwardly before a cheering studio audience*", within: 150);
            player.Picture("alarm");
            player.Click("Ok");
            player.WaitForScene("QuizScene");
            player.WaitFor("*Tonight's prize is carrying on with your game*");
            player.Wait(1);
            player.Picture("intro");
        });

    /// <summary>
    /// Waits for the first page, then taps until the button can no longer be pressed. The half
    /// second after each tap gives the next page time to appear; if it came later, the loop would
    /// stop early. Ten taps are the limit, after which the method returns without failing and the
    /// caller's next wait has to catch the trouble.
    /// </summary>
    private static void ReadOn(Player player)
    {
        player.WaitUntil(() => player.CanClick("StoryTapButton"), what: "the host's next page");
        for (var taps = 0; taps < 10 && player.CanClick("StoryTapButton"); taps++)
        {
            player.Click("StoryTapButton");
            player.Wait(0.5f);
        }
    }
}
