namespace Voidwright.Game.Tests;

public sealed class BattleSetupTests : BattleTest
{
    /// <summary>
    /// While the ships are brought in, only the player's own ship shows its inside: the enemy's is hidden until both
    /// are placed, when both show theirs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyThePlayersShipShowsItsInsideUntilBothArePlaced(bool playerDefends)
    {
        var (own, enemy) = (Attacker.Record, Defender.Record);
        var (left, right) = playerDefends ? (enemy, own) : (own, enemy);
        var battle = NewBattle();
        (battle.AttackingUserId, battle.AttackingShipId, battle.AttackingShipXml) = (
            left.UserId,
            left.ShipId,
            left.Serialize()
        );
        (battle.DefendingUserId, battle.DefendingShipId, battle.DefendingShipXml) = (
            right.UserId,
            right.ShipId,
            right.Serialize()
        );
        var (setup, _) = BattleSetup.Apart(new("Battle"), battle);
        Assert.Null(setup.ReadShips());

        var (attacker, defender) = (setup.BuildAttacker(), setup.BuildDefender());
        Step();
        Assert.Equal(playerDefends ? (0f, 1f) : (1f, 0f), (Inside(attacker), Inside(defender)));

        setup.Prepare();
        Step();
        Assert.Equal((1f, 1f), (Inside(attacker), Inside(defender)));
    }

    private static float Inside(ShipBattleEntity ship) => ship.shipInterior.GetComponent<SpriteRenderer>()!.Color.A;
}
