namespace Voidwright.Game;

/// <summary>The trophies and rewards of a legendary-league battle, scaled by how much of the defender is left.</summary>
public class LegendaryResult
{
    // The trophy list has three percentages for each outcome, starting at these positions: for a defender left with
    // less than half of its hull, with half or more, and untouched.
    private const int DrawModifiers = 1;
    private const int EscapeModifiers = 4;
    private const int DefeatModifiers = 7;
    private const int Untouched = 2;

    public OutcomeType OutcomeType { get; set; }

    public int WinTrophyResult { get; set; }

    public string AttackerWinRewards { get; set; } = "";

    public double DefendingShipHpPercentage { get; set; } = 100;

    public double LeagueBonusPercentage { get; set; } = 50;

    public int AttackerWinMineralsResult { get; set; }

    public int AttackerWinGasResult { get; set; }

    public int AttackerWinGlintResult { get; set; }

    public int AttackerWinXPResult { get; set; }

    /// <summary>Applies the server's two lists of percentages. A faulty or short list throws and changes nothing.</summary>
    public void UpdateLegendaryBattleRewards(
        string? trophyModifiers,
        string? rewardModifiers,
        bool escapeOrTimeOut = false
    )
    {
        if (string.IsNullOrEmpty(trophyModifiers) || string.IsNullOrEmpty(rewardModifiers))
            return;
        var trophyPercentages = ReadPercentages(trophyModifiers);
        var rewardPercentages = ReadPercentages(rewardModifiers);
        if (
            OutcomeType
            is not (
                OutcomeType.AttackerWon
                or OutcomeType.AttackerRetreated
                or OutcomeType.DefenderWon
                or OutcomeType.Draw
            )
        )
            return;

        var wonOutright = OutcomeType == OutcomeType.AttackerWon && !escapeOrTimeOut;
        var trophies = wonOutright ? WinTrophyResult : ScaleTrophies(trophyPercentages);
        var multiplier = rewardPercentages[wonOutright ? 0 : 1] / 100.0;
        AttackerWinRewards = Currency.ReturnStringFromTupleListWithMultiplier(
            AttackerWinRewards,
            multiplier,
            usedForLegendaryLeague: true
        );
        WinTrophyResult = trophies;
        if (wonOutright)
            LeagueBonusPercentage = 100;
    }

    private static int[] ReadPercentages(string text) => Array.ConvertAll(text.Split('|'), SafeParse.IntParse);

    private int ScaleTrophies(int[] percentages)
    {
        var hullLeft = DefendingShipHpPercentage switch
        {
            >= 100 => Untouched,
            >= 50 => 1,
            _ => 0,
        };
        var first = OutcomeType switch
        {
            OutcomeType.Draw => DrawModifiers,
            OutcomeType.DefenderWon => DefeatModifiers,
            _ => EscapeModifiers,
        };
        var modifier = percentages[first + hullLeft];

        // Losing without dealing any damage gives a fixed number of trophies instead of a share.
        return first == DefeatModifiers && hullLeft == Untouched ? modifier : WinTrophyResult * modifier / 100;
    }
}
