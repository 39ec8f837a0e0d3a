/*
 * Tests spending in the shop: the daily limited offer, room skins, and the public page of draw
 * rates. Purchases go through the user service with orders signed by Order or SkinOrder, and the
 * results are read from the captain's credits, inbox and ship. The offer test depends on its clock
 * steps, an hour to restock and then a day to change the offer.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class ShopServiceTests : ServerTest
{
    private const string BuyOffer = "/UserService/PurchaseCatalog2";
    private const string BuySkin = "/UserService/PurchaseSkin";
    private const string WearSkin = "/UserService/SetSkin3";

    /// <summary>
    /// Asked of the world anew at each use, so stock and type are those of the moment and not of
    /// the test's start.
    /// </summary>
    private LiveOps Offer => Controls.Transact(LiveOps.Today);

    private string Date => Now.ToString("s");

    [Fact]
    public void TheOfferIsSoldOnceADayAndRestockedHourly()
    {
        var player = SignIn(SeededCaptains.Graduate() with { Glint = 500 });
        // An argument that is not today's offer is turned down as an ended one, before anything is
        // spent.
        Assert.Equal("That offer has ended.", player.Refusal(BuyOffer, Order(player, 1)));

        player.Ask(BuyOffer, Order(player, Offer.LimitedCatalogArgument));
        Assert.Equal(
            (500 - Offer.LimitedCatalogCurrencyAmount, 11),
            (player.Captain.Credits, Offer.LimitedCatalogQuantity)
        );
        Assert.Contains(
            Controls.Transact(world => world.Captain(player.Id).Inbox),
            message => message.ActivityArgument == $"item:{Offer.LimitedCatalogArgument}x1"
        );
        Assert.Contains("already", player.Refusal(BuyOffer, Order(player, Offer.LimitedCatalogArgument)));

        Clock.Advance(TimeSpan.FromHours(1));
        // This request has nothing to do with the offer, yet after it the stock is back from 11 to
        // 12 and the catalog channel holds two pushes.
        player.Ask("/UserService/ListUserSkins");
        Assert.Equal((12, 2), (Offer.LimitedCatalogQuantity, Controls.PushesOn(Channel.Catalog).Count));

        Clock.Advance(TimeSpan.FromDays(1));
        // The same captain buys again, so yesterday's purchase does not block today's offer.
        player = SignIn(player.Id);
        Assert.Equal("Character", Offer.LimitedCatalogType);
        player.Ask(BuyOffer, Order(player, Offer.LimitedCatalogArgument));
    }

    [Fact]
    public void ASkinMustBeBoughtBeforeItIsWorn()
    {
        // The seeded Glint is read back as Credits: 100 at the start and 10 at the end means that
        // the skin set costs 90 and that the refused orders took nothing.
        var player = SignIn(SeededCaptains.Graduate() with { Glint = 100 });
        var bridge = player.Ship.Rooms.Find(room => room.RoomDesignId == RoomIds.Bridge)!;
        var skin = Catalog
            .Starter.All<SkinRow>()
            .Single(row => row is { SkinName: "Nightwatch", ReferenceId: RoomIds.Bridge });
        // Sent unchanged before and after the purchase, so owning the skin is what turns the
        // refusal into success.
        var wear = new
        {
            skinType = "RoomSkin",
            id = bridge.RoomId,
            skinSetId = skin.SkinSetId,
            skinId = skin.Id,
        };
        Assert.Equal("You do not own that skin.", player.Refusal(WearSkin, wear));

        // The free set asks for a larger ship than the graduate's.
        player.Refusal(BuySkin, SkinOrder(player, 2));
        Assert.Single(player.Ask(BuySkin, SkinOrder(player, skin.SkinSetId)).Descendants("UserSkin"));
        Assert.Contains("already", player.Refusal(BuySkin, SkinOrder(player, skin.SkinSetId)));
        player.Ask(WearSkin, wear);
        Assert.Equal(
            (10, skin.Id),
            (player.Captain.Credits, player.Ship.Rooms.Find(room => room.RoomId == bridge.RoomId)!.CurrentSkinKey)
        );
    }

    [Fact]
    public void AnyoneMayReadTheDrawRates() =>
        Assert.Contains("Captain's Table: Epic 75%, Hero 25%", Caller.TextOf(Stranger.Send("/crew-draw-rates")));

    /// <summary>
    /// The checksum is made from the token and the time, while SkinOrder digests the date, the set
    /// and the token; the two are not interchangeable.
    /// </summary>
    private object Order(Caller player, int argument) =>
        new
        {
            argument,
            clientDateTime = Date,
            checksum = Checksums.OfTokenAndTime(player.Token!, Now),
        };

    private object SkinOrder(Caller player, int skinSetId) =>
        new
        {
            skinSetId,
            clientDateTime = Date,
            checksum = player.Digest(Date, skinSetId, player.Token),
        };
}
