/*
 * Takes Glint from a captain and grants gas, minerals, ingredients or starbase supplies for it.
 * The item operations read their parameters into orders of a design and a quantity and pass them
 * to Sell, which charges first and then grants all orders together. The supply operation pays and
 * grants by itself, but shares PriceOfResources with Sell, so both follow the same resource price
 * and membership discount.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Sells for Glint the resources and ingredients that a captain is short of.</summary>
internal static class ConversionService
{
    private const int MostAtOnce = 100_000_000;

    [Operation("/UserService/ConvertGlintToItem")]
    private static Reply ConvertToItem(Call call) => Sell(call.Captain, Order(call, ""));

    [Operation("/UserService/ConvertGlintToItems")]
    private static Reply ConvertToItems(Call call) => Sell(call.Captain, Order(call, "1"), Order(call, "2"));

    [Operation("/UserService/ConvertGlintToSupply")]
    private static Reply ConvertToSupply(Call call)
    {
        var (captain, amount) = (call.Captain, call.Count("itemQuantity", 0, MostAtOnce));
        Refuse.Unless(captain.IsStarbase, "Only a starbase holds supplies.");
        // Supplies cost what the same amount of gas or minerals would.
        captain.Pay(Goods.Glint(PriceOfResources(captain, amount)));
        captain.Grant(new Goods(GoodsKind.Supply, amount));
        // Credits is read after the payment, so it shows the Glint that is left.
        return new(captain, new XElement("Alliance", new XAttribute("Credits", captain.Glint)));
    }

    /// <summary>
    /// The suffix picks the numbered parameters: "2" reads "itemDesignId2" and "itemQuantity2".
    /// </summary>
    private static (ItemRow Design, int Quantity) Order(Call call, string suffix) =>
        (call.Design<ItemRow>("itemDesignId" + suffix), call.Count("itemQuantity" + suffix, 0, MostAtOnce));

    private static bool IsResource(ItemRow design) => design.Id is ItemIds.Gas or ItemIds.Mineral;

    private static int PriceOfResources(Captain captain, int amount) =>
        GlintPrices.OfResources(
            amount,
            captain.IsStarbase,
            captain.Membership?.ResourceConversionDiscountPercentage ?? 0
        );

    /// <summary>Gas and minerals that are bought together are priced as one amount.</summary>
    private static Reply Sell(Captain captain, params (ItemRow Design, int Quantity)[] orders)
    {
        // The pattern matches a list with at least one entry, so an order without gas or minerals
        // skips this payment. Two orders of at most 100,000,000 sum to 200,000,000, which still
        // fits an int.
        if (orders.Where(order => IsResource(order.Design)).ToList() is [_, ..] resources)
            captain.Pay(Goods.Glint(PriceOfResources(captain, resources.Sum(order => order.Quantity))));
        foreach (var (design, quantity) in orders.Where(order => !IsResource(order.Design)))
        {
            var price = GlintPrices.OfItems(quantity, design.MarketPrice, design.OurPrice);
            // Checked before paying, so that an item whose price works out at zero is not handed
            // out for nothing.
            Refuse.If(price < 1, "That cannot be bought with Glint.");
            captain.Pay(Goods.Glint(price));
        }

        // As items, so that they are not cut to the stores' capacity: the cost that they are for may be higher.
        var stacks = orders.Select(order => captain.Ship.Stack(order.Design.Id)).Distinct().ToList();
        captain.Grant(orders.Select(order => Goods.Item(order.Design.Id, order.Quantity)));
        return new(captain, stacks);
    }
}
