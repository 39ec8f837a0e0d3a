namespace Voidwright.Game;

/// <summary>The items that the activities count in, as the content catalog gives them.</summary>
public sealed class ItemConfig
{
    public const string AssetKey = "Assets/Resources_AA/ChinaResources/ItemConfig.asset";

    public string themeShopItemName = "";

    /// <summary>A reward text, whose first entry is the sphere's item.</summary>
    public string vavuvSphereItemId = "";
}
