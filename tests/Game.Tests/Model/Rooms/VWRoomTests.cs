/*
 * Covers how a room reads and copies its data, finds its design, reports its status and sorts its
 * commands. The constructor registers one reactor design with a construction time of 60 seconds,
 * which most of the tests build on. Status and design are worked out when they are read, from the
 * test clock, the current user and the registered designs, so the tests change those and read the
 * same room again.
 */
namespace Voidwright.Game.Tests;

public class VWRoomTests : GameTest
{
    private const int Reactor = 1;

    public VWRoomTests() =>
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = Reactor,
                RoomType = RoomType.Reactor,
                ConstructionTime = 60,
                ServerMaxPowerGenerated = 4,
                RefillCostString = "gas:2",
            }
        );

    [Fact]
    public void A_sample_reads_to_its_values_and_a_copy_keeps_its_design_and_skin()
    {
        // The sample holds several edge cases: an empty date must not fail, the salvage entry with
        // amount 0 is left out, progress is rounded to five decimals (0.123455 to 0.12346), and
        // the space in "4, 5" disappears.
        var room = VWObject.Deserialize<VWMainRoom>(
            """
            <Room RoomId="5" RoomDesignId="1" RoomStatus="Inventory" Row="3" Column="4" Progress="0.123455" ItemIds="4, 5"
                  CurrentSkinKey="9" CapacityUsed="3" SalvageString="item:7x2|gas:0" ManufactureStartDate="">
              <RoomActions><RoomAction RoomActionId="8" ConditionTypeId="2" ActionTypeId="6" /></RoomActions>
            </Room>
            """
        )!;
        var held = new VWRoom { RoomDesignId = 2, CurrentSkinId = 1 };

        // The held room starts with another design and skin, 2 and 1 against 1 and 9, so the
        // checks below show that these two are kept while the rest is taken over.
        held.MapFrom(room);

        Assert.Equal(
            (9, 300, 2),
            (room.CurrentSkinId, room.MaxPowerGeneratable, Assert.Single(room.SalvageItems).quantity)
        );
        Assert.Equal((RoomStatus.Inventory, 3, 4, 0.12346m), (held.RoomStatus, held.Row, held.Column, held.Progress));
        Assert.Equal((2, 1, "4,5"), (held.RoomDesignId, held.CurrentSkinId, held.ModuleItemIdsString));
        Assert.Equal(6, Assert.Single(held.RoomActions).ActionTypeId);
    }

    [Fact]
    public void Setting_the_design_id_takes_the_design_at_once_and_asks_again_while_there_is_none()
    {
        var reactor = RoomManager.Instance.GetRoomDesignById(Reactor);
        var room = new VWRoom { RoomDesignId = Reactor };
        // With the list emptied, a lookup made now would find nothing, so the same object can only
        // come from the moment the id was set.
        RoomManager.Instance.GetRoomDesignList().Clear();
        Assert.Same(reactor, room.RoomDesign);

        room.RoomDesignId = 2;
        Assert.Null(room.RoomDesign);
        var shield = new RoomDesign { RoomDesignId = 2 };
        // The read above found no design, and that result must not be remembered, or the design
        // arriving now would never be seen.
        TestDesigns.Add(shield);
        Assert.Same(shield, room.RoomDesign);
    }

    [Fact]
    public void A_construction_ends_by_the_clock_but_not_on_the_wire_or_in_battle()
    {
        var room = new VWMainRoom { RoomDesignId = Reactor, ConstructionStartDate = StartTime };
        Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal((RoomStatus.Building, 1, 0), (room.RoomStatus, room.ConstructionTimeRemaining, room.MaxHp));

        Clock.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal((RoomStatus.Normal, 0, 400), (room.RoomStatus, room.ConstructionTimeRemaining, room.MaxHp));
        // Serializing writes the stored status, which is still Building although the player's room
        // already reads as Normal. The battle room reports that stored value without consulting
        // the clock.
        Assert.Equal(RoomStatus.Building, VWObject.Deserialize<VWBattleRoom>(room.Serialize())?.RoomStatus);
    }

    [Fact]
    public void A_mission_s_ship_builds_at_once()
    {
        // No time passes in this test, so the Normal status comes from the user's type alone.
        UserManager.Instance.user.UserType = UserType.Mission;

        Assert.Equal(
            RoomStatus.Normal,
            new VWRoom { RoomDesignId = Reactor, ConstructionStartDate = StartTime }.RoomStatus
        );
    }

    [Fact]
    public void Commands_are_ordered_and_dealt_by_category_and_follow_an_edit()
    {
        TestDesigns.Add(new ConditionTypeDesign { ConditionTypeId = 1 });
        TestDesigns.Add(
            new ActionTypeDesign { ActionTypeId = 1, ActionTypeCategory = ActionTypeCategory.SetPower },
            new ActionTypeDesign { ActionTypeId = 2, ActionTypeCategory = ActionTypeCategory.SetPower },
            new ActionTypeDesign { ActionTypeId = 3, ActionTypeCategory = ActionTypeCategory.Target }
        );
        // The indexes run against the list order: sorted, the actions are 2, 99, 1. Action 99 has
        // no design and is dropped, which leaves 2 and 1.
        var room = new VWRoom
        {
            RoomActions = [Command(2, actionId: 1), Command(0, actionId: 2), Command(1, actionId: 99)],
        };

        room.ArrangeActions();
        Assert.Equal([2, 1], room.setPowerActionList.Select(entry => entry.Action.ActionTypeId));
        var first = room.setPowerActionList[0];
        Assert.Equal(["CONDITION_DEFINE_STRING", "ACTION_DEFINE_STRING"], first.Keys);
        Assert.Same(first.Condition, first["CONDITION_DEFINE_STRING"]);
        Assert.Same(first.Action, first["ACTION_DEFINE_STRING"]);
        Assert.False(first.ContainsKey("ACTION"));

        // The first ArrangeActions call also sorted RoomActions itself, so index 0 is now the
        // command with action 2, not the one listed first above. Changing it to 3 moves it to the
        // target list, and the lists are rebuilt rather than added to.
        room.RoomActions[0].ActionTypeId = 3;
        room.ArrangeActions();
        Assert.Equal(
            (1, 3),
            (
                Assert.Single(room.setPowerActionList).Action.ActionTypeId,
                Assert.Single(room.targetActionList).Action.ActionTypeId
            )
        );

        static VWRoomAction Command(int index, int actionId) =>
            new()
            {
                RoomActionIndex = index,
                ConditionTypeId = 1,
                ActionTypeId = actionId,
            };
    }

    /// <summary>
    /// While the room id is 0, assigning false to Locked has no effect; with an id the assignment
    /// holds.
    /// </summary>
    [Fact]
    public void A_room_without_an_id_stays_locked() =>
        Assert.Equal(
            (true, false),
            (new VWRoom { Locked = false }.Locked, new VWRoom { RoomId = 1, Locked = false }.Locked)
        );
}
