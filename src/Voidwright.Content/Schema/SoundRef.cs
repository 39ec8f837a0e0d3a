namespace Voidwright.Content;

/// <summary>A sound by its file name, such as "laser.ogg".</summary>
public readonly record struct SoundRef(string Name) : IAssetRef
{
    /// <summary>The id that the client knows this file by, where it has one built in.</summary>
    public int FixedId { get; init; }

    public int Id => FixedId != 0 ? FixedId : StableHash.Id(Name);

    public static implicit operator SoundRef(string name) => new(name);

    public static SoundRef Fixed(int id, string name) => new(name) { FixedId = id };
}
