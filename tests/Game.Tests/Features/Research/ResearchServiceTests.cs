/*
 * Plays a veteran captain's researches through the client's ResearchManager against a local server
 * and compares what each side holds afterwards. A test first arranges the ship, since leftover
 * research records or items would change the outcome, then calls Start to make the request and
 * take the resulting research. Where a price or a remaining time matters, Lengthen moves the start
 * on both sides before anything is measured. Time passes by restarting both ends with an advanced
 * clock, so completion is shown to depend on dates and not on a running game.
 */
using Voidwright.Content;
using ContentRoomType = Voidwright.Content.RoomType;

namespace Voidwright.Game.Tests;

public sealed class ResearchServiceTests : VeteranTest
{
    private static ResearchManager Research => ResearchManager.Instance;

    [Fact]
    public void A_research_is_paid_for_runs_alone_and_completes_by_the_clock_while_the_game_is_shut()
    {
        // Removes the records of both designs, so the second start can be refused only because the
        // first is running, as the expected text "busy" demands.
        Forget(ResearchIds.Scan, ResearchIds.Paint);
        var gas = Stock(ItemIds.Gas);

        var design = Start(ResearchIds.Scan).ResearchDesign;
        Refused(
            "busy",
            done => Research.StartResearch(ResearchIds.Paint, SharedManager.CurrentTime(), (error, _) => done(error))
        );

        Assert.NotNull(design);
        Assert.Equal(gas - design.GasCost, Stock(ItemIds.Gas));
        // Half the research time has gone by, so the research must still be the current one after
        // the restart.
        RestartBoth(after: TimeSpan.FromSeconds(design.ResearchTime / 2));
        Assert.Equal(ResearchIds.Scan, Research.GetCurrentResearch(false)?.ResearchDesignId);
        // This wait comes on top of the first, about one and a half research times in all, which
        // is safely past the end.
        RestartBoth(after: TimeSpan.FromSeconds(design.ResearchTime));
        Assert.True(Research.HasCompletedResearch(ResearchIds.Scan));
        // The sort is stable and works on the same list, so the two sequences differ only if a
        // design stands before one of a lower type or lab level.
        Assert.Equal(
            Research.GetResearchDesigns().OrderBy(step => (step.ResearchDesignType, step.RequiredLabLevel)),
            Research.GetResearchDesigns()
        );
    }

    [Fact]
    public void A_rushed_mark_of_ammunition_replaces_the_last_in_stock_and_queues_on_both_ends()
    {
        // The test counts on the next mark having the design id directly after the first.
        const int NextMark = ItemIds.Rocket + 1;
        var launcherId = RoomOf(OnServer.Ship, ContentRoomType.Missile).RoomId;
        var vatId = RoomOf(OnServer.Ship, ContentRoomType.Recycling).RoomId;
        Arrange(ship =>
        {
            // Clears the whole chain by its root and sets the stocked item back to the first mark,
            // so the research has an upgrade to make.
            ship.Researches.RemoveAll(research => research.Design.RootResearchDesignId == ResearchIds.Rockets);
            ship.Items.Single(item => item.Design.RootItemDesignId == ItemIds.Rocket).ItemDesignId = ItemIds.Rocket;
            var launcher = ship.Room(launcherId);
            (launcher.ManufactureString, launcher.ManufactureStartDate) = (
                $"{ItemIds.Rocket}x2",
                ship.World.Now.AddHours(1)
            );
            // This queue does not name the rocket and must come through unchanged, while the
            // salvage string below does name it and must move to the next mark.
            ship.Room(vatId).ManufactureString = "7,8";
            ship.Room(vatId).SalvageString = $"{ItemIds.Rocket}x3";
        });
        var (rockets, research, glint) = (Held(ItemIds.Rocket), Start(ResearchIds.Rockets), OnServer.Credits);
        // Must come before the price is taken: within the free minutes the price would be nothing
        // and the comparison of balances would prove little.
        Lengthen(research, TimeSpan.FromMinutes(30));
        var price = SharedManager.GetSpeedUpCostWithConstructionTime(research.ResearchTimeRemaining, true);

        Accepted(done => Research.RushResearch(research.ResearchId, new(Research.SceneObject, done)));
        Research.CompleteResearch(research, restartIfNew: false);

        var held = OnServer.Ship;
        Assert.Equal((glint - price, glint - price), (User.Credits, OnServer.Credits));
        // The client's item was fetched before the rush, so its new design id shows that the held
        // object itself was changed.
        Assert.Equal((NextMark, NextMark), (rockets.ItemDesignId, held.Item(rockets.ItemId).ItemDesignId));
        Assert.All(
            [held.Room(launcherId).ManufactureString, PlayerShip.GetRoomByRoomId(launcherId)?.ManufactureString],
            queue => Assert.Equal($"{NextMark}x2", queue)
        );
        Assert.Equal("7,8", PlayerShip.GetRoomByRoomId(vatId)?.ManufactureString);
        Assert.Equal(NextMark, Assert.Single(((VWMainRoom)PlayerShip.GetRoomByRoomId(vatId)!).SalvageItems).resourceId);
    }

    [Fact]
    public void An_item_or_the_gauge_only_shortens_a_research_and_a_rush_brings_a_new_kind_of_item()
    {
        Arrange(ship =>
        {
            ship.Researches.RemoveAll(research => research.Design.RootResearchDesignId == ResearchIds.FireMissiles);
            ship.Items.RemoveAll(item => item.Design.RootItemDesignId == ItemIds.FireMissile);
            ship.World.Settings.BoostGaugeMobile = 900;
            ship.Captain.LastBoostDate = default;
        });
        var research = Start(ResearchIds.FireMissiles);
        // The item takes off 600 seconds and the gauge 900. With an hour added, those 1,500
        // seconds cannot finish the research, so its state stays Researching.
        Lengthen(research, TimeSpan.FromHours(1));
        var begun = research.ResearchStartDate;
        var eureka = PlayerShip.GetAllItemsBySubType(ItemSubType.SpeedUpResearch)[0];

        Accepted(done => ItemManager.Instance.UseItem(eureka.ItemId, 0, (_, error) => done(error)));
        Accepted(done => Research.RushResearchBoostGauge(research.ResearchId, new(Research.SceneObject, done)));
        Assert.Equal(
            (begun.AddSeconds(-600 - 900), ResearchState.Researching),
            (research.ResearchStartDate, research.ResearchState)
        );
        Assert.Equal(OnServer.LastBoostDate, User.LastBoostDate);

        Accepted(done => Research.RushResearch(research.ResearchId, new(Research.SceneObject, done)));
        // The item was removed from the ship above, so finding it with quantity 0 shows that
        // completion adds the kind without adding any stock.
        Assert.Equal((ResearchState.Completed, 0), (research.ResearchState, Held(ItemIds.FireMissile).Quantity));
    }

    private void Forget(params int[] designIds) =>
        Arrange(ship => ship.Researches.RemoveAll(research => designIds.Contains(research.ResearchDesignId)));

    private VWResearch Start(int designId) =>
        Result<VWResearch>(done => Research.StartResearch(designId, SharedManager.CurrentTime(), done));

    /// <summary>Puts a research beyond the last minutes, which are free.</summary>
    private void Lengthen(VWResearch research, TimeSpan extra)
    {
        // The client's copy and the server's are moved by the same amount; moving one alone would
        // make them disagree on the time left and the price of a rush.
        research.ResearchStartDate += extra;
        EditOnServer(captain =>
            captain.Ship.Researches.Single(held => held.ResearchId == research.ResearchId).ResearchStartDate += extra
        );
    }
}
