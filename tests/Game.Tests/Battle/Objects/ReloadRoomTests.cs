/*
 * Checks how fast rooms reload and what happens when the reload is full, counted in exact battle
 * frames. The constructor gives both ships a reactor; a test then adds rooms, crew and items as
 * stored records, calls Start, and from there on works with the entities that View finds for those
 * records. RunTo advances to a frame and RunUntil returns the frame in which its condition came
 * true, so the expected numbers are frames since the start of the battle, not waiting times.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The reload cycle, and what each kind of room does at its end. Every room here is on a reactor of 10.</summary>
public sealed class ReloadRoomTests : BattleTest
{
    /// <summary>
    /// Given to a room as a standing order without a condition, so that it draws its power from the
    /// reactor without a player's command.
    /// </summary>
    private static readonly Command FullPower = new(ConditionIds.None, ActionIds.FullPower);

    public ReloadRoomTests()
    {
        Attacker.Reactor(10, 4);
        Defender.Reactor(10, 4);
    }

    /// <summary>
    /// Looked up on each use, because the entity belongs to the running battle and is there only
    /// after Start.
    /// </summary>
    private static ShipBattleEntity Ship => Driver.attackingShipEntity;

    /// <summary>
    /// The step per frame is 1 / reload time, scaled by power received and crew bonus. A room
    /// wanting 20 gets 10 from the reactor and takes 400 frames instead of 200; science of 25 makes
    /// the step 0.00625, which fills in 160. In the fourth case 300 steps reach only 0.999, so one
    /// more is needed. A reload time of 0 is full in the first frame.
    /// </summary>
    [Theory]
    [InlineData(200, 2, 0, 200)]
    [InlineData(200, 20, 0, 400)]
    [InlineData(200, 2, 25, 160)]
    [InlineData(300, 2, 0, 301)] // A step of 0.00333 falls just short.
    [InlineData(0, 2, 0, 1)]
    public void A_reload_takes_its_time_by_power_and_crew_in_steps_of_five_places(
        int reloadTime,
        int maxPower,
        double science,
        int frames
    )
    {
        var room = Powered(
            RoomType.Stealth,
            design =>
                (design.ReloadTime, design.ServerMaxSystemPower, design.Capacity, design.EnhancementType) = (
                    reloadTime,
                    maxPower,
                    9,
                    EnhancementType.Science
                )
        );
        Attacker.Crew(room, design => design.Science = science);
        Start();

        Assert.Equal(frames, RunUntil(() => Ship.Cloaking));
    }

    [Fact]
    public void A_stun_holds_a_reload_an_ability_hurries_it_and_losing_all_power_ends_it()
    {
        var record = Powered(RoomType.Radar, design => (design.ReloadTime, design.ServerMaxSystemPower) = (100, 8));
        var powerless = Attacker.Room(RoomType.Bedroom, 6, 0, design => design.ServerMaxSystemPower = 0);
        Start();
        var room = View(record);
        RunTo(10);

        room.AffectedByEMP(5);
        RunTo(20);
        // Ten frames before the stun and five after it, at 0.01 each.
        Assert.Equal(0.15, room.ReloadProgress);
        room.SpeedUpLoading(50);
        View(powerless).SpeedUpLoading(50);
        // The ability adds 0.25 to the powered room's 0.15, and nothing to the room that has no
        // power.
        Assert.Equal((0.4, 0), (room.ReloadProgress, View(powerless).ReloadProgress));
        // The damage is chosen to leave the room alive but without working power, which shows that
        // the reload is lost with the power and not only with the room.
        room.TakeDamage(701, 0, ignoreModules: false);
        Assert.Equal((0, true), (room.ReloadProgress, room.IsAlive));
    }

    [Fact]
    public void A_medbay_heals_after_its_delay_cools_down_and_gives_a_last_dose_as_its_power_goes()
    {
        var record = Powered(
            RoomType.Medical,
            design =>
                (design.ReloadTime, design.Capacity, design.ActivationDelay, design.CooldownTime) = (20, 300, 3, 10)
        );
        var member = Attacker.Crew(record);
        Start();
        var patient = View(member);
        // Low enough for three doses of 300 to fit below the limit of 1000: 50, 350, 650, 950.
        patient.Hp = 50;

        // Full in frame 20, and three frames of delay. The next reload begins in the tenth frame after that.
        Assert.Equal(24, RunUntil(() => patient.Hp == 350));
        Assert.Equal(24 + 9 + 24, RunUntil(() => patient.Hp == 650));
        Assert.True(patient.IsHealing);
        // The next dose is not due yet, but losing the power gives it at once and ends the
        // healing.
        View(record).TakeDamage(150, 0, ignoreModules: false);
        Assert.Equal((950, false), (patient.Hp, patient.IsHealing));
    }

    [Fact]
    public void A_medbay_without_a_reload_heals_in_every_frame()
    {
        var record = Powered(
            RoomType.Medical,
            design => (design.Capacity, design.EnhancementType) = (7, EnhancementType.Science)
        );
        var member = Attacker.Crew(record, design => design.Science = 50);
        Start();
        View(member).Hp = 905;

        // 7 and half as much again is 10, in whole hundredths.
        Assert.Equal(10, RunUntil(() => View(member).Hp == 1000));
        Assert.False(View(member).IsHealing);
    }

    [Fact]
    public void A_radar_waits_for_the_cloak_and_cuts_it_short_and_wrecking_the_stealth_room_ends_it()
    {
        var stealth = Powered(RoomType.Stealth, design => (design.ReloadTime, design.Capacity) = (100, 50));
        Defender.Room(
            RoomType.Radar,
            0,
            0,
            design => (design.ReloadTime, design.Capacity, design.CooldownTime) = (20, 30, 500),
            FullPower
        );
        Start();

        // The radar has been full since frame 20 and holds its charge until there is a cloak to
        // act on.
        Assert.Equal(100, RunUntil(() => Ship.Cloaking));
        // The radar's 30 come off the cloak's 50 frames, leaving 20. Its cooldown of 500 keeps it
        // away from the second cloak.
        Assert.Equal(120, RunUntil(() => !Ship.Cloaking));
        RunTo(200);
        // The stealth room reloads while its cloak lasts, so the second one begins in frame 200
        // and still has its whole 50 frames.
        Assert.Equal((50, 2), (Ship.CloakingFrame, Ship.VWBattleShip!.ShipReport!.cloakCount));
        View(stealth).TakeDamage(200, 0, ignoreModules: false);
        Assert.False(Ship.Cloaking);
    }

    [Fact]
    public void A_teleport_waits_for_its_least_party_and_for_the_cloak_and_sends_no_more_than_its_most()
    {
        var pad = Powered(
            RoomType.Teleport,
            design => (design.Columns, design.ReloadTime, design.MinRange, design.Range) = (4, 10, 3, 2)
        );
        var target = Defender.Room(RoomType.Bridge, 0, 0, design => design.Columns = 4);
        var party = Enumerable.Range(0, 3).Select(_ => Attacker.Crew(pad)).ToList();
        Start();
        int Aboard() => party.Count(member => View(member).IsOnAnotherShip);
        void Send(int who) =>
            Driver.AddCommand(View(party[who]), View(target), BattleCommandType.SetTarget, updateServer: false);

        Send(0);
        Send(1);
        RunTo(100);
        // The pad was loaded long ago, but two in the queue are fewer than the least party of
        // three.
        Assert.Equal((2, 0), (View(pad).characterQueue.Count, Aboard()));

        Send(2);
        // Now the party is complete, and only the target's cloak, running from frame 100 to 200,
        // holds it back.
        Driver.defendingShipEntity.CloakingFrame = 100;
        Assert.Equal(200, RunUntil(() => Aboard() > 0));
        // Three had to be waiting, yet at most two go at a time, so the last to queue stays
        // behind.
        Assert.Equal([View(party[2])], View(pad).characterQueue);
        Assert.Equal(
            (2, 0),
            (
                Ship.enemyShipEntity.EnemyTargetingCountWithReference(View(target), -1),
                View(target).FriendlyCountWithReference(View(target))
            )
        );
    }

    [Fact]
    public void A_trap_room_is_set_off_only_by_a_boarder_it_can_see_but_hurts_them_all()
    {
        var trap = Powered(RoomType.Trap, design => (design.ReloadTime, design.Capacity) = (10, 3));
        var home = Defender.Room(RoomType.Bridge, 0, 0);
        var (hidden, seen) = (Defender.Crew(home), Defender.Crew(home));
        Start();
        View(hidden).CloakingFrame = 500;

        // The room is loaded from frame 10 on, so only the cloak keeps it from going off before
        // frame 50.
        View(trap).CharacterEnter(View(hidden));
        RunTo(50);
        View(trap).CharacterEnter(View(seen));

        Assert.Equal(51, RunUntil(() => View(hidden).Hp < 1000));
        // A capacity of 3 takes 300 hit points from both, the cloaked one included.
        Assert.Equal((700, 700), (View(hidden).Hp, View(seen).Hp));
    }

    [Fact]
    public void An_android_room_builds_up_to_its_limit_replaces_a_loss_and_stops_when_its_stock_is_gone()
    {
        var model = Attacker.Crew(Attacker.Room(RoomType.Bedroom, 6, 0)).CharacterDesignId;
        var kit = Attacker.Item(
            new()
            {
                ItemType = ItemType.Android,
                CharacterDesignId = model,
                ReloadModifier = 200,
            },
            quantity: 3
        );
        var record = Attacker.Room(
            RoomType.Android,
            0,
            0,
            design =>
                (design.Columns, design.ReloadTime, design.Range, design.ManufactureType) = (
                    4,
                    40,
                    2,
                    ItemType.Android
                ),
            FullPower,
            new(ConditionIds.None, ActionIds.LoadCheapest)
        );
        Start();
        var room = (AndroidRoomEntity)View(record);

        // The kit builds at twice the speed.
        Assert.Equal(20, RunUntil(() => room.DeployCount == 1));
        Assert.Equal(40, RunUntil(() => room.DeployCount == 2));
        RunTo(100);
        room.activeAndroids[0].TakeDamage(5000);
        // At the limit of two the room goes on loading and then holds the full charge, so the loss
        // is made good in the very next frame.
        Assert.Equal(101, RunUntil(() => room.DeployCount == 2));
        // Ids run on and are not given out again: the lost android had 2000000000, and its
        // replacement comes last in the list.
        Assert.Equal([2_000_000_001, 2_000_000_002], room.activeAndroids.Select(android => android.Id));

        // The third and last kit went into the replacement, so this loss stays open however long
        // the battle runs.
        room.activeAndroids[0].TakeDamage(5000);
        RunTo(200);
        Assert.Equal(
            (1, 0, 3),
            (
                room.DeployCount,
                Ship.VWShip!.GetItemByItemId(kit.ItemId)!.Quantity,
                room.VWBattleRoom!.RoomReport!.androidsUsed
            )
        );
    }

    [Fact]
    public void Choosing_an_android_by_hand_rescales_the_reload_and_ends_the_rooms_own_choosing()
    {
        Attacker.Item(
            new()
            {
                ItemType = ItemType.Android,
                ReloadModifier = 200,
                GasCost = 1,
            }
        );
        var slow = Attacker.Item(
            new()
            {
                ItemType = ItemType.Android,
                ReloadModifier = 50,
                GasCost = 9,
            }
        );
        var record = Attacker.Room(
            RoomType.Android,
            0,
            0,
            design => (design.ReloadTime, design.ManufactureType) = (100, ItemType.Android),
            FullPower,
            new(ConditionIds.None, ActionIds.LoadCheapest)
        );
        Start();
        var room = View(record);
        RunTo(9);

        // Given after frame 9, the order takes effect once frame 10 has loaded at the fast rate.
        // What carries over is the number of frames loaded, not the share: 10 / 50 = 0.2 becomes
        // 10 / 200 = 0.05. The standing order to load the cheapest would otherwise bring back the
        // item with a gas cost of 1.
        Driver.AddCommand(room, room, BattleCommandType.SetItem, slow.ItemDesignId, updateServer: false);
        RunTo(20);

        // A fifth after ten frames becomes a twentieth, and ten slow frames add as much.
        Assert.Equal((0.1, slow.ItemDesignId), (room.ReloadProgress, room.VWBattleRoom!.AmmoItem!.ItemDesignId));
    }

    /// <summary>
    /// Places the room at the attacker's origin, so a test that needs a second room there puts it
    /// elsewhere, as at column 6.
    /// </summary>
    private VWRoom Powered(RoomType type, Action<RoomDesign> adjust) => Attacker.Room(type, 0, 0, adjust, FullPower);
}
