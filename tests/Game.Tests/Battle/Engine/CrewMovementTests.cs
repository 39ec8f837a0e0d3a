using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Walks, lift rides and boardings whose frames are worked out by hand. A cell is 25 steps wide.</summary>
public sealed class CrewMovementTests : BattleTest
{
    private static readonly Command FullPower = new(ConditionIds.None, ActionIds.FullPower);

    [Fact]
    public void A_lift_ride_takes_the_frames_of_its_two_walks_and_of_the_car()
    {
        var (below, above) = TwoDecks();
        var rider = Attacker.Crew(below);
        Start();
        var crew = View(rider);
        var start = crew.Position;

        Send(crew, above);

        // The order runs in frame 2. Two cells to the shaft, two up at 2.5 units a frame, and one into the room.
        Assert.Equal(51, RunUntil(() => crew.Position.x == start.x + 50));
        Assert.Equal(71, RunUntil(() => crew.Position.y == start.y + 50));
        Assert.Equal(84, RunUntil(() => crew.CurrentRoom == View(above)));
        Assert.Equal(96, RunUntil(() => crew.Path is []));
        Assert.Equal((start.x + 75, start.y + 50, false), (crew.Position.x, crew.Position.y, crew.isBoardingLift));
    }

    [Fact]
    public void A_lift_takes_one_at_a_time_and_comes_back_for_the_next()
    {
        var (below, above) = TwoDecks();
        var (far, near) = (Attacker.Crew(below), Attacker.Crew(below));
        Start();

        Send(View(far), above);
        Send(View(near), above);

        // The nearer one waits out frame 2 and leaves the shaft in frame 60. The car needs 20 frames to come down, that one included.
        Assert.Equal(60, RunUntil(() => View(near).CurrentRoom == View(above)));
        Assert.True(View(far).isWaitingLift);
        Assert.Equal(79, RunUntil(() => !View(far).isWaitingLift));
        Assert.Equal(79 + 25 + 20 + 13, RunUntil(() => View(far).CurrentRoom == View(above)));
    }

    /// <summary>
    /// A member sent at a hidden ship's cloaking room takes it as its target without leaving the list of those coming to
    /// its room; it is expected at its target only where it is among those coming to that room.
    /// </summary>
    [Fact]
    public void A_member_is_expected_at_its_target_only_among_those_coming_to_that_room()
    {
        var post = Attacker.Room(RoomType.Bedroom, 0, 4);
        var elsewhere = Defender.Room(RoomType.Stealth, 0, 2);
        var member = Attacker.Crew(post);
        Start();
        var crew = View(member);
        var isExpected = typeof(CharacterBattleEntity).GetMethod(
            "IsExpectedAtTarget",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        bool IsExpected() => (bool)isExpected.Invoke(crew, null)!;

        Assert.True(IsExpected());
        crew.TargetRoom = View(elsewhere);
        Assert.False(IsExpected());
        crew.TargetRoom = View(post);
        Assert.True(IsExpected());
    }

    [Fact]
    public void Running_costs_a_point_of_stamina_a_frame_until_there_is_none()
    {
        var from = Attacker.Room(RoomType.Bedroom, 0, 4, design => design.Columns = 10);
        var to = Attacker.Room(RoomType.Bedroom, 10, 4);
        var runner = Attacker.Crew(from, design => (design.WalkingSpeed, design.RunSpeed) = (2, 4));
        runner.StaminaImprovement = 1;
        Start();

        Send(View(runner), to);

        // 40 frames of four steps, and the other 90 steps two at a time.
        Assert.Equal(1 + 40 + 45, RunUntil(() => Frame > 1 && View(runner).Path is []));
        Assert.Equal(0, View(runner).Stamina);
    }

    [Fact]
    public void An_order_to_a_full_or_unreachable_room_changes_nothing()
    {
        var post = Attacker.Room(RoomType.Bedroom, 0, 4);
        var (full, cutOff) = (Attacker.Room(RoomType.Bedroom, 2, 4), Attacker.Room(RoomType.Bedroom, 8, 0));
        var member = Attacker.Crew(post);
        Attacker.Crew(full);
        Attacker.Crew(full);
        Start();

        Send(View(member), full);
        RunTo(5);
        Assert.False(View(member).IsManualTargeting);
        Send(View(member), cutOff);
        RunTo(100);

        Assert.Equal((View(post), View(post)), (View(member).CurrentRoom, View(member).TargetRoom));
    }

    [Fact]
    public void A_boarder_is_dazed_fights_the_guard_wrecks_the_room_and_is_brought_home()
    {
        var teleport = Teleport();
        var target = Defender.Room(RoomType.Laser, 4, 2);
        var (boarder, guard) = (Attacker.Crew(teleport, design => design.Attack = 5), Defender.Crew(target));
        Start();
        var (crew, room) = (View(boarder), View(target));

        Send(crew, target);
        var arrival = RunUntil(() => crew.IsOnAnotherShip);
        Assert.Equal((room, room.GetGridByPositionNum(1)), (crew.CurrentRoom, crew.currentGrid));

        // Dazed for 20 frames from that of its arrival, it then acts in every 40th. The guard acts in every 40th all along.
        Assert.Equal(arrival + 59, RunUntil(() => View(guard).Hp == 500));
        Assert.Equal(arrival + 99, RunUntil(() => !View(guard).IsAlive));
        Assert.Equal(1000 - 100 * ((arrival + 98) / 40 - (arrival - 1) / 40), crew.Hp);
        Assert.Equal(arrival + 139, RunUntil(() => room.Hp == 0));

        Send(crew, teleport);
        RunTo(Frame + 100);
        Assert.Equal(
            (false, View(teleport), View(teleport)),
            (crew.IsOnAnotherShip, crew.CurrentRoom, crew.TargetRoom)
        );
        Assert.Empty(room.enemyCharactersInRoom);
        Assert.Empty(room.enemyTargetingCharacters);
        Assert.Equal(
            (1, true),
            (crew.VWBattleCharacter!.CharacterReport!.teleports, View(guard).VWBattleCharacter!.CharacterReport!.isDead)
        );
    }

    [Fact]
    public void The_AI_boards_the_room_that_the_seed_picks()
    {
        var teleport = Teleport();
        var targets = new[] { 0, 2, 4 }.Select(column => Defender.Room(RoomType.Laser, column, 2)).ToList();
        var boarder = Attacker.Crew(teleport, orders: new Command(ConditionIds.None, ActionIds.TargetRandomRoom));
        Start();

        RunUntil(() => View(boarder).IsOnAnotherShip);

        // The roll of frame 1 is 3908031.
        Assert.Equal(View(targets[3908031 % 3]), View(boarder).CurrentRoom);
    }

    /// <summary>
    /// A member at home chooses an enemy room to board once it knows a way to a teleport, and the way that it has found
    /// is kept for the battle. While it keeps one, its order to board is not passed over as one without a way, though no
    /// way leads to a teleport from where it stands now.
    /// </summary>
    [Fact]
    public void An_order_to_board_is_not_passed_over_while_a_way_to_a_teleport_is_kept()
    {
        var post = Attacker.Room(RoomType.Bedroom, 0, 4);
        Defender.Room(RoomType.Laser, 0, 2);
        var boarder = Attacker.Crew(post, orders: new Command(ConditionIds.None, ActionIds.TargetRandomRoom));
        Start();
        var crew = View(boarder);
        var (_, order) = crew.Character.targetActionList[0];

        crew.teleportPath = [crew.currentGrid!];

        Assert.False(crew.ComesToNothingWhateverItsCondition(order));
    }

    [Fact]
    public void The_AI_mends_the_nearest_damaged_room_and_returns_to_its_post()
    {
        var (far, post, near) = (
            Attacker.Room(RoomType.Laser, 0, 4, design => design.Columns = 4),
            Attacker.Room(RoomType.Laser, 4, 4),
            Attacker.Room(RoomType.Laser, 6, 4)
        );
        var mender = Attacker.Crew(
            post,
            null,
            new(ConditionIds.FriendlyRoomDamaged, ActionIds.TargetConditionRoom),
            new(ConditionIds.None, ActionIds.ReturnToPost)
        );
        Start();
        View(far).TakeDamage(100, 0, ignoreModules: true);
        View(near).TakeDamage(100, 0, ignoreModules: true);

        // Two cells in frames 1 to 50, and then 40 frames of work.
        Assert.Equal(90, RunUntil(() => View(near).Hp == 200));
        Assert.Equal(100, View(far).Hp);
        RunUntil(() => View(far).Hp == 200);
        RunUntil(() => View(mender).CurrentRoom == View(post));
    }

    [Fact]
    public void The_AI_stays_in_the_room_that_it_mended_while_its_post_is_breached()
    {
        var (post, near) = (Attacker.Room(RoomType.Laser, 4, 4), Attacker.Room(RoomType.Laser, 6, 4));
        var mender = Attacker.Crew(
            post,
            null,
            new(ConditionIds.FriendlyRoomDamaged, ActionIds.TargetConditionRoom),
            new(ConditionIds.None, ActionIds.ReturnToPost)
        );
        Start();
        View(near).TakeDamage(100, 0, ignoreModules: true);
        View(post).DisableCount = 100_000;

        RunUntil(() => View(near).Hp == 200);
        RunTo(Frame + 100);

        Assert.Equal((View(near), View(near)), (View(mender).CurrentRoom, View(mender).TargetRoom));
    }

    private static void Send(CharacterBattleEntity crew, VWRoom room) =>
        Driver.AddCommand(crew, View(room), BattleCommandType.SetTarget, updateServer: false);

    private (VWRoom Below, VWRoom Above) TwoDecks()
    {
        Attacker.Lift(column: 2, top: 3, bottom: 5, speed: 250);
        return (Attacker.Room(RoomType.Bedroom, 0, 4), Attacker.Room(RoomType.Bedroom, 3, 2));
    }

    private VWRoom Teleport()
    {
        Attacker.Reactor(0, 4);
        return Attacker.Room(
            RoomType.Teleport,
            2,
            4,
            design => (design.ReloadTime, design.MinRange) = (50, 1),
            FullPower
        );
    }
}
