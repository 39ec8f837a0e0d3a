/*
 * Checks what a missile does on arrival, mostly by handing one straight to the driver's hit
 * routine, with no flight, and comparing what four rooms of the defender have lost. The last test
 * instead lets a station fire in a running battle and times its first damage to the attacker.
 */
namespace Voidwright.Game.Tests;

/// <summary>How the damage of a missile that has arrived is spread over a ship.</summary>
public sealed class MissileHitTests : BattleTest
{
    /// <summary>
    /// The hit points that each room here starts with, from which losses are counted.
    /// </summary>
    private const int Whole = 200;

    /// <summary>The one that is aimed at, its neighbour, one far away and one of a single row below the first.</summary>
    private readonly VWRoom[] rooms;

    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts from undamaged rooms.
    /// </summary>
    public MissileHitTests()
    {
        Attacker.Room(RoomType.Shield, 2, 2);
        rooms =
        [
            Defender.Room(RoomType.Shield, 2, 2),
            Defender.Room(RoomType.Shield, 4, 2),
            Defender.Room(RoomType.Shield, 8, 2),
            Defender.Room(RoomType.Shield, 2, 4, design => design.Rows = 1),
        ];
    }

    private int[] Losses => [.. rooms.Select(room => Whole - (int)View(room).Hp)];

    // A radius of one and a half cells searches 16 of them, 4 of the target and 2 of its neighbour, and 170 / 16 is 10.
    [Theory]
    [InlineData(ExplosionType.Single, 150, new[] { 170, 0, 0, 0 })]
    [InlineData(ExplosionType.Radius, 150, new[] { 40, 20, 0, 0 })]
    [InlineData(ExplosionType.All, 150, new[] { 170, 170, 0, 0 })]
    [InlineData(ExplosionType.All, 0, new[] { 170, 170, 170, 0 })]
    public void A_blast_reaches_the_rooms_that_its_kind_and_radius_say(ExplosionType type, int radius, int[] losses)
    {
        // A system damage of 1.7 takes 170 hit points. With All, a radius of 150 leaves out the
        // far room, while 0 sets no limit; the single-row room loses nothing in any case.
        Start();

        Hit(
            new()
            {
                SystemDamage = 1.7,
                ExplosionType = type,
                ExplosionRadius = radius,
            }
        );

        Assert.Equal(losses, Losses);
    }

    [Fact]
    public void A_missile_that_meets_a_shield_or_a_cloak_hurts_no_room()
    {
        Start();
        var design = new MissileDesign { SystemDamage = 1, HullDamage = 1 };

        Hit(design, hitShield: true);
        // The cloak goes up only after the shielded hit, so each protection is tested by itself.
        Driver.defendingShipEntity.CloakingFrame = 5;
        Hit(design);

        Assert.Equal([0, 0, 0, 0], Losses);
        Assert.Equal(1000, Driver.defendingShipEntity.Hp);
    }

    [Fact]
    public void The_defenders_station_is_set_up_with_the_battle_and_its_shots_reach_the_attacker()
    {
        var weapon = RoomManager
            .Instance.GetRoomDesignList()
            .First(design => design is { RoomType: RoomType.StationMissile, MissileDesign.SystemDamage: > 0 });
        var battle = NewBattle();
        (battle.StationShipDesignId, battle.StationRoomDesignIds) = (
            Content.ShipIds.FirstStarbase,
            $"{weapon.RoomDesignId}"
        );
        Start(battle);
        // The attacker's first room is the shield placed by the constructor.
        var target = View(Attacker.Record.VWBattleRooms[0]);

        Assert.Equal(weapon.ReloadTime + weapon.MissileDesign!.Speed - 1, RunUntil(() => target.Hp < Whole));
    }

    /// <summary>
    /// The missile always comes from the attacker and is aimed at the first room, so the cases
    /// differ only in design and shield.
    /// </summary>
    private void Hit(MissileDesign design, bool hitShield = false) =>
        Driver.MissileHit(
            new SceneObject("Missile").AddComponent(
                new MissileEntity
                {
                    missileDesign = design,
                    shipEntity = Driver.attackingShipEntity,
                    targetType = TargetType.SingleRoom,
                    targetRoom = View(rooms[0]),
                }
            ),
            hitShield,
            destroy: true
        );
}
