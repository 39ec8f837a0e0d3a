/*
 * Translates between tagged reward or cost texts and CurrencyEntry values. A text starts with a
 * tag that decides how the rest is read: after some tags stands an amount, after others a design
 * id with an optional count. Reading goes from GetCurrencyListFromString through
 * GetCurrencyFromString to the type, amount and design id readers, which share FindType,
 * CarriesAmount and FindCountSeparator. Writing goes through
 * ReturnStringFromTupleListWithMultiplier, which scales the amounts and builds the same format
 * again. Add and Minus work on separate cost tables and parse nothing.
 */
namespace Voidwright.Game;

/// <summary>Reads and writes the tagged texts that name a currency or a counted design: gas:500, item:123x5.</summary>
/// <remarks>Unlike <see cref="VWResourceGroup"/>, this reader is strict: a faulty text throws <see cref="FormatException"/>.</remarks>
public static class Currency
{
    /// <summary>The one item that a legendary battle still pays when it was not won outright.</summary>
    private const int LegendaryConsolationItemDesignId = 563;

    /// <summary>Carries an amount like a currency, but names no <see cref="CurrencyType"/>.</summary>
    private const string ShipHpTag = "shiphp:";

    /// <summary>
    /// Tags are compared exactly, capitals included, so "characterId:" and "character:" are
    /// different types. Unknown has no entry, and indexing with it throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<CurrencyType, string> Tags = new()
    {
        [CurrencyType.Gas] = "gas:",
        [CurrencyType.Mineral] = "mineral:",
        [CurrencyType.Glint] = "glint:",
        [CurrencyType.Item] = "item:",
        [CurrencyType.Supply] = "supply:",
        [CurrencyType.Character] = "character:",
        [CurrencyType.Room] = "room:",
        [CurrencyType.Points] = "points:",
        [CurrencyType.Score] = "score:",
        [CurrencyType.Research] = "research:",
        [CurrencyType.AI] = "ai:",
        [CurrencyType.Event] = "event:",
        [CurrencyType.Mission] = "mission:",
        [CurrencyType.System] = "system:",
        [CurrencyType.CharacterId] = "characterId:",
        [CurrencyType.RoomId] = "roomId:",
        [CurrencyType.BackgroundId] = "backgroundId:",
        [CurrencyType.XP] = "xp:",
        [CurrencyType.PurchasePoints] = "purchasePoints:",
        [CurrencyType.Marker] = "marker:",
        [CurrencyType.Promotion] = "promotion:",
        [CurrencyType.Situation] = "situation:",
        [CurrencyType.SecondsSinceLastPurchase] = "secondsSinceLastPurchase:",
        [CurrencyType.AllRooms] = "allrooms:",
        [CurrencyType.PassPoints] = "passpoints:",
        [CurrencyType.AllItems] = "allitems:",
        [CurrencyType.AllCharacters] = "allcharacters:",
        [CurrencyType.CharactersOfLevel] = "charactersoflevel:",
        [CurrencyType.AllCharactersOfLevel] = "allcharactersoflevel:",
        [CurrencyType.Trophy] = "trophy:",
        [CurrencyType.CharactersOfRarity] = "charactersofrarity:",
        [CurrencyType.AllCharactersOfRarity] = "allcharactersofrarity:",
        [CurrencyType.Skin] = "skin:",
        [CurrencyType.UserType] = "usertype:",
        [CurrencyType.VIPSeasonPass] = "vipseasonpass:",
    };

    /// <summary>
    /// Must stay below Tags, since static fields are initialized in the order they are written. Two
    /// types with the same tag would make ToDictionary throw while the class is initialized.
    /// </summary>
    private static readonly Dictionary<string, CurrencyType> TypesByTag = Tags.ToDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    /// <summary>What may stand between a design id and its count, in order of preference.</summary>
    private static readonly string[] CountSeparators = ["x", "<=", ">=", "==", "<", ">", "="];

    /// <summary>
    /// Turns an unrecognized tag into an exception, where FindType only reports Unknown. A
    /// "shiphp:" text throws here too, although GetCurrencyAmountFromString can read it.
    /// </summary>
    public static CurrencyType GetCurrencyTypeFromString(string text) =>
        FindType(text) is var type and not CurrencyType.Unknown ? type : throw Unidentified(text);

    /// <summary>The amount of a currency, or the count of a design (1 when none is given). Any other text gives 0.</summary>
    public static int GetCurrencyAmountFromString(string text)
    {
        // Has to come before the type check, which would see Unknown and return 0. "shiphp:100"
        // gives 100.
        if (text.StartsWith(ShipHpTag, StringComparison.Ordinal))
            return ParseNumber(text[ShipHpTag.Length..]);

        var type = FindType(text);
        // Unknown must be dealt with here: CarriesAmount accepts it, and the lookup in Tags would
        // then throw.
        if (type is CurrencyType.Unknown or CurrencyType.UserType or CurrencyType.VIPSeasonPass)
            return 0;
        if (CarriesAmount(type))
            return ParseNumber(text[Tags[type].Length..]);
        // "item:123x5" gives 5, "item:123>=2" gives 2 and "item:123" gives 1. The search covers
        // the tag as well, which works because the only tag with an "x" is that of XP, and XP has
        // returned above.
        return FindCountSeparator(text) is { } separator ? ParseNumber(text[separator.End..]) : 1;
    }

    /// <summary>
    /// The type must be the one the text starts with, since only the length of its tag is used and
    /// the tag itself is not compared. Types that carry an amount have no design and give 0.
    /// </summary>
    public static int GetDesignIdFromString(string text, CurrencyType type)
    {
        if (CarriesAmount(type))
            return 0;
        var start = Tags[type].Length;
        // For "item:123x5" start is 5 and end is 8, which cuts out "123". Without a count the id
        // runs to the end of the text.
        var end = FindCountSeparator(text)?.Start ?? text.Length;
        // The end falls before the start when the text is shorter than the tag or has a separator
        // inside it; this raises the usual FormatException instead of a range error.
        return end >= start ? ParseNumber(text[start..end]) : throw Unidentified(text);
    }

    /// <summary>Reads one entry; an empty text gives none.</summary>
    public static CurrencyEntry? GetCurrencyFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var type = GetCurrencyTypeFromString(text);
        // "gas:500" becomes Gas with amount 500 and design 0; "item:123x5" becomes Item with
        // amount 5 and design 123.
        return new CurrencyEntry(type, GetCurrencyAmountFromString(text), GetDesignIdFromString(text, type));
    }

    /// <summary>
    /// Empty pieces, as in "gas:500||item:1x2", give null and are dropped by OfType. One faulty
    /// piece throws, and the whole list is lost.
    /// </summary>
    public static List<CurrencyEntry> GetCurrencyListFromString(string? text) =>
        [.. (text ?? "").Split('|').Select(GetCurrencyFromString).OfType<CurrencyEntry>()];

    /// <summary>The text with its amount, or its design's count, replaced.</summary>
    public static string SetCurrencyAmountFromString(string text, int newAmount) =>
        FindType(text) switch
        {
            CurrencyType.Unknown
            or CurrencyType.SecondsSinceLastPurchase
            or CurrencyType.UserType
            or CurrencyType.VIPSeasonPass => throw Unidentified(text),
            var type when CarriesAmount(type) => $"{Tags[type]}{newAmount}",
            _ => $"{text.Split('x')[0]}x{newAmount}",
        };

    /// <summary>The tag of a type that can be granted or charged.</summary>
    public static string GetCurrencyTagForCurrencyType(CurrencyType type) =>
        type switch
        {
            >= CurrencyType.Gas
            and <= CurrencyType.Research
            or CurrencyType.CharacterId
            or CurrencyType.RoomId
            or CurrencyType.XP
            or CurrencyType.PurchasePoints
            or CurrencyType.PassPoints
            or CurrencyType.Trophy
            or CurrencyType.Skin
            or CurrencyType.UserType
            or CurrencyType.VIPSeasonPass => Tags[type],
            _ => throw new NotSupportedException("GetCurrencyTagForCurrencyType: Unsupported Currency"),
        };

    /// <summary>
    /// Parses first, so a faulty text throws before anything is written; a null or empty text gives
    /// an empty string.
    /// </summary>
    public static string ReturnStringFromTupleListWithMultiplier(
        string? rewardText,
        double multiplier,
        bool usedForLegendaryLeague = false
    ) =>
        ReturnStringFromTupleListWithMultiplier(
            GetCurrencyListFromString(rewardText),
            multiplier,
            usedForLegendaryLeague
        );

    /// <summary>Writes a reward list with its amounts scaled, leaving out whatever scales to less than 1.</summary>
    public static string ReturnStringFromTupleListWithMultiplier(
        List<CurrencyEntry>? list,
        double multiplier,
        bool usedForLegendaryLeague = false
    ) =>
        string.Join(
            '|',
            (list ?? [])
                .Select(entry =>
                    usedForLegendaryLeague ? WriteLegendary(entry, multiplier) : WriteScaled(entry, multiplier)
                )
                .OfType<string>()
        );

    /// <summary>
    /// Returns a new table and leaves both arguments as they were. A currency that only one side
    /// has counts as 0 on the other.
    /// </summary>
    public static Dictionary<CurrencyType, int> Add(
        IReadOnlyDictionary<CurrencyType, int> cost1,
        IReadOnlyDictionary<CurrencyType, int> cost2
    ) => Combine(cost1, cost2, sign: 1);

    /// <summary>
    /// Nothing is held at zero: 100 gas minus 150 gives -50, and a currency found only in cost2
    /// comes out negative.
    /// </summary>
    public static Dictionary<CurrencyType, int> Minus(
        IReadOnlyDictionary<CurrencyType, int> cost1,
        IReadOnlyDictionary<CurrencyType, int> cost2
    ) => Combine(cost1, cost2, sign: -1);

    /// <summary>The tag of any type but <see cref="CurrencyType.Unknown"/>, colon included.</summary>
    internal static string TagOf(CurrencyType type) => Tags[type];

    /// <summary>The type whose tag starts the text, else <see cref="CurrencyType.Unknown"/>.</summary>
    internal static CurrencyType FindType(string text) => TypesByTag.GetValueOrDefault(text[..(text.IndexOf(':') + 1)]);

    /// <summary>
    /// Decides what the number after the tag is: an amount if true, a design id if false. Unknown
    /// counts as true, so callers must rule it out before they look up its tag.
    /// </summary>
    private static bool CarriesAmount(CurrencyType type) =>
        type
            is CurrencyType.Unknown
                or CurrencyType.Gas
                or CurrencyType.Mineral
                or CurrencyType.Glint
                or CurrencyType.Supply
                or CurrencyType.Points
                or CurrencyType.Score
                or CurrencyType.XP
                or CurrencyType.PurchasePoints
                or CurrencyType.SecondsSinceLastPurchase
                or CurrencyType.PassPoints
                or CurrencyType.Trophy;

    /// <summary>Where the first of <see cref="CountSeparators"/> that the text holds after its first letter stands.</summary>
    internal static (int Start, int End)? FindCountSeparator(string text)
    {
        // Preference goes by this list and not by position in the text. The two-character signs
        // precede their parts, or "item:3<=5" would be split at "<" and leave "=5" as the count.
        foreach (var separator in CountSeparators)
        {
            var index = text.IndexOf(separator, StringComparison.Ordinal);
            // A separator at position 0 is skipped and not searched for again further on, which
            // keeps the "x" of "xp:5" from being taken for one.
            if (index > 0)
                return (index, index + separator.Length);
        }
        return null;
    }

    /// <summary>
    /// Characters, rooms and skins are written once, without count or multiplier: "character:7x3"
    /// at 0.5 gives "character:7". Types that are not listed are left out.
    /// </summary>
    private static string? WriteScaled(CurrencyEntry entry, double multiplier) =>
        entry.Type switch
        {
            CurrencyType.Gas
            or CurrencyType.Mineral
            or CurrencyType.Glint
            or CurrencyType.Supply
            or CurrencyType.Points
            or CurrencyType.Score
            or CurrencyType.XP
            or CurrencyType.SecondsSinceLastPurchase
            or CurrencyType.Item
            or CurrencyType.Situation => Write(entry, multiplier),
            CurrencyType.Character or CurrencyType.Room or CurrencyType.Skin => $"{Tags[entry.Type]}{entry.DesignId}",
            _ => null,
        };

    /// <summary>
    /// XP is scaled in either case. From a multiplier of 1 upwards gas, minerals and items are paid
    /// in their plain amount, even at 2. Below 1 they are dropped, except for the consolation item:
    /// at 0.5, "item:563x4" gives "item:563x2".
    /// </summary>
    private static string? WriteLegendary(CurrencyEntry entry, double multiplier) =>
        entry.Type switch
        {
            CurrencyType.XP => Write(entry, multiplier),
            CurrencyType.Gas or CurrencyType.Mineral or CurrencyType.Item when multiplier >= 1 => Write(entry, 1),
            CurrencyType.Item when entry.DesignId == LegendaryConsolationItemDesignId => Write(entry, multiplier),
            _ => null,
        };

    private static string? Write(CurrencyEntry entry, double multiplier)
    {
        var scaled = entry.Amount * multiplier;
        // The finite check is needed for NaN, which is not less than 1 and would otherwise reach
        // the cast.
        if (!double.IsFinite(scaled) || scaled < 1)
            return null;
        var tag = Tags[entry.Type];
        // The cast drops the fraction: "item:123x5" at 0.5 scales to 2.5 and is written as
        // "item:123x2".
        return CarriesAmount(entry.Type) ? $"{tag}{(int)scaled}" : $"{tag}{entry.DesignId}x{(int)scaled}";
    }

    private static Dictionary<CurrencyType, int> Combine(
        IReadOnlyDictionary<CurrencyType, int> first,
        IReadOnlyDictionary<CurrencyType, int> second,
        int sign
    )
    {
        // A copy, so that the caller's first table is not changed by the loop.
        var result = first.ToDictionary();
        foreach (var (type, amount) in second)
            result[type] = result.GetValueOrDefault(type) + sign * amount;
        return result;
    }

    /// <summary>
    /// Reports an unreadable number as FormatException, the same type that Unidentified gives, so
    /// callers have one kind of parse failure to catch.
    /// </summary>
    private static int ParseNumber(string text) =>
        text.ToNullableInt() ?? throw new FormatException($"Not a whole number: {text}");

    /// <summary>
    /// Returns the exception instead of throwing it, which lets callers use it in throw
    /// expressions.
    /// </summary>
    private static FormatException Unidentified(string text) => new("Cannot identify currency from:" + text);
}
