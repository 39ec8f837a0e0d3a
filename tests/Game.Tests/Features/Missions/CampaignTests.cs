/*
 * Checks that the starter catalogue's missions can be played to their end, and that accepting a
 * mission step charges its cost once.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class CampaignTests : LocalServerTest
{
    [Fact]
    public void Every_way_through_a_mission_ends_in_a_reward_and_every_fight_has_a_ship()
    {
        var missions = Catalog
            .Starter.All<MissionRow>()
            .Where(mission => mission.MissionDesignType != Content.MissionDesignType.Exploration);
        // Each mission is a tree linked by ParentMissionEventId: the one step with parent 0 opens
        // it, and a step that no other names as parent is an ending.
        foreach (var steps in missions.Select(LocalServer.Missions.Events))
        {
            Assert.Single(steps, step => step.ParentMissionEventId == 0);
            // An option of a vote ends in the count, not in a reward.
            Assert.All(
                steps.Where(step =>
                    step.MissionEventType != Content.MissionEventType.Votes
                    && steps.All(next => next.ParentMissionEventId != step.Id)
                ),
                last => Assert.NotEmpty(last.RewardString)
            );
            // A battle whose ship id finds no ship would leave the player nothing to fight.
            Assert.All(
                steps.Where(step => step.MissionEventType == Content.MissionEventType.Battle),
                fight => Assert.NotNull(MissionShips.Find(fight.ShipId))
            );
        }
    }

    [Fact]
    public void A_cost_is_taken_only_once()
    {
        LoadEverything(SeededCaptains.Graduate());
        // The gas is read before the run touches it, as the starting point for the comparison
        // below.
        var (run, gas) = (new MissionRun(), ShipManager.Instance.PlayerShip!.TotalGas);
        run.Choose(new() { CostString = "gas:5" });
        run.Accept(null, null);
        // The second acceptance must cost nothing: the ship ends 5 below its start, not 10.
        run.Accept(null, null);
        Assert.Equal(gas - 5, ShipManager.Instance.PlayerShip.TotalGas);
    }
}
