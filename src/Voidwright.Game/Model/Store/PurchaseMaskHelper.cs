/*
 * Translates between store product ids, mask bits, glint amounts and dollar prices, all from one
 * fixed table. Lookups by bit want an exact match. Lookups by id come in two kinds: the bit and
 * the glint amount accept an id with other text around it, while the price label and rounded cost
 * want the whole id, in any case. A miss gives zero, an empty string or "$0.00" and does not
 * throw.
 */
namespace Voidwright.Game;

/// <summary>The premium-currency products, and the bit by which a sale's mask names each.</summary>
public static class PurchaseMaskHelper
{
    /// <summary>
    /// Must stay above ProductIdArray and SearchOrder: static initialisers run in textual order,
    /// and both read this table. Glint is set apart from the id, so "1200glint" gives 1000.
    /// RoundedCost is the price rounded up to whole dollars, so $0.20 gives 1.
    /// </summary>
    private static readonly Product[] Products =
    [
        new("500glint", Bit: 1, Glint: 500, "$4.99", RoundedCost: 5),
        new("1200glint", Bit: 2, Glint: 1000, "$9.99", RoundedCost: 10),
        new("2500glint", Bit: 4, Glint: 2000, "$19.99", RoundedCost: 20),
        new("6500glint", Bit: 8, Glint: 5000, "$49.99", RoundedCost: 50),
        new("14000glint", Bit: 16, Glint: 10000, "$99.99", RoundedCost: 100),
        new("sale1", Bit: 32, Glint: 200, "$1.99", RoundedCost: 2),
        new("sale2", Bit: 64, Glint: 500, "$4.99", RoundedCost: 5),
        new("sale3", Bit: 128, Glint: 1000, "$9.99", RoundedCost: 10),
        new("sale4", Bit: 256, Glint: 2000, "$19.99", RoundedCost: 20),
        new("sale5", Bit: 512, Glint: 5000, "$49.99", RoundedCost: 50),
        new("sale6", Bit: 1024, Glint: 10000, "$99.99", RoundedCost: 100),
        new("sale0", Bit: 2048, Glint: 100, "$0.99", RoundedCost: 1),
        new("sale00", Bit: 4096, Glint: 20, "$0.20", RoundedCost: 1),
    ];

    /// <summary>
    /// Follows the table's order, so moving a row changes the index that GetProductIdIndex returns.
    /// </summary>
    public static readonly string[] ProductIdArray = [.. Products.Select(product => product.Id)];

    /// <summary>The position of the exact id, or -1.</summary>
    public static int GetProductIdIndex(string productId) => Array.IndexOf(ProductIdArray, productId);

    /// <summary>
    /// An id such as "shop.SALE00" gives 4096, since case and surrounding text are ignored.
    /// </summary>
    public static int ConvertProductIdToInt(string productId) => ContainedIn(productId)?.Bit ?? 0;

    /// <summary>
    /// Takes a single bit: 64 gives "sale2", but the combined mask 96 matches no row and gives an
    /// empty string.
    /// </summary>
    public static string ConvertIntToProductId(int maskBit) => WithBit(maskBit)?.Id ?? "";

    public static int GetGlintValueForProductId(string productId) => ContainedIn(productId)?.Glint ?? 0;

    /// <summary>
    /// A prefixed id finds no row here and gets the fallback label.
    /// </summary>
    public static string GetCostStringForProductId(string productId) => Named(productId)?.PriceLabel ?? "$0.00";

    public static int GetRoundedCostForProductId(string productId) => Named(productId)?.RoundedCost ?? 0;

    public static int GetRoundedCostViaNumber(int maskBit) => WithBit(maskBit)?.RoundedCost ?? 0;

    // A store may prefix the id, so ids are looked for inside it, in an order that puts "2500glint" and "6500glint"
    // before "500glint", and "sale00" before "sale0"; the first that is found wins.
    private static readonly Product[] SearchOrder =
    [
        .. new[]
        {
            "2500glint",
            "6500glint",
            "500glint",
            "1200glint",
            "14000glint",
            "sale1",
            "sale2",
            "sale3",
            "sale4",
            "sale5",
            "sale6",
            "sale00",
            "sale0",
        }.Select(id => Array.Find(Products, product => product.Id == id)!),
    ];

    /// <summary>
    /// The id must not be null, because Contains is called on it.
    /// </summary>
    private static Product? ContainedIn(string productId) =>
        Array.Find(SearchOrder, product => productId.Contains(product.Id, StringComparison.OrdinalIgnoreCase));

    private static Product? Named(string productId) =>
        Array.Find(Products, product => product.Id.Equals(productId, StringComparison.OrdinalIgnoreCase));

    private static Product? WithBit(int maskBit) => Array.Find(Products, product => product.Bit == maskBit);

    /// <summary>
    /// A reference type, so a failed Array.Find gives null and the callers' fallbacks apply.
    /// </summary>
    private sealed record Product(string Id, int Bit, int Glint, string PriceLabel, int RoundedCost);
}
