/*
 * Plays three journeys of the graduate captain through the shop, council, laboratory, market and
 * bank by clicks, and checks what the windows show against the client's managers or the local
 * server. The fleet and laboratory journeys first call Build, which leaves a finished room whose
 * window the next step opens. Building, research and promotion are passed by FastForward, followed
 * by a wait until the client has the new state.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>What a captain fresh from the tutorial, on the second hull, can reach: a fleet, the market and a member's card.</summary>
public class FirstHoursJourney : Journey
{
    /// <summary>
    /// Read from the manager at each use, so it must not be touched before the ship has been
    /// loaded.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void AFleetCouncilIsBoughtOnTheSecondHullAndAFleetJoined() =>
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Graduate());
            player.ArriveAtShip();
            Assert.Equal(2, Ship.ShipDesign!.ShipLevel);
            Build(player, RoomIds.FleetHall, "Support");
            player.OpenCouncil();
            Assert.True(player.Sees("Don't fight alone. Join a Fleet today and fight together!"));
            player.Click("Join");
            player.WaitFor("Copper Comets");
            player.Wait(0.5f);
            player.Click("Join".Near("Copper Comets"));
            player.WaitFor("You sent the application to*");
            player.Click("OK");

            // Fleet Command, under the list, now greets a member.
            player.WaitFor("Welcome to Fleet Command!");
            player.Wait(0.5f);
            player.Picture("fleet-command-joined");
            // Both searches are confined to the council panel, so the same words elsewhere on the
            // screen do not count.
            Assert.False(player.Sees("Create".In("AllianceCouncilMenuPanel")));
            Assert.True(player.Sees("Search".In("AllianceCouncilMenuPanel")));

            player.Click("CloseButton");
            player.FastForward(TimeSpan.FromSeconds(70));
            // Joining only sends an application, so the rank is awaited on the client after 70
            // seconds have been skipped, and then confirmed on the server.
            player.WaitUntil(() => UserManager.Instance.user.AllianceMembership == AllianceMembership.Ensign);
            Assert.Equal(LocalServer.AllianceMembership.Ensign, player.OnServer.AllianceMembership);
            // The ticker names the fleet as the sender of the new rank.
            player.WaitFor("Copper Comets: You are now Ensign of your fleet.");
            player.Picture("ticker-rank");
        });

    [Fact]
    public void TheFirstLaboratoryResearchesTheTradingLicenceAndTheMarketOpens() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified
            );
            player.ArriveHome();
            Build(player, RoomIds.Laboratory, "Support");
            player.OpenLab();
            player.Click("Trading Licence IOption");
            player.WaitFor("Use the market, with up to 2 offers of your own.");
            player.Picture("trading-licence");
            player.Click("StartResearchButton");
            // The research must be under way on the client before its remaining time is read
            // below, where a null would throw.
            player.WaitUntil(() =>
                ResearchManager.Instance.GetCurrentResearch(false)?.ResearchDesignId == ResearchIds.Trade
            );
            var left = ResearchManager.Instance.GetCurrentResearch(false)!.ResearchTimeRemaining;
            // One second more than the time left carries the clock past the end: with 30 seconds
            // remaining it moves by 31.
            player.FastForward(TimeSpan.FromSeconds(left + 1));
            player.WaitUntil(() => ResearchManager.Instance.HasCompletedResearch(ResearchIds.Trade));
            player.Click("CloseButton");
            player.WaitForGone(Target.Of<ResearchMenuPanel>());

            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Market");
            player.WaitFor<MarketChatCell>();
            player.Wait(0.5f);
            player.Picture("market");
            Assert.False(player.Sees("You need to research*"));
            // Oldest at the top and newest at the bottom, the list opens at its end, on the newest listings.
            var list = player.WaitFor<MarketChatTab>().scrollView;
            // A list that fits its viewport has nowhere to scroll, and its position would then
            // prove nothing about where it opens.
            Assert.True(list.Content.Size.Y > list.Viewport.Size.Y, "Too few listings to scroll.");
            Assert.Equal(0, list.VerticalPosition);
        });

    [Fact]
    public void ANewMembersFirstScratchCardComesWithTheDaysCrate() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            // The membership is bought before the crate is opened, since the card is expected to
            // come with a member's crate.
            player.Click("Voidwright Membership");
            player.Click("Join");
            player.AnswerPayment(confirm: true);
            player.WaitForGone("SubscriptionInfoPanel");
            player.Click("CloseButton");

            player.WaitFor("DropShipIndicator", within: 20);
            player.Wait(6);
            player.Click("DropShipIndicator");
            player.WaitFor("Merchant Dropship");
            player.Wait(1.2f);
            player.Click("DailyCrate");
            player.Wait(3);
            player.Picture("crate-for-a-member");
            var id = UserManager.Instance.user.Id;
            // The inbox is read on the server, and the argument must match in full, the quantity
            // of one included.
            Assert.Contains(
                player.Server.Transact(world => world.Captain(id).Inbox),
                message => message.ActivityArgument == $"item:{ItemIds.DailyCrate}x1"
            );
        });

    /// <summary>Buys the first level of a room from its department of the shop, places it and waits for the builders.</summary>
    private static void Build(Player player, int rootId, string department)
    {
        // The root id names the kind of room; the design wanted is its first level, whose id also
        // names the shop entry to scroll to.
        var design = RoomManager.Instance.GetRoomDesignById(RoomIds.Of(rootId, 1))!;
        player.OpenShop(department);
        var entry = $"RoomEntry{design.RoomDesignId}";
        player.ScrollTo(entry);
        player.Click(entry);
        player.Picture($"shop-{design.RoomShortName}");
        // The free cell is chosen while the shop is still open; the room is dropped there only
        // after the shop has closed.
        var cell = player.FreeCellFor(design);
        player.Click("BuyRoomButton");
        player.WaitForGone("ShopMenuPanel");
        player.Wait(0.6f);
        player.DropRoomOn(design, cell);
        // Skips the design's own construction time and one second, so a room of 60 seconds moves
        // the clock by 61. The wait below then holds until the client shows the room as Normal.
        player.FastForward(TimeSpan.FromSeconds(design.ConstructionTime + 1));
        player.WaitUntil(() => player.RoomOf(rootId).Room!.RoomStatus == Game.RoomStatus.Normal);
    }
}
