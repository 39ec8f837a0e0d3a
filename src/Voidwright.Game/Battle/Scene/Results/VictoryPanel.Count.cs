/*
 * Runs the growing numbers and bars from a RewardTally whose totals and steps SetUpRewards has
 * already worked out. CountWinnings shows one tick a frame, with CountOthers for the rows that
 * have no bar, and ends in FinishWinnings, which writes the exact totals and moves the bars'
 * starting amounts up. CountMembersBonus goes on from those new starts, so it must run second.
 * Both share the tally's previous counts, which decide when an icon flies.
 */
namespace Voidwright.Game;

// The counts themselves: fifty frames for the winnings, then fifty for the members' bonus.
public sealed partial class VictoryPanel
{
    private IEnumerator CountWinnings(RewardTally t)
    {
        // The ticks run from 1 to 50, so the last one reaches the whole amount. With 120 won the
        // step is 2.4 and the label reads +2, +4, +7 and so on up to +120.
        for (var i = 1; i <= Ticks; i++)
        {
            if (t.firstMax > 0)
            {
                var value = (int)(t.firstPerTick * i);
                victoryRewardsDefaultMineralText.Text = $"+{value}";
                // The bar has a step of its own that may include the league bonus, while the label
                // counts the winnings alone. With 100 won and a bonus of 20, tick 25 shows +50 but
                // fills the bar by 60.
                FillTo(
                    victoryRewardsDefaultMineralBarGains,
                    (int)(t.totalFirstPerTick * i) + t.firstStart,
                    t.firstCapacity
                );
                // The cast drops fractions, so small wins repeat a number for several ticks. A win
                // of 10 steps by 0.2 and throws ten icons at most, not fifty.
                if (value > t.previousMinerals)
                    FlyIcon(victoryRewardsDefaultMineralIcon);
                t.previousMinerals = value;
            }

            if (t.secondMax > 0)
            {
                var value = (int)(t.secondPerTick * i);
                victoryRewardsDefaultGasText.Text = $"+{value}";
                FillTo(
                    victoryRewardsDefaultGasBarGains,
                    (int)(t.totalSecondPerTick * i) + t.secondStart,
                    t.secondCapacity
                );
                if (value > t.previousGas)
                    FlyIcon(victoryRewardsDefaultGasIcon);
                t.previousGas = value;
            }

            // These counts share the tick with the stores, so that all of them finish on the same
            // frame.
            CountOthers(t, i);
            yield return null;
        }

        FinishWinnings(t);
    }

    /// <summary>One tick of the trophies, experience, score and Glint.</summary>
    private void CountOthers(RewardTally t, int i)
    {
        if (t.maxTrophy > 0)
        {
            var value = (int)(t.trophyPerTick * i);
            victoryRewardsDefaultTrophyText.Text = $"+{value}";
            if (value > t.previousTrophies)
                FlyIcon(victoryRewardsDefaultTrophyIcon, victoryRewardsDefaultTrophyPanel);
            t.previousTrophies = value;
        }

        // Experience throws no icon, so there is no previous count to keep for it.
        if (t.xpGains > 0)
            victoryRewardsDefaultXPText.Text = $"+{(int)(t.xpPerTick * i)}";

        if (t.maxScore > 0)
        {
            var value = (int)(t.scorePerTick * i);
            victoryRewardsDefaultScoreText.Text = $"+{value}";
            if (value > t.previousScore)
                FlyIcon(victoryRewardsDefaultScoreIcon, victoryRewardsDefaultScorePanel);
            t.previousScore = value;
        }

        if (t.maxGlint > 0)
        {
            var value = (int)(t.glintPerTick * i);
            victoryRewardsDefaultGlintText.Text = $"+{value}";
            if (value > t.previousGlint)
                FlyIcon(victoryRewardsDefaultGlintIcon, victoryRewardsDefaultGlintPanel);
            t.previousGlint = value;
        }
    }

    /// <summary>Lands every count on its total, which fiftieths in doubles may fall just short of.</summary>
    private void FinishWinnings(RewardTally t)
    {
        victoryRewardsDefaultMineralText.Text = $"+{t.firstMax}";
        victoryRewardsDefaultGasText.Text = $"+{t.secondMax}";
        victoryRewardsDefaultGlintText.Text = $"+{t.maxGlint}";
        victoryRewardsDefaultXPText.Text = $"+{t.xpGains}";
        victoryRewardsDefaultTrophyText.Text = $"+{t.maxTrophy}";
        // The tournament bonus shown is capped at the score itself: a score of 30 with a bonus of
        // 50 reads +30(+30). It is set beside the score and not added to it.
        var bonus = Math.Min(t.attackingUser.TournamentBonusScore, (int)t.maxScore);
        victoryRewardsDefaultScoreText.Text =
            $"+{t.maxScore.ToString(CultureInfo.InvariantCulture)}"
            + (bonus >= 1 ? $"(<color=lime>+{bonus}</color>)" : "");

        // The league labels go for a mission, or when neither bonus reaches 1. Otherwise the icon
        // comes on and ShowLeagueBonus decides for each label.
        if (t.missionEvent is not null || (t.mineralLeagueBonus < 1 && t.gasLeagueBonus < 1))
        {
            victoryRewardsLeagueMineralBonusText.SetActive(false);
            victoryRewardsLeagueGasBonusText.SetActive(false);
        }
        else
        {
            victoryRewardsLeagueBonusIcon.SetActive(true);
            ShowLeagueBonus(victoryRewardsLeagueMineralBonusText, t.mineralLeagueBonus);
            ShowLeagueBonus(victoryRewardsLeagueGasBonusText, t.gasLeagueBonus);
        }

        // The members' count starts from here: 500 held, 100 won and a bonus of 20 make 620. The
        // previous counts go back to zero below, since the members' numbers begin again from
        // nothing and their icons would otherwise not fly.
        t.firstStart += t.firstMax + t.mineralLeagueBonus;
        t.secondStart += t.secondMax + t.gasLeagueBonus;
        FillTo(victoryRewardsDefaultMineralBarGains, t.firstStart, t.firstCapacity);
        FillTo(victoryRewardsDefaultGasBarGains, t.secondStart, t.secondCapacity);
        (t.previousMinerals, t.previousGas) = (0, 0);
    }

    private static void ShowLeagueBonus(TextLabel text, int bonus)
    {
        // A missing bonus leaves its label as it is, so one league bonus can appear without the
        // other.
        if (bonus <= 0)
            return;
        text.SetActive(true);
        text.Text = $"+{bonus.ToFormattedString()}";
    }

    /// <summary>Everybody is shown the members' bonus, but only a member's stores fill with it.</summary>
    private IEnumerator CountMembersBonus(RewardTally t)
    {
        var isMember = t.attackingUser.IsVIP;
        for (var i = 1; i <= Ticks; i++)
        {
            if (t.maxVIPMineral > 0)
            {
                // Kept as a double, unlike in CountWinnings, so the bar moves by fractions; only
                // the label and the icon's test cut it to a whole number.
                var value = t.mineralVIPPerTick * i;
                victoryRewardsVIPMineralText.Text = $"+{(int)value}";
                if (isMember)
                    FillTo(victoryRewardsDefaultMineralBarGains, value + t.firstStart, t.firstCapacity);
                if ((int)value > t.previousMinerals)
                    FlyIcon(victoryRewardsVIPMineralIcon);
                t.previousMinerals = (int)value;
            }

            if (t.maxVIPGas > 0)
            {
                var value = t.gasVIPPerTick * i;
                victoryRewardsVIPGasText.Text = $"+{(int)value}";
                if (isMember)
                    FillTo(victoryRewardsDefaultGasBarGains, value + t.secondStart, t.secondCapacity);
                if ((int)value > t.previousGas)
                    FlyIcon(victoryRewardsVIPGasIcon);
                t.previousGas = (int)value;
            }

            yield return null;
        }

        victoryRewardsVIPMineralText.Text = $"+{t.maxVIPMineral}";
        victoryRewardsVIPGasText.Text = $"+{t.maxVIPGas}";
        if (isMember)
        {
            // The bars land on the exact sum as well, for a member only, as in the loop.
            FillTo(victoryRewardsDefaultMineralBarGains, t.maxVIPMineral + t.firstStart, t.firstCapacity);
            FillTo(victoryRewardsDefaultGasBarGains, t.maxVIPGas + t.secondStart, t.secondCapacity);
        }

        // The experience bonus is not counted up but appears at once as a cell; having no item
        // design, it cannot be pressed.
        if (t.xpVIPBonus >= 1)
        {
            AddCell(
                t,
                victoryRewardsVIPOthersPanel,
                SpriteManager.GetSpriteByKey("Training_XP_icon"),
                t.xpVIPBonus,
                null
            );
            yield return null;
        }
        // AddCell does nothing without the template, so cells have to be added before this point.
        t.genericRewardTemplate = null;
    }
}
