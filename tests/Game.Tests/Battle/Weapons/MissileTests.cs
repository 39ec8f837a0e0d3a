/*
 * Follows shots from launch to strike and checks their exact frames, positions, targets and
 * damage. Most tests fit a gun with an adjusted missile design, start the battle and run it to a
 * frame. The gun first fires in frame 100 and an ordinary rocket strikes in 150, which is where
 * most of the expected frames come from. Rolls are repeatable, so dodges, swerves and scattered
 * targets can be written down as fixed values. Designs have to be set up before the battle starts,
 * while aiming comes after it.
 */
namespace Voidwright.Game.Tests;

public sealed class MissileTests : WeaponTest
{
    [Theory]
    [InlineData(MissileType.Rocket, 20)]
    [InlineData(MissileType.LongDistanceMissile, 839)]
    public void A_rocket_steps_in_the_frame_of_its_launch_follows_the_hover_and_passes_the_shield(
        MissileType type,
        int speed
    )
    {
        // Both cases must match in position and frame although their speeds are 20 and 839. The
        // shield keeps its 200 while the room loses 80 and the hull 40, so the rocket went through
        // it.
        StartAgainstShield(Rocket(shot => (shot.MissileType, shot.Speed) = (type, speed)));

        RunTo(110);
        AssertAt(477.4248728431098, 163.9634112923081, Assert.Single(InFlight));

        Assert.Equal(150, RunUntil(() => InFlight.Count == 0));
        Assert.Equal((200, 120, 960), (Enemy.ActiveShield, View(Target).Hp, Enemy.Hp));
    }

    [Fact]
    public void A_bolt_ends_at_the_edge_of_the_shield()
    {
        StartAgainstShield(Rocket(shot => shot.MissileType = MissileType.Laser));

        // The bolt stops five frames before a rocket would reach the room. It takes 150 from the
        // shield and nothing from the room behind it.
        Assert.Equal(145, RunUntil(() => Enemy.ActiveShield < 200));
        Assert.Equal((50, 200, 0), (Enemy.ActiveShield, View(Target).Hp, InFlight.Count));
    }

    [Fact]
    public void A_rocket_is_dodged_when_its_roll_is_below_the_chance_and_rolls_even_against_a_cloak()
    {
        // System damage is zero so that the room stays whole through repeated hits, while each hit
        // still takes 40 from the hull.
        var gun = Gun(Rocket(shot => shot.SystemDamage = 0));
        Engine(dodge: 55);
        Start();
        Aim(gun, Target);
        RunTo(240);
        // This cloak covers the second arrival, in frame 250, and is over by the third, in 350.
        // The second shot's roll of 65 would have been a hit, so its miss is the cloak's doing.
        Enemy.CloakingFrame = 20;

        RunTo(660);

        // The nth arrives in frame 100n + 50 and rolls (frame + seed)(seed + n) mod 100: 70, 65, 60, 55, 50, 45.
        Assert.Equal([false, true, false, false, true, true], Report.missileReports.Values.Select(shot => shot.missed));
        // Shots one, three and four hit; the fourth rolls exactly 55, which is not below the
        // chance. The miss against the cloak is counted as a dodge together with the rolls of 50
        // and 45, which makes three.
        Assert.Equal((1000 - 3 * 40, 3), (Enemy.Hp, Enemy.VWBattleShip!.ShipReport!.missileDodges));
    }

    [Fact]
    public void A_scatter_missile_swerves_by_its_two_rolls_and_lands_when_its_count_is_up()
    {
        Gun(
            Rocket(shot => (shot.FlightType, shot.FlightArgumentX, shot.FlightArgumentY) = (FlightType.Homing, 40, 30))
        );
        Start();
        RunTo(100);
        var missile = Assert.IsType<ScatterMissileEntity>(Assert.Single(InFlight));
        var (x, y) = (257.4906120300293, 169.34092456387413);

        // The rolls are 20 and 15. The target lies lower, which turns the swerve upwards.
        Assert.Equal((28, -21, 50), (missile.xHomingDistance, missile.yHomingDistance, missile.frameCost));
        foreach (
            var (step, dx, dy) in new[] { (5, -19, 5), (10, -28, 10), (15, -21, 15), (20, 0, 21), (35, 508, 21 - 23) }
        )
        {
            RunTo(100 + step);
            AssertAt(x + dx, y + dy, missile);
        }
        Assert.Equal(150, RunUntil(() => View(Target).Hp < 200));
    }

    [Fact]
    public void A_scatter_missile_too_fast_to_count_its_frames_lands_after_its_swerve()
    {
        Gun(Rocket(shot => (shot.FlightType, shot.Speed) = (FlightType.Homing, 2000)));
        Start();

        // One step of 2000 exceeds the whole distance, so the swerve's 20 frames alone decide the
        // strike: 100 + 20.
        Assert.Equal(120, RunUntil(() => View(Target).Hp < 200));
    }

    [Fact]
    public void Damage_is_rounded_to_hundredths_and_a_share_of_the_hull_is_added_twice()
    {
        Gun(Rocket(shot => (shot.SystemDamage, shot.ShieldDamage, shot.HullPercentageDamage) = (1.005, 2.004, 7)));
        Start();
        RunTo(100);

        var missile = Assert.Single(InFlight);

        // Damage becomes whole hundredths, 1.005 giving 101 and 2.004 giving 200. Seven per cent
        // of the hull's 1000 is 70, which is found both on top of the usual hull damage of 40 and
        // as direct system damage.
        Assert.Equal(
            (101, 200, 40 + 70, 70),
            (missile.SystemDamage, missile.ShieldDamage, missile.HullDamage, missile.DirectSystemDamage)
        );
    }

    [Theory]
    [InlineData(ExplosionType.Single, new[] { 0, 0, 0, 0 })]
    [InlineData(ExplosionType.Random, new[] { 0, 0, 1, 1 })]
    [InlineData(ExplosionType.RandomUnique, new[] { 0, 2, 1, 0 })]
    [InlineData(ExplosionType.RandomOnce, new[] { 0, 2, 1 })]
    public void The_later_shots_of_a_scattering_volley_draw_their_own_rooms(ExplosionType type, int[] expected)
    {
        // The expected numbers are indexes into this array, with 0 the room aimed at; the first
        // shot goes there whatever the type. Random may repeat a room, RandomUnique starts over
        // once all three are used, and RandomOnce ends the volley at that point, after three of
        // its four shots.
        int[] rooms =
        [
            Target.RoomId,
            Defender.Room(RoomType.Bridge, 0, 0).RoomId,
            Defender.Room(RoomType.Bridge, 2, 0).RoomId,
        ];
        var gun = Gun(Rocket(shot => (shot.ExplosionType, shot.Volley) = (type, 4)));
        Start();
        Aim(gun, Target);

        RunTo(100);

        Assert.Equal(expected, InFlight.Select(missile => Array.IndexOf(rooms, missile.targetRoom!.Id)));
        // The counter holds the next id and starts from 1, so it shows that RandomOnce launched no
        // fourth shot. A volley of 0 shows that nothing is left to fire.
        Assert.Equal((expected.Length + 1, 0), (Driver.missileId, View(gun).volley));
    }

    [Fact]
    public void A_stations_weapons_fire_on_their_timers_over_the_shield_and_a_cloak_makes_them_miss()
    {
        Attacker.Room(RoomType.Shield, 2, 0, design => (design.Capacity, design.ServerMaxSystemPower) = (5, 50));
        RoomDesign[] weapons =
        [
            Battery(100, Beam(shot => (shot.Speed, shot.SystemDamage) = (40, 0))),
            Battery(0, Beam(shot => shot.Speed = 1)),
            Battery(30, Beam(shot => shot.MetadataString = """{"DisableFiring":true}""")),
        ];
        TestDesigns.Add(weapons);
        var battle = NewBattle();
        (battle.StationShipDesignId, battle.StationRoomDesignIds) = (
            Defender.Record.ShipDesignId,
            string.Join(", ", weapons.Select(room => room.RoomDesignId))
        );
        Start(battle);
        var ship = Driver.attackingShipEntity;

        // A shot with 40 frames of flight already steps in its launch frame, so one launched in
        // 100 strikes in 139. The next would strike in 239, within the cloak set after 230, and
        // the third does in 339.
        Assert.Equal(139, RunUntil(() => ship.Hp < 1000));
        RunTo(230);
        ship.CloakingFrame = 20;
        Assert.Equal(339, RunUntil(() => ship.Hp < 960));
        // Two hits of 40 leave 920 and the shield is untouched at 500. The next id of 4 means
        // three launches, all from the first weapon.
        Assert.Equal((920, 500, 4), (ship.Hp, ship.ActiveShield, Driver.stationMissileId));

        RoomDesign Battery(int reload, MissileDesign missile) =>
            new()
            {
                RoomDesignId = Defender.NextId(),
                ReloadTime = reload,
                MissileDesignId = missile.MissileDesignId,
            };
    }

    private void StartAgainstShield(MissileDesign missile)
    {
        var gun = Gun(missile);
        // A capacity of 2 gives the 200 shield points that the callers count from.
        Defender.Room(RoomType.Shield, 0, 0, design => design.Capacity = 2);
        Start();
        Aim(gun, Target);
    }

    [Fact]
    public void A_trail_keeps_the_flight_tint_from_end_to_end()
    {
        const int TrailId = 880_101;
        // The animation must be known under its id before the gun's missile design refers to it.
        AnimationManager.Instance.ParseAnimation(
            new VWAnimation
            {
                AnimationId = TrailId,
                Key = "TrailOfATest",
                AnimationEffectType = AnimationEffectType.Trail,
            }.Serialize()
        );
        var tint = new Color(0.2f, 0.6f, 1, 0.8f);
        Gun(
            Rocket(shot =>
            {
                shot.AnimationId = TrailId;
                shot.Metadata!.FlightTintColor = tint;
            })
        );
        Start();

        RunUntil(() => InFlight.Count == 1);

        var trail = InFlight[0].GetComponent<TrailRenderer>()!;
        // Both ends carry the full tint, its alpha of 0.8 included, so the trail does not fade out
        // along its length.
        Assert.Equal((true, tint, tint), (trail.Enabled, trail.StartColor, trail.EndColor));
    }

    [Fact]
    public void A_rocket_sets_out_from_the_tip_of_its_launcher_in_front_of_its_ship()
    {
        var gun = Gun(Rocket());
        Start();
        var room = View(gun);
        var launcher = new SceneObject("Launcher");
        launcher.Transform.Size = new(40, 20);
        // The launcher is put in place before the first shot, as the start of the flight is taken
        // from it.
        room.exterior = launcher;

        RunUntil(() => InFlight.Count == 1);

        var rocket = (RocketMissileEntity)InFlight[0];
        var (start, target) = (room.PositionInWorld, View(Target).PositionInWorld);
        var angle = (float)Math.Atan((target.y - start.y) / (target.x - start.x));
        var middle = launcher.Transform.WorldRect.Center;
        // The tip lies 20 from the launcher's middle along x, half its width of 40, but is scaled
        // by only 5 along y. The angle is that of the line from the gun's room to the target.
        Assert.Equal(middle.X + MathF.Cos(angle) * 20, rocket.firePosition.X, 3);
        Assert.Equal(middle.Y + MathF.Sin(angle) * 5, rocket.firePosition.Y, 3);
        Assert.Equal(room.shipEntity!.Transform.Position.Z - 1, rocket.firePosition.Z, 3);
    }
}
