/*
 * Describes a news item: its text, link, picture and dates.
 */
namespace Voidwright.Content;

/// <summary>An item of news.</summary>
[Table("NewsDesigns", "NewsDesign")]
public sealed record NewsRow : Row
{
    public required string Title { get; init; }
    public string Description { get; init; } = "";
    public string Link { get; init; } = "";
    public SpriteRef SpriteId { get; init; }
    /// <summary>
    /// Kept apart from FromDate, so an item can be marked as updated without moving its start.
    /// </summary>
    public DateTime UpdateDate { get; init; } = Dates.Always;
    public DateTime FromDate { get; init; } = Dates.Always;
    public DateTime ExpiryDate { get; init; } = Dates.Never;
}
