/*
 * Extends a call with the lookups and the checksum test that battle operations start from. Battle
 * finds the named battle or refuses, and OpenBattle builds on it to admit only the owner of an
 * unfinished one. CheckResultDigest compares the client's checksum with one signed over the
 * battle, the reported result and totals of the design tables, which are summed once and shared by
 * later calls.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The fields and checks that the battle service's operations share.</summary>
internal static class BattleCalls
{
    /// <summary>
    /// Summed when the class is first used, so the design tables must be loaded by then, and a
    /// later change to them would not reach these totals.
    /// </summary>
    private static readonly DesignSums Sums = SumDesigns();

    /// <summary>Anybody's battle that the call names.</summary>
    public static Battle Battle(this Call call) =>
        call.World.Find<Battle>(call.Int("battleId")).OrRefuse("That battle cannot be found.");

    /// <summary>The sender's own battle that the call names, which must not have ended.</summary>
    public static Battle OpenBattle(this Call call)
    {
        var battle = call.Battle();
        Refuse.Unless(battle.OwnerId == call.Captain.Id, "That battle is not yours.");
        Refuse.If(battle.IsOver, "That battle is over.");
        return battle;
    }

    /// <summary>Checks the digest that also shows that the result was reached with the server's own tables.</summary>
    public static void CheckResultDigest(this Call call, Battle battle) =>
        call.CheckChecksum(
            Sums.Sign(
                call.World.Keys,
                battle.Id,
                battle.AttackingShipId,
                battle.DefendingShipId,
                call.AccessToken,
                call.Int("attackingShipHp"),
                call.Int("clientEndFrame")
            )
        );

    private static DesignSums SumDesigns()
    {
        var sums = new DesignSums();
        foreach (var missile in Designs.All<MissileRow>())
            sums.AddMissile(missile.SystemDamage, missile.HullDamage, missile.CharacterDamage, missile.EMPLength);
        foreach (var crew in Designs.All<CharacterRow>())
        {
            // The first fourteen entries pair each starting value with its final one. The ability
            // argument ends the list alone, because its final value goes into the separate sum
            // with both hit point figures.
            sums.AddCrew(
                [
                    crew.Attack,
                    crew.FinalAttack,
                    crew.Repair,
                    crew.FinalRepair,
                    crew.Pilot,
                    crew.FinalPilot,
                    crew.Engine,
                    crew.FinalEngine,
                    crew.Science,
                    crew.FinalScience,
                    crew.Weapon,
                    crew.FinalWeapon,
                    crew.Research,
                    crew.FinalResearch,
                    crew.SpecialAbilityArgument,
                ],
                crew.SpecialAbilityFinalArgument + crew.Hp + crew.FinalHp
            );
        }
        foreach (var room in Designs.All<RoomRow>())
            sums.AddRoom(room.ReloadTime, room.DefaultDefenceBonus);
        return sums;
    }
}
