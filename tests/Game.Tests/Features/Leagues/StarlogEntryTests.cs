/*
 * Checks how a finished, running or disputed battle is turned into a line of the star log.
 * StarlogEntry.Of takes the battle, whether the player attacked, and a flag for wins granted on
 * defeat, and returns the coloured sentence, the spoils and, for challenges, an icon key. The
 * tests build their battles with one helper whose amounts differ, so the expected spoils also tell
 * which reward field was read.
 */
namespace Voidwright.Game.Tests;

public sealed class StarlogEntryTests : GameTest
{
    /// <summary>
    /// The name as the sentence prints it for the defending ship: its alliance follows in brackets
    /// with its own colour. The draw and playing sentences wrap this in a second white tag, so
    /// their expected texts nest the two.
    /// </summary>
    private const string Beta = "<color=white>Beta (<color=yellow>Reds</color>)</color>";
    /// <summary>
    /// The attacking ship is given no alliance, so no brackets may follow its name.
    /// </summary>
    private const string Alpha = "<color=white>Alpha</color>";

    /// <summary>
    /// The last text gives the side's result, minerals and trophies, or null for no spoils. The
    /// second flag settles the spoils as if the attacker had won while the sentence keeps the real
    /// outcome: a failed attack reads "won 10 5" with it and "lost 11 3" without, and a drawn
    /// defence reads "lost 13 5". A battle still playing or processing has no spoils even with the
    /// flag set.
    /// </summary>
    public static TheoryData<OutcomeType, BattleType, bool, bool, string, string?> Cases =>
        new()
        {
            {
                OutcomeType.AttackerWon,
                BattleType.PVP,
                true,
                false,
                $"<color=lime>SUCCESSFUL</color> Attack on {Beta}",
                "won 10 5"
            },
            {
                OutcomeType.AttackerWon,
                BattleType.PVPRevenge,
                false,
                false,
                $"<color=red>SUFFERED</color> Revenge by {Alpha}",
                "lost 13 5"
            },
            {
                OutcomeType.AttackerWon,
                BattleType.PVP,
                false,
                false,
                $"<color=red>FAILED</color> Defense against {Alpha}",
                "lost 13 5"
            },
            {
                OutcomeType.DefenderWon,
                BattleType.PVP,
                true,
                true,
                $"<color=red>FAILED</color> Attack on {Beta}",
                "won 10 5"
            },
            {
                OutcomeType.DefenderWon,
                BattleType.PVP,
                true,
                false,
                $"<color=red>FAILED</color> Attack on {Beta}",
                "lost 11 3"
            },
            {
                OutcomeType.DefenderWon,
                BattleType.PVPRevenge,
                false,
                false,
                $"<color=lime>PREVENTED</color> Revenge by {Alpha}",
                "won 12 3"
            },
            {
                OutcomeType.AttackerRetreated,
                BattleType.PVP,
                true,
                false,
                $"<color=yellow>RETREATED</color> from {Beta}",
                null
            },
            {
                OutcomeType.AttackerRetreated,
                BattleType.PVP,
                false,
                true,
                $"<color=yellow>REPELLED</color> Attack by {Alpha}",
                "lost 13 5"
            },
            {
                OutcomeType.Draw,
                BattleType.PVPRevenge,
                true,
                false,
                $"<color=red>FAILED</color> Revenge on {Beta}",
                null
            },
            {
                OutcomeType.Draw,
                BattleType.PVP,
                false,
                true,
                $"<color=yellow>DRAW</color> against <color=white>{Alpha}</color>",
                "lost 13 5"
            },
            {
                OutcomeType.Playing,
                BattleType.PVP,
                true,
                true,
                $"<color=yellow>Playing</color> against <color=white>{Beta}</color>",
                null
            },
            { OutcomeType.Processing, BattleType.PVP, true, true, "Battle is being processed...", null },
        };

    /// <summary>
    /// The sentence always names the other side: the defender when the player attacked, the
    /// attacker when not. While the battle is being processed it names nobody.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLogTellsTheBattleFromThePlayersSide(
        OutcomeType outcome,
        BattleType type,
        bool attacked,
        bool hasDefeatWins,
        string sentence,
        string? spoils
    )
    {
        var entry = StarlogEntry.Of(Battle(outcome, type), attacked, hasDefeatWins);

        Assert.Equal(sentence, entry.Sentence);
        // The spoils are flattened to one text so that a single comparison covers side and
        // amounts; missing spoils stay null and do not turn into zeros.
        Assert.Equal(
            spoils,
            entry.Spoils is { } line ? $"{(line.Won ? "won" : "lost")} {line.Minerals} {line.Trophies}" : null
        );
    }

    [Fact]
    public void ABattleUnderReviewReadsAsTheClientSawIt()
    {
        var battle = Battle(OutcomeType.Reviewing, BattleType.PVP);
        // While the outcome is Reviewing, the client's own outcome decides both sentence and
        // spoils, so this attack must read as a victory.
        battle.ClientOutcomeType = OutcomeType.AttackerWon;

        var entry = StarlogEntry.Of(battle, attacked: true, hasDefeatWins: false);

        Assert.StartsWith("<color=lime>SUCCESSFUL</color>", entry.Sentence);
        // Missing spoils would make this null, which fails the assertion just as false does.
        Assert.True(entry.Spoils?.Won);
    }

    [Fact]
    public void AChallengeBattleShowsOnlyItsResultIcon()
    {
        // The design with id 3 is loaded before the entry is made, so that the battle's challenge
        // id has a design to refer to.
        ChallengeManager.Instance.ReadFromContainer(new() { challengeDesigns = [new() { ChallengeDesignId = 3 }] });
        var battle = Battle(OutcomeType.DefenderWon, BattleType.PVP);
        battle.ChallengeDesignId = 3;

        // The same arguments without a challenge id give "won 10 5" in the cases above. Here the
        // spoils must be null in spite of the flag, and the sentence says LOST in place of FAILED.
        var entry = StarlogEntry.Of(battle, attacked: true, hasDefeatWins: true);

        Assert.Equal(
            ($"<color=red>LOST</color> against {Beta}", null, "AI_Battle_Defeat"),
            (entry.Sentence, entry.Spoils, entry.ChallengeIconKey)
        );
    }

    /// <summary>
    /// The minerals run from 10 to 13, one value for each pairing of side and result, and the
    /// trophies are 5 for a win and 3 for a loss. Making two of them equal would let a mix-up
    /// between the fields pass unseen.
    /// </summary>
    private static VWBattle Battle(OutcomeType outcome, BattleType type) =>
        new()
        {
            OutcomeType = outcome,
            BattleType = type,
            AttackingShipName = "Alpha",
            DefendingShipName = "Beta",
            DefendingAllianceName = "Reds",
            AttackerWinRewards = SharedManager.ParseRewardStrings("mineral:10"),
            AttackerLoseRewards = SharedManager.ParseRewardStrings("mineral:11"),
            DefenderWinRewards = SharedManager.ParseRewardStrings("mineral:12"),
            DefenderLoseRewards = SharedManager.ParseRewardStrings("mineral:13"),
            WinTrophyResult = 5,
            LoseTrophyResult = 3,
        };
}
