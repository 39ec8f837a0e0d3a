using System.Globalization;
using System.Text.RegularExpressions;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One entry of a reward or a price: an amount ("gas:500") or things of a design ("item:12x3").</summary>
/// <param name="Kind">The entry's keyword, one of <see cref="GoodsKind"/>.</param>
/// <param name="Id">The design, or for "characterId" and "roomId" the thing itself; 0 for an amount.</param>
public readonly partial record struct Goods(string Kind, int Quantity, int Id = 0)
{
    /// <summary>The stat that an item's rolled bonus raises.</summary>
    public EnhancementType Bonus { get; init; }

    public double BonusValue { get; init; }

    public static Goods Gas(int amount) => new(GoodsKind.Gas, amount);

    public static Goods Minerals(int amount) => new(GoodsKind.Mineral, amount);

    public static Goods Glint(int amount) => new(GoodsKind.Glint, amount);

    public static Goods Supply(int amount) => new(GoodsKind.Supply, amount);

    public static Goods Item(int designId, int quantity = 1) => new(GoodsKind.Item, quantity, designId);

    public static Goods Character(int designId) => new(GoodsKind.Character, 1, designId);

    /// <summary>Reads entries joined by "|". An entry without a keyword is an item. A malformed one is a refusal.</summary>
    public static List<Goods> Parse(string? text) =>
        [
            .. (text ?? "")
                .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(ParseEntry),
        ];

    public static string Join(IEnumerable<Goods> entries) => string.Join('|', entries);

    /// <summary>The entry so many times over. A total too large to hold is a refusal.</summary>
    public Goods Times(int count) =>
        this with
        {
            Quantity =
                (long)Quantity * count is var total && total == (int)total
                    ? (int)total
                    : throw new Refusal("That is too many."),
        };

    public override string ToString() =>
        Id == 0 ? $"{Kind}:{Quantity}"
        : Bonus == EnhancementType.None ? $"{Kind}:{Id}x{Quantity}"
        : string.Create(CultureInfo.InvariantCulture, $"{Kind}:{Id}({Bonus},{BonusValue})x{Quantity}");

    private static Goods ParseEntry(string text)
    {
        var parts = Entry().Match(text).Groups;
        var bonus = EnhancementType.None;
        if (
            !int.TryParse(parts["number"].Value, out var number)
            || (parts["bonus"].Success && !Enum.TryParse(parts["bonus"].Value, out bonus))
        )
            throw new Refusal("That list of goods cannot be read.");

        var kind = parts["kind"].Success ? parts["kind"].Value : GoodsKind.Item;
        if (!parts["count"].Success && !GoodsKind.NamesAThing(kind))
            return new(kind, number);
        return new(kind, parts["count"].Success ? int.Parse(parts["count"].Value) : 1, number)
        {
            Bonus = bonus,
            BonusValue = parts["value"].Success ? double.Parse(parts["value"].Value, CultureInfo.InvariantCulture) : 0,
        };
    }

    [GeneratedRegex(
        @"^((?<kind>[A-Za-z]+):)?(?<number>[0-9]+)(\((?<bonus>[A-Za-z]+),(?<value>-?[0-9]+(\.[0-9]+)?)\))?(x(?<count>[0-9]{1,9}))?$"
    )]
    private static partial Regex Entry();
}
