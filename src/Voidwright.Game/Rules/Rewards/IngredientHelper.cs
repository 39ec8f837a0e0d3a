using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>Reads and writes ingredient lists such as 123x4|77(Hp,2.5)x1.</summary>
public static partial class IngredientHelper
{
    [GeneratedRegex(@"^(?:item:)?(?<id>[^(x]+)(?:\((?:(?<type>[^,)]*),(?<value>[^)]*)|[^,)]*)\))?(?:x(?<count>.*))?$")]
    private static partial Regex Form { get; }

    /// <exception cref="FormatException">A number or the enhancement's name cannot be read.</exception>
    public static Ingredient ItemDesignXQuantityFromString(string text)
    {
        if (Form.Match(text) is not { Success: true, Groups: var parts })
            throw new FormatException($"Not an ingredient: {text}");
        // Without a count the whole text is the id, so an enhancement in brackets leaves no number to read.
        if (!parts["count"].Success && text.Contains('('))
            throw new FormatException($"Not an item design id: {text}");

        var design = ItemManager.Instance.GetItemDesignByID(SafeParse.IntParse(parts["id"].Value));
        var count = parts["count"].Success ? SafeParse.IntParse(parts["count"].Value) : 1;
        if (parts["type"] is not { Success: true, Value: var name })
            return new(design, count, EnhancementType.None, 0);
        if (!Enum.IsDefined(typeof(EnhancementType), name))
            throw new FormatException($"Not an enhancement: {name}");
        return new(design, count, Enum.Parse<EnhancementType>(name), SafeParse.DoubleParse(parts["value"].Value));
    }

    public static List<Ingredient> ItemDesignXQuantityListFromString(string? text) =>
        text is null or "" or "item:" ? [] : [.. text.Split('|').Select(ItemDesignXQuantityFromString)];

    /// <summary>The counts summed for each design, in order of first mention. Unknown designs are left out.</summary>
    public static Dictionary<ItemDesign, int> ItemDesignXQuantityDictionaryFromString(string? text)
    {
        Dictionary<ItemDesign, int> counts = [];
        foreach (var (design, count, _, _) in ItemDesignXQuantityListFromString(text))
        {
            if (design != null)
                counts[design] = counts.GetValueOrDefault(design) + count;
        }
        return counts;
    }

    public static string GenerateItemDesignXQuantityStringFromDictionary(
        IReadOnlyDictionary<ItemDesign, int>? dictionary
    ) =>
        dictionary == null
            ? ""
            : string.Join('|', dictionary.Select(entry => $"{entry.Key.ItemDesignId}x{entry.Value}"));
}
