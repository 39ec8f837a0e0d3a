namespace Voidwright.Game;

// The ship manager creates these materials when it builds the ship's view, and the views share them.
public partial class VWShip
{
    [XmlIgnore]
    public Material? unlitSpriteMaterial;

    [XmlIgnore]
    public Material? litSpriteMaterial;

    [XmlIgnore]
    public Material? sharedShipHsbMaterial;

    [XmlIgnore]
    public Material? unlitShipHsbMaterial;

    [XmlIgnore]
    public Material? skinMaskMaterial;

    [XmlIgnore]
    public Material? skinMaterial;

    [XmlIgnore]
    public Material? gridFlashMaterial;

    /// <summary>The material that shifts the hull's colours.</summary>
    public Material? LightingMaterial =>
        Configuration.LightingFeatureEnabled ? sharedShipHsbMaterial : unlitShipHsbMaterial;

    public Material? SpriteLightingMaterial =>
        Configuration.LightingFeatureEnabled ? litSpriteMaterial : unlitSpriteMaterial;
}
