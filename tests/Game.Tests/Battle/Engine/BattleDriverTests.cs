/*
 * Runs battles on a small two-ship layout and checks clock, random numbers, commands, conditions,
 * sky hazards, revives and endings against exact frames and totals. The constructor places the
 * rooms; a test then adds crew, items or battle settings, calls Start, and moves time on with
 * Step, RunTo, RunUntil or StepUntil. Logs, time limits and unfinalizedBattle are set before
 * Start, because the battle begins from them. Damage at a chosen frame comes from a Probe put
 * among the driver's missile objects, which is stepped with the battle. Much of the state sits in
 * statics and singletons such as BattleManager, BattleFrameController and UserManager, so the
 * tests share it within the process.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The clock, the random numbers, commands, conditions and the ways in which a battle ends.</summary>
public sealed class BattleDriverTests : BattleTest
{
    /// <summary>
    /// The subject of most commands and conditions here. It is the attacker's one bedroom, so a
    /// search of the own ship for that type finds exactly this room.
    /// </summary>
    private readonly VWRoom ownRoom;
    /// <summary>
    /// One of two shields on the defender. Its defence bonus of 25 feeds the armor test, and its
    /// twin lets counts come to 2 and searches leave one room over.
    /// </summary>
    private readonly VWRoom enemyShield;

    public BattleDriverTests()
    {
        Attacker.Reactor(0, 4);
        ownRoom = Attacker.Room(RoomType.Bedroom, 2, 4);
        enemyShield = Defender.Room(RoomType.Shield, 0, 4, design => design.DefaultDefenceBonus = 25);
        Defender.Room(RoomType.Shield, 2, 4);
    }

    /// <summary>
    /// The null-forgiving mark rests on a battle having been started; read before Start there may
    /// be no report to return.
    /// </summary>
    private static BattleReport Report => BattleManager.Instance.currentBattleReport!;

    [Fact]
    public void The_random_numbers_follow_their_formulas_through_overflow()
    {
        Start();

        // Modulus 0 hands back the raw number, and the first value is its remainder: 3908031 % 100
        // = 31. Modulus -1 gives 0, as a remainder by -1 does.
        Assert.Equal([31, 3908031, 0], new[] { 100, 0, -1 }.Select(mod => Driver.GetRandomNumberWithCurrentFrame(mod)));
        // The seed of 2000000000 takes the sum past the range of an int, and the remainder keeps
        // the sign of what it divides. The expected -49 pins that down: a result made positive, or
        // an overflow that throws, would change what battles roll.
        Assert.Equal(
            (71, -49),
            (Driver.GetRandomNumber(40, Seed, 100, id: 7, index: 2), Driver.GetRandomNumber(1, 2000000000, 100))
        );
        // The two calls have the same argument and must still differ, since each draw moves a
        // shared index on. The tuple evaluates them from left to right, so 16 belongs to the first
        // draw and 62 to the second.
        Assert.Equal(
            (16, 62),
            (
                Driver.GetRandomNumberWithCurrentFrameByGlobalIndex(100),
                Driver.GetRandomNumberWithCurrentFrameByGlobalIndex(100)
            )
        );
        Assert.Equal(71, Driver.GetRandomNumber(1, Seed, 100, useCount: true));
        // A second argument of 0 leaves 37 as it is, and 0.9 leaves a tenth of 50, which is 5. For
        // 100 and 0.01 the same sum would give 99, yet 90 is expected, so the formula is more than
        // that product.
        Assert.Equal(
            (37, 5, 90),
            (
                BattleManager.DodgeFormula(37, 0),
                BattleManager.DodgeFormula(50, 0.9),
                BattleManager.DodgeFormula(100, 0.01)
            )
        );
    }

    [Fact]
    public void The_clock_catches_up_speeds_up_and_steps_singly()
    {
        Start();
        // Measures by difference, so each step is judged on its own frames, whatever ran before
        // it.
        int FramesIn(float seconds)
        {
            var before = Frame;
            Runtime.Step(seconds);
            return Frame - before;
        }

        // At 40 frames a second 0.1 s is 4 frames and 0.01 s is 0.4 of one. The small steps add up
        // to 0.4, 0.8 and 1.2, so the third yields a frame. A clock that dropped the remainder
        // would give 0 each time.
        Assert.Equal([4, 0, 0, 1], new[] { 0.1f, 0.01f, 0.01f, 0.01f }.Select(FramesIn));
        Driver.UpdateFrameSizeModifier(3);
        // Three times the speed turns the 4 frames of 0.1 s into 12.
        Assert.Equal(12, FramesIn(0.1f));
        // With the flag set, one frame runs and the clock then holds: the first step gives 1 in
        // place of 12, the second gives 0.
        BattleFrameController.forwardFrameByFrameFlag = true;
        Assert.Equal([1, 0], new[] { 0.1f, 0.1f }.Select(FramesIn));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 50)]
    public void The_developer_mode_runs_a_bounded_number_of_frames_at_a_time(int skips, int frames)
    {
        BattleFrameController.debugMode = true;
        Start();
        // Zero skips still runs one frame, so the battle moves on even at the lowest setting,
        // while 50 runs 50 in a single step.
        BattleFrameController.debugFrameSkips = skips;

        Step();

        Assert.Equal(frames, Frame);
    }

    [Fact]
    public void A_missile_that_removes_itself_does_not_cost_the_next_its_turn_and_stun_lets_only_commands_through()
    {
        Start();
        // Shared by the three probes, so the order of its entries shows the order in which the
        // driver reached them.
        List<string> steps = [];
        // The two counts differ so that they run out in different frames, which separates a frame
        // of commands alone, a frame of nothing and a full step.
        var held = new Probe(steps, "held") { DisableCount = 2, PauseCount = 1 };
        foreach (
            var probe in new[]
            {
                new Probe(steps, "spent") { IsAlive = false },
                new Probe(steps, "next"),
                held,
            }
        )
            Driver.AddBattleObject(probe, Driver.missileObjects);

        RunTo(3);

        // Frame 1 gives "spent", "next" and "held commands"; frame 2 gives "next"; frame 3 gives
        // "next" and "held". Were the list walked by index without allowing for the removal,
        // "next" would be missing from frame 1. A free object gets RunNextFrame and no separate
        // RunCommands, which is why "next commands" does not appear.
        Assert.Equal(["spent", "next", "held commands", "next", "next", "held"], steps);
    }

    /// <summary>
    /// The driver steps rooms and crew, and reads what a condition measures on a room, through their own classes. Each
    /// of those calls must reach the member that a call through the interface reaches, for every kind of room; what the
    /// driver takes as neutral for a room, as a room's UI step, no kind of room may declare.
    /// </summary>
    [Fact]
    public void Rooms_and_crew_are_read_and_stepped_through_the_members_that_the_interface_reaches()
    {
        // Property accessors go by their compiled names, get_ and set_ with the property name,
        // because an interface map lists methods and not properties. A member that the driver
        // begins to call through the class belongs in one of these lists.
        string[] steps =
        [
            "ApplyHazard",
            "PassiveStatusCheck",
            "RunTimers",
            "get_IsDisabled",
            "get_DisableCount",
            "set_DisableCount",
            "get_IsPaused",
            "get_PauseCount",
            "set_PauseCount",
            "SetStunAnimation",
            "RunCommands",
            "RunNextFrame",
        ];
        // Checked in opposite ways below: rooms must leave both to the interface, while crew must
        // reach their own through the class.
        string[] ui = ["get_ShouldUpdateUI", "UpdateUI"];
        string[] measured =
        [
            "get_Hp",
            "get_MaxHp",
            "get_StartingHp",
            "FriendlyTargetingCountWithReference",
            "EnemyTargetingCountWithReference",
            "get_BurningCount",
            "get_ReloadProgress",
            "get_CooldownTime",
            "get_CooldownRemaining",
            "get_DeployCount",
            "get_MaxDeploy",
            "get_AssignedPower",
            "get_MaxSystemPower",
            "get_IsInvulnerable",
            "get_TypeInt",
            "get_TotalPowerGenerated",
            "get_MaxPowerGenerated",
            "get_TotalDefenceBonus",
            "get_CategoryInt",
        ];
        // For a room the driver uses fixed neutral values for these without asking. A kind of room
        // that declared one would have its value ignored, so a declaration fails the test.
        string[] neutral =
        [
            "get_ActiveShield",
            "get_MaxShield",
            "get_CloakingFrame",
            "get_CurrentSpeed",
            "get_MaxSpeed",
            "get_Stamina",
            "get_MaxStamina",
            "get_SpecialUsed",
            "get_IsHealing",
            "get_PowerReduced",
        ];
        // Found by reflection, so a new kind of room is covered without being named here. Abstract
        // classes are left out because no object has them as its exact type.
        var rooms = typeof(RoomBattleEntity)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(RoomBattleEntity)))
            .ToList();
        // Guards against a search that finds next to nothing, with which the loop below would pass
        // without checking anything.
        Assert.True(rooms.Count > 10, $"Only {rooms.Count} kinds of room were found.");
        foreach (var room in rooms)
            AssertReached(room, [.. steps, .. measured], [.. ui, .. neutral]);
        AssertReached(typeof(CharacterBattleEntity), [.. steps, .. ui], []);

        static void AssertReached(Type kind, string[] throughClass, string[] throughInterface)
        {
            // The map pairs two arrays by index: InterfaceMethods[i] is implemented for this kind
            // by TargetMethods[i]. Where a class supplies no member of its own, the target is the
            // interface's default body, and its declaring type is the interface itself.
            var map = kind.GetInterfaceMap(typeof(BattleEntityInterface));
            var checkedNames = new HashSet<string>();
            for (var i = 0; i < map.InterfaceMethods.Length; i++)
            {
                var (declared, reached) = (map.InterfaceMethods[i], map.TargetMethods[i]);
                if (throughInterface.Contains(declared.Name))
                    Assert.True(
                        reached.DeclaringType == typeof(BattleEntityInterface),
                        $"{kind.Name} has {declared.Name}."
                    );
                else if (throughClass.Contains(declared.Name))
                {
                    // Looks the member up as a call on the class type would, with the parameter
                    // types given so that overloads are told apart. An explicit implementation is
                    // not public, so it comes back null and fails the check below.
                    var called = kind.GetMethod(
                        declared.Name,
                        System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance,
                        [.. declared.GetParameters().Select(parameter => parameter.ParameterType)]
                    );
                    // Module and metadata token identify the method itself. Comparing the
                    // MethodInfo objects could fail for an inherited method, since those also
                    // differ by the type they were obtained through. A member hidden with "new" in
                    // a subclass has another token and is caught here.
                    Assert.True(
                        called is not null
                            && called.Module == reached.Module
                            && called.MetadataToken == reached.MetadataToken,
                        $"{kind.Name}.{declared.Name} is not what the interface reaches, "
                            + $"{reached.DeclaringType?.Name}.{reached.Name}."
                    );
                }
                else
                    continue;
                // Reached only for names in one of the two lists. It is a set, so overloads count
                // once; the lists themselves must therefore hold no name twice, or the comparison
                // below fails.
                checkedNames.Add(declared.Name);
            }
            // Every name is one of the interface's, so that none is left unchecked by a slip.
            Assert.Equal(throughClass.Concat(throughInterface).Order(), checkedNames.Order());
        }
    }

    /// <summary>
    /// A value that a kind of object keeps is changed by setting it through the interface, and not only through the
    /// object's own class: a setter that fell to the interface's neutral one would drop what was set without a word.
    /// </summary>
    [Fact]
    public void What_an_object_keeps_is_set_through_the_interface()
    {
        // Trained, so that it has stamina to lose.
        Attacker.Crew(ownRoom).StaminaImprovement = 30;
        Start();
        RunTo(2);
        // Names of interface properties, looked up by reflection. Their values must be bool, int
        // or double, as the switch below throws on any other type.
        string[] settable =
        [
            "IsHealing",
            "Stamina",
            "CooldownRemaining",
            "CloakingFrame",
            "BurningCount",
            "Hp",
            "ShouldUpdateUI",
        ];
        // Gathered from the live registers after two frames, so the setters are tried on objects
        // as a battle holds them.
        List<BattleEntityInterface> objects =
        [
            .. Driver.shipObjects,
            .. Driver.roomObjects,
            .. Driver.characterObjects,
            .. Driver.liftObjects,
        ];
        Assert.Contains(objects, each => each is CharacterBattleEntity);
        HashSet<string> set = [];
        foreach (var name in settable)
        {
            var declared = typeof(BattleEntityInterface).GetProperty(name)!;
            // Without a setter on the interface SetValue would throw; this names the property
            // instead.
            Assert.True(declared.SetMethod is not null, $"{name} cannot be set through the interface.");
            foreach (var each in objects)
            {
                // Reflection on a class does not show the interface's default members, so a
                // property the kind does not keep gives null. That, a missing setter and a setter
                // that is not public all skip the object.
                if (each.GetType().GetProperty(name) is not { SetMethod.IsPublic: true })
                    continue;
                // Picks a value that differs from the present one, or a dropped write would go
                // unseen: true becomes false, 5 becomes 4, 0 becomes 1. Going down from a positive
                // value keeps a full gauge within its maximum. The cast to object keeps each
                // result boxed in its own type, so that an int is set and compared as an int.
                var value = declared.GetValue(each) switch
                {
                    bool flag => (object)!flag,
                    int count => count > 0 ? count - 1 : count + 1,
                    double points => points > 0 ? points - 1 : points + 1,
                    var other => throw new InvalidOperationException($"{name} is {other?.GetType()}."),
                };
                // Set through the interface's property and read back the same way, so a write that
                // lands in a neutral setter shows up as an unchanged value.
                declared.SetValue(each, value);
                Assert.True(
                    Equals(value, declared.GetValue(each)),
                    $"{each.GetType().Name}.{name} did not take {value} set through the interface."
                );
                set.Add(name);
            }
        }
        // Each is kept by some kind here, so that none passes for want of an object to set it on.
        Assert.Equal(settable.Order(), set.Order());
    }

    [Fact]
    public void A_crew_members_list_of_rooms_stays_as_it_was_when_it_asks_again()
    {
        var member = Attacker.Crew(ownRoom);
        Start();
        RunTo(2);
        ActionTypeDesign Towards(ConditionTypeCategory ship, RoomType type) =>
            new()
            {
                ConditionTypeCategory = ship,
                RoomType = type,
                RoomCategoryType = CategoryType.None,
            };

        // The three queries run before any result is looked at. If they shared one list that was
        // refilled, the later ones would overwrite this one, and the assertions at the end would
        // see it.
        var own = Driver.GetValidRoomsFromCharacterActionType(
            View(member),
            Towards(ConditionTypeCategory.YourShip, RoomType.Bedroom),
            targetDestruction: false
        );
        var enemy = Driver.GetValidRoomsFromCharacterActionType(
            View(member),
            Towards(ConditionTypeCategory.EnemyShip, RoomType.Shield),
            targetDestruction: false
        );
        // Asks for rooms like the given shield. That shield is itself left out, so of the two on
        // the ship one remains.
        var again = Driver.GetValidRoomsOfSameRoomTargetType(
            View(member),
            View(enemyShield),
            RoomType.Shield,
            CategoryType.None,
            targetDestruction: false
        );

        Assert.Equal([ownRoom.RoomId], own.Select(room => room.Id));
        Assert.Equal(2, enemy.Count);
        Assert.Single(again);
        Assert.DoesNotContain(View(enemyShield), again);
    }

    [Fact]
    public void A_command_runs_in_the_frame_after_the_next_live_and_in_the_replay_and_is_uploaded_after_a_lull()
    {
        Start();
        RunTo(39);
        // Given after frame 39, the command is stamped 41, two on from the frame just run, and
        // takes effect there.
        Driver.AddCommand(View(ownRoom), View(ownRoom), BattleCommandType.SetPower, 2);
        Assert.Equal(41, RunUntil(() => View(ownRoom).AssignedPower == 2));
        Assert.Equal(
            $"""<UserCommands><Commands><Command Index="1" CommandType="SetPower" Parameter="2" Frame="41" RoomId="{ownRoom.RoomId}" /></Commands></UserCommands>""",
            Driver.ManualCommandsString
        );

        // Counts the requests since the test began, not those of one step. The expected 0, 1, 2
        // therefore means none after 4.5 s, a first within the next 2 s and a second within the 4
        // s after that.
        int UploadsAfter(float seconds)
        {
            Step(seconds);
            return Controls.Requests.Count(request => $"{request}".Contains("UpdateManualCommands"));
        }
        Assert.Equal([0, 1, 2], new[] { 4.5f, 2, 4 }.Select(UploadsAfter));

        // No command is given again here; the power can change only because the log carries it,
        // and it must do so in the same frame as live.
        Replay();
        Assert.Equal(41, RunUntil(() => View(ownRoom).AssignedPower == 2));
    }

    [Fact]
    public void Conditions_name_their_subjects_or_count_them()
    {
        Start();
        // Asks the driver with the own bedroom as the subject. An empty list means the condition
        // does not hold; otherwise the list holds room ids or, for ships and counts, plain ones.
        List<int> Holds(
            ConditionTypeCategory of,
            ConditionTypeParameter what,
            ConditionTypeComparison how,
            int value,
            RoomType type = RoomType.None
        ) =>
            Driver.IsConditionSatisfied(
                new()
                {
                    ConditionTypeCategory = of,
                    ConditionTypeParameter = what,
                    ConditionTypeComparison = how,
                    ConditionTypeParameterValue = value,
                    RoomType = type,
                    RoomCategory = CategoryType.None,
                },
                View(ownRoom)
            );
        // The damage brings one shield below half and leaves its twin whole. The ship falls from
        // 1000 to 400, the 40 percent tested below.
        View(enemyShield).TakeDamage(150, 0, ignoreModules: true);
        Driver.defendingShipEntity.TakeDamage(600);

        // Only the damaged shield is named, which shows that rooms are judged one by one and
        // returned by id.
        Assert.Equal(
            [enemyShield.RoomId],
            Holds(
                ConditionTypeCategory.EnemyRoom,
                ConditionTypeParameter.Hp,
                ConditionTypeComparison.LowerPercentage,
                50
            )
        );
        Assert.Single(
            Holds(
                ConditionTypeCategory.EnemyShip,
                ConditionTypeParameter.Hp,
                ConditionTypeComparison.EqualPercentage,
                40
            )
        );
        Assert.Empty(
            Holds(
                ConditionTypeCategory.YourShip,
                ConditionTypeParameter.Hp,
                ConditionTypeComparison.LowerPercentage,
                50
            )
        );
        // A count is judged for the group as a whole: both shields together make 2, and the answer
        // is a single 1 and not their ids.
        Assert.Equal(
            [1],
            Holds(
                ConditionTypeCategory.EnemyRoom,
                ConditionTypeParameter.Count,
                ConditionTypeComparison.Equal,
                2,
                RoomType.Shield
            )
        );
        // Two shields are more than 0, yet the answer is empty: a count has no maximum to be a
        // percentage of.
        Assert.Empty(
            Holds(
                ConditionTypeCategory.EnemyRoom,
                ConditionTypeParameter.Count,
                ConditionTypeComparison.HigherPercentage,
                0,
                RoomType.Shield
            )
        );
        // Without a category the list has two entries, so a caller must not take its length for a
        // number of rooms.
        Assert.Equal(
            [1, 1],
            Holds(ConditionTypeCategory.None, ConditionTypeParameter.Count, ConditionTypeComparison.Lower, 1)
        );
        Assert.Empty(
            Holds(ConditionTypeCategory.Current, ConditionTypeParameter.CooldownTime, ConditionTypeComparison.Lower, 5)
        );
    }

    [Fact]
    public void Armor_lessens_hull_damage_and_a_breached_room_passes_none_on()
    {
        Start();
        var (room, ship) = (View(enemyShield), Driver.defendingShipEntity);
        // The zeros leave hull damage as the one effect of the hit, so a change in the ship's Hp
        // comes from the 10 alone.
        void Hit() => BattleFrameController.DamageRoom(room, ship, ExplosionType.Single, 0, 0, 0, hullDamage: 10);

        Hit();
        // The 10 arrives as 8, since 1000 - 8 = 992. That agrees with 10 / 1.25 for the room's
        // defence bonus of 25.
        Assert.Equal(992, ship.Hp);
        // Disabling the room is what makes it count as breached; the same hit then leaves the ship
        // at 992.
        room.DisableCount = 5;
        Hit();
        Assert.Equal(992, ship.Hp);
    }

    [Fact]
    public void A_destroyed_ship_ends_the_battle_with_its_frame_and_the_winner_is_paid_at_once()
    {
        var member = Attacker.Crew(ownRoom);
        var minerals = Attacker.Item(new() { ItemType = ItemType.Mineral, ItemDesignKey = "Mineral" }, quantity: 5);
        var battle = NewBattle();
        (battle.AttackerWinRewardsString, battle.WinTrophyResult) = ("mineral:100|xp:40", 7);
        Start(battle);
        // Taken while the battle runs, so that the experience paid at its end can be read from the
        // same character.
        var crew = View(member).Character;
        RunTo(999);
        // Added after frame 999, the probe first acts in frame 1000, and its 1000 points are the
        // whole hull.
        Driver.AddBattleObject(
            new Probe([], "shot") { Effect = () => Driver.defendingShipEntity.TakeDamage(1000) },
            Driver.missileObjects
        );

        StepUntil(() => Driver.battleAlreadyEnded);

        Assert.Equal(
            (OutcomeType.AttackerWon, 1000, 1000),
            (battle.OutcomeType, battle.BattleEndFrame, Report.lastFrame)
        );
        // The user starts at 20 trophies and gains 7; the crew member gets the 40 points of the
        // reward string.
        Assert.Equal((27, 40), (UserManager.Instance.user.Trophy, crew.Xp));
        Assert.Equal(100, Report.winItems[$"{minerals.ItemDesignId}"]);
        Assert.Same(battle, BattleManager.Instance.GetPvPBattleList()[0]);
    }

    // A run of three wins is over, so the loss starts the next run, whatever its lives.
    [Fact]
    public void A_lost_battle_takes_no_more_than_the_ship_holds_logs_the_whole_loss_and_starts_a_challenge_run()
    {
        Attacker.Item(new() { ItemType = ItemType.Mineral, ItemDesignKey = "Mineral" }, quantity: 30);
        Attacker.Item(new() { ItemType = ItemType.Gas, ItemDesignKey = "Gas" }, quantity: 10);
        // The design must be known before the battle that names it by id 9. Its scoring argument
        // of 3 matches the three wins set below, while one loss is fewer than its 2 lives, so
        // lives alone would not end the run.
        ChallengeManager.Instance.ReadFromContainer(
            new()
            {
                challengeDesigns =
                [
                    new()
                    {
                        ChallengeDesignId = 9,
                        ChallengeScoringArgument = 3,
                        Lives = 2,
                    },
                ],
            }
        );
        var user = UserManager.Instance.user;
        (user.ChallengeWins, user.ChallengeLosses) = (3, 0);
        var battle = NewBattle();
        (battle.AttackerLoseRewardsString, battle.LoseTrophyResult, battle.ChallengeDesignId) = (
            "mineral:50|gas:4",
            6,
            9
        );
        Start(battle);
        RunTo(99);
        Driver.AddBattleObject(
            new Probe([], "shot") { Effect = () => Driver.attackingShipEntity.TakeDamage(1_000_000) },
            Driver.missileObjects
        );

        StepUntil(() => Driver.battleAlreadyEnded);

        var ship = Driver.attackingShipEntity.VWShip!;
        var (minerals, gas) = (ship.GetItemByKey("Mineral")!, ship.GetItemByKey("Gas")!);
        Assert.Equal(OutcomeType.DefenderWon, battle.OutcomeType);
        // Of 50 minerals the ship had 30, so the holding stops at 0 and does not go to -20; 10 gas
        // less 4 leaves 6. The report below still logs the full 50 and 4.
        Assert.Equal((0, 6), (minerals.Quantity, gas.Quantity));
        Assert.Equal(50, Report.loseItems[$"{minerals.ItemDesignId}"]);
        Assert.Equal(4, Report.loseItems[$"{gas.ItemDesignId}"]);
        // Trophies go from 20 to 14. The three wins are cleared and the loss is counted as the
        // first of the new run.
        Assert.Equal((14, 0, 1), (user.Trophy, user.ChallengeWins, user.ChallengeLosses));
    }

    [Theory]
    [InlineData(false, OutcomeType.AttackerWon)]
    [InlineData(true, OutcomeType.DefenderWon)]
    public void Of_two_ships_destroyed_in_one_frame_the_first_decides_the_winner_is_paid_once_and_the_replay_agrees(
        bool attackerFirst,
        OutcomeType outcome
    )
    {
        var battle = NewBattle();
        battle.WinTrophyResult = 7;
        Start(battle);
        SinkBoth();

        Assert.Equal((outcome, 500, 500), (battle.OutcomeType, battle.BattleEndFrame, Report.lastFrame));
        // A loss leaves 20, as no losing result is set, and a win adds 7 once. A second payment
        // would show as 34.
        Assert.Equal(attackerFirst ? 20 : 27, UserManager.Instance.user.Trophy);

        // The log holds commands and not the probe's shot, so the same sinking has to be staged
        // again in the replay.
        Replay();
        SinkBoth();
        Assert.Equal(
            (outcome, 500, 0, 0),
            (Report.battleOutcome, Report.lastFrame, Driver.attackingShipEntity.Hp, Driver.defendingShipEntity.Hp)
        );

        void SinkBoth()
        {
            RunTo(499);
            var ships = new[] { Driver.defendingShipEntity, Driver.attackingShipEntity };
            // The order of this array is the order of destruction within the frame, and so what
            // decides the outcome.
            if (attackerFirst)
                Array.Reverse(ships);
            Probe? shot = null;
            // Declared as null first because the lambda refers to the probe it belongs to.
            shot = new Probe([], "shot")
            {
                Effect = () =>
                {
                    foreach (var ship in ships)
                        ship.TakeDamage((int)ship.MaxHp);
                    // The probe looks at IsAlive after its effect, so it leaves the battle in this
                    // same step and strikes once.
                    shot!.IsAlive = false;
                },
            };
            Driver.AddBattleObject(shot, Driver.missileObjects);
            StepUntil(() => Driver.battleAlreadyEnded);
            // Another second after the end gives a second payout or a later end frame the chance
            // to happen, so that the assertions would catch it.
            Step(1);
        }
    }

    [Fact]
    public void The_time_limit_is_the_last_frame_that_runs()
    {
        var battle = NewBattle();
        battle.timeLimit = 100;
        Start(battle);

        // Asks for more frames than the limit allows. The battle must stop by itself at 100, with
        // that frame still run and counted.
        RunTo(200);

        Assert.Equal((OutcomeType.Draw, 100), (battle.OutcomeType, battle.BattleEndFrame));
    }

    [Theory]
    [InlineData(10_000, OutcomeType.AttackerRetreated)]
    [InlineData(0, OutcomeType.DefenderWon)]
    public void An_escape_ends_the_replay_as_it_ended_the_battle(int bridgeRating, OutcomeType outcome)
    {
        // The two bridges decide the escape: 10000 against 10 gets away, 0 against 10 does not and
        // counts as a defeat.
        Attacker.Room(RoomType.Bridge, 4, 4, design => design.Capacity = bridgeRating);
        Defender.Room(RoomType.Bridge, 4, 4, design => design.Capacity = 10);
        Start();
        RunTo(88);
        // Given after frame 88, the escape is stamped 90, and the battle ends with 89 as its last
        // frame, before frame 90 runs.
        Driver.AddCommand(Driver.attackingShipEntity, null, BattleCommandType.Escape, updateServer: false);

        StepUntil(() => Driver.battleAlreadyEnded);
        Assert.Equal((outcome, 89), (Report.battleOutcome, Report.lastFrame));

        // The escape is not ordered again, so the same outcome and frame must come from the log
        // alone.
        Replay();
        StepUntil(() => Driver.battleAlreadyEnded);
        Assert.Equal((outcome, 89), (Report.battleOutcome, Report.lastFrame));
    }

    [Fact]
    public void A_battle_that_is_finished_after_a_restart_keeps_its_escape_in_the_log()
    {
        var battle = NewBattle();
        battle.Commands =
            """<UserCommands><Commands><Command Index="1" CommandType="Escape" Frame="90" /></Commands></UserCommands>""";
        // Has to be set before Start. It marks the battle as one to be finished from its own log,
        // although it is not a replay.
        BattleManager.unfinalizedBattle = battle;
        Start(battle);
        // A battle being finished runs at five times the speed without being asked to.
        Assert.Equal(5, BattleFrameController.frameSizeModifier);

        StepUntil(() => Driver.battleAlreadyEnded);

        // The log must survive word for word. The escape stamped 90 ends the battle at 89, as it
        // does when ordered live.
        Assert.Equal((battle.Commands, 89), (Driver.ManualCommandsString, battle.BattleEndFrame));
        Assert.Null(BattleManager.unfinalizedBattle);
    }

    [Fact]
    public void A_finished_battle_numbers_its_new_commands_after_the_whole_log_the_ships_own_use_of_an_item_included()
    {
        var room = ownRoom.RoomId;
        var battle = NewBattle();
        battle.Commands =
            $"""<UserCommands><Commands><Command Index="1" CommandType="SetPower" Parameter="1" Frame="10" RoomId="{room}" /><Command Index="2" CommandType="UseItem" Frame="20" ItemDesignId="9" RoomId="0" CharacterId="0" /><Command Index="3" CommandType="SetPower" Parameter="2" Frame="30" RoomId="{room}" /></Commands></UserCommands>""";
        BattleManager.unfinalizedBattle = battle;
        Start(battle);
        // Past the last logged frame, 30, so all three commands are behind when the new one is
        // numbered.
        RunTo(39);

        Driver.AddCommand(View(ownRoom), View(ownRoom), BattleCommandType.SetPower, 3);

        // The ship's use of an item names no room or crew member; it is the attacker's, and keeps its number and its
        // element in the log that is written anew.
        Assert.Equal([1, 2, 3, 4], Driver.attackingShipEntity.manualCommands.Select(command => command.Index));
        Assert.Empty(Driver.defendingShipEntity.manualCommands);
        // Were the ship not a VWBattleShip, or had it no report, this would be null and fail
        // against 4 instead of throwing.
        Assert.Equal(4, (Driver.attackingShipEntity.VWShip as VWBattleShip)?.ShipReport?.manualCommandCount);
        // The expected log is the old text with one element put before the closing tag, so a
        // change in the attributes or order of an earlier command also fails.
        Assert.Equal(
            battle.Commands.Replace(
                "</Commands>",
                $"""<Command Index="4" CommandType="SetPower" Parameter="3" Frame="41" RoomId="{room}" /></Commands>"""
            ),
            Driver.ManualCommandsString
        );
    }

    /// <summary>A command in the log whose frame is no number is lost, and the battle still runs the others at theirs.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_with_an_unreadable_command_replays_the_others_at_their_frames(bool isReplay)
    {
        var room = ownRoom.RoomId;
        string Power(int index, int power, string frame) =>
            $"""<Command Index="{index}" CommandType="SetPower" Parameter="{power}" Frame="{frame}" RoomId="{room}" />""";
        var battle = NewBattle();
        (battle.isReplay, battle.Commands) = (
            isReplay,
            $"<UserCommands><Commands>{Power(1, 1, "10")}{Power(2, 3, "x")}{Power(3, 2, "30")}</Commands></UserCommands>"
        );
        // A replay is marked on the battle itself; the other case goes through unfinalizedBattle,
        // and both read the same log.
        if (!isReplay)
            BattleManager.unfinalizedBattle = battle;
        Start(battle);

        Assert.Equal(10, RunUntil(() => View(ownRoom).AssignedPower == 1));
        // Waits for any change from 1 and not for 2, so the command with frame "x", which sets 3,
        // would be noticed if it ran early.
        Assert.Equal(30, RunUntil(() => View(ownRoom).AssignedPower != 1));
        Assert.Equal(2, View(ownRoom).AssignedPower);
        // The lost command leaves a gap: the rewritten log holds indexes 1 and 3, and the survivor
        // is not renumbered.
        Assert.Equal(
            $"<UserCommands><Commands>{Power(1, 1, "10")}{Power(3, 2, "30")}</Commands></UserCommands>",
            Driver.ManualCommandsString
        );
    }

    [Fact]
    public void A_revive_uses_up_the_item_and_restores_the_hull()
    {
        Attacker.Item(new() { ItemSubType = ItemSubType.Revive });
        Start();
        var ship = Driver.attackingShipEntity;
        // Set directly and not by TakeDamage, so the ship is down without the steps that damage
        // brings with it.
        ship.Hp = 0;

        Driver.ReviveConfirm(true, ship, ship.VWShip!.Items[0]);

        // The single item is used up, and its entry leaves the ship's items instead of staying
        // with quantity 0.
        Assert.Equal((1000, 0), (ship.Hp, ship.VWShip.Items.Length));
        Assert.Contains("CommandType=\"UseItem\"", Driver.ManualCommandsString);
    }

    /// <summary>
    /// The player's answer to the question of a revive comes while the frame after the one in which the ship went down
    /// waits, and is logged for the frame after that. Run again from its log, the battle leaves the ship standing through
    /// the frame in which it went down and restores it before the next, with the item spent.
    /// </summary>
    [Theory]
    [InlineData(true, 102, true)]
    [InlineData(false, 102, true)]
    [InlineData(true, 103, false)]
    public void A_revive_in_the_log_saves_the_attacker_where_it_was_given_in_a_replay_and_in_a_battle_finished_later(
        bool isReplay,
        int loggedFrame,
        bool saved
    )
    {
        // Two in stock, so that spending one leaves 1 and a revive used twice would be seen.
        var revive = Attacker.Item(new() { ItemSubType = ItemSubType.Revive }, quantity: 2);
        var battle = NewBattle();
        (battle.isReplay, battle.Commands) = (
            isReplay,
            $"""<UserCommands><Commands><Command Index="1" CommandType="UseItem" Frame="{loggedFrame}" ItemDesignId="{revive.ItemDesignId}" RoomId="0" CharacterId="0" /></Commands></UserCommands>"""
        );
        if (!isReplay)
            BattleManager.unfinalizedBattle = battle;
        Start(battle);
        var ship = Driver.attackingShipEntity;
        RunTo(99);
        Probe? shot = null;
        shot = new Probe([], "shot")
        {
            Effect = () =>
            {
                // Takes the hull to -50, and the next hit to -80. Without a matching revive in the
                // log the ship is destroyed at the first hit and stays at 0.
                ship.TakeDamage((int)ship.Hp + 50);
                ship.TakeDamage(30);
                shot!.IsAlive = false;
            },
        };
        Driver.AddBattleObject(shot, Driver.missileObjects);

        RunTo(100);
        // Frame 102 in the log answers a ship that went down in frame 100, so the ship is held at
        // -80 and the battle runs on. A command stamped 103 does not match, and the battle is over
        // at once.
        Assert.Equal((saved ? -80 : 0, saved), (ship.Hp, BattleFrameController.battleRunning && !Driver.gameOver));
        RunTo(101);

        var items = ship.VWShip!.GetAllItemsBySubType(ItemSubType.Revive);
        Assert.Equal(saved ? (ship.MaxHp, 1) : (0, 2), (ship.Hp, items.Sum(item => item.Quantity)));
        // RunTo(101) comes back even when the battle has stopped, so the frame tells the cases
        // apart: 101 when saved, 100 when lost.
        Assert.Equal(saved ? 101 : 100, Frame);
        Assert.Equal(battle.Commands, Driver.ManualCommandsString);
    }

    /// <summary>
    /// A revive that the attacker was offered in frame 100 and did not take is in the log after the commands: answered
    /// no once that frame had ended, or closed unanswered when the defender went down later in the same frame. Run
    /// again from the log, the battle holds the ship up through that frame, as the question did, and then destroys it
    /// before the next frame, or leaves the battle won when the defender went down first. A log without the element,
    /// as all were before, ends as it did: the ship is destroyed where it went down, and the battle lost.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, OutcomeType.DefenderWon, -80)]
    [InlineData(false, true, false, false, OutcomeType.DefenderWon, -80)]
    [InlineData(true, true, true, false, OutcomeType.AttackerWon, 0)]
    [InlineData(false, true, true, false, OutcomeType.AttackerWon, 0)]
    [InlineData(true, true, false, true, OutcomeType.DefenderWon, -80)]
    [InlineData(true, false, false, false, OutcomeType.DefenderWon, 0)]
    [InlineData(true, false, true, false, OutcomeType.DefenderWon, 0)]
    public void A_revive_declined_in_the_log_holds_the_attacker_up_through_its_frame_in_a_replay_and_a_battle_finished_later(
        bool isReplay,
        bool logged,
        bool defenderDown,
        bool lastFrame,
        OutcomeType outcome,
        double hullAtFrameEnd
    )
    {
        var revive = Attacker.Item(new() { ItemSubType = ItemSubType.Revive });
        var battle = NewBattle();
        // The element stands beside Commands, not inside it, and names the frame in which the ship
        // went down, without the two frames added to a command.
        var declined = logged ? """<ReviveDeclined Frame="100" />""" : "";
        (battle.isReplay, battle.Commands, battle.timeLimit) = (
            isReplay,
            $"""<UserCommands><Commands><Command Index="1" CommandType="SetPower" Parameter="1" Frame="10" RoomId="{ownRoom.RoomId}" /></Commands>{declined}</UserCommands>""",
            lastFrame ? 100 : 0
        );
        if (!isReplay)
            BattleManager.unfinalizedBattle = battle;
        Start(battle);
        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        double? heldAt = null;
        // Keeps the hull as it stood when frame 100 ended, since by the time the battle is over it
        // reads 0 in all cases. If the event did not come for frame 100, the value would stay null
        // and match no row.
        Driver.FrameEnded += frame => heldAt = frame == 100 ? ship.Hp : heldAt;
        RunTo(99);
        Probe? shot = null;
        shot = new Probe([], "shot")
        {
            Effect = () =>
            {
                ship.TakeDamage((int)ship.Hp + 50);
                ship.TakeDamage(30);
                // Comes after the attacker's own fall. With the element in the log the question is
                // still open here, so the defender's loss wins the battle; without it the attacker
                // has already lost.
                if (defenderDown)
                    enemy.TakeDamage((int)enemy.Hp);
                shot!.IsAlive = false;
            },
        };
        Driver.AddBattleObject(shot, Driver.missileObjects);

        StepUntil(() => Driver.battleAlreadyEnded);
        Step(1);

        // A hull of -80 means the ship was still held up at the end of the frame, and 0 means the
        // battle had been decided within it.
        Assert.Equal((outcome, 100, hullAtFrameEnd), (Report.battleOutcome, Report.lastFrame, heldAt));
        Assert.Equal((0, defenderDown ? 0 : enemy.MaxHp), (ship.Hp, enemy.Hp));
        // A declined or unanswered revive must not cost the item.
        Assert.Equal(1, revive.Quantity);
        Assert.Equal(battle.Commands, Driver.ManualCommandsString);
    }

    /// <summary>
    /// A revive taken when the ship went down in the battle's last frame restores it before the time runs out, and
    /// the replay ends in a draw, as the battle did.
    /// </summary>
    [Fact]
    public void A_revive_taken_in_the_last_frame_ends_the_replay_in_a_draw()
    {
        // A single item, whose command is stamped 102 and so lies beyond the time limit of 100. It
        // must be honoured all the same.
        var revive = Attacker.Item(new() { ItemSubType = ItemSubType.Revive });
        var battle = NewBattle();
        (battle.isReplay, battle.timeLimit, battle.Commands) = (
            true,
            100,
            $"""<UserCommands><Commands><Command Index="1" CommandType="UseItem" Frame="102" ItemDesignId="{revive.ItemDesignId}" RoomId="0" CharacterId="0" /></Commands></UserCommands>"""
        );
        Start(battle);
        var ship = Driver.attackingShipEntity;
        RunTo(99);
        Probe? shot = null;
        shot = new Probe([], "shot")
        {
            Effect = () =>
            {
                ship.TakeDamage((int)ship.Hp + 50);
                shot!.IsAlive = false;
            },
        };
        Driver.AddBattleObject(shot, Driver.missileObjects);

        StepUntil(() => Driver.battleAlreadyEnded);

        // Full hull together with the last frame of 100 shows the order: the revive is applied
        // first, then the time limit ends the battle in a draw.
        Assert.Equal((OutcomeType.Draw, 100, ship.MaxHp), (Report.battleOutcome, Report.lastFrame, ship.Hp));
    }

    [Fact]
    public void A_freezing_sky_strikes_crew_at_the_interval_that_the_seed_gives()
    {
        var member = Attacker.Crew(ownRoom);
        var battle = NewBattle();
        (battle.Background!.HazardType, battle.Background.HazardCategory) = (
            HazardType.Freeze,
            HazardCategory.Interval
        );
        (battle.Background.HazardChance, battle.Background.HazardArgument, battle.BackgroundId) = (
            100,
            30,
            battle.Background.BackgroundDesignId
        );
        Start(battle);

        // For a seed that is not negative the interval lies between 800 and 1600 frames.
        Assert.Equal(Seed % 801 + 800, RunUntil(() => View(member).IsPaused));
        // The argument sets 30 frames, and one of them has been counted off by the end of the
        // frame in which the sky struck.
        Assert.Equal(29, View(member).PauseCount);
    }

    /// <summary>
    /// The stepping asks for the hazard only in the frames in which the sky lets it fall due, worked out for each frame:
    /// a sky that changes in the middle of the battle strikes as it is then, rooms and crew alike.
    /// </summary>
    [Fact]
    public void A_sky_that_changes_in_the_middle_of_the_battle_strikes_as_it_is_then()
    {
        var bridge = Attacker.Room(RoomType.Bridge, 4, 4);
        var member = Attacker.Crew(ownRoom);
        var battle = NewBattle();
        var sky = battle.Background!;
        (sky.HazardType, sky.HazardCategory, sky.HazardChance, sky.HazardArgument, battle.BackgroundId) = (
            HazardType.EMP,
            HazardCategory.Interval,
            100,
            30,
            sky.BackgroundDesignId
        );
        Start(battle);
        // Read after Start, because the interval depends on the battle's seed.
        var interval = BattleFrameController.HazardIntervalFrames;
        (int Stun, bool Burns, int Frozen) Struck() =>
            (View(bridge).PauseCount, View(bridge).BurningCount > 0, View(member).PauseCount);

        RunTo(interval - 1);
        Assert.Equal((0, false, 0), Struck());
        RunTo(interval);
        // EMP stuns the room, with 29 of 30 frames left, and leaves crew alone.
        Assert.Equal((29, false, 0), Struck());

        sky.HazardType = HazardType.None;
        RunTo(2 * interval);
        // The second due frame passes without a strike, and the stun from the first has long run
        // out, so what follows starts from zero.
        Assert.Equal((0, false, 0), Struck());

        sky.HazardType = HazardType.Fire;
        // Fire has been set for almost a whole interval by now, and still nothing burns: a new sky
        // waits for the next due frame.
        RunTo(3 * interval - 1);
        Assert.Equal((0, false, 0), Struck());
        RunTo(3 * interval);
        Assert.Equal((0, true, 0), Struck());

        sky.HazardType = HazardType.Freeze;
        RunTo(4 * interval);
        Assert.Equal(29, Struck().Frozen);

        // Asked outside the stepping, an object works the hazard out itself.
        (sky.HazardType, sky.HazardCategory) = (HazardType.EMP, HazardCategory.Initial);
        // Cleared so that the 29 below can come only from the direct call.
        View(bridge).PauseCount = 0;
        // Put back to the first frame, where a hazard of the Initial category falls due.
        Driver.currentFrame = 1;
        Driver.UpdateBattleObject(View(bridge));
        Assert.Equal(29, View(bridge).PauseCount);
    }

    /// <summary>Notes its steps. One that is not alive takes itself out of the battle.</summary>
    private sealed class Probe(List<string> steps, string name) : BattleEntity, BattleEntityInterface
    {
        /// <summary>
        /// Runs inside the probe's step, which lets a test act on the battle at an exact frame.
        /// </summary>
        public Action? Effect { get; init; }

        /// <summary>
        /// Notes the name before the effect and checks IsAlive after it, so an effect can end its
        /// own probe in the same step.
        /// </summary>
        public override void RunNextFrame()
        {
            steps.Add(name);
            Effect?.Invoke();
            if (!IsAlive)
                Driver.RemoveFromSceneObjectRegister(this);
        }

        /// <summary>
        /// Probe names the interface itself, which makes this method the one that a call through
        /// the interface reaches.
        /// </summary>
        public void RunCommands() => steps.Add($"{name} commands");
    }
}
