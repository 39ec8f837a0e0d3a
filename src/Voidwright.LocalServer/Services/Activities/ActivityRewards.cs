namespace Voidwright.LocalServer;

/// <summary>
/// How the activities hand over what they give. A claim refreshes at most the balances, so Gas, minerals and Glint are
/// credited at once and everything else waits in the inbox; some claims refresh nothing, and send all of it there.
/// </summary>
internal static class ActivityRewards
{
    private static readonly HashSet<string> Balances = [GoodsKind.Gas, GoodsKind.Mineral, GoodsKind.Glint];

    public static void Give(Captain captain, string reward, string why, bool allToInbox = false)
    {
        var goods = Goods.Parse(reward).Where(entry => entry.Quantity > 0).ToList();
        var credited = allToInbox ? [] : goods.Where(entry => Balances.Contains(entry.Kind)).ToList();
        captain.Grant(credited);
        var mailed = goods.Except(credited).ToList();
        if (mailed.Count > 0)
            captain.SendToInbox(why, Goods.Join(mailed));
    }

    /// <summary>A reward as many times over.</summary>
    public static string Times(string reward, int count) =>
        Goods.Join(Goods.Parse(reward).Select(goods => goods with { Quantity = goods.Quantity * count }));

    /// <summary>Takes a price in Glint, or refuses with nothing changed.</summary>
    public static void PayGlint(Captain captain, int price)
    {
        if (price > 0)
            captain.Pay([Goods.Glint(price)]);
    }
}
