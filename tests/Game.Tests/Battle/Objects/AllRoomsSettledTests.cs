using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>
/// The first condition of a battle over all of a ship's rooms settles, for the rest of it, whether the rooms without hit
/// points are among them. An order that a room passes over because it would come to nothing has its condition tested
/// first all the same, so that the question is settled as an order carried out would have settled it.
/// </summary>
public sealed class AllRoomsSettledTests : BattleTest
{
    private const int Keep = 8;

    /// <summary>"A room of mine has no hit points left", asked as of the rooms that have hit points.</summary>
    private static readonly ConditionTypeDesign MyRoomWithoutHp = new()
    {
        ConditionTypeId = 880_001,
        ConditionTypeCategory = ConditionTypeCategory.YourRoom,
        ConditionTypeParameter = ConditionTypeParameter.Hp,
        ConditionTypeComparison = ConditionTypeComparison.Lower,
        ConditionTypeParameterValue = 1,
    };

    /// <summary>"Any of all my rooms has no hit points to lose", asked as of every room.</summary>
    private static readonly ConditionTypeDesign AnyOfMyRoomsWithoutHp = new()
    {
        ConditionTypeId = 880_002,
        ConditionTypeCategory = ConditionTypeCategory.AllFriendlyRoom,
        ConditionTypeParameter = ConditionTypeParameter.MaxHp,
        ConditionTypeComparison = ConditionTypeComparison.Lower,
        ConditionTypeParameterValue = 1,
    };

    public AllRoomsSettledTests() => TestDesigns.Add(MyRoomWithoutHp, AnyOfMyRoomsWithoutHp);

    /// <summary>
    /// A room whose order over its own rooms comes to nothing (a power order that keeps the power, or a gun's order at
    /// the enemy's reactors where it has none) is stepped before another whose order asks of all its rooms whether one
    /// has no hit points. The first test was over the rooms with hit points, so the second finds none without them, and
    /// the later room is given no power.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Bridge, Keep)]
    [InlineData(RoomType.Laser, ActionIds.TargetReactor)]
    public void An_order_passed_over_settles_the_ships_rooms_as_one_carried_out(RoomType asker, int action)
    {
        Attacker.Reactor(0, 0);
        Attacker.Room(asker, 2, 0, null, new Command(MyRoomWithoutHp.ConditionTypeId, action));
        Attacker.Room(RoomType.Bridge, 4, 0, design => design.ServerMaxSystemPower = 0);
        var witness = Attacker.Room(
            RoomType.Bridge,
            6,
            0,
            null,
            new Command(AnyOfMyRoomsWithoutHp.ConditionTypeId, ActionIds.FullPower)
        );
        Defender.Room(RoomType.Bridge, 0, 0);
        Start();

        RunTo(3);

        Assert.True(Driver.attackingShipEntity.AllRoomsSettled);
        Assert.DoesNotContain(
            Driver.attackingShipEntity.GetRoomEntitiesByType(RoomType.None, includeNoHp: true),
            room => room.MaxHp <= 0
        );
        Assert.Equal(0, View(witness).AssignedPower);
    }

    /// <summary>
    /// A crew member's second order to go to a medical room, on a ship without one, is known to come to nothing from its
    /// first; its condition over its own rooms is tested all the same, and is the first over them.
    /// </summary>
    /// <remarks>
    /// And a crew member's order to use a power that would strike nobody in its room: its condition is tested, though the
    /// cast would come to nothing.
    /// </remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crew_order_known_to_come_to_nothing_still_settles_the_ships_rooms(bool byItsPower)
    {
        Attacker.Reactor(0, 0);
        var post = Attacker.Room(RoomType.Bridge, 2, 0);
        Attacker.Room(RoomType.Bridge, 4, 0, design => design.ServerMaxSystemPower = 0);
        if (byItsPower)
            Attacker.Crew(
                post,
                design => design.SpecialAbilityType = SpecialAbilityType.DamageToCurrentEnemy,
                new Command(MyRoomWithoutHp.ConditionTypeId, ActionIds.UseSpecialPower)
            );
        else
            Attacker.Crew(
                post,
                null,
                new Command(ConditionIds.None, ActionIds.GoToMedbay),
                new Command(MyRoomWithoutHp.ConditionTypeId, ActionIds.GoToMedbay)
            );
        Defender.Room(RoomType.Bridge, 0, 0);
        Start();

        RunTo(3);

        Assert.True(Driver.attackingShipEntity.AllRoomsSettled);
        Assert.DoesNotContain(
            Driver.attackingShipEntity.GetRoomEntitiesByType(RoomType.None, includeNoHp: true),
            room => room.MaxHp <= 0
        );
    }
}
