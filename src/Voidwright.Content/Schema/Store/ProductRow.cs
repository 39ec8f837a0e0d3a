namespace Voidwright.Content;

/// <summary>A store product on one platform.</summary>
[Table("ProductDesigns", "ProductDesign")]
public sealed record ProductRow : Row
{
    public required string ProductKey { get; init; }

    /// <summary>A name that the client does not know fails the whole table.</summary>
    public string PlatformType { get; init; } = "Unknown";

    public string PlatformProductId { get; init; } = "";
}
