using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The verification quiz. The local server has no watch for bots, so it asks only when something sets a question with
/// <see cref="Ask"/>; the question then rides on the login and on every heartbeat until it is answered.
/// </summary>
public static class QuizService
{
    public const int WrongAnswersBeforeLock = 3;

    private const int RecaptchaFailed = 401;
    private const int RecaptchaFailedThreeTimes = 402;

    public static readonly TimeSpan LockSpan = TimeSpan.FromMinutes(2);

    /// <summary>Sets a captain a question, which the next login or heartbeat hands to the client.</summary>
    public static Quiz Ask(Captain captain)
    {
        var desk = captain.State<QuizDesk>();
        desk.Pending = Quiz.Next(captain, desk.Asked + 1, desk.Asked);
        desk.Asked++;
        return desk.Pending;
    }

    [Listens]
    private static void OnLogin(LoggedIn login) => Hand(login.Captain, login.Reply);

    [Listens]
    private static void OnBeat(HeartbeatReceived beat) => Hand(beat.Captain, beat.Reply);

    private static void Hand(Captain captain, Reply reply)
    {
        if (captain.State<QuizDesk>().Pending is { } quiz)
            reply.And(Wire.Element(quiz, "Quiz"));
    }

    /// <summary>
    /// The answer is the chosen options joined by "|". A wrong one is told with its code and a new question; the third in a
    /// row locks the quiz for a while. Both keep the count, so they are answers and not refusals.
    /// </summary>
    [Operation("/UserService/SubmitQuiz")]
    private static Reply Submit(Call call)
    {
        var (captain, desk) = (call.Captain, call.Captain.State<QuizDesk>());
        var quiz = desk.Pending.OrRefuse("There is no quiz to answer.");
        Refuse.Unless(call.Int("quizId") == quiz.QuizId, "That quiz is no longer open.");
        Refuse.If(call.Now < captain.BlockAuthAttemptsUntilDate, "You're temporarily banned from answering the quiz.");
        var chosen = call.OptionalText("answer")?.Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet() ?? [];
        if (chosen.SetEquals(quiz.Answer))
        {
            (desk.Pending, desk.WrongAnswers) = (null, 0);
            return new Reply(captain);
        }

        var code = ++desk.WrongAnswers >= WrongAnswersBeforeLock ? RecaptchaFailedThreeTimes : RecaptchaFailed;
        if (code == RecaptchaFailedThreeTimes)
            (desk.WrongAnswers, captain.BlockAuthAttemptsUntilDate) = (0, call.Now + LockSpan);
        var next = Ask(captain);
        return new Reply(captain, Wire.Element(next, "Quiz"))
            .With("errorMessage", "That is not the right answer.")
            .With("errorCode", code);
    }
}
