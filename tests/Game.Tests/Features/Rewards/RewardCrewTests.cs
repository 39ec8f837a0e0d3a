/*
 * Collects crew through three different requests, a reward, an achievement and a task, and checks
 * that the new member is set up the same way each time. The action and condition designs are
 * registered first, then one prepared reply serves whichever request the case names. Afterwards
 * the ship must hold one crew member whose commands are sorted and filed by category.
 */
namespace Voidwright.Game.Tests;

/// <summary>Crew handed out by a reward arrive with their AI commands in order and filed, like crew from any other reply.</summary>
public sealed class RewardCrewTests : GameTest
{
    /// <summary>
    /// The command with index 1 comes before the one with index 0, so reading them in document
    /// order would give the wrong sequence.
    /// </summary>
    private const string Crew = """
        <Character CharacterId="31" CharacterDesignId="1">
          <CharacterActions>
            <CharacterAction CharacterActionIndex="1" ActionTypeId="1" ConditionTypeId="1" />
            <CharacterAction CharacterActionIndex="0" ActionTypeId="2" ConditionTypeId="1" />
          </CharacterActions>
        </Character>
        """;

    public static TheoryData<string> Requests => ["reward", "achievement", "task"];

    [Theory]
    [MemberData(nameof(Requests))]
    public void ARewardedCrewMemberHasItsCommandsInOrder(string request)
    {
        UserManager.Instance.userLogin.accessToken = Token;
        var ship = ShipManager.Instance.PlayerShip = new();
        // These come before the request, because filing a command needs the category of its action
        // type.
        TestDesigns.Add(new ConditionTypeDesign { ConditionTypeId = 1 });
        TestDesigns.Add(
            new ActionTypeDesign { ActionTypeId = 1, ActionTypeCategory = ActionTypeCategory.Target },
            new ActionTypeDesign { ActionTypeId = 2, ActionTypeCategory = ActionTypeCategory.UseSpecialPower }
        );
        Server.Reply($"<R>{Crew}</R>");

        // The three calls report back through callbacks of different shapes, so each needs its own
        // way of waiting; "task" falls to the default.
        switch (request)
        {
            case "reward":
                Await<bool>(done =>
                    RewardManager.Instance.PurchaseRewardDesign(
                        new RewardDesign { RewardDesignId = 5 },
                        (_, _, crew, _) => done(crew)
                    )
                );
                break;
            case "achievement":
                Await<VWServerMessage?>(done => AchievementManager.Instance.CollectAchievements("key", done));
                break;
            default:
                AwaitHandler(done => TaskManager.Instance.CollectTask(3, done));
                break;
        }

        var member = Assert.Single(ship.VWMainCharacters);
        // Sorted by index, action type 2 with index 0 comes before action type 1 with index 1.
        Assert.Equal([2, 1], member.CharacterActions.Select(action => action.ActionTypeId));
        // The Target action must be in the target list and the UseSpecialPower action in the power
        // list, each alone.
        Assert.Equal(
            (1, 2),
            (
                Assert.Single(member.targetActionList).Action.ActionTypeId,
                Assert.Single(member.usePowerAICommands).Action.ActionTypeId
            )
        );
    }
}
