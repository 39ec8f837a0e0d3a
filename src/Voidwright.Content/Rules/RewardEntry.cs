using System.Globalization;
using System.Text.RegularExpressions;

namespace Voidwright.Content;

/// <summary>One entry of a reward or price list: an amount ("gas:500") or things of a design ("item:12x3", "12x3").</summary>
internal sealed partial record RewardEntry(string Keyword, int Number)
{
    private static readonly string[] Amounts =
    [
        "gas",
        "mineral",
        "glint",
        "supply",
        "points",
        "purchasePoints",
        "passpoints",
        "score",
        "xp",
    ];

    /// <summary>The row types of the keywords that name a design.</summary>
    public static readonly Dictionary<string, Type> Tables = new()
    {
        ["item"] = typeof(ItemRow),
        ["character"] = typeof(CharacterRow),
        ["room"] = typeof(RoomRow),
        ["research"] = typeof(ResearchRow),
        ["skin"] = typeof(SkinSetRow),
        ["situation"] = typeof(SituationRow),
    };

    /// <summary>A list's entries; one that cannot be read has no keyword.</summary>
    public static IEnumerable<RewardEntry> Parse(string list) =>
        list.Length == 0
            ? []
            : list.Split('|')
                .Select(text =>
                    Form().Match(text).Groups is var parts && parts["number"].Success
                        ? new RewardEntry(
                            parts["keyword"].Success ? parts["keyword"].Value : "item",
                            int.Parse(parts["number"].Value, CultureInfo.InvariantCulture)
                        )
                        : new RewardEntry("", 0)
                );

    public bool IsSound(Catalog catalog) =>
        Tables.TryGetValue(Keyword, out var rowType)
            ? catalog.Find(rowType, Number) is not null
            : Amounts.Contains(Keyword);

    [GeneratedRegex(@"^((?<keyword>[A-Za-z]+):)?(?<number>\d{1,9})(\([A-Za-z]+,[\d.]+\))?(x\d{1,9})?$")]
    private static partial Regex Form();
}
