/*
 * Checks what hits, fires, breaches, stuns, hazards and repair do to a room, its crew and the hull
 * behind it. One unit of power carries 100 hit points, so a plain Bridge holds 200. The tests add
 * rooms and crew to a side, call Start, and only then use View to reach the battle entity of a
 * record. Apart from the hazard, effects are applied by direct calls between frames. RunTo and
 * RunUntil then step the battle, and RunUntil returns the frame in which its condition was first
 * met.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Damage, fire, breach, stun and repair of one room, worked out by hand in hundredths.</summary>
public sealed class RoomDamageTests : BattleTest
{
    private static ShipBattleEntity Ship => Driver.defendingShipEntity;

    /// <summary>
    /// The room holds 500. Direct damage goes first, and what it has left over is lost. System
    /// damage is divided by 1 + defence / 100 and rounded down, and its excess is returned. In the
    /// third row 300 direct leaves 200, so 1000 passes on 800. In the fourth 900 direct empties the
    /// room, and the whole of 100 / 3 = 33 passes on. In the last 2 / 3 rounds down to nothing.
    /// </summary>
    [Theory]
    [InlineData(25, 500, 0, 100, 0)]
    [InlineData(25, 1000, 0, 0, 300)]
    [InlineData(0, 1000, 300, 0, 800)]
    [InlineData(200, 100, 900, 0, 33)]
    [InlineData(200, 2, 0, 500, 0)]
    public void Defence_lessens_system_damage_and_only_that_passes_on(
        int defence,
        int system,
        int direct,
        double hpLeft,
        int passedOn
    )
    {
        var record = Defender.Room(
            RoomType.Bridge,
            0,
            0,
            design => (design.ServerMaxSystemPower, design.DefaultDefenceBonus) = (5, defence)
        );
        Start();

        Assert.Equal(passedOn, View(record).TakeDamage(system, direct, ignoreModules: false));

        Assert.Equal((hpLeft, hpLeft > 0), (View(record).Hp, View(record).IsAlive));
    }

    [Fact]
    public void A_wreck_passes_every_hit_to_the_hull_less_the_armour_beside_it()
    {
        var record = Defender.Room(RoomType.Bridge, 2, 2);
        // The walls stand in the column next to the room, and their 50 each add up to 100, so a
        // hit is divided by 1 + 100 / 100.
        foreach (var row in (int[])[2, 3])
            Defender.Room(
                RoomType.Wall,
                1,
                row,
                design => (design.Columns, design.Rows, design.ServerMaxSystemPower, design.Capacity) = (1, 1, 0, 50)
            );
        Start();
        var room = View(record);
        void Hit() => BattleFrameController.DamageRoom(room, Ship, ExplosionType.Single, 300, 0, 0, 0);

        // Each hit is halved to 150, and the room holds 200.
        double[] hulls = [1000, 900, 750];
        // The first hit leaves the room 50 and spares the hull, the second overshoots by 100, and
        // the third meets a wreck and passes on whole.
        foreach (var hull in hulls)
        {
            Hit();
            Assert.Equal(hull, Ship.Hp);
        }
        // Protection covers the hull too, even when the room is already a wreck: the fourth hit
        // changes neither the hull nor the report.
        room.InvulnerableCount = 1;
        Hit();

        Assert.Equal(
            (750, 250, 750),
            (Ship.Hp, Ship.VWBattleShip!.ShipReport!.hullDamage, Ship.VWBattleShip.ShipReport.currentShipHp)
        );
    }

    [Fact]
    public void Damage_takes_the_systems_first_and_repair_mends_the_generator_first()
    {
        var record = Defender.Room(
            RoomType.Bridge,
            0,
            0,
            design => (design.ServerMaxSystemPower, design.ServerMaxPowerGenerated) = (8, 3)
        );
        Start();
        var room = View(record);
        (int, int, double) Parts() => (room.Room!.SystemPower, room.Room.PowerGenerated, room.Hp);

        // The systems hold 800 and the generator 300, so 900 empties the systems and takes 100
        // from the generator. The next 200 finishes it.
        room.TakeDamage(900, 0, ignoreModules: false);
        Assert.Equal((0, 200, 200), Parts());
        room.TakeDamage(200, 0, ignoreModules: false);
        Assert.True(room.Room!.destroyed);

        // The generator is filled to 300 before the systems get the remaining 200, and the wreck
        // is alive again.
        room.RepairRoom(500);
        Assert.Equal((200, 300, 500), Parts());
        Assert.True(room.IsAlive && !room.Room.destroyed);
        room.RepairRoom(5000);
        Assert.Equal((800, 300, 1100), Parts());
        var report = room.VWBattleRoom!.RoomReport!;
        // The damage figure equals what the generator lost, 100 and then 200, not the 1100 lost by
        // the whole room. The repair figure is 500 plus the 600 that still fitted. The destroyed
        // mark in the report outlasts the repair.
        Assert.Equal((100 + 200, 1100, true), (report.damageHp, report.repairedHp, report.isDestroyed));
    }

    [Fact]
    public void A_fire_bites_once_a_second_and_less_each_time()
    {
        var record = Defender.Room(RoomType.Bridge, 0, 0);
        // With no repair skill the crew neither fights the fire nor mends the room, so the full
        // losses stay visible.
        var member = Defender.Crew(record, design => design.Repair = 0);
        Start();
        var room = View(record);

        room.AffectedByMissile(new() { FireLength = 139 });
        // A fire shorter than the one already burning adds nothing, or the room would still burn
        // after frame 139.
        room.TakeBurningLength(60);

        // It stands at 100, 60 and 20 in frames 40, 80 and 120. The room takes a fifth of that, and the crew half.
        Assert.Equal(40, RunUntil(() => room.Hp < 200));
        Assert.Equal(139, RunUntil(() => room.BurningCount == 0));
        RunTo(200);
        // The room loses 20 + 12 + 4 and the crew member 50 + 30 + 10, while the hull loses
        // nothing.
        Assert.Equal((200 - 36, 1000 - 90, 1000), (room.Hp, View(member).Hp, Ship.Hp));
    }

    [Fact]
    public void Crew_put_a_fire_out_before_they_mend_the_room()
    {
        var record = Defender.Room(RoomType.Bridge, 0, 0);
        Defender.Crew(record, design => design.Repair = 0.6);
        Start();
        var room = View(record);

        room.TakeBurningLength(139);

        // The extinguisher takes 30 off in frames 40 and 80: the fire bites at 100 and at 30, and is out by then.
        Assert.Equal(80, RunUntil(() => room.BurningCount <= 0));
        Assert.Equal(200 - 20 - 6, room.Hp);
        // Mending waits for the next round after the fire is out, 40 frames later, which restores
        // the missing 26.
        Assert.Equal(120, RunUntil(() => room.Hp == 200));
    }

    [Theory]
    [InlineData(31, false)]
    [InlineData(32, true)]
    public void A_breach_wrecks_the_room_and_holds_off_repair(double chance, bool breaches)
    {
        var record = Defender.Room(RoomType.Bridge, 0, 0);
        Defender.Crew(record);
        Start();
        var room = View(record);

        // The roll of this seed in frame 1 is 31.
        room.AffectedByMissile(new() { BreachChance = chance, BreachLength = 50 });

        Assert.Equal((breaches, breaches), (room.IsDisabled, !room.IsAlive));
        // Repair comes round every 40 frames. The breach of 50 still covers frame 40, so mending
        // starts in frame 80. A roll of 31 is not below a chance of 31, so that room keeps its hit
        // points and RunUntil returns 0 at once.
        Assert.Equal(breaches ? 80 : 0, RunUntil(() => room.Hp > 0));
    }

    [Fact]
    public void A_protected_room_shrugs_off_everything_and_a_shorter_stun_adds_nothing()
    {
        var (warded, open) = (Defender.Room(RoomType.Bridge, 0, 0), Defender.Room(RoomType.Bridge, 2, 0));
        var (safe, exposed) = (Defender.Crew(warded), Defender.Crew(open));
        Start();
        View(warded).InvulnerableCount = 5;

        foreach (var room in (RoomBattleEntity[])[View(warded), View(open)])
        {
            room.AffectedByMissile(
                new()
                {
                    EMPLength = 100,
                    FireLength = 70,
                    StunLength = 30,
                }
            );
            // This is shorter than the 100 already running, so the pause and the reported duration
            // both stay at 100.
            room.AffectedByEMP(80);
            room.TakePoisonLength(20);
            room.CharactersTakeDamage(150);
        }

        Assert.Equal((0, 0, 0, 0, 0, 1000), State(warded, safe));
        Assert.Equal((100, 100, 70, 20, 30, 850), State(open, exposed));

        static (int, int, int, int, int, double) State(VWRoom record, VWCharacter member) =>
            (
                View(record).PauseCount,
                View(record).VWBattleRoom!.RoomReport!.empDuration,
                View(record).BurningCount,
                View(record).PoisonCount,
                View(member).PauseCount,
                View(member).Hp
            );
    }

    /// <summary>
    /// The Initial hazard strikes in frame 1, and the first Interval strike falls in a frame from
    /// 800 to 1600 that depends on the seed.
    /// </summary>
    [Theory]
    [InlineData(HazardCategory.Initial, 1)]
    [InlineData(HazardCategory.Interval, Seed % 801 + 800)]
    public void A_hazard_strikes_the_rooms_whose_roll_is_below_its_chance(HazardCategory category, int frame)
    {
        var rooms = Enumerable.Range(0, 4).Select(place => Defender.Room(RoomType.Bridge, 2 * place, 0)).ToList();
        Start();
        var sky = new VWBackground
        {
            BackgroundDesignId = 9000,
            HazardType = HazardType.EMP,
            HazardCategory = category,
            HazardArgument = 9,
        };
        // The chance equals the third room's own roll. Only a lower roll is struck, so the first
        // two rooms are hit and the last two spared.
        sky.HazardChance = Driver.GetRandomNumber(frame, Seed, 100, id: rooms[2].RoomId);
        SceneViewManager.Instance.ReadFromContainer(new() { backgrounds = [sky] });
        var battle = NewBattle();
        battle.BackgroundId = sky.BackgroundDesignId;
        Start(battle);

        Assert.Equal(frame, RunUntil(() => View(rooms[0]).IsPaused));

        // The rolls rise with the ids.
        Assert.Equal([8, 8, 0, 0], rooms.Select(room => View(room).PauseCount));
    }

    [Fact]
    public void Of_two_gifts_left_together_the_second_goes_off_a_frame_later()
    {
        var record = Defender.Room(RoomType.Bridge, 0, 0);
        // The giver has no attack, so the boarder loses hit points to the gifts alone.
        var (giver, boarder) = (
            Defender.Crew(record, design => design.Attack = 0),
            Attacker.Crew(Attacker.Room(RoomType.Bridge, 0, 0))
        );
        Start();
        View(record).CharacterEnter(View(boarder));

        View(record).CharacterUsedSuperPower(View(giver), SpecialAbilityType.XmasExplosion, 100);
        View(record).CharacterUsedSuperPower(View(giver), SpecialAbilityType.XmasExplosion, 200);

        // Both gifts are left in frame 0. The 100 goes off in frame 21 and the 200 in frame 22,
        // and the giver in the same room is not hurt.
        Assert.Equal(21, RunUntil(() => View(boarder).Hp == 900));
        Assert.Equal(22, RunUntil(() => View(boarder).Hp == 700));
        Assert.Equal(1000, View(giver).Hp);
    }
}
