namespace Voidwright.Content;

/// <summary>A sprite by its key. A width or height above 0 is the size that its picture must have.</summary>
public readonly record struct SpriteRef(string Key, int Width = 0, int Height = 0) : IAssetRef
{
    /// <summary>The id that the client knows this sprite by, where it has one built in.</summary>
    public int FixedId { get; init; }

    public int Id => FixedId != 0 ? FixedId : StableHash.Id(Key);

    public static implicit operator SpriteRef(string key) => new(key);

    public static SpriteRef Fixed(int id, string key) => new(key) { FixedId = id };
}
