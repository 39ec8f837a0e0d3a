namespace Voidwright.Content;

/// <summary>The price of a store product.</summary>
[Table("ProductKeyDesigns", "ProductKeyDesign")]
public sealed record ProductKeyRow : Row
{
    public required string ProductKey { get; init; }

    /// <summary>In hundredths of the currency unit.</summary>
    public int Price { get; init; }
}
