using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class CraftTests : WeaponTest
{
    private static List<CraftEntity> Crafts => [.. Driver.craftObjects.Cast<CraftEntity>()];

    [Fact]
    public void A_craft_flies_to_its_post_circles_from_there_and_fires_with_each_reload()
    {
        Carrier(Beam(), craft => craft.Reload = 30, most: 1);
        Start();

        // It flies 15 a frame to a point 155 above the middle of the decks, and then takes 270 frames for a lap.
        RunTo(100);
        var craft = Assert.Single(Crafts);
        Assert.Equal(176, RunUntil(() => craft.states == CraftStates.Attack));
        AssertAt(1362.5, 312.37793522788155, craft);

        // Thirty frames of 0.03333 fall just short, so a reload takes 31.
        Assert.Equal([177, 208], ShotFrames(until: 236));
        AssertAt(1589.005783192808, 184.29340276625575, craft);
        Assert.Equal((40, 920, 2), (View(Target).Hp, Enemy.Hp, craft.CraftReport!.attacks));
    }

    /// <summary>
    /// On its way out a craft is only mirrored to face its post, which lies to the right of the attacker's hangar and to
    /// the left of the defender's; once it circles it turns with its lap.
    /// </summary>
    [Fact]
    public void A_craft_flies_out_level_facing_its_post_and_turns_with_its_lap()
    {
        Carrier(Beam(shot => (shot.SystemDamage, shot.HullDamage) = (0, 0)));
        Carrier(Beam(shot => (shot.SystemDamage, shot.HullDamage) = (0, 0)), defending: true);
        Start();
        RunTo(100);
        var ours = Crafts.Single(craft => craft.ShipBattleEntity == Driver.attackingShipEntity);
        var theirs = Crafts.Single(craft => craft.ShipBattleEntity == Enemy);
        static (float, float, float) Look(CraftEntity craft) =>
            (
                craft.container.Transform.LocalRotation,
                craft.container.Transform.LocalScale.X,
                craft.container.Transform.LocalScale.Y
            );

        foreach (var craft in (ReadOnlySpan<CraftEntity>)[ours, theirs])
            Assert.NotEqual(craft.Position.y, craft.targetLocation.y, 1);
        Assert.Equal([(0f, 1f, 1f), (0f, -1f, 1f)], [Look(ours), Look(theirs)]);

        RunUntil(() => ours.states == CraftStates.Attack);
        RunTo(Frame + 20);
        var (rotation, _, _) = Look(ours);
        Driver.UpdateNextFrame();
        Assert.NotEqual(0, rotation);
        Assert.NotEqual(rotation, Look(ours).Item1);
        Assert.Equal(1f, Look(ours).Item2);
    }

    [Fact]
    public void Squads_take_opposite_sides_and_a_full_carrier_launches_as_soon_as_one_is_lost()
    {
        var carrier = Carrier(Beam(shot => (shot.SystemDamage, shot.HullDamage) = (0, 0)), most: 2);
        Start();
        RunTo(200);
        Assert.Equal(
            [1, -1],
            Crafts.Select(craft =>
                Math.Sign((craft.squadId == 1 ? craft.Position : craft.targetLocation).y - Enemy.Position.y)
            )
        );
        RunTo(450);
        var lost = Crafts[0];

        lost.TakeDamage(250);

        Assert.Equal((200, true), (lost.CraftReport!.damageHp, lost.CraftReport.isDestroyed));
        Assert.Equal(451, RunUntil(() => Crafts.Count == 2));
        Assert.Equal((2, 9 - 3), (View(carrier).DeployCount, View(carrier).GetAmmoCount()));
    }

    [Fact]
    public void An_EMP_slows_a_craft_to_a_third_and_nothing_of_that_stays_for_the_objects_next_flight()
    {
        Carrier(Beam(), craft => craft.FlightSpeed = 6, most: 1);
        Start();
        RunTo(100);
        var craft = Assert.Single(Crafts);

        craft.AffectedByEMP(500);
        Assert.Equal(3, NextStep(), 1e-9);
        craft.TakeDamage(200);
        RunTo(200);

        Assert.Same(craft, Assert.Single(Crafts));
        Assert.Equal(9, NextStep(), 1e-9);

        double NextStep()
        {
            var before = craft.Position;
            Driver.UpdateNextFrame();
            return Vector2Double.Distance(before, craft.Position);
        }
    }

    [Theory]
    [InlineData(0, 120)]
    [InlineData(5, 200)]
    public void A_ram_is_lost_in_its_strike_even_if_its_beam_had_yet_to_charge(int chargeFrames, int hpLeft)
    {
        Carrier(
            Beam(shot => shot.Speed = chargeFrames),
            craft => (craft.CraftAttackType, craft.FlightSpeed) = (CraftAttackType.Kamikaze, 20),
            most: 1
        );
        Start();
        RunTo(100);

        // 1,050 units are within one step after 52 of them.
        Assert.Equal(152, RunUntil(() => Crafts.Count == 0));
        Assert.Equal(hpLeft, View(Target).Hp);
    }

    /// <summary>
    /// A ram that comes upon a cloaked ship flies on past it while the remote switch is on, and is lost against it
    /// while the switch is off; the carrier's next comes only later. Its replay does as the battle did, whatever the
    /// switch says by then.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_ram_at_a_cloaked_ship_is_replayed_as_the_switch_stood_in_its_battle(bool evasion, int crafts)
    {
        Carrier(Beam(), craft => (craft.CraftAttackType, craft.FlightSpeed) = (CraftAttackType.Kamikaze, 20), most: 1);
        // The enemy cloaks a few frames before the ram would strike.
        Defender.Reactor(0, 0);
        Defender.Room(RoomType.Stealth, 6, 2, design => (design.ReloadTime, design.Capacity) = (150, 2000), FullPower);
        FeatureManager.kamikazeCraftEvasion = evasion;
        Start();
        RunTo(140);
        Assert.Equal((1, false), (Crafts.Count, Enemy.Cloaking));
        RunTo(190);
        Assert.Equal((crafts, true, 200), (Crafts.Count, Enemy.Cloaking, View(Target).Hp));

        FeatureManager.kamikazeCraftEvasion = !evasion;
        Replay();
        RunTo(190);

        Assert.Equal((crafts, true, 200), (Crafts.Count, Enemy.Cloaking, View(Target).Hp));
    }

    [Fact]
    public void Flak_holds_its_volley_until_a_craft_is_in_range_and_takes_no_multiplier()
    {
        Carrier(Beam(), most: 1);
        var flak = Flak(Beam(shot => (shot.SystemDamage, shot.Volley, shot.VolleyDelay) = (0.8, 4, 2)));
        Start();
        View(flak).AddDamageModToQueue(1, 4);

        // The craft is 402.9 units away after its step in frame 147, and in range after the next. The fourth shot finds it gone.
        Assert.Equal([149, 151, 153], ShotFrames(until: 170));
        Assert.Equal((0, 0, null), (Crafts.Count, View(flak).volley, ((AntiCraftRoomEntity)View(flak)).targetCraft));
    }

    [Fact]
    public void A_rocket_whose_craft_is_gone_turns_to_another_in_reach_or_bursts()
    {
        Carrier(Beam(shot => shot.SystemDamage = 0), craft => (craft.Volley, craft.VolleyDelay) = (2, 0), most: 2);
        Flak(Rocket(shot => shot.Speed = 1));
        Start();
        RunUntil(() => InFlight.Count == 1);
        var rocket = InFlight[0];
        var other = Crafts.Single(craft => craft != rocket.targetCraft);
        rocket.remainingRange = 1000;

        rocket.targetCraft!.TakeDamage(200);
        Driver.UpdateNextFrame();
        Assert.Same(other, rocket.targetCraft);

        other.TakeDamage(200);
        Driver.UpdateNextFrame();
        Assert.Empty(InFlight);
        Assert.False(Enemy.VWBattleShip!.ShipReport!.missileReports[1].hitTarget);
    }

    [Fact]
    public void A_volley_that_hits_each_craft_once_waits_for_the_next()
    {
        Carrier(Beam(shot => shot.SystemDamage = 0), craft => craft.Reload = 9000, most: 2);
        Flak(Beam(shot => (shot.SystemDamage, shot.ExplosionType, shot.Volley) = (0.1, ExplosionType.RandomOnce, 2)));
        Start();

        Assert.Equal([149], ShotFrames(until: 240));
    }

    /// <summary>A hangar with nine crafts of 2 hit points, which fly 10 a frame and keep 30 from the decks.</summary>
    /// <param name="defending">Fits it to the defender, with a reactor of its own, rather than to the attacker.</param>
    private VWBattleRoom Carrier(
        MissileDesign missile,
        Action<CraftDesign>? adjust = null,
        int most = 1,
        bool defending = false
    )
    {
        var design = new CraftDesign
        {
            CraftDesignId = Attacker.NextId(),
            MissileDesignId = missile.MissileDesignId,
            Hp = 2,
            FlightSpeed = 10,
            AttackDistance = 30,
            Reload = 50,
            Volley = 1,
        };
        adjust?.Invoke(design);
        RoomManager.Instance.ParseCraftDesign(design.Serialize());
        (defending ? Defender : Attacker).Item(
            new()
            {
                ItemType = ItemType.Craft,
                CraftDesignId = design.CraftDesignId,
                ReloadModifier = 100,
            },
            quantity: 9
        );
        if (defending)
        {
            Defender.Reactor(0, 0);
            return Defender.Room(
                RoomType.Carrier,
                2,
                2,
                room =>
                    (room.ReloadTime, room.Flags, room.ManufactureType, room.Range) = (
                        100,
                        (int)RoomFlags.RequireTarget,
                        ItemType.Craft,
                        most
                    ),
                FullPower,
                AnyTarget,
                new(ConditionIds.None, ActionIds.LoadDearest)
            );
        }
        return Gun(
            null,
            room => (room.ManufactureType, room.Range) = (ItemType.Craft, most),
            RoomType.Carrier,
            AnyTarget,
            new(ConditionIds.None, ActionIds.LoadDearest)
        );
    }

    /// <summary>A gun of the defender's, 50 units behind the target, that is always loaded by the time a craft comes.</summary>
    private VWBattleRoom Flak(MissileDesign missile)
    {
        Defender.Reactor(0, 0);
        return Defender.Room(
            RoomType.AntiCraft,
            6,
            2,
            room => (room.MissileDesignId, room.ReloadTime, room.Range) = (missile.MissileDesignId, 100, 400),
            FullPower
        );
    }
}
