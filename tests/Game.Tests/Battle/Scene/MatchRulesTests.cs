namespace Voidwright.Game.Tests;

public class MatchRulesTests
{
    /// <summary>The share is a single-precision number held against the bounds in double precision.</summary>
    [Theory]
    [InlineData(float.NaN, PotentialResourceReward.BARREN)]
    [InlineData(0.03f, PotentialResourceReward.BARREN)]
    [InlineData(0.06f, PotentialResourceReward.POOR)]
    [InlineData(0.0899f, PotentialResourceReward.MEDIUM)]
    [InlineData(0.09f, PotentialResourceReward.WEALTHY)]
    [InlineData(0.1999f, PotentialResourceReward.WEALTHY)]
    [InlineData(0.2f, PotentialResourceReward.JACKPOT)]
    public void Loot_is_named_by_its_share_of_the_stores(float share, PotentialResourceReward name) =>
        Assert.Equal(name, MatchRules.GetRewardName(share));

    [Theory]
    [InlineData(1, 5, PotentialResourceReward.JACKPOT)]
    [InlineData(9, 100, PotentialResourceReward.WEALTHY)]
    [InlineData(3, 100, PotentialResourceReward.BARREN)]
    [InlineData(500, 0, PotentialResourceReward.BARREN)]
    public void A_win_is_weighed_against_the_attackers_stores(int win, int capacity, PotentialResourceReward name) =>
        Assert.Equal(name, MatchRules.GetRewardName(MatchRules.LootShare(win, capacity)));

    /// <summary>
    /// Every case of a shown ship and of a match: a mission user's ship, a starbase, a ship of another fleet, the player a
    /// full member, the player with legendary attacks left.
    /// </summary>
    [Theory]
    // Ordinary ships: hidden only for a fleet mate's ship, seen by a member without legendary attacks left.
    [InlineData(false, false, true, true, false, true, true)]
    [InlineData(false, false, false, true, false, false, false)]
    [InlineData(false, false, false, false, false, true, true)]
    [InlineData(false, false, false, true, true, true, true)]
    [InlineData(true, false, false, true, false, false, false)]
    // Starbases of other fleets are offered; the own fleet's only to a match, for a non-member or legendary attacks.
    [InlineData(false, true, true, true, false, true, true)]
    [InlineData(false, true, false, true, false, false, false)]
    [InlineData(false, true, false, false, false, false, true)]
    [InlineData(false, true, false, true, true, false, true)]
    // A mission's starbase is offered when shown as any ship would be, and never in a match.
    [InlineData(true, true, true, true, false, true, false)]
    [InlineData(true, true, false, true, false, false, false)]
    [InlineData(true, true, false, false, false, true, false)]
    [InlineData(true, true, false, true, true, true, false)]
    public void The_scan_is_offered_by_the_fleet_and_the_league(
        bool missionUser,
        bool starbase,
        bool otherFleet,
        bool member,
        bool legendaryAttacks,
        bool shown,
        bool matched
    )
    {
        var at = new MatchRules.ScanCase(missionUser, starbase, otherFleet, member, legendaryAttacks);
        Assert.Equal((shown, matched), (MatchRules.ScanShownShip(at), MatchRules.ScanMatch(at)));
    }

    [Theory]
    [InlineData(12, 10, PotentialTrophyReward.EVEN)]
    [InlineData(13, 10, PotentialTrophyReward.HIGHER)]
    [InlineData(10, 14, PotentialTrophyReward.LOWER)]
    public void Stakes_close_to_each_other_are_even(int win, int loss, PotentialTrophyReward standing) =>
        Assert.Equal(standing, MatchRules.CompareStakes(win, loss));

    [Theory]
    [InlineData(73, 40, 83)]
    [InlineData(201, 200, 1)]
    [InlineData(150, 100, 50)]
    [InlineData(100, 100, 0)]
    [InlineData(50, 0, 0)]
    public void The_bonus_over_the_base_win_is_rounded_as_the_battle_rules_round(int win, int baseWin, int percent) =>
        Assert.Equal(percent, MatchRules.BonusPercent(win, baseWin));
}
