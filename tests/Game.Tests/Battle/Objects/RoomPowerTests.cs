/*
 * Follows units of power from the reactors into the ship's pool and on to the rooms of the
 * attacking ship. A room draws from the pool when its orders run during a frame or when a SetPower
 * command reaches it, while damage takes power away at once, between frames. The tests therefore
 * change a room, read the shares, step a frame and read them again. In each check of Shares the
 * two rooms and the free units add up to what the reactor supplies.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The ship's pool of power, and how orders, commands and damage move it between the rooms.</summary>
public sealed class RoomPowerTests : BattleTest
{
    /// <summary>
    /// Actions for a room's orders, used beside ActionIds.FullPower. OneMore and OneLess move the
    /// power by one unit a frame, and Keep ends the search for an order with the power left as it
    /// is.
    /// </summary>
    private const int PowerOff = 2;
    private const int PowerTwo = 4;
    private const int OneMore = 6;
    private const int OneLess = 7;
    private const int Keep = 8;
    private const int SkipNext = 9;

    private static ShipBattleEntity Ship => Driver.attackingShipEntity;

    [Fact]
    public void A_hurt_reactor_takes_power_from_whoever_holds_the_most_and_gives_it_back_when_mended()
    {
        var (reactor, first, second) = (
            Attacker.Reactor(0, 0, power: 5),
            Consumer(2, ActionIds.FullPower),
            Consumer(4, ActionIds.FullPower)
        );
        Start();
        Assert.Equal([first.RoomId, second.RoomId], Ship.battleRooms.Select(room => room.Id));
        RunTo(1);
        // The rooms are served in the order of battleRooms: the first takes its 3 units and the
        // second gets the 2 that remain.
        Assert.Equal((3, 2, 0), Shares(first, second));

        // 3.5 points make 3 units. The first room gives one as the richest, and another as the first of two equals.
        View(reactor).TakeDamage(150, 0, ignoreModules: false);
        Assert.Equal((1, 2, 0), Shares(first, second));
        Assert.Equal((3, 2), (Ship.TotalPowerGenerated, Ship.PowerReduced));

        // The reactor now has 400 points and so a fourth unit. It waits in the pool until the
        // orders run in the next frame, when the first room takes it.
        View(reactor).RepairRoom(50);
        Assert.Equal((1, 2, 1), Shares(first, second));
        RunTo(2);
        Assert.Equal((2, 2, 0), Shares(first, second));
    }

    [Fact]
    public void A_protected_reactor_supplies_nothing_until_its_protection_ends()
    {
        var (reactor, room) = (Attacker.Reactor(0, 0, power: 5), Consumer(2, ActionIds.FullPower));
        Start();
        RunTo(1);

        // Set in frame 1 and lowered once a frame, the count is 1 after frame 3 and 0 after frame
        // 4. In that same frame the reactor supplies again and the order refills the room.
        View(reactor).InvulnerableCount = 3;

        RunTo(3);
        Assert.Equal((0, 0, false), (Ship.TotalPowerGenerated, View(room).AssignedPower, View(room).isWorking));
        RunTo(4);
        Assert.Equal((5, 3, true), (Ship.TotalPowerGenerated, View(room).AssignedPower, View(room).isWorking));
    }

    /// <summary>
    /// OneMore stops at the room's limit of 3 and OneLess at 0. In the fourth row SkipNext passes
    /// over PowerOff, so PowerTwo decides. In the fifth the first SkipNext passes over the second,
    /// which then has no effect, and OneMore is reached.
    /// </summary>
    [Theory]
    [InlineData(new[] { OneMore }, new[] { 1, 2, 3, 3 })]
    [InlineData(new[] { PowerTwo, ActionIds.FullPower }, new[] { 2, 2, 2, 2 })]
    [InlineData(new[] { Keep, ActionIds.FullPower }, new[] { 0, 0, 0, 0 })]
    [InlineData(new[] { SkipNext, PowerOff, PowerTwo }, new[] { 2, 2, 2, 2 })]
    [InlineData(new[] { SkipNext, SkipNext, OneMore, SkipNext }, new[] { 1, 2, 3, 3 })]
    [InlineData(new[] { OneLess }, new[] { 0, 0, 0, 0 })]
    public void The_first_order_that_is_not_skipped_sets_the_power(int[] actions, int[] powerByFrame)
    {
        Attacker.Reactor(0, 0);
        var room = Consumer(2, actions);
        Start();

        foreach (var power in powerByFrame)
        {
            RunTo(Frame + 1);
            // Ship.AssignedPower is the part of the reactor's 10 units still left to hand out, not
            // the sum that the rooms hold.
            Assert.Equal((power, 10 - power), (View(room).AssignedPower, Ship.AssignedPower));
        }
    }

    [Fact]
    public void An_order_holds_only_while_its_condition_does()
    {
        var reactor = Attacker.Reactor(0, 0);
        var room = Attacker.Room(
            RoomType.Bridge,
            2,
            0,
            null,
            new(ConditionIds.FriendlyRoomDamaged, OneLess),
            new(ConditionIds.None, ActionIds.FullPower)
        );
        Start();
        RunTo(1);

        // A single point of damage meets the condition, and OneLess takes the room from 2 to 0 in
        // frames 2 and 3. After the repair the second order applies and restores both units in one
        // frame.
        View(reactor).TakeDamage(1, 0, ignoreModules: false);
        Assert.Equal(3, RunUntil(() => View(room).AssignedPower == 0));
        View(reactor).RepairRoom(1);
        Assert.Equal(4, RunUntil(() => View(room).AssignedPower == 2));
    }

    [Fact]
    public void One_command_ends_the_power_orders_of_the_whole_ship_and_its_room_climbs_back_after_damage()
    {
        Attacker.Reactor(0, 0, power: 5);
        var (byHand, byOrder) = (Consumer(2), Consumer(4, PowerTwo));
        Start();

        // The room can take only 3 units, so the 9 is cut to that.
        SetPower(byHand, 9);
        RunTo(2);
        Assert.Equal((3, 2, 0), Shares(byHand, byOrder));

        // The 50 points left make no whole unit and the other room's 100 make one, so 4 of the 5
        // units fall free.
        View(byHand).TakeDamage(250, 0, ignoreModules: false);
        View(byOrder).TakeDamage(200, 0, ignoreModules: false);
        Assert.Equal((0, 1, 4), Shares(byHand, byOrder));
        View(byHand).RepairRoom(999);
        View(byOrder).RepairRoom(999);
        // The commanded room regains one unit a frame, in frames 3, 4 and 5. The other stays at 1
        // although it is mended, because its order no longer runs.
        Assert.Equal(5, RunUntil(() => View(byHand).AssignedPower == 3));
        Assert.Equal((3, 1, 1), Shares(byHand, byOrder));

        // A negative request ends at 0.
        SetPower(byHand, -4);
        RunTo(9);
        Assert.Equal((0, 1, 4), Shares(byHand, byOrder));
    }

    /// <summary>
    /// A stun of 2 is over in the frame in which the command falls due, but one of 3 is not. A
    /// breach of 2 already loses the command. Running on to frame 10 shows that it is dropped and
    /// not merely late.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 2, 0)]
    public void A_command_is_lost_on_a_breach_and_on_a_stun_that_does_not_end_in_its_frame(
        int stun,
        int breach,
        int power
    )
    {
        Attacker.Reactor(0, 0);
        var room = Consumer(2);
        Start();
        (View(room).PauseCount, View(room).DisableCount) = (stun, breach);

        SetPower(room, 2);
        RunTo(10);

        Assert.Equal(power, View(room).AssignedPower);
    }

    [Fact]
    public void In_the_first_lesson_every_room_switches_itself_off()
    {
        Attacker.Reactor(0, 0);
        var room = Consumer(2, ActionIds.FullPower);
        Start();
        (TutorialManager.tutorialing, TutorialManager.Instance.currentStep) = (true, TutorialStep.PowerUp);

        RunTo(10);
        // The flag is static, so it is cleared before the assertion, whose failure would otherwise
        // leave it set for later tests.
        TutorialManager.tutorialing = false;

        Assert.Equal((0, true), (View(room).AssignedPower, Ship.IsManualPower));
    }

    /// <summary>
    /// The room is both source and target. The command acts only as frames run, so step the battle
    /// before reading the result.
    /// </summary>
    private static void SetPower(VWRoom room, int power) =>
        Driver.AddCommand(View(room), View(room), BattleCommandType.SetPower, power, updateServer: false);

    private static (int First, int Second, int Free) Shares(VWRoom first, VWRoom second) =>
        (View(first).AssignedPower, View(second).AssignedPower, Ship.TotalPowerAvailable);

    /// <summary>A plain room that can take 3 units.</summary>
    private VWRoom Consumer(int column, params int[] actions) =>
        Attacker.Room(
            RoomType.Bridge,
            column,
            0,
            design => design.ServerMaxSystemPower = 3,
            [.. actions.Select(action => new Command(ConditionIds.None, action))]
        );
}
