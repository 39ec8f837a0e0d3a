namespace Voidwright.LocalServer;

/// <summary>How much of the limited offer has been sold since it was last restocked.</summary>
public sealed class CatalogSales
{
    /// <summary>The whole hour in which the sales were made.</summary>
    public DateTime Hour { get; set; }
    public int Sold { get; set; }
}
