using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A question that checks that a person is at the controls: pick the pictures that fit.</summary>
public sealed class Quiz
{
    public int QuizId { get; set; }
    public string QuizType { get; set; } = "Recaptcha";
    public string QuestionType { get; set; } = "Item";
    public int UserId { get; set; }
    public string Question { get; set; } = "";
    public string Options { get; set; } = "";
    public DateTime QuizDate { get; set; }

    /// <summary>The options that make the right answer, in the client's form, "item:2" and so on.</summary>
    [ServerOnly]
    public List<string> Answer { get; set; } = [];

    /// <summary>The questions to choose from, each with its options and the ones that answer it.</summary>
    private static readonly (string Question, int[] Options, int[] Answer)[] Questions =
    [
        (
            "Pick the gas canister",
            [ItemIds.Mineral, ItemIds.Gas, ItemIds.ScrapPlate, ItemIds.Rocket, ItemIds.PowerCell, ItemIds.Starsilk],
            [ItemIds.Gas]
        ),
        (
            "Pick everything that flies",
            [
                ItemIds.Fighter,
                ItemIds.CopperCoil,
                ItemIds.Bomber,
                ItemIds.FocusLens,
                ItemIds.Mineral,
                ItemIds.ScrapPlate,
            ],
            [ItemIds.Fighter, ItemIds.Bomber]
        ),
        (
            "Pick the crates",
            [
                ItemIds.SalvageCrate,
                ItemIds.Rocket,
                ItemIds.OfficersCrate,
                ItemIds.Gas,
                ItemIds.PowerCell,
                ItemIds.FocusLens,
            ],
            [ItemIds.SalvageCrate, ItemIds.OfficersCrate]
        ),
    ];

    /// <summary>The next question for a captain, after the one asked before.</summary>
    public static Quiz Next(Captain captain, int quizId, int turn)
    {
        var (question, options, answer) = Questions[turn % Questions.Length];
        return new()
        {
            QuizId = quizId,
            UserId = captain.Id,
            Question = question,
            Options = string.Join('|', options.Select(id => $"item:{id}")),
            Answer = [.. answer.Select(id => $"item:{id}")],
            QuizDate = captain.World.Now,
        };
    }
}
