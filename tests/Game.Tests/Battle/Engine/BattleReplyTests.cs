namespace Voidwright.Game.Tests;

/// <summary>Replies that the local server never gives.</summary>
public sealed class BattleReplyTests : GameTest
{
    private const string WholeBattle =
        """<Battle BattleId="5" AttackingShipXml="&lt;Ship/&gt;" DefendingShipXml="&lt;Ship/&gt;"/>""";

    private static BattleManager Battles => BattleManager.Instance;

    [Fact]
    public void A_reply_without_a_battle_fails_although_an_earlier_one_is_current()
    {
        Battles.currentBattle = BattleManager.ParseBattle(WholeBattle);
        Server.Reply("<GetBattle/>");

        var outcome = Await<(string?, bool)>(done =>
            Battles.GetBattle(6, (message, success, _) => done((message, success)), getLiveAI: false)
        );

        Assert.Equal(("An error has occurred. Please try again later.", false), outcome);
    }
}
