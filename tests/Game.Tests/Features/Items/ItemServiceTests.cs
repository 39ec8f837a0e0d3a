/*
 * Runs item actions through ItemManager against the local server and compares the client's state
 * with the server's. A test usually sets up the server's ship with Arrange or Hire, acts through
 * Use, Result, Accepted or Refused, then checks the reply, the client's PlayerShip and the
 * server's stock. Kind finds an item on the server's ship during setup, while Held finds the
 * client's record, whose ItemId the requests need. Stocks carry over from step to step within a
 * test, so the order of the calls matters.
 */
using Voidwright.Content;
using Voidwright.LocalServer;
using ContentRoomType = Voidwright.Content.RoomType;

namespace Voidwright.Game.Tests;

public sealed class ItemServiceTests : VeteranTest
{
    private const int Goggles = 300;
    private const int Visor = 301;

    private static ItemManager Items => ItemManager.Instance;

    /// <summary>
    /// The stack is set to exactly 25, so the loop empties it and one more use must be refused for
    /// want of stock. A prize with an item record must carry the new total, not the amount won.
    /// </summary>
    [Fact]
    public void Every_crate_gives_one_entry_of_its_content_with_the_new_total_and_is_not_echoed()
    {
        const int Crates = 25;
        Arrange(ship => ship.Stack(ItemIds.DailyCrate).Quantity = Crates);
        var (crate, glint) = (Held(ItemIds.DailyCrate), OnServer.Credits);
        List<VWResourceGroup> prizes = [];

        for (var count = 0; count < Crates; count++)
        {
            prizes.Add(Assert.Single(Use(crate)));
            if (prizes[^1].vwItem is { } stack)
                Assert.Equal(Stock(stack.ItemDesignId), stack.Quantity);
        }

        var content = crate.ItemDesign?.Content.Select(entry => entry.resourceId).ToHashSet() ?? [];
        Assert.Subset(content, prizes.Select(prize => prize.resourceId).ToHashSet());
        // Glint prizes are summed over the whole run, and the sum must not be zero, or the balance
        // check below would prove nothing. Both balances must rise by exactly that sum, so a prize
        // counted twice on the client would show.
        var won = prizes.Where(prize => prize.resourceType == CurrencyType.Glint).Sum(prize => prize.quantity);
        Assert.NotEqual(0, won);
        Assert.Equal((glint, glint + won), (User.Credits, OnServer.Credits));
        Refused("enough of that item", done => Items.UseItem(crate.ItemId, 0, (_, error) => done(error)));
    }

    /// <summary>
    /// Gas starts one unit below capacity, so the first pack fills the store and the second meets a
    /// full one. That second use must return a Warning and leave its pack in stock, 1 of 2.
    /// Minerals start at 0, so the fill's amount, half the capacity, is also the new stock.
    /// </summary>
    [Fact]
    public void A_pack_or_a_fill_stops_at_the_stores_capacity_and_a_full_store_is_only_a_warning()
    {
        Arrange(ship =>
            (ship.Gas.Quantity, ship.Minerals.Quantity, Kind(ship, ItemSubType.GasPack).Quantity) = (
                ship.GasCapacity - 1,
                0,
                2
            )
        );

        var gas = Assert.Single(Use(Held(ItemSubType.GasPack)));
        var minerals = Assert.Single(Use(Held(ItemSubType.FillMineralStorage)));
        var refusal = Await<VWServerMessage?>(done =>
            Items.UseItem(Held(ItemSubType.GasPack).ItemId, 0, (_, error) => done(error))
        );

        Assert.Equal((PlayerShip.GasCapacity, PlayerShip.GasCapacity), (gas.vwItem?.Quantity, Stock(ItemIds.Gas)));
        Assert.Equal((PlayerShip.MineralCapacity / 2, minerals.quantity), (minerals.quantity, Stock(ItemIds.Mineral)));
        Assert.Equal((ErrorCode.Warning, 1), (refusal?.ErrorCode, Stock(Held(ItemSubType.GasPack).ItemDesignId)));
    }

    /// <summary>
    /// The prize is not booked on the ship, so its entry has no item record; the newest inbox
    /// message carries the same reward string instead.
    /// </summary>
    [Fact]
    public void A_scratch_prize_waits_in_the_inbox()
    {
        var prize = Assert.Single(Use(Held(ItemSubType.Scratchy)));

        Assert.Equal(prize.rewardString, Controls.Edit(CaptainId, captain => captain.Inbox[^1].ActivityArgument));
        Assert.Null(prize.vwItem);
    }

    [Fact]
    public void Ship_items_mend_the_hull_buy_a_truce_and_hurry_a_construction()
    {
        var roomId = RoomOf(OnServer.Ship, ContentRoomType.Research).RoomId;
        // Two Immunity items are needed so that the second use is refused for the cooldown and not
        // for an empty stack. The upgrade must be under way before the construction can be
        // hurried.
        Arrange(ship =>
        {
            ship.SetHp(1);
            Kind(ship, ItemSubType.Immunity).Quantity = 2;
            ship.BeginUpgrade(ship.Room(roomId), Designs.Get<RoomRow>(ship.Room(roomId).RoomDesignId + 1));
            ship.Room(roomId).ConstructionStartDate += TimeSpan.FromHours(1);
        });
        // Read after the setup has moved the start by an hour, so that the five minutes taken off
        // by the speed-up are measured from the right moment.
        var begun = OnServer.Ship.Room(roomId).ConstructionStartDate;

        Assert.Empty(Use(Held(ItemSubType.Revive)));
        Assert.Empty(Use(Held(ItemSubType.Immunity)));
        Assert.Empty(Use(Held(ItemSubType.SpeedUpConstruction), roomId));
        Refused("cooldown", done => Items.UseItem(Held(ItemSubType.Immunity).ItemId, 0, (_, error) => done(error)));

        var after = OnServer.Ship;
        Assert.Equal((after.MaxHp, begun.AddMinutes(-5)), (after.Hp, after.Room(roomId).ConstructionStartDate));
        Assert.Equal(8, Math.Round((after.ImmunityDate - SharedManager.CurrentTime()).TotalHours));
    }

    /// <summary>
    /// The launcher asks for four rockets and holds one spent mine. One use must bring rockets from
    /// 0 to 4, turn the spent module into a working one in its slot, and leave gas and minerals as
    /// they were.
    /// </summary>
    [Fact]
    public void A_rearm_box_fills_the_targets_and_mends_the_modules_for_nothing()
    {
        var (launcherId, spentId) = (
            RoomOf(OnServer.Ship, ContentRoomType.Missile).RoomId,
            ItemIds.Spent(ItemIds.Mine)
        );
        var rocketId = OnServer.Ship.Items.Single(item => item.Design.RootItemDesignId == ItemIds.Rocket).ItemDesignId;
        Arrange(ship =>
        {
            ship.Items.Where(item => Ship.IsAmmunition(item.Design)).ToList().ForEach(item => item.Quantity = 0);
            ship.Stack(spentId).Quantity = 1;
            ship.Room(launcherId).ItemIds.Add(ship.Stack(spentId).ItemId);
            ship.Room(launcherId).TargetManufactureString = $"{rocketId}x4";
        });
        var (gas, minerals) = (Stock(ItemIds.Gas), Stock(ItemIds.Mineral));

        var totals = Use(Held(ItemSubType.Rearm)).Select(reward => reward.vwItem).OfType<VWItem>();

        // The totals are sorted by design id before the comparison, so the expected list relies on
        // the rocket, Mine and spent ids rising in that order.
        Assert.Equal(
            [(rocketId, 4), (ItemIds.Mine, 2), (spentId, 0)],
            totals.Select(item => (item.ItemDesignId, item.Quantity)).Order()
        );
        Assert.Equal([Held(ItemIds.Mine).ItemId], PlayerShip.GetRoomByRoomId(launcherId)?.ModuleItemIds);
        Assert.Equal((gas, minerals), (Stock(ItemIds.Gas), Stock(ItemIds.Mineral)));
    }

    /// <summary>
    /// The taught commands must match the book's lessons in the same order. The book's stock is
    /// still 1 afterwards, unlike items that are spent by use.
    /// </summary>
    [Fact]
    public void A_book_teaches_its_commands_and_is_kept()
    {
        var (id, book) = (Hire(), Held(ItemSubType.AIBook));

        var taught = Result<List<VWCharacterAction>>(done => Items.UseItem(book.ItemId, id, null, done));

        Assert.NotEmpty(taught);
        Assert.Equal(
            Items.GetItemDesignActionsByItemDesignId(book.ItemDesignId).Select(lesson => (id, lesson.ActionTypeId)),
            taught.Select(command => (command.CharacterId, command.ActionTypeId))
        );
        Assert.Equal((taught.Count, 1), (OnServer.Ship.Character(id).CharacterActions.Count, Stock(book.ItemDesignId)));
    }

    /// <summary>
    /// The steps build on each other. The crew member is away for 50 minutes, so XP is refused
    /// until ReducePrestige makes them available. ResetTraining is refused while no training is
    /// used, and works once InstantTraining has added some.
    /// </summary>
    [Fact]
    public void Crew_items_each_do_their_one_thing_and_are_refused_where_they_would_be_wasted()
    {
        var id = Hire(
            change: (ship, crew) =>
            {
                (crew.Fatigue, crew.TrainingEndDate, crew.AvailableDate) = (
                    6,
                    ship.World.Now,
                    ship.World.Now.AddMinutes(50)
                );
                Kind(ship, ItemSubType.InstantXP).Quantity = 3;
            }
        );
        VWCharacter Feed(ItemSubType kind, int quantity = 1) =>
            Result<VWCharacter>(done => Items.ConsumeItem(Held(kind).ItemId, id, quantity, done));
        void Wasted(ItemSubType kind, string because) =>
            Refused(because, done => Items.ConsumeItem(Held(kind).ItemId, id, 1, (error, _) => done(error)));

        Wasted(ItemSubType.InstantXP, "not available");
        Assert.True(Feed(ItemSubType.ReducePrestige).IsAvailable);
        Assert.Equal(2 * Held(ItemSubType.InstantXP).ItemDesign?.ModuleArgument, Feed(ItemSubType.InstantXP, 2).Xp);
        Assert.Equal(0, Feed(ItemSubType.ReduceFatigue).Fatigue);
        Wasted(ItemSubType.ResetTraining, "no training");
        Assert.InRange(Feed(ItemSubType.InstantTraining).TrainingUsed, 3, 15);
        Assert.Equal(0, Feed(ItemSubType.ResetTraining).TrainingUsed);
        Accepted(done => Items.UseRenameItem(Held(ItemSubType.Rename).ItemId, id, "O'Malley Jr.", done));

        // After the restart the values come from what was stored, including the apostrophe in the
        // name. One InstantXP of three is left: two were fed, and the refused attempt cost
        // nothing.
        RestartBoth();
        Assert.Equal(
            ("O'Malley Jr.", 2_000, 1),
            (Aboard(id).CharacterName, Aboard(id).Xp, Held(ItemSubType.InstantXP).Quantity)
        );
    }

    /// <summary>
    /// One Visor takes 2 Goggles. Of the 4 held, one is worn, which leaves 3 free: too few for two
    /// Visors, enough for one. Afterwards 2 Goggles remain, the worn one among them.
    /// </summary>
    [Fact]
    public void Combining_spends_the_ingredients_on_both_ends_but_never_what_is_worn()
    {
        Arrange(ship => ship.Stack(Goggles).Quantity = 4);
        Hire(change: (ship, crew) => crew.ItemIds.Add(ship.Stack(Goggles).ItemId));

        Refused("enough", done => Items.CombineItem("", Visor, 2, (error, _) => done(error)));
        var changed = Result<List<VWItem>>(done => Items.CombineItem($"{Held(Goggles).ItemId}", Visor, 1, done));

        int[] designs = [Goggles, ItemIds.FocusLens, Visor];
        Assert.Equal(designs, changed.Select(item => item.ItemDesignId));
        // Stock and Held are checked separately because the client keeps its own quantities, which
        // must agree with the server's after the spend.
        Assert.Equal([2, 5, 2], designs.Select(Stock));
        Assert.Equal([2, 5, 2], designs.Select(id => Held(id).Quantity));
    }

    /// <summary>
    /// Recycling research is completed first, and the Visor then yields 20 Stardust. The gift
    /// leaves the sender's stock and reaches the friend as an inbox message, while Gas is refused
    /// as a gift. Ejecting ammunition also stores the launcher's new target string.
    /// </summary>
    [Fact]
    public void Gear_is_recycled_ammunition_ejected_and_a_gift_posted()
    {
        Arrange(ship => ship.CompleteResearch(Designs.Get<ResearchRow>(ResearchIds.Recycling)));
        var launcher = RoomOf(OnServer.Ship, ContentRoomType.Missile);
        var rockets = OnServer.Ship.Items.First(item => launcher.Holds(item.Design) && item.Quantity > 1);
        var (friend, stardust) = (Controls.Seed(SeededCaptains.Graduate()), Stock(ItemIds.Stardust));

        var returned = Result<List<VWItem>>(done => Items.DeleteItem(Held(Visor).ItemId, 0, done));
        Result<List<VWItem>>(done =>
            Items.DeleteAmmo(rockets.ItemId, 1, launcher.RoomId, $"{rockets.ItemDesignId}x1", done)
        );
        Accepted(done => Items.GiftItem(Held(Goggles).ItemId, friend, done));
        Refused("cannot be given away", done => Items.GiftItem(Held(ItemIds.Gas).ItemId, friend, done));

        Assert.Equal(
            [(Visor, 0), (ItemIds.Stardust, stardust + 20)],
            returned.Select(item => (item.ItemDesignId, item.Quantity))
        );
        Assert.Equal((1, 0), (Stock(rockets.ItemDesignId), Stock(Goggles)));
        Assert.Equal($"{rockets.ItemDesignId}x1", PlayerShip.GetRoomByRoomId(launcher.RoomId)?.TargetManufactureString);
        Assert.Equal($"item:{Goggles}x1", Controls.Edit(friend, captain => captain.Inbox[^1].ActivityArgument));
    }

    /// <summary>
    /// Of 3 spent modules one is fitted on the bridge. Repairing 1 takes a loose one, so no room is
    /// returned; repairing 2 takes the last loose one and the fitted one, so the bridge comes back
    /// with the working module. The three cost 450 minerals, 150 each.
    /// </summary>
    [Fact]
    public void Repair_takes_loose_modules_before_fitted_ones_at_the_designs_price()
    {
        var (spentId, roomId) = (ItemIds.Spent(ItemIds.Mine), RoomOf(OnServer.Ship, ContentRoomType.Bridge).RoomId);
        Arrange(ship =>
        {
            ship.Stack(spentId).Quantity = 3;
            ship.Room(roomId).ItemIds.Add(ship.Stack(spentId).ItemId);
        });
        var minerals = Stock(ItemIds.Mineral);
        List<VWMainRoom> Repair(int quantity) =>
            Result<List<VWMainRoom>>(done =>
                Items.RepairItem(0, Held(spentId).ItemId, quantity, (error, rooms, _) => done(error, rooms))
            );

        Assert.Empty(Repair(1));
        Assert.Equal([Held(ItemIds.Mine).ItemId], Assert.Single(Repair(2)).ModuleItemIds);

        Assert.Equal(ItemIds.Mine, Held(spentId).ItemDesign?.ParentDesign?.ItemDesignId);
        Assert.Equal((0, 4, minerals - 450), (Stock(spentId), Stock(ItemIds.Mine), Stock(ItemIds.Mineral)));
    }

    /// <summary>
    /// The expected list is the starter ammunition that needs no research, in catalogue order. The
    /// new-flag check comes last, so it covers the granted Goggles as well as the ammunition
    /// records.
    /// </summary>
    [Fact]
    public void A_new_captain_has_a_record_of_everything_that_a_factory_can_first_make_and_can_mark_it_seen()
    {
        SignIn(SeededCaptains.New());
        EditOnServer(captain => captain.Grant(Goods.Item(Goggles)));
        Accepted(Items.MarkItemsNotNew);

        var ammunition = Result<List<VWMainItem>>(Items.FixUnsynchronizedItems);

        Assert.Equal(
            Catalog
                .Starter.All<ItemRow>()
                .Where(row => Ship.IsAmmunition(row) && row.RequiredResearchDesignId == 0)
                .Select(row => row.Id),
            ammunition.Select(item => item.ItemDesignId)
        );
        Assert.DoesNotContain(OnServer.Ship.Items, item => item.IsNew);
    }

    /// <summary>
    /// Compares kinds by number, so the design's value and the caller's must number a kind alike.
    /// Throws if the ship has no such item.
    /// </summary>
    private static Item Kind(Ship ship, ItemSubType kind) =>
        ship.Items.First(item => (int)item.Design.ItemSubType == (int)kind);

    /// <summary>
    /// Looks the record up on each call, so it follows a changed PlayerShip; an empty list throws
    /// here.
    /// </summary>
    private static VWItem Held(ItemSubType kind) => PlayerShip.GetAllItemsBySubType(kind)[0];

    /// <summary>
    /// Swaps the callback's arguments, since UseItem gives the rewards first and Result expects the
    /// error first.
    /// </summary>
    private List<VWResourceGroup> Use(VWItem item, int targetId = 0) =>
        Result<List<VWResourceGroup>>(done =>
            Items.UseItem(item.ItemId, targetId, (rewards, error) => done(error, rewards))
        );
}
