namespace Voidwright.Content;

/// <summary>A rectangle of an image file, from its top left; the builder makes these from the art sources.</summary>
[Table("Sprites", "Sprite")]
public sealed record SpriteRow : Row
{
    public int ImageFileId { get; init; }
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public required string SpriteKey { get; init; }
}
