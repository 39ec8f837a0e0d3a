/*
 * Checks, frame by frame, when weapon rooms fire, what they aim at and what their shots do. Each
 * test fits rooms, items and orders to the two ships first and then calls Start; after that it
 * reaches the running rooms through View. Time moves only through RunTo and ShotFrames, and
 * results are read from the ships, the rooms and the attacker's battle report. The expected frames
 * rest on the base class's reload of 100 frames, and the expected damage on its beam, whose 0.8,
 * 0.4 and 1.5 count as 80, 40 and 150 points.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class WeaponRoomTests : WeaponTest
{
    private static readonly Command AnotherTarget = new(ConditionIds.None, 31);
    private static readonly Command SkipTarget = new(ConditionIds.None, 33);

    /// <summary>
    /// The third shot finds 40 left in the room, so the other 40 pass to the hull: 920 - 40 - 40 =
    /// 840. Each later shot costs the hull the full 120, and seven of them use up the 840 at frame
    /// 1000.
    /// </summary>
    [Fact]
    public void One_laser_wrecks_one_room_in_three_shots_and_the_ship_in_ten()
    {
        var gun = Gun(Beam());
        Start();

        // The hull takes 40 of every shot, and whatever of the other 80 the room no longer holds.
        foreach (
            var (frame, room, hull) in new[]
            {
                (99, 200, 1000),
                (100, 120, 960),
                (200, 40, 920),
                (300, 0, 840),
                (400, 0, 720),
                (999, 0, 120),
            }
        )
        {
            RunTo(frame);
            Assert.Equal((room, hull), (View(Target).Hp, Enemy.Hp));
        }
        // Runs well past the end to show that the battle stopped by itself at frame 1000.
        RunTo(2000);
        Assert.Equal((true, 1000), (Driver.gameOver, Driver.EndFrame));
        Assert.Equal(
            (10, 10),
            (Report.roomReports[gun.RoomId].activations, Report.missileReports.Values.Count(shot => shot.hitTarget))
        );
    }

    /// <summary>
    /// A shield of 200 loses 150 to the first shot. The second finds only 50, yet nothing of its
    /// surplus reaches the room or the hull; the third is the first to do damage behind the shield.
    /// </summary>
    [Fact]
    public void A_shield_takes_whole_shots_for_as_long_as_any_of_it_is_left()
    {
        var gun = Gun(Beam());
        Defender.Room(RoomType.Shield, 0, 0, design => design.Capacity = 2);
        Start();
        // The shield room is a possible target too, so the gun is aimed by hand rather than left
        // to its order for a random room.
        Aim(gun, Target);

        foreach (
            var (frame, shield, room, hull) in new[]
            {
                (99, 200, 200, 1000),
                (100, 50, 200, 1000),
                (200, 0, 200, 1000),
                (300, 0, 120, 960),
            }
        )
        {
            RunTo(frame);
            Assert.Equal((shield, room, hull), (Enemy.ActiveShield, View(Target).Hp, Enemy.Hp));
        }
        Assert.Equal([true, true, false], Report.missileReports.Values.Select(shot => shot.hitShield));
    }

    /// <summary>
    /// Reloading starts after the volley's last shot: with three shots 5 frames apart, 110 + 100
    /// gives 210. An activation delay of 3 puts the first shot at 104, and the next volley at 109 +
    /// 100 + 4 = 213. A cooldown of 20 moves the second shot from 200 to 219.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, new[] { 100, 100, 100, 200, 200, 200 })]
    [InlineData(3, 5, 0, 0, new[] { 100, 105, 110, 210, 215, 220 })]
    [InlineData(2, 5, 3, 0, new[] { 104, 109, 213, 218 })]
    [InlineData(1, 0, 0, 20, new[] { 100, 219 })]
    public void A_volley_keeps_its_pace_after_its_activation_and_before_its_cooldown(
        int volley,
        int delay,
        int activation,
        int cooldown,
        int[] frames
    )
    {
        Gun(
            Beam(shot => (shot.Volley, shot.VolleyDelay) = (volley, delay)),
            room => (room.ActivationDelay, room.CooldownTime) = (activation, cooldown)
        );
        Start();

        Assert.Equal(frames, ShotFrames(until: 230));
    }

    /// <summary>
    /// The room is loaded at frame 100 and would fire at 111. The stun of 20 at frame 105 holds it
    /// until 126, and the whole activation of 10 + 1 frames then runs again. The order to drop the
    /// target, given during activation, must leave no trace of manual aiming.
    /// </summary>
    [Fact]
    public void An_activating_room_ignores_commands_and_starts_over_after_a_stun()
    {
        var gun = Gun(Beam(), room => room.ActivationDelay = 10);
        Start();
        RunTo(101);
        Aim(gun, null);
        RunTo(105);

        View(gun).AffectedByEMP(20);

        Assert.Equal([126 + 11], ShotFrames(until: 150));
        Assert.False(View(gun).IsManualTargeting);
    }

    [Fact]
    public void A_cloak_holds_back_a_volley_but_not_the_rest_of_one_whose_shots_then_miss()
    {
        Gun(Beam(shot => (shot.Volley, shot.VolleyDelay) = (2, 5)));
        Start();
        // The gun is loaded at frame 100 but waits until the cloak has run out at 120.
        Enemy.CloakingFrame = 120;
        Assert.Equal([120], ShotFrames(until: 121));

        // Cloaked again between the two shots. The second still leaves 5 frames after the first,
        // but misses, so the room has lost only 80 of its 200.
        Enemy.CloakingFrame = 50;

        Assert.Equal([125], ShotFrames(until: 130));
        Assert.Equal((120, true), (View(Target).Hp, Report.missileReports[2].missed));
    }

    /// <summary>
    /// Without damage to rooms, nothing spills over to the hull and its loss shows the multipliers
    /// alone. Two queued bonuses of 0.5 raise the first two shots from 40 to 60; the third is back
    /// at 40. No shot follows at 400, 500 or 600.
    /// </summary>
    [Fact]
    public void A_room_that_fires_charges_stops_when_they_are_gone_and_queued_multipliers_go_one_to_a_shot()
    {
        var gun = Gun(
            Beam(shot => shot.SystemDamage = 0),
            room => (room.ManufactureType, room.Capacity) = (ItemType.Capacity, 9)
        );
        gun.CapacityUsed = 3;
        Start();
        View(gun).AddDamageModToQueue(0.5, 2);

        Assert.Equal([100, 200, 300], ShotFrames(until: 600));
        Assert.Equal((1000 - 60 - 60 - 40, 3), (Enemy.Hp, Report.roomReports[gun.RoomId].chargesUsed));
    }

    [Fact]
    public void Another_target_goes_round_the_rooms_of_a_kind_and_a_skipped_order_is_not_followed()
    {
        var bridges = new[] { Target, Defender.Room(RoomType.Bridge, 0, 0), Defender.Room(RoomType.Bridge, 2, 0) };
        var reactor = Defender.Reactor(4, 0);
        var gun = Gun(Beam(), orders: [SkipTarget, new(ConditionIds.None, ActionIds.TargetReactor), AnotherTarget]);
        Start();
        // Set by hand, so that the round begins at a known bridge.
        View(gun).TargetRoom = View(Target);

        List<int> aimedAt = [Target.RoomId];
        for (var frame = 1; frame <= 3; frame++)
        {
            RunTo(frame);
            aimedAt.Add(View(gun).TargetRoom!.Id);
        }

        // The sorted ids are compared in sequence, which needs the bridges listed by rising id.
        // Three aims must cover all three bridges, and the fourth must return to one of the first
        // two.
        Assert.Equal(bridges.Select(room => room.RoomId), aimedAt[..3].Order());
        Assert.Contains(aimedAt[3], aimedAt[..2]);
        // One gun may be counted at one room only, so each change of target has to take it off the
        // room it leaves.
        Assert.Equal(1, bridges.Append(reactor).Sum(room => View(room).NumberOfTargetingRooms));
    }

    /// <summary>
    /// The player asks for the bridge and the standing order for the reactor, but both end at the
    /// stealth room. The aim still counts as manual, so the command was redirected, not refused.
    /// </summary>
    [Fact]
    public void A_hidden_ship_offers_only_its_stealth_room_to_the_orders_and_to_the_player()
    {
        var stealth = Defender.Room(RoomType.Stealth, 0, 0);
        Defender.Reactor(2, 0);
        var gun = Gun(Beam(), orders: new Command(ConditionIds.None, ActionIds.TargetReactor));
        Start();
        Enemy.ExposeValue = -3;
        Aim(gun, Target);

        RunTo(3);

        Assert.Equal((View(stealth), true), (View(gun).TargetRoom, View(gun).IsManualTargeting));
    }

    /// <summary>
    /// The dear missile reloads at 200 percent, so its two shots come 50 frames apart; the cheap
    /// one then takes the full 100, up to frame 200. Nothing is fired after that.
    /// </summary>
    [Fact]
    public void A_launcher_uses_up_the_dearest_missile_first_and_is_unloaded_when_all_are_gone()
    {
        var (cheap, dear) = (
            Stock(cost: 10, reloadPercent: 100, quantity: 1),
            Stock(cost: 50, reloadPercent: 200, quantity: 2)
        );
        var gun = Launcher();
        Start();

        Assert.Equal([50, 100, 200], ShotFrames(until: 400));
        Assert.Equal($"{dear.ItemDesignId},{dear.ItemDesignId},{cheap.ItemDesignId},", Weapon(gun).usedMissile);
        Assert.Equal((null, 3), (View(gun).VWBattleRoom!.AmmoItem, Report.roomReports[gun.RoomId].missilesUsed));
    }

    /// <summary>
    /// The launcher's standing order is to load the dearest missile. It must not undo the choice,
    /// which the last check shows: one of the five slow missiles has gone.
    /// </summary>
    [Fact]
    public void Choosing_a_slower_missile_by_hand_halves_the_reload_and_ends_the_rooms_own_choosing()
    {
        var slow = Stock(cost: 10, reloadPercent: 50, quantity: 5);
        Stock(cost: 50, reloadPercent: 100, quantity: 5);
        var gun = Launcher();
        Start();
        RunTo(59);

        Driver.AddCommand(View(gun), null, BattleCommandType.SetItem, slow.ItemDesignId, updateServer: false);

        // 0.6 becomes 0.3 in frame 61, and the rest takes 140 frames of 0.005.
        Assert.Equal([200], ShotFrames(until: 250));
        Assert.Equal(4, View(gun).GetAmmoCount());
    }

    /// <summary>
    /// Every item gets a beam design of its own, all doing equal damage, so that only cost and
    /// reload speed tell the missiles apart.
    /// </summary>
    private VWBattleItem Stock(int cost, int reloadPercent, int quantity) =>
        Attacker.Item(
            new()
            {
                ItemType = ItemType.Missile,
                MissileDesignId = Beam().MissileDesignId,
                GasCost = cost,
                ReloadModifier = reloadPercent,
            },
            quantity
        );

    /// <summary>
    /// With no design given, the room's own missile id is 0 and its shots depend on the item
    /// loaded. Passing orders replaces the default aim, so AnyTarget has to be named here.
    /// </summary>
    private VWBattleRoom Launcher() =>
        Gun(
            null,
            room => room.ManufactureType = ItemType.Missile,
            RoomType.Missile,
            AnyTarget,
            new(ConditionIds.None, ActionIds.LoadDearest)
        );
}
