/*
 * Checks when a verification quiz reaches the player and what its answers lead to. QuizService.Ask
 * leaves a pending quiz on the captain's desk, the heartbeat carries it out, and SubmitQuiz judges
 * the answer. The tests read the pending quiz from the captain's state, since the reply leaves out
 * the answer.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

/// <summary>The verification quiz, which is asked only when something sets one.</summary>
public sealed class QuizTests : ServerTest
{
    /// <summary>
    /// The parts are joined with bars in their stored order, so parts a and b are sent as a|b.
    /// </summary>
    private static string Answer(Quiz quiz) => string.Join('|', quiz.Answer);

    [Fact]
    public void AQuizRidesOnTheHeartbeatOnlyOnceItIsSet()
    {
        var player = SignInNew();
        XElement Beat()
        {
            var sum = Checksums.OfAccess(player.Token ?? "", Now);
            return Caller.ElementOf(player.Post($"/UserService/HeartBeat4?clientDateTime={Now:s}&checksum={sum}"));
        }

        Assert.Null(Beat().Element("Quiz"));
        player.Edit(captain => QuizService.Ask(captain));
        var quiz = Beat().Element("Quiz");
        Assert.Equal(
            ("Recaptcha", "Item"),
            ((string?)quiz?.Attribute("QuizType"), (string?)quiz?.Attribute("QuestionType"))
        );
        Assert.Null(quiz?.Attribute("Answer"));
    }

    [Fact]
    public void WrongAnswersAreCountedAndTheThirdLocksTheQuizForAWhile()
    {
        var player = SignIn(SeededCaptains.Graduate());
        player.Edit(captain => QuizService.Ask(captain));
        // The quiz id is looked up at every call, so the answer goes to whichever quiz is pending
        // then.
        XElement Submit(string answer) =>
            Caller.ElementOf(
                player.Post(
                    "/UserService/SubmitQuiz",
                    new { quizId = player.Captain.State<QuizDesk>().Pending!.QuizId, answer }
                )
            );

        Assert.Equal(401, (int?)Submit("item:3").Attribute("errorCode"));
        // An empty answer counts as a wrong one, which makes the next the third.
        Assert.Equal(401, (int?)Submit("").Attribute("errorCode"));
        var third = Submit("item:9999");
        Assert.Equal(402, (int?)third.Attribute("errorCode"));
        Assert.NotNull(third.Element("Quiz"));
        Assert.Equal(Now + QuizService.LockSpan, player.Captain.BlockAuthAttemptsUntilDate);
        // Even the right answer is refused during the lock.
        Assert.Contains(
            "banned",
            player.Refusal(
                "/UserService/SubmitQuiz",
                new
                {
                    quizId = player.Captain.State<QuizDesk>().Pending!.QuizId,
                    answer = Answer(player.Captain.State<QuizDesk>().Pending!),
                }
            )
        );

        // Moving on by exactly the lock's length is enough to be let in again, and the right
        // answer then clears the desk.
        Clock.Advance(QuizService.LockSpan);
        Assert.Null((string?)Submit(Answer(player.Captain.State<QuizDesk>().Pending!)).Attribute("errorMessage"));
        Assert.Null(player.Captain.State<QuizDesk>().Pending);
    }
}
