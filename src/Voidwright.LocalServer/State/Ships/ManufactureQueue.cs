using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The ammunition that a factory has yet to build, one unit after the other.</summary>
public sealed class ManufactureQueue
{
    private const int LongestLine = 10_000;

    private readonly List<AmmoLine> lines;

    /// <param name="text">Entries such as "200x3", joined by "|". Anything but items is a refusal.</param>
    public ManufactureQueue(string text, DateTime startDate = default)
    {
        var entries = Goods.Parse(text);
        Refuse.Unless(
            entries.TrueForAll(entry => entry is { Kind: GoodsKind.Item, Quantity: <= LongestLine }),
            "That queue cannot be read."
        );
        lines = [.. entries.Where(entry => entry.Quantity > 0).Select(entry => Line(entry.Id, entry.Quantity))];
        StartDate = startDate;
    }

    /// <summary>When the first unit was begun; in an empty queue, when the last one was finished.</summary>
    public DateTime StartDate { get; set; }

    public IReadOnlyList<AmmoLine> Lines => lines;

    public int Space => lines.Sum(line => line.Space * line.Quantity);

    public DateTime EndDate => StartDate.AddSeconds(lines.Sum(line => (double)BuildTime(line) * line.Quantity));

    public int CountOf(int designId) => lines.Where(line => line.DesignId == designId).Sum(line => line.Quantity);

    public void Add(int designId, int quantity)
    {
        var index = lines.FindIndex(line => line.DesignId == designId);
        if (index < 0)
            lines.Add(Line(designId, quantity));
        else
            lines[index] = Line(designId, lines[index].Quantity + quantity);
    }

    /// <summary>Takes out the units that are finished by a moment.</summary>
    public List<Goods> AdvanceTo(DateTime moment)
    {
        List<Goods> finished = [];
        while (lines is [var head, ..] && StartDate.AddSeconds(BuildTime(head)) <= moment)
        {
            var seconds = BuildTime(head);
            var count =
                seconds == 0
                    ? head.Quantity
                    : (int)Math.Min(head.Quantity, (moment - StartDate).TotalSeconds / seconds);
            finished.Add(Goods.Item(head.DesignId, count));
            StartDate = StartDate.AddSeconds((double)count * seconds);
            lines[0] = head with { Quantity = head.Quantity - count };
            lines.RemoveAll(line => line.Quantity == 0);
        }
        return finished;
    }

    public override string ToString() => string.Join('|', lines.Select(line => $"{line.DesignId}x{line.Quantity}"));

    private static int BuildTime(AmmoLine line) => Designs.Get<ItemRow>(line.DesignId).BuildTime;

    private static AmmoLine Line(int designId, int quantity)
    {
        var design = Designs.Get<ItemRow>(designId);
        return new(designId, design.Rank, design.ItemSpace, quantity);
    }
}
