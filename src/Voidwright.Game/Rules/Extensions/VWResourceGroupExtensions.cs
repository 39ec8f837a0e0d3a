namespace Voidwright.Game;

/// <summary>Amounts of the four plain currencies as reward or cost entries.</summary>
public static class VWResourceGroupExtensions
{
    public static VWResourceGroup ToGlintObject(this int amount) => Of(CurrencyType.Glint, amount);

    public static VWResourceGroup ToGasObject(this int amount) => Of(CurrencyType.Gas, amount);

    public static VWResourceGroup ToMineralObject(this int amount) => Of(CurrencyType.Mineral, amount);

    public static VWResourceGroup ToSuppliesObject(this int amount) => Of(CurrencyType.Supply, amount);

    /// <summary>The quantity of the first entry of that type, or 0.</summary>
    public static int GetResourceGroupByType(this IEnumerable<VWResourceGroup> groups, CurrencyType type) =>
        groups.FirstOrDefault(group => group.resourceType == type)?.quantity ?? 0;

    private static VWResourceGroup Of(CurrencyType type, int amount) => new(type, amount);
}
