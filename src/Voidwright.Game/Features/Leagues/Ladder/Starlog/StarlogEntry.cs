/*
 * Turns one battle into the sentence, spoils and icon key that a log row shows, as seen from the
 * player's side. Of settles which outcome to tell, stops early while the battle is still being
 * processed, and hands a challenge to OfChallenge. For other battles it picks a sentence by
 * outcome, side and revenge, then decides separately whether spoils are shown and as a win or a
 * loss. Nothing is kept between calls.
 */
namespace Voidwright.Game;

/// <summary>A battle as the log tells it from the player's side: one sentence, and the spoils or a challenge's icon.</summary>
public sealed record StarlogEntry(string Sentence, BattleSpoilsLine? Spoils = null, string? ChallengeIconKey = null)
{
    private const string Good = "lime";
    private const string Bad = "red";
    private const string Even = "yellow";
    /// <summary>
    /// In this format and the three below, {0} is the coloured keyword. The opponent comes last,
    /// and in the two deed formats {1} is the translated deed.
    /// </summary>
    private const string Against = "{0} against {1}";
    private const string DeedOn = "{0} {1} on {2}";
    private const string DeedBy = "{0} {1} by {2}";
    private const string Defense = "{0} Defense against {1}";

    /// <param name="hasDefeatWins">The attacker is paid whatever the outcome, as in the legendary league.</param>
    public static StarlogEntry Of(VWBattle battle, bool attacked, bool hasDefeatWins)
    {
        // While the server's outcome is under review, the client's own outcome is told instead.
        var outcome = battle.OutcomeType == OutcomeType.Reviewing ? battle.ClientOutcomeType : battle.OutcomeType;
        if (outcome is OutcomeType.Processing or OutcomeType.WaitingForResultToFinalse)
            return new("Battle is being processed...".Translate());
        var opponent = OpponentLabel(battle, attacked);
        // A challenge leaves here with an icon and no spoils, so hasDefeatWins has no effect on
        // it.
        if (battle.ChallengeDesign is not null)
            return OfChallenge(outcome, attacked, opponent);

        var revenge = battle.BattleType == BattleType.PVPRevenge;
        var deed = (revenge ? "Revenge" : "Attack").Translate();
        // The arms are tried from the top, so the two special draws must stay above the general
        // one. A drawn revenge reads as FAILED for the player who sought it and as REPELLED for
        // the one who was its target; any other draw reads as DRAW.
        var sentence = (outcome, attacked, revenge) switch
        {
            (OutcomeType.AttackerWon, true, _) => Say(DeedOn, Good, "SUCCESSFUL", deed, opponent),
            (OutcomeType.AttackerWon, false, true) => Say(DeedBy, Bad, "SUFFERED", deed, opponent),
            (OutcomeType.AttackerWon, false, false) => Say(Defense, Bad, "FAILED", opponent),
            (OutcomeType.DefenderWon, true, _) or (OutcomeType.Draw, true, true) => Say(
                DeedOn,
                Bad,
                "FAILED",
                deed,
                opponent
            ),
            (OutcomeType.DefenderWon, false, true) => Say(DeedBy, Good, "PREVENTED", deed, opponent),
            (OutcomeType.DefenderWon, false, false) => Say(Defense, Good, "SUCCESSFUL", opponent),
            (OutcomeType.AttackerRetreated, true, _) => Say("{0} from {1}", Even, "RETREATED", opponent),
            (OutcomeType.AttackerRetreated, false, _) or (OutcomeType.Draw, false, true) => Say(
                DeedBy,
                Even,
                "REPELLED",
                deed,
                opponent
            ),
            (OutcomeType.Draw, _, _) => Say(Against, Even, "DRAW", InWhite(opponent)),
            // The state's own name, untranslated: it is not a word of the log.
            _ => string.Format(
                CultureInfo.InvariantCulture,
                Against.Translate(),
                $"<color={Even}>{outcome}</color>",
                InWhite(opponent)
            ),
        };
        // Null means that no spoils are shown. With hasDefeatWins an attacker gets true for a win,
        // a loss, a retreat or a draw, while a defender gets true only when the defence held.
        // Without it, a retreat or draw gives null for both sides.
        bool? won = outcome switch
        {
            OutcomeType.AttackerWon => attacked,
            OutcomeType.DefenderWon => !attacked || hasDefeatWins,
            OutcomeType.AttackerRetreated or OutcomeType.Draw when hasDefeatWins => attacked,
            _ => null,
        };
        return new(sentence, won is null ? null : BattleSpoilsLine.Of(battle, attacked, won.Value));
    }

    /// <summary>
    /// A win is matched first, so the second arm catches only the decided battles that the player
    /// lost. Whatever remains, a retreat included, is told as a draw.
    /// </summary>
    private static StarlogEntry OfChallenge(OutcomeType outcome, bool attacked, string opponent)
    {
        var (color, keyword, icon) = (outcome, attacked) switch
        {
            (OutcomeType.AttackerWon, true) or (OutcomeType.DefenderWon, false) => (Good, "WON", "AI_Battle_Victory"),
            (OutcomeType.AttackerWon or OutcomeType.DefenderWon, _) => (Bad, "LOST", "AI_Battle_Defeat"),
            _ => (Even, "DRAW", "AI_Battle_Draw"),
        };
        return new(Say(Against, color, keyword, opponent), ChallengeIconKey: icon);
    }

    private static string OpponentLabel(VWBattle battle, bool attacked)
    {
        // A defender gets its own attacker named. An attacker on a mission or PVE battle gets the
        // defending user's name if there is such a user; otherwise the defending ship's name is
        // used.
        var (name, fleet) = (attacked, battle) switch
        {
            (false, _) => (battle.AttackingShipName, battle.AttackingAllianceName),
            (_, { BattleType: BattleType.Mission or BattleType.PVE, DefendingVwUser: { } user }) => (
                user.Name,
                battle.DefendingAllianceName
            ),
            _ => (battle.DefendingShipName, battle.DefendingAllianceName),
        };
        // The names pass through MakeSafe because the label is itself markup. A blank fleet name
        // drops the brackets as well.
        return string.IsNullOrWhiteSpace(fleet)
            ? $"<color=white>{RichText.MakeSafe(name)}</color>"
            : $"<color=white>{RichText.MakeSafe(name)} (<color=yellow>{RichText.MakeSafe(fleet)}</color>)</color>";
    }

    private static string InWhite(string text) => $"<color=white>{text}</color>";

    /// <summary>
    /// The format is translated with its placeholders still in it and filled afterwards, so a
    /// translation must keep them. The keyword is translated here, but the rest goes in as given:
    /// DeedOn with Good, SUCCESSFUL, the deed and the opponent gives a lime keyword, then the deed,
    /// "on" and the opponent.
    /// </summary>
    private static string Say(string format, string color, string keyword, params string[] rest) =>
        string.Format(
            CultureInfo.InvariantCulture,
            format.Translate(),
            [$"<color={color}>{keyword.Translate()}</color>", .. rest]
        );
}
