namespace Voidwright.Content;

/// <summary>A head, body or legs, of a crew design or of equipment that is worn in its place.</summary>
[Table("CharacterParts", "CharacterPart", Nested = true)]
public sealed record CharacterPartRow : Row
{
    public string CharacterPartName { get; init; } = "";
    public CharacterPartType CharacterPartType { get; init; }
    public SpriteRef StandardSpriteId { get; init; }
    public SpriteRef ActionSpriteId { get; init; }
}
