using System.Globalization;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One tier of the purchase rebate: a reward and a picture for each day of the rebate.</summary>
public sealed class PurchaseRebateDesign
{
    public string? PurchaseRebateDesignID;
    public string? PurchaseGear;
    public string? PurchaseFrom;
    public string? PurchaseTo;
    public string? Title;

    /// <summary>The reward text of each day, day 0 first.</summary>
    public List<string> days = [];

    /// <summary>The sprite id of each day's picture, day 0 first.</summary>
    public List<string> IconSpriteIDs = [];

    public string? GearType;

    private SpriteDesign?[]? _iconSprites;
    private Dictionary<int, VWResourceGroup[]>? rewardsAllDays;

    [JsonIgnore]
    public SpriteDesign?[] IconSprites =>
        _iconSprites ??= [
            .. IconSpriteIDs.Select(id =>
                SpriteManager.Instance.GetSpriteById(
                    int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0
                )
            ),
        ];

    public SpriteDesign? GetSpriteDesignByDay(int day) =>
        day >= 0 && day < IconSprites.Length ? IconSprites[day] : null;

    /// <summary>The rewards of a day, none outside the list. Every day is read on the first call.</summary>
    public VWResourceGroup[]? GetRewardByDay(int day)
    {
        rewardsAllDays ??= days.Select((text, index) => (text, index))
            .ToDictionary(day => day.index, day => SharedManager.ParseRewardStrings(day.text));
        return rewardsAllDays.GetValueOrDefault(day);
    }
}
