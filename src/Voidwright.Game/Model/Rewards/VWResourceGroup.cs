namespace Voidwright.Game;

/// <summary>One reward or cost: a kind, a design or an amount, an optional enhancement and a count.</summary>
public partial class VWResourceGroup
{
    public const int GasItemDesignId = 2;
    public const int MineralItemDesignId = 3;

    /// <summary>The kinds that have a keyword of their own. Any other keyword reads as an item.</summary>
    private static readonly Dictionary<string, CurrencyType> TypesByKeyword = new[]
    {
        CurrencyType.Gas,
        CurrencyType.Mineral,
        CurrencyType.Glint,
        CurrencyType.Item,
        CurrencyType.Supply,
        CurrencyType.Character,
        CurrencyType.Room,
        CurrencyType.Points,
        CurrencyType.Score,
        CurrencyType.Research,
        CurrencyType.CharacterId,
        CurrencyType.RoomId,
        CurrencyType.XP,
        CurrencyType.PurchasePoints,
        CurrencyType.Situation,
        CurrencyType.PassPoints,
        CurrencyType.Skin,
    }.ToDictionary(type => Currency.TagOf(type).TrimEnd(':'));

    public int quantity;

    /// <summary>The id of the crew member, research or item that a granted reward became.</summary>
    public int databaseId;

    /// <summary>The design id, or the record's id for the kinds CharacterId and RoomId.</summary>
    public int resourceId;
    public string rewardString = "";
    public string resourceTypeString = "";
    public CurrencyType resourceType;
    public string enhancementString = "";
    public double enhancementValue;

    public VWResourceGroup() { }

    public VWResourceGroup(CurrencyType type, int amount)
    {
        resourceType = type;
        quantity = amount;
    }

    public VWResourceGroup(VWResourceGroup other)
    {
        quantity = other.quantity;
        databaseId = other.databaseId;
        resourceId = other.resourceId;
        rewardString = other.rewardString;
        resourceTypeString = other.resourceTypeString;
        resourceType = other.resourceType;
        enhancementString = other.enhancementString;
        enhancementValue = other.enhancementValue;
        vwItem = other.vwItem;
    }

    /// <summary>A new entry read from one text.</summary>
    public static VWResourceGroup Parse(string text)
    {
        var entry = new VWResourceGroup();
        entry.ParseRewardString(text);
        return entry;
    }

    public static CurrencyType RewardItemTypeStringToEnum(string keyword) =>
        TypesByKeyword.GetValueOrDefault(keyword, CurrencyType.Item);

    /// <summary>
    /// Reads gas:500, item:12, item:12x3 or item:12(Hp,1.5)x3. It never fails: a piece that is no number counts as 0.
    /// </summary>
    public void ParseRewardString(string text)
    {
        var pieces = text.Split(':');
        var tail = pieces[^1];
        rewardString = text;
        resourceTypeString = pieces[0];
        resourceType = RewardItemTypeStringToEnum(resourceTypeString);
        resourceId = resourceType switch
        {
            CurrencyType.Gas => GasItemDesignId,
            CurrencyType.Mineral => MineralItemDesignId,
            _ => resourceId,
        };

        if (tail.Contains('('))
        {
            var brackets = tail.Split('(');
            var enhancement = brackets[^1].Split(')')[0].Split(',');
            resourceId = NumberOrZero(brackets[0]);
            quantity = NumberOrZero(tail.Split('x')[^1]);
            enhancementString = enhancement[0];
            double.TryParse(enhancement[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out enhancementValue);
        }
        else if (tail.Split('x') is [var id, .., var count])
        {
            resourceId = NumberOrZero(id);
            quantity = NumberOrZero(count);
        }
        else if (
            resourceTypeString is "skin" or "room" or "research" or "roomId" or "character" or "item" or "characterId"
        )
        {
            resourceId = NumberOrZero(tail);
            quantity = 1;
        }
        else
        {
            quantity = NumberOrZero(tail);
        }
    }

    /// <summary>The entry as text. Asked for its tag, a kind that cannot be granted gives the empty text.</summary>
    public string ConvertCurrencyTypeToStringFormat(bool returnTypeString = true, bool showQuantity = true)
    {
        if (returnTypeString && resourceType != CurrencyType.AI && !TypesByKeyword.ContainsValue(resourceType))
            return "";

        var tag = returnTypeString ? Currency.TagOf(resourceType) : "";
        var count = showQuantity ? $"x{quantity}" : "";
        if (!string.IsNullOrWhiteSpace(enhancementString))
            return FormattableString.Invariant($"{tag}{resourceId}({enhancementString},{enhancementValue}){count}");
        return resourceId == 0 ? $"{tag}{quantity}" : $"{tag}{resourceId}{count}";
    }

    /// <summary>The untranslated name of a plain currency; empty for designs.</summary>
    public string GetRawRewardName() =>
        resourceType switch
        {
            CurrencyType.Gas => "Gas",
            CurrencyType.Mineral => "Minerals",
            CurrencyType.Glint => "Glint",
            CurrencyType.Supply => "Supplies",
            CurrencyType.Points or CurrencyType.PurchasePoints => "Reward Points",
            CurrencyType.Score => "Score",
            CurrencyType.XP => "Xp",
            CurrencyType.PassPoints => "Season Points",
            CurrencyType.Skin => "Skin",
            _ => "",
        };

    public string GetFormatString() => "{0} " + GetRawRewardName();

    private static int NumberOrZero(string text) => text.ToNullableInt() ?? 0;
}
