namespace Voidwright.Game;

/// <summary>Holds the ids under which each login platform sells the store's product keys.</summary>
public sealed class ProductManager : DesignManager<ProductManager>
{
    private List<ProductDesign> productDesignList = [];

    public ProductManager() =>
        Own(DesignTables.ProductDesigns, container => productDesignList = [.. container.productDesigns]);

    /// <summary>The products of the platform that the player signs in through, lowest id first.</summary>
    public List<ProductDesign> GetPlatformProducts()
    {
        var platform = BaseChannelSDK.Instance.GetPlatformType();
        return
        [
            .. productDesignList
                .Where(product => product.PlatformType == platform)
                .OrderBy(product => product.ProductDesignId),
        ];
    }

    public ProductDesign? GetProductDesignByKEY(string? productKey) =>
        GetPlatformProducts().Find(product => product.ProductKey == productKey);

    public List<ProductDesign> GetProductDesignList() => [.. productDesignList];

    public List<ProductDesign> GetProductDesigns() => GetProductDesignList();

    public List<ProductDesign> GetAllValidProducts() => productDesignList;

    public void LoadProductDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.ProductDesigns, handler);

    public void DownloadProductDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ProductDesigns, handler);

    public void ParseProductDesigns(string xml) => ParseTable(DesignTables.ProductDesigns, xml);

    /// <summary>Reads a table, which replaces the manager's own only when asked.</summary>
    public List<ProductDesign> ParseProductDesigns(string xml, bool addToList)
    {
        if (!addToList)
            return ProductDesignContainer.LoadFromText(xml)?.productDesigns ?? [];

        ParseProductDesigns(xml);
        return GetProductDesignList();
    }

    public ProductDesign? ParseProductDesign(string xml, bool addToList) =>
        DesignRows.Read(xml, addToList ? productDesignList : null);
}
