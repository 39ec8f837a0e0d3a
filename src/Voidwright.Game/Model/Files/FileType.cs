namespace Voidwright.Game;

/// <summary>What an asset file holds.</summary>
public enum FileType
{
    File,
    Sprite,
    TextureAtlas,
    Sound,
    AssetBundle,
}
