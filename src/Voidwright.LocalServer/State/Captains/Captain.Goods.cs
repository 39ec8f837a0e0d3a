namespace Voidwright.LocalServer;

public sealed partial class Captain
{
    /// <summary>The Glint that this captain spends and earns. A starbase's is its fleet's.</summary>
    internal int Glint
    {
        get => IsStarbase ? World.State<FleetTreasury>(AllianceId).Glint : Credits;
        set
        {
            if (IsStarbase)
                World.State<FleetTreasury>(AllianceId).Glint = value;
            else
                Credits = value;
        }
    }

    /// <summary>Takes a price text such as "gas:50|item:12x2", or refuses.</summary>
    public Receipt Pay(string? price) => Pay(Goods.Parse(price));

    public Receipt Pay(params IEnumerable<Goods> price)
    {
        var receipt = new Receipt();
        foreach (var goods in price.Where(goods => goods.Quantity != 0))
        {
            Refuse.If(goods.Quantity < 0, "A price cannot be negative.");
            Hooks
                .Charges.GetValueOrDefault(goods.Kind)
                .OrRefuse($"Nothing can be paid in {goods.Kind}.")(this, goods, receipt);
            World.Raise(new GoodsPaid(this, goods));
        }
        return receipt;
    }

    /// <summary>Hands over a reward text. Gas and minerals beyond the ship's stores are lost, as the client warns.</summary>
    public Receipt Grant(string? reward) => Grant(Goods.Parse(reward));

    public Receipt Grant(params IEnumerable<Goods> reward)
    {
        var receipt = new Receipt();
        foreach (var offered in reward.Where(goods => goods.Quantity > 0))
        {
            var goods = offered with { Quantity = Math.Min(offered.Quantity, RoomFor(offered.Kind)) };
            Hooks
                .Grants.GetValueOrDefault(goods.Kind)
                .OrRefuse($"A reward of {goods.Kind} cannot be given.")(this, goods, receipt);
            receipt.Gained.Add(goods);
            World.Raise(new GoodsGranted(this, goods));
        }
        return receipt;
    }

    private int RoomFor(string kind) =>
        kind switch
        {
            GoodsKind.Gas => Math.Max(0, Ship.GasCapacity - Ship.Gas.Quantity),
            GoodsKind.Mineral => Math.Max(0, Ship.MineralCapacity - Ship.Minerals.Quantity),
            _ => int.MaxValue,
        };
}
