namespace Voidwright.Content;

/// <summary>An animation by its key. A width or height above 0 is the size that its frames must have.</summary>
public readonly record struct AnimationRef(string Key, int Width = 0, int Height = 0) : IAssetRef
{
    /// <summary>The id that the client knows this animation by, where it has one built in.</summary>
    public int FixedId { get; init; }

    public int Id => FixedId != 0 ? FixedId : StableHash.Id(Key);

    public static implicit operator AnimationRef(string key) => new(key);

    public static AnimationRef Fixed(int id, string key) => new(key) { FixedId = id };
}
