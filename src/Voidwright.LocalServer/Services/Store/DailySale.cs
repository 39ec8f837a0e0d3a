namespace Voidwright.LocalServer;

/// <summary>
/// The day's sale: extra Glint on one of the larger packs, a different pack and per cent each day. The bank and the
/// captain's log show it as the day's special; the pack that it covers delivers its bonus with the pack.
/// </summary>
internal static class DailySale
{
    private const string Bonus = "Bonus";

    /// <summary>The client's order of the packs, which the bits of the sale's pack mask follow.</summary>
    private static readonly (string Key, int Glint)[] Packs =
    [
        ("500glint", 500),
        ("1200glint", 1200),
        ("2500glint", 2500),
        ("6500glint", 6500),
        ("14000glint", 14000),
    ];

    // The days take turns: the pack that the sale covers, by its place above, and the per cent of extra Glint.
    private static readonly (int Pack, int Percent)[] Turns = [(1, 25), (3, 20), (4, 30)];

    [Listens]
    private static void Plan(LiveOpsPlanned planned)
    {
        var (liveOps, day) = (planned.LiveOps, (int)(planned.World.Now.Date - DateTime.UnixEpoch).TotalDays);
        var (pack, percent) = Turns[day % Turns.Length];
        liveOps.SaleType = Bonus;
        liveOps.SaleTitle = "Glint Rush";
        liveOps.SaleArgument = percent;
        // The offer's window lists the bonus as so much Glint: that of the one pack covered.
        liveOps.SaleQuantity = Packs[pack].Glint * percent / 100;
        liveOps.SaleItemMask = 1 << pack;
    }

    /// <summary>The per cent of extra Glint that today's sale adds to a pack bought now, or 0.</summary>
    public static int BonusFor(string productKey, World world)
    {
        var today = LiveOps.Today(world);
        var bit = Array.FindIndex(Packs, pack => pack.Key == productKey);
        return
            today.SaleType == Bonus && world.Now < today.SaleEndDate && bit >= 0 && (today.SaleItemMask & 1 << bit) != 0
            ? today.SaleArgument
            : 0;
    }
}
