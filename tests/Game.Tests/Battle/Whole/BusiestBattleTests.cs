using System.Security.Cryptography;
using System.Text;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// Holds the busiest kind of battle, two ships of the last level whose every AI list is full, to the course it has always
/// taken. Work that makes the battle cheaper must leave every frame as it was: records on the server are verified by
/// running them again.
/// </summary>
public sealed class BusiestBattleTests : BattleTest
{
    /// <summary>Digests of every frame of the first minute, for each seed. Only a change to the rules may change them.</summary>
    public static TheoryData<int, string> Digests =>
        new()
        {
            { 1, "8517654F53FD1E921C0D78AC0CC6FF2344163B43BB223AB27DE8DE0335C242CA" },
            { 2, "B6BC6FFEE4581067D82902B93C5E81D9C9FED5AEACA17410C8A54CBDB2D9EA09" },
        };

    [Theory]
    [MemberData(nameof(Digests))]
    public void The_busiest_battle_runs_frame_for_frame_as_it_always_has(int seed, string digest)
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(seed)).Attack(world.AddCaptain(Busiest(seed + 100))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        using var frames = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Driver.FrameEnded += _ => frames.AppendData(Encoding.UTF8.GetBytes(BattleHash.Describe(Driver)));
        RunTo(int.MaxValue);

        Assert.Equal(60 * BattleFrameController.FRAME_SIZE, Driver.EndFrame);
        var actual = Convert.ToHexString(frames.GetHashAndReset());
        Assert.True(actual == digest, $"The frames' digest is now {actual}.");
    }

    /// <summary>
    /// What a battle's loading uses ahead, so that the runtime has made it before the fight, is done on objects of its
    /// own: used in the middle of a busy battle, it leaves every frame as it was.
    /// </summary>
    [Fact]
    public void The_first_uses_made_ahead_leave_a_battle_under_way_as_it_was()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        using var frames = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Driver.FrameEnded += frame =>
        {
            if (frame % 400 == 1)
                BattleFirstUses.Use();
            frames.AppendData(Encoding.UTF8.GetBytes(BattleHash.Describe(Driver)));
        };
        RunTo(int.MaxValue);

        Assert.Equal((string)Digests.First()[1], Convert.ToHexString(frames.GetHashAndReset()));
    }

    /// <summary>
    /// Rooms and crew ask whether the rooms that a targeting order lists hold their target before they have the list
    /// made. Over a busy fight, for every order of every weapon and crew member, the answer is whether the list holds it.
    /// </summary>
    [Fact]
    public void Whether_a_target_is_listed_is_answered_as_the_list_answers_it()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 30 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (listed, unlisted) = (0, 0);
        void Compare(bool asked, bool held)
        {
            Assert.Equal(held, asked);
            _ = held ? listed++ : unlisted++;
        }
        Driver.FrameEnded += frame =>
        {
            if (frame % 10 != 0)
                return;
            foreach (var weapon in Driver.roomObjects.OfType<WeaponRoomEntity>())
            foreach (var (_, action) in weapon.Room!.targetActionList)
            {
                if (weapon.TargetRoom is not { } target)
                    continue;
                Compare(
                    Driver.IsValidRoomFromRoomActionType(weapon, action, targetDestruction: false, target),
                    Driver.GetValidRoomsFromRoomActionType(weapon, action, targetDestruction: false).Contains(target)
                );
            }
            foreach (var member in Driver.characterObjects.OfType<CharacterBattleEntity>())
            foreach (var (_, action) in member.Character.targetActionList)
            {
                if (member.TargetRoom is not { } target)
                    continue;
                Compare(
                    Driver.IsTargetValidFromCharacterActionType(member, action, targetDestruction: false),
                    Driver
                        .GetValidRoomsFromCharacterActionType(member, action, targetDestruction: false)
                        .Contains(target)
                );
            }
        };
        RunTo(int.MaxValue);

        Assert.True(listed > 1000 && unlisted > 1000, $"{listed} targets were listed and {unlisted} were not.");
    }

    /// <summary>
    /// A crew member's order over the rooms of a kind that came to nothing is asked again of the rooms that could change
    /// that, and not of its list. Over a busy fight, for every such order of every crew member, whenever it is said to
    /// come to nothing still, the list has no room with a place for it, or, where it walks to the nearest, only rooms
    /// that it knows it cannot walk to.
    /// </summary>
    [Fact]
    public void An_order_that_still_comes_to_nothing_has_nothing_in_its_list_to_go_to()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Crowded(1)).Attack(world.AddCaptain(Crowded(2))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (empty, unreachable, open) = (0, 0, 0);
        Driver.FrameEnded += _ =>
        {
            foreach (var member in Driver.characterObjects.OfType<CharacterBattleEntity>())
            foreach (var (_, action) in member.Character.targetActionList)
            {
                if (!CharacterBattleEntity.ListsRoomsOfKind(action))
                    continue;
                if (!member.StillComesToNothing(action))
                {
                    open++;
                    continue;
                }
                var placed = Driver
                    .GetValidRoomsFromCharacterActionType(member, action, targetDestruction: false)
                    .Where(room => room.GetCharacterPositionFromRoom(member, false) != RoomBattleEntity.NoPlace)
                    .ToList();
                if (placed.Count == 0)
                {
                    empty++;
                    continue;
                }
                var nearest = member.IsOnAnotherShip ? ConditionTypeCategory.EnemyShip : ConditionTypeCategory.YourShip;
                Assert.Equal(nearest, action.ConditionTypeCategory);
                Assert.All(placed, room => Assert.Contains(room, member.noPathRoom));
                unreachable++;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(
            empty > 5000 && unreachable > 5000 && open > 5000,
            $"Of the orders asked, {empty} listed nothing, {unreachable} only rooms without a way and {open} were open."
        );
    }

    /// <summary>
    /// A room walks its power orders only where one of them could change its power. Over a crowded fight whose rooms'
    /// orders raise, lower, set, keep and skip, in every frame, for every room, the answer is the one found order by
    /// order; where it is that they change nothing, walking them leaves the room's power and its ship's pool as they were;
    /// and the rooms whose orders could change something do change in some frames.
    /// </summary>
    [Fact]
    public void Power_orders_that_are_said_to_change_nothing_change_nothing()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(EveryPowerOrder(1)).Attack(world.AddCaptain(EveryPowerOrder(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (unchanged, changed) = (0, 0);
        Driver.FrameEnded += _ =>
        {
            foreach (var room in Driver.roomObjects.OfType<RoomBattleEntity>())
            {
                if (room.Room is not { RoomStatus: RoomStatus.Normal, setPowerActionList.Count: > 0 })
                    continue;
                var ship = room.ShipBattleEntity!;
                var before = (room.AssignedPower, ship.TotalPowerAvailable);
                var nothing = room.NoPowerOrderChangesAnything();
                // Order by order: each keeps the power, or asks for more than an empty pool can give.
                Assert.Equal(
                    room.Room.setPowerActionList.All(order =>
                        order.Action.ActionTypeKey == ActionTypeKeys.SkipSetPower
                        || room.PowerGoal(order.Action) is var goal
                            && (
                                goal == room.AssignedPower || goal > room.AssignedPower && ship.TotalPowerAvailable == 0
                            )
                    ),
                    nothing
                );
                room.WalkPowerOrders();
                if (nothing)
                {
                    Assert.Equal(before, (room.AssignedPower, ship.TotalPowerAvailable));
                    unchanged++;
                }
                else if (before != (room.AssignedPower, ship.TotalPowerAvailable))
                    changed++;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(unchanged > 10000 && changed > 10, $"{unchanged} walks changed nothing, and {changed} did.");
    }

    /// <summary>
    /// A crew member passes over an order that is known to come to nothing still without testing its condition, and one
    /// that would send it aboard the enemy from home while no way leads to a teleport. Over a busy fight, in every frame,
    /// every order of every crew member that is passed over so comes to nothing when it is carried out, and changes
    /// nothing about the member: neither its target nor its way there, nor its way to a teleport.
    /// </summary>
    [Fact]
    public void An_order_passed_over_before_its_condition_comes_to_nothing_when_carried_out()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Crowded(1)).Attack(world.AddCaptain(Crowded(2))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (passed, judged, atHome) = (0, 0, 0);
        Driver.FrameEnded += _ =>
        {
            foreach (var member in Driver.characterObjects.OfType<CharacterBattleEntity>())
            foreach (var (condition, action) in member.Character.targetActionList)
            {
                if (!member.ComesToNothingWhateverItsCondition(action))
                {
                    judged++;
                    continue;
                }
                var (target, path, cells) = (member.TargetRoom, member.Path, member.Path?.Count);
                var (way, steps) = (member.teleportPath, member.teleportPath.Count);
                Assert.False(member.TargetEvent(action, Driver.IsConditionSatisfied(condition, member)));
                Assert.Same(target, member.TargetRoom);
                Assert.Same(path, member.Path);
                Assert.Equal(cells, member.Path?.Count);
                Assert.Same(way, member.teleportPath);
                Assert.Equal(steps, member.teleportPath.Count);
                passed++;
                if (!member.IsOnAnotherShip && action.ConditionTypeCategory == ConditionTypeCategory.EnemyShip)
                    atHome++;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(
            passed > 5000 && judged > 5000 && atHome > 1000,
            $"{passed} orders were passed over, {atHome} of them at home for the enemy's rooms, and {judged} were not."
        );
    }

    /// <summary>
    /// A weapon passes over an order over the rooms of a kind of which none is open to it, before testing its condition.
    /// Over a busy fight, in every frame, for every order of every weapon, whether one is open is whether the order's list
    /// holds any room; and every order that would be passed over, carried out, keeps the weapon's target.
    /// </summary>
    [Fact]
    public void A_weapon_order_passed_over_before_its_condition_comes_to_nothing_when_carried_out()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Crowded(1)).Attack(world.AddCaptain(Crowded(2))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (passed, judged, aimed) = (0, 0, 0);
        Driver.FrameEnded += _ =>
        {
            foreach (var weapon in Driver.roomObjects.OfType<WeaponRoomEntity>())
            foreach (var (condition, action) in weapon.Room!.targetActionList)
            {
                Assert.Equal(
                    Driver.GetValidRoomsFromRoomActionType(weapon, action, targetDestruction: false).Count > 0,
                    Driver.HasValidRoomFromRoomActionType(weapon, action, targetDestruction: false)
                );
                if (!weapon.ComesToNothingWhateverItsCondition(action))
                {
                    judged++;
                    continue;
                }
                var target = weapon.TargetRoom;
                aimed += target is null ? 0 : 1;
                Assert.False(weapon.TargetEvent(action, Driver.IsConditionSatisfied(condition, weapon)));
                Assert.Same(target, weapon.TargetRoom);
                passed++;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(
            passed > 5000 && judged > 5000 && aimed > 1000,
            $"{passed} orders were passed over, {aimed} of them by a weapon with a target, and {judged} were not."
        );
    }

    /// <summary>
    /// A crew member tests the conditions of its power commands only where its power could be cast. Over a busy fight, in
    /// every frame, every crew member whose cast is said to come to nothing casts nothing when its power is used, and
    /// leaves the room's lists of those who come for it as they were; among them are powers aimed at the room's foes.
    /// </summary>
    [Fact]
    public void A_cast_said_to_come_to_nothing_casts_nothing()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 30 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (nothing, open) = (0, 0);
        var atFoes = new Dictionary<SpecialAbilityType, int>();
        Driver.FrameEnded += _ =>
        {
            foreach (var member in Driver.characterObjects.OfType<CharacterBattleEntity>())
            {
                if (!member.IsAlive || !member.HasReachedPowerLevel)
                    continue;
                if (!Driver.CastComesToNothing(member))
                {
                    open++;
                    continue;
                }
                var room = member.CurrentRoom!;
                var coming = (room.friendlyTargetingCharacters.Count, room.enemyTargetingCharacters.Count);
                Assert.False(Driver.CharacterCastSuperPower(member));
                Assert.Equal(coming, (room.friendlyTargetingCharacters.Count, room.enemyTargetingCharacters.Count));
                nothing++;
                if (
                    member.PowerType
                    is SpecialAbilityType.DamageToCurrentEnemy
                        or SpecialAbilityType.Freeze
                        or SpecialAbilityType.XmasExplosion
                        or SpecialAbilityType.DamageToSameRoomCharacters
                )
                    atFoes[member.PowerType] = atFoes.GetValueOrDefault(member.PowerType) + 1;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(
            nothing > 10000 && open > 1000 && atFoes.Count == 4 && atFoes.Values.All(count => count > 500),
            $"{nothing} casts were said to come to nothing, {string.Join(", ", atFoes)} of them aimed at foes, and {open} were not."
        );
    }

    /// <summary>
    /// The driver reads what a condition measures on a room through the room's class. Over a busy fight, for every room
    /// and every measure, that gives what the plain read through the interface gives.
    /// </summary>
    [Fact]
    public void A_room_measures_through_its_class_as_through_the_interface()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 30 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var measures = Enum.GetValues<ConditionTypeParameter>();
        var compared = 0;
        Driver.FrameEnded += frame =>
        {
            if (frame % 20 != 0)
                return;
            var asker = Driver.characterObjects.OfType<CharacterBattleEntity>().First();
            foreach (var room in Driver.roomObjects.OfType<RoomBattleEntity>())
            foreach (var measure in measures)
            foreach (
                var (comparison, threshold) in new[]
                {
                    (ConditionTypeComparison.Higher, 0),
                    (ConditionTypeComparison.Lower, 1),
                }
            )
            {
                var condition = new ConditionTypeDesign
                {
                    ConditionTypeParameter = measure,
                    ConditionTypeComparison = comparison,
                    ConditionTypeParameterValue = threshold,
                    ConditionTypeKey = frame % 40 == 0 ? ConditionTypeParameter.MaxHp : ConditionTypeParameter.None,
                };
                Assert.Equal(
                    BattleFrameController.ProcessConditionValues(room, asker, condition, stopValue: 2),
                    BattleFrameController.RoomConditionValues(room, asker, condition, stopValue: 2)
                );
                compared++;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(compared > 10000, $"Only {compared} measures were compared.");
    }

    /// <summary>
    /// A count of the crew who have come for each of a ship's rooms finds once which side of each room's crew it counts.
    /// Over a busy fight, asked by rooms and crew of both ships, it holds for the rooms, and in the order, for which each
    /// room's own measure passes.
    /// </summary>
    [Fact]
    public void A_count_of_arrivals_over_a_ships_rooms_holds_where_each_rooms_measure_does()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 30 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (compared, held) = (0, 0);
        Driver.FrameEnded += frame =>
        {
            if (frame % 20 != 0)
                return;
            var askers = new GameEntity[]
            {
                Driver.roomObjects.OfType<RoomBattleEntity>().First(),
                Driver.roomObjects.OfType<RoomBattleEntity>().Last(),
                Driver.characterObjects.OfType<CharacterBattleEntity>().First(),
                Driver.characterObjects.OfType<CharacterBattleEntity>().Last(),
            };
            foreach (var asker in askers)
            foreach (var measure in new[] { ConditionTypeParameter.FriendlyCount, ConditionTypeParameter.EnemyCount })
            foreach (var whose in new[] { ConditionTypeCategory.YourRoom, ConditionTypeCategory.AllEnemyRoom })
            foreach (
                var (comparison, threshold) in new[]
                {
                    (ConditionTypeComparison.Higher, 0),
                    (ConditionTypeComparison.Lower, 1),
                    (ConditionTypeComparison.Equal, 1),
                }
            )
            foreach (var every in new[] { true, false })
            {
                var condition = new ConditionTypeDesign
                {
                    ConditionTypeCategory = whose,
                    ConditionTypeParameter = measure,
                    ConditionTypeComparison = comparison,
                    ConditionTypeParameterValue = threshold,
                    RoomType = RoomType.None,
                    RoomCategory = CategoryType.None,
                };
                var enemy = Driver.OpponentOf(asker.shipEntity);
                var ship = whose == ConditionTypeCategory.YourRoom ? Driver.OpponentOf(enemy) : enemy;
                var expected = ship.GetRoomEntitiesByType(RoomType.None, whose == ConditionTypeCategory.AllEnemyRoom)
                    .Where(room =>
                        BattleFrameController.RoomConditionValues(room, asker, condition, stopValue: 2)
                            is var (count, _)
                        && comparison switch
                        {
                            ConditionTypeComparison.Higher => count > threshold,
                            ConditionTypeComparison.Lower => count < threshold,
                            _ => count == threshold,
                        }
                    )
                    .Select(room => room.Id)
                    .Take(every ? int.MaxValue : 1)
                    .ToList();
                Assert.Equal(expected, Driver.IsConditionSatisfied(condition, asker, every).ToList());
                (compared, held) = (compared + 1, held + (expected.Count > 0 ? 1 : 0));
            }
        };
        RunTo(int.MaxValue);

        Assert.True(compared > 500 && held > 100, $"{compared} counts were compared, of which {held} held.");
    }

    /// <summary>A ship counts its stalled and its burning rooms, by which conditions on all rooms may end at once.</summary>
    [Fact]
    public void A_ship_counts_its_stalled_and_burning_rooms_as_they_are()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var (stalled, burning) = (0, 0);
        Driver.FrameEnded += _ =>
        {
            foreach (var ship in new[] { Driver.attackingShipEntity, Driver.defendingShipEntity })
            {
                var rooms = ship.roomEntities.OfType<RoomBattleEntity>().ToList();
                Assert.Equal(rooms.Count(room => room.PauseCount != 0), ship.stalledRooms);
                Assert.Equal(rooms.Count(room => room.BurningCount != 0), ship.burningRooms);
                (stalled, burning) = (stalled + ship.stalledRooms, burning + ship.burningRooms);
            }
        };
        RunTo(int.MaxValue);

        Assert.True(stalled > 0 && burning > 0, $"Rooms were stalled {stalled} times and burned {burning} times.");
    }

    /// <summary>
    /// Two designs that bear one condition's id, one holding for every room and one for none, asked in turn over the same
    /// ship's rooms, each keep their own answers, whether the id is small, unset, negative or past those found by place.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(4096)]
    [InlineData(int.MaxValue)]
    public void Two_conditions_of_one_id_keep_their_own_answers(int id)
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 30 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var asker = Driver.roomObjects.OfType<RoomBattleEntity>().First(room => room.MaxHp > 0);
        ConditionTypeDesign OfRooms(int percent) =>
            new()
            {
                ConditionTypeId = id,
                ConditionTypeCategory = ConditionTypeCategory.YourRoom,
                ConditionTypeParameter = ConditionTypeParameter.Hp,
                ConditionTypeComparison = ConditionTypeComparison.HigherOrEqualPercentage,
                ConditionTypeParameterValue = percent,
            };
        var (every, none) = (OfRooms(0), OfRooms(101));
        for (var round = 0; round < 3; round++)
        {
            Assert.NotEmpty(Driver.IsConditionSatisfied(every, asker));
            Assert.Empty(Driver.IsConditionSatisfied(none, asker));
        }
    }

    /// <summary>
    /// A condition over a ship's rooms that only their hit points can move is answered as it was worked out before, until
    /// a hit point of one of that ship's rooms changes. Over a busy fight, for every condition of every AI list, asked by
    /// a room of each ship, that answer is the one worked out afresh, before a room's hit points change, after, and once
    /// they are back.
    /// </summary>
    [Fact]
    public void A_kept_answer_to_a_condition_is_the_one_worked_out_afresh()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Busiest(1)).Attack(world.AddCaptain(Busiest(101))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 30 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var conditions = Driver
            .roomObjects.OfType<RoomBattleEntity>()
            .SelectMany(room => room.Room!.setPowerActionList.Concat(room.Room.targetActionList))
            .Concat(
                Driver
                    .characterObjects.OfType<CharacterBattleEntity>()
                    .SelectMany(member => member.Character.targetActionList.Concat(member.Character.usePowerAICommands))
            )
            .Select(order => order.Condition)
            .Distinct()
            .ToList();
        var rooms = Driver.roomObjects.OfType<RoomBattleEntity>().Where(room => room.MaxHp > 0).ToList();
        var (compared, moved) = (0, 0);
        List<int> Ask(ConditionTypeDesign condition, GameEntity asker, bool every, bool keeps)
        {
            Driver.keepsAnswers = keeps;
            var answer = Driver.IsConditionSatisfied(condition, asker, every).ToList();
            Driver.keepsAnswers = true;
            return answer;
        }
        Driver.FrameEnded += frame =>
        {
            if (frame % 10 != 0)
                return;
            var changed = rooms[frame / 10 % rooms.Count];
            foreach (var asker in new[] { rooms[0], rooms[^1] })
            foreach (var condition in conditions)
            foreach (var every in new[] { true, false })
            {
                var before = Ask(condition, asker, every, keeps: true);
                Assert.Equal(Ask(condition, asker, every, keeps: false), before);
                Assert.Equal(before, Ask(condition, asker, every, keeps: true));
                var hp = changed.Hp;
                changed.Hp = hp > 0 ? 0 : changed.MaxHp;
                var after = Ask(condition, asker, every, keeps: true);
                Assert.Equal(Ask(condition, asker, every, keeps: false), after);
                changed.Hp = hp;
                Assert.Equal(before, Ask(condition, asker, every, keeps: true));
                (compared, moved) = (compared + 1, moved + (after.SequenceEqual(before) ? 0 : 1));
            }
        };
        RunTo(int.MaxValue);

        Assert.True(compared > 1000 && moved > 100, $"{compared} answers were compared, of which {moved} moved.");
    }

    /// <summary>
    /// A battle keeps each crew member's stats from their first read until what they are worked out from changes (which
    /// <see cref="CrewStatsTests"/> changes in turn). Over a busy fight, in every frame, every crew member's stats, of
    /// every kind, are those worked out afresh.
    /// </summary>
    [Fact]
    public void Every_crew_members_kept_stats_are_those_worked_out_afresh_in_every_frame()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Crowded(1)).Attack(world.AddCaptain(Crowded(2))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, 60 * BattleFrameController.FRAME_SIZE);
        Start(battle);
        var compared = 0;
        Driver.FrameEnded += _ =>
        {
            foreach (var member in Driver.characterObjects.OfType<CharacterBattleEntity>())
            {
                var kept = CrewStatsTests.Read(member.Character.currentStats);
                Assert.Equal(CrewStatsTests.Read(CrewStatsTests.Afresh(member.Character)), kept);
                compared++;
            }
        };
        RunTo(int.MaxValue);

        Assert.True(compared > 50_000, $"{compared} members' stats were compared.");
    }

    /// <summary>A generated captain of the last level, whose rooms and crew have as many commands as a command centre holds.</summary>
    private static CaptainBlueprint Busiest(int seed)
    {
        var captain = Opponents.Generate(Pace.LastShipLevel, seed);
        var chance = new Random(seed);
        return captain with
        {
            Ship = captain.Ship with
            {
                Rooms =
                [
                    .. captain.Ship.Rooms.Select(room =>
                        room.Commands.Count == 0
                            ? room
                            : room with
                            {
                                Commands = Filled(room.Commands, CommandOwners.Rooms, chance),
                            }
                    ),
                ],
                Crew =
                [
                    .. captain.Ship.Crew.Select(member =>
                        member with
                        {
                            Commands = Filled(member.Commands, CommandOwners.Crew, chance),
                        }
                    ),
                ],
            },
        };
    }

    /// <summary>
    /// A crowded captain, as the benchmark's, with each power order of its rooms drawn at random: half of them full
    /// power, the rest any of all there are.
    /// </summary>
    private static CaptainBlueprint EveryPowerOrder(int seed)
    {
        var captain = Crowded(seed);
        var chance = new Random(seed);
        var power = Catalog
            .Starter.All<ActionRow>()
            .Where(action => action.ActionTypeCategory == Content.ActionTypeCategory.SetPower)
            .Select(action => action.Id)
            .ToList();
        // Most rooms still want all they can use, so that the ships' pools run dry.
        power.AddRange(Enumerable.Repeat(ActionIds.FullPower, power.Count));
        return captain with
        {
            Ship = captain.Ship with
            {
                Rooms =
                [
                    .. captain.Ship.Rooms.Select(room =>
                        room with
                        {
                            Commands =
                            [
                                .. room.Commands.Select(command =>
                                    power.Contains(command.ActionId)
                                        ? command with
                                        {
                                            ActionId = power[chance.Next(power.Count)],
                                        }
                                        : command
                                ),
                            ],
                        }
                    ),
                ],
            },
        };
    }

    /// <summary>
    /// Fuller still, as the benchmark's ships are: sixty rooms, the hull's free cells taken by armour, and twenty crew
    /// posted in its rooms, so that many board the enemy and some of them find no way on from where they land.
    /// </summary>
    private static CaptainBlueprint Crowded(int seed)
    {
        var captain = Opponents.Generate(Pace.LastShipLevel, seed);
        var (ship, chance) = (captain.Ship, new Random(seed));
        var armor = Catalog.Starter.Get<RoomRow>(RoomIds.Armor);
        var free =
            from row in Enumerable.Range(0, ship.Design.Rows)
            from column in Enumerable.Range(0, ship.Design.Columns)
            where ship.Design.HasCell(column, row)
            where
                !ship.Rooms.Any(room =>
                    column >= room.Column
                    && column < room.Column + room.Design.Columns
                    && row >= room.Row
                    && row < room.Row + room.Design.Rows
                )
            select new RoomBlueprint(armor, column, row, []);
        var rooms = ship.Rooms.Concat(free).Take(60).ToList();
        var posts = Enumerable.Range(0, rooms.Count).Where(index => rooms[index].Design.Rows > 1).Take(20);
        var crew = posts.Select((post, i) => ship.Crew[i % ship.Crew.Count] with { RoomIndex = post });
        return captain with
        {
            Ship = ship with
            {
                Rooms =
                [
                    .. rooms.Select(room =>
                        room.Commands.Count == 0
                            ? room
                            : room with
                            {
                                Commands = Filled(room.Commands, CommandOwners.Rooms, chance),
                            }
                    ),
                ],
                Crew =
                [
                    .. crew.Select(member =>
                        member with
                        {
                            Commands = Filled(member.Commands, CommandOwners.Crew, chance),
                        }
                    ),
                ],
            },
        };
    }

    /// <summary>Puts the same actions under random conditions in front of the ones there are.</summary>
    private static List<Command> Filled(IReadOnlyList<Command> orders, CommandOwners owner, Random chance)
    {
        var limit = Catalog
            .Starter.All<RoomRow>()
            .Where(room => room.RoomType == Content.RoomType.Command)
            .Max(room => room.Capacity);
        var conditions = Catalog
            .Starter.All<ConditionRow>()
            .Where(row => row.Id != ConditionIds.None && row.ConditionTypeAvailability.HasFlag(owner))
            .ToList();
        return
        [
            .. Enumerable
                .Range(0, limit - orders.Count)
                .Select(i =>
                    orders[i % orders.Count] with
                    {
                        ConditionId = conditions[chance.Next(conditions.Count)].Id,
                    }
                ),
            .. orders,
        ];
    }
}
