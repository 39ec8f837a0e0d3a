namespace Voidwright.Game;

/// <summary>What the running theme calls its experience, as the content catalog gives it.</summary>
public sealed class CSDescription
{
    public const string AssetKey = "Assets/Resources_AA/ChinaResources/DescriptionAsset/CSDescription.asset";

    public string themeAllExpName = "";
    public string themeExpName = "";
}
