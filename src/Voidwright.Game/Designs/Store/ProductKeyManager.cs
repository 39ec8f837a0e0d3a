/*
 * Keeps the product key designs in one list, which a table read swaps for a new list instead of
 * refilling. Loading, downloading and parsing a whole table run through the DesignManager base and
 * end in the delegate given to Own.
 */
namespace Voidwright.Game;

/// <summary>Holds the price of each product key of the store.</summary>
public sealed class ProductKeyManager : DesignManager<ProductKeyManager>
{
    private List<ProductKeyDesign> productKeyDesignList = [];

    public ProductKeyManager() =>
        Own(DesignTables.ProductKeyDesigns, container => productKeyDesignList = [.. container.productKeyDesigns]);

    public ProductKeyDesign? GetProductKeyDesignByKEY(string? productKey) =>
        productKeyDesignList.Find(design => design.ProductKey == productKey);

    public List<ProductKeyDesign> GetProductKeyDesignList() => [.. productKeyDesignList];

    public List<ProductKeyDesign> GetProductDesigns() => GetProductKeyDesignList();

    /// <summary>
    /// Hands out the manager's own list, unfiltered, so a caller's edits show in every lookup. A
    /// reference kept across a table read still points at the earlier list.
    /// </summary>
    public List<ProductKeyDesign> GetAllValidProducts() => productKeyDesignList;

    public void LoadProductDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.ProductKeyDesigns, handler);

    public void DownloadProductKeyDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ProductKeyDesigns, handler);

    public void ParseProductKeyDesigns(string xml) => ParseTable(DesignTables.ProductKeyDesigns, xml);

    /// <summary>Reads a table, which replaces the manager's own only when asked.</summary>
    public List<ProductKeyDesign> ParseProductKeyDesigns(string xml, bool addToList)
    {
        if (!addToList)
            return ProductKeyDesignContainer.LoadFromText(xml)?.productKeyDesigns ?? [];

        ParseProductKeyDesigns(xml);
        return GetProductKeyDesignList();
    }

    /// <summary>
    /// Without addToList the row reader gets null in place of the list, which keeps the row out of
    /// the manager's records.
    /// </summary>
    public ProductKeyDesign? ParseProductKeyDesign(string xml, bool addToList) =>
        DesignRows.Read(xml, addToList ? productKeyDesignList : null);
}
