/*
 * Answers the client's calls about markers on a captain's map: listing, checking, rushing a mine,
 * collecting and buying. Calls about one marker fetch it through call.Marker, which first moves it
 * to where it is now, so the checks that follow see its present place and stock. Refusals use that
 * state, and the handler then changes the marker in place and sends it back, with whatever was
 * gained or paid. A marker flagged as collected stays on the chart until the next listing drops
 * it.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Listing the map's markers, collecting from them and trading with them.</summary>
internal static class MarkerService
{
    /// <summary>Every marker here is one captain's own. User markers belong to shared ones, so there are none.</summary>
    private static readonly object[] UserMarkers = [];

    [Operation("/GalaxyService/ListStarSystemMarkers")]
    private static Reply ListMarkers(Call call) => new Reply().List("StarSystemMarkers", call.Captain.CurrentMarkers());

    [Operation("/GalaxyService/ListUserMarkers2")]
    private static Reply ListUserMarkers(Call call) => new Reply().List("UserMarkers", UserMarkers);

    [Operation("/GalaxyService/ListStarSystemMarkersAndUserMarkers")]
    private static Reply ListBoth(Call call) => ListMarkers(call).List("UserMarkers", UserMarkers);

    /// <summary>
    /// Fetching the marker already moves it, so the reply only has to carry it.
    /// </summary>
    [Operation("/GalaxyService/UpdateMarkerMovement")]
    private static Reply UpdateMovement(Call call) => new(SignedMarker(call));

    [Operation("/GalaxyService/CheckMarker")]
    private static Reply Check(Call call)
    {
        var marker = SignedMarker(call);
        // The |= keeps a marker collected once it is, even if its mission is not among the
        // completed ones.
        marker.IsCollected |= call.Captain.CompletedMissionDesigns.Contains(marker.MissionDesignId);
        return new(marker);
    }

    [Operation("/GalaxyService/SpeedUpMining")]
    private static Reply RushMining(Call call)
    {
        var marker = SignedMarker(call);
        Refuse.Unless(marker.MarkerType == MarkerType.Mining, "Only mining can be rushed.");
        if (!marker.IsCompletedBy(call.Now))
        {
            call.Captain.PayToRush(marker.CompletionDate, freeTime: true);
            // A second early, so that a client whose clock trails does not offer the rush again.
            marker.CompletionDate = call.Now.AddSeconds(-1);
        }
        return new(marker);
    }

    [Operation("/GalaxyService/CollectMarker2")]
    private static Reply Collect(Call call)
    {
        var marker = SignedMarker(call);
        Refuse.If(marker.IsCollected, "That has already been collected.");
        // A marker with no completion date of its own keeps the year 2000 default, which counts as
        // not completed, so an unbeaten enemy is refused here.
        Refuse.Unless(marker.IsCompletedBy(call.Now), "There is nothing to collect yet.");
        call.Captain.RequireMeeting(marker);
        marker.IsCollected = true;
        var gained = call.Captain.Grant(marker.RewardString);
        call.World.Raise(new MarkerCollected(call.Captain, marker));
        return new(marker, gained);
    }

    [Operation("/GalaxyService/PurchaseFromMarker3")]
    private static Reply Purchase(Call call)
    {
        var (captain, marker, index) = (call.Captain, call.Marker(), call.Int("argument"));
        Refuse.Unless(marker.MarkerType == MarkerType.MerchantShip, "That ship has nothing for sale.");
        Refuse.If(marker.ExpiryDate < call.Now, "The merchant has left.");
        captain.RequireMeeting(marker);
        // A negative index takes nothing and one past the end finds nothing, so both fail the
        // count check below.
        var offer = Goods.Parse(marker.RewardString).Skip(index).Take(index < 0 ? 0 : 1).ToList();
        // The client sends the offer it showed, because a merchant that begins a new trip restocks
        // and the same index may then hold other goods.
        Refuse.Unless(
            offer.Count == 1 && offer.SequenceEqual(Goods.Parse(call.Text("purchaseItemString"))),
            "That offer has changed."
        );
        // Each offer has one bit by its position: with offers 0 and 2 bought, the flags are 5.
        Refuse.If((marker.PurchaseFlags & (1 << index)) != 0, "You have already bought that.");
        marker.PurchaseFlags |= 1 << index;
        var cost = Goods.Parse(marker.CostString)[index];
        var paid = captain.Pay(call.Bool("glintConversion") ? ToppedUpWithGlint(cost, call.Ship) : [cost]);
        return new(marker, paid.Union(captain.Grant(offer)));
    }

    /// <summary>
    /// Splits an item price into what the ship can supply and Glint for the rest: a price of 10
    /// with 4 available becomes 4 items plus the Glint price of 6. Other kinds of cost stay as they
    /// are.
    /// </summary>
    private static Goods[] ToppedUpWithGlint(Goods cost, Ship ship)
    {
        if (cost.Kind != GoodsKind.Item)
            return [cost];
        var design = Designs.Get<ItemRow>(cost.Id);
        var held = Math.Min(cost.Quantity, ship.Items.Where(item => item.ItemDesignId == cost.Id).Sum(ship.Available));
        return
        [
            cost with
            {
                Quantity = held,
            },
            Goods.Glint(GlintPrices.OfItems(cost.Quantity - held, design.MarketPrice, design.OurPrice)),
        ];
    }

    private static StarSystemMarker SignedMarker(Call call)
    {
        call.CheckDigest(call.Int("starSystemMarkerId"), call.Text("clientDateTime"), call.AccessToken);
        return call.Marker();
    }
}
