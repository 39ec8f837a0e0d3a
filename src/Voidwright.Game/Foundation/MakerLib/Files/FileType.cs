namespace QuillEngine;

/// <summary>What an asset file holds.</summary>
public enum FileType
{
    Unknown,
    Text,
    Sprite,
    TextureAtlas,
    Sound,
    AssetBundle,
}
