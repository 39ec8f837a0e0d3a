namespace Voidwright.Protocol;

/// <summary>
/// What a rearm builds of one type of ammunition. Add every factory, deduct the stock, then ask for the lines.
/// </summary>
public sealed class AmmoOrder
{
    private readonly OrderedDictionary<int, AmmoLine> lines = [];
    private readonly Dictionary<int, int> spaceByRank = [];

    /// <summary>The units that the factories are already building.</summary>
    public int Queued { get; private set; }

    /// <summary>The units that the ship would hold with every target met.</summary>
    public int Wanted { get; private set; }

    public void AddFactory(int rank, int capacity, IEnumerable<AmmoLine> queue, IEnumerable<AmmoLine> targets)
    {
        spaceByRank[rank] = spaceByRank.GetValueOrDefault(rank) + capacity;
        foreach (var queued in queue)
        {
            Book(queued, -queued.Quantity);
            Queued += queued.Quantity;
        }
        foreach (var target in targets)
        {
            var fitting = target.Space == 0 ? 0 : spaceByRank.GetValueOrDefault(target.Rank) / target.Space;
            var quantity = Math.Min(target.Quantity, fitting);
            Book(target with { Quantity = quantity }, quantity);
            Wanted += quantity;
        }
    }

    public void DeductStock(int designId, int quantity)
    {
        if (lines.TryGetValue(designId, out var line))
            lines[designId] = line with { Quantity = Math.Max(0, line.Quantity - quantity) };
    }

    /// <summary>Trims each rank's lines, in order, to the storage that is left, and gives those with something to build.</summary>
    public List<AmmoLine> Finish(Func<int, int> freeStorageOfRank)
    {
        ValidateRearmValues(freeStorageOfRank);
        return [.. lines.Values.Where(line => IsBuildable(line, freeStorageOfRank))];
    }

    /// <summary>
    /// Trims the lines to the storage that is left: the ranks in the order they first came, each rank's lines in theirs,
    /// and a line that overflows gives up what does not fit, which the ship then no longer counts as wanted.
    /// </summary>
    public void ValidateRearmValues(Func<int, int> freeStorageOfRank)
    {
        foreach (var rank in lines.Values.ToLookup(line => line.Rank))
        {
            var free = freeStorageOfRank(rank.Key);
            foreach (var line in rank)
            {
                free -= line.Quantity * line.Space;
                if (free >= 0 || line.Space == 0)
                    continue;

                var excess = (int)Math.Ceiling(-free / (double)line.Space);
                lines[line.DesignId] = line with { Quantity = line.Quantity - excess };
                Wanted -= excess;
                free = 0;
            }
        }
    }

    /// <summary>Whether a line has something to build, and room in storage for all of it.</summary>
    public static bool IsBuildable(AmmoLine line, Func<int, int> freeStorageOfRank) =>
        line.Quantity > 0 && line.Quantity * line.Space <= freeStorageOfRank(line.Rank);

    /// <summary>The lines as they stand, in the order they were first booked.</summary>
    public IReadOnlyCollection<AmmoLine> Lines => lines.Values;

    private void Book(AmmoLine units, int change)
    {
        spaceByRank[units.Rank] = spaceByRank.GetValueOrDefault(units.Rank) - units.Space * units.Quantity;
        lines[units.DesignId] = units with { Quantity = lines.GetValueOrDefault(units.DesignId).Quantity + change };
    }
}
