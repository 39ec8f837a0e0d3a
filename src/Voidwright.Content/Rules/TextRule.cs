/*
 * Finds text columns by their attributes and tests each text that is not empty. Check calls
 * Breaches once per attribute with a matching test: RewardEntry reads reward lists, while
 * requirements are split into terms for IsSoundTerm. That method matches a term against the
 * pattern in Term and then looks up the design that it names, if its keyword has a table.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Voidwright.Content;

/// <summary>
/// Reward lists and requirements can be read and name only designs that exist. The client reads a requirement twice,
/// once to test it and once to explain it, so only the forms that both readers agree on are allowed.
/// </summary>
internal sealed partial class TextRule : IContentRule
{
    /// <summary>
    /// Extends the reward keywords. A keyword that the pattern allows but that is missing here,
    /// such as event or marker, is checked for its form only.
    /// </summary>
    private static readonly Dictionary<string, Type> TermTables = new(RewardEntry.Tables)
    {
        ["allitems"] = typeof(ItemRow),
        ["allrooms"] = typeof(RoomRow),
        ["allcharacters"] = typeof(CharacterRow),
        ["mission"] = typeof(MissionRow),
        ["system"] = typeof(StarSystemRow),
        ["promotion"] = typeof(PromotionRow),
    };

    /// <summary>
    /// Splitting keeps empty pieces, so a trailing "&amp;&amp;" leaves an empty term, which fails.
    /// "mission:5&amp;&amp;shiplevel&gt;=3" gives two terms: the first needs mission 5 to exist,
    /// the second only has to match. A text with both operators is refused.
    /// </summary>
    public IEnumerable<string> Check(Draft draft) =>
        [
            .. Breaches<RewardTextAttribute>(
                draft,
                list => RewardEntry.Parse(list).All(entry => entry.IsSound(draft.Catalog))
            ),
            .. Breaches<RequirementTextAttribute>(
                draft,
                text =>
                    text.Split(["&&", "||"], StringSplitOptions.None).All(term => IsSoundTerm(term, draft.Catalog))
                    && !(text.Contains("&&") && text.Contains("||"))
            ),
        ];

    /// <summary>
    /// A null text counts as empty and is skipped. Signs are removed only for the test, so the
    /// message still shows the text as it stands in the row.
    /// </summary>
    private static IEnumerable<string> Breaches<TMark>(Draft draft, Func<string, bool> isSound)
        where TMark : Attribute =>
        from table in draft.Rows.GroupBy(row => row.GetType())
        from column in TableSchema.Of(table.Key).Columns
        where column.IsDefined(typeof(TMark))
        from row in table
        let text = column.GetValue(row) as string ?? ""
        let mayTake = column.GetCustomAttribute<RewardTextAttribute>() is { MayTake: true }
        where text.Length > 0 && !isSound(mayTake ? RewardTextAttribute.WithoutSigns(text) : text)
        select $"{table.Key.Name} {row.Id}: {column.Name} \"{text}\" is malformed or names a design that does not exist.";

    /// <summary>
    /// The pattern allows at most nine digits for an id, so the number fits an int.
    /// </summary>
    private static bool IsSoundTerm(string term, Catalog catalog) =>
        Term().Match(term) is { Success: true, Groups: var parts }
        && (
            !TermTables.TryGetValue(parts["keyword"].Value, out var rowType)
            || catalog.Find(rowType, int.Parse(parts["id"].Value, CultureInfo.InvariantCulture)) is not null
        );

    /// <summary>
    /// Spaces and line breaks in the pattern are only layout under this option. A term itself may
    /// not contain any: "shiplevel&gt;=3" matches, "shiplevel &gt;= 3" does not.
    /// </summary>
    [GeneratedRegex(
        """
            ^( (shiplevel|glint|gas|mineral|gascapacity|mineralcapacity|purchaserewardpoints) (>=|<=|>|<) \d+
             | trophy (>=|<=) \d+
             | (isvip|originalraceid|usertype|alliancequalifydivisiondesignid) == \d+
             | (?<keyword>mission|event|research|promotion|skin) : (?<id>\d{1,9})
             | (?<keyword>item|allitems|room|allrooms|character|allcharacters|(all)?charactersof(level|rarity)) : (?<id>\d{1,9}) (x|>=|<=|>|<) \d+
             | (?<keyword>system|marker) : (?<id>\d{1,9}) x \d+
            )$
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Term();
}
