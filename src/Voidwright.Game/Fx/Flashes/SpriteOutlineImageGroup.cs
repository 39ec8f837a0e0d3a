namespace Voidwright.Game;

/// <summary>Gives several canvas images one outline, through a material that they share.</summary>
public class SpriteOutlineImageGroup : SpriteOutline
{
    public Image[] Parts = [];

    /// <summary>What the shared material is a copy of; a plain one when there is none.</summary>
    public Material? borderMaterial;

    private Material? _borderMaterialInstance;

    protected virtual IEnumerable<Image> Images => Parts.Where(part => part.Exists());

    private Material? BorderMaterialInstance =>
        _MaterialUnset ? null : _borderMaterialInstance ??= borderMaterial?.Copy() ?? new();

    public override void UpdateColor()
    {
        if (BorderMaterialInstance is not { } material)
            return;

        WriteOutline(material);
        foreach (var image in Images)
            image.Material = material;
    }

    public override void SetBleedValue(float opacity)
    {
        if (BorderMaterialInstance is { } material)
            WriteBleed(material, opacity);
    }

    protected override PropertyBag? BleedTarget => BorderMaterialInstance;

    /// <summary>Takes the outline off for good.</summary>
    public override void UnsetMaterial()
    {
        _MaterialUnset = true;
        foreach (var image in Images)
            image.Material = null;
    }

    protected override void OnDestroyed() => _borderMaterialInstance?.Destroy();
}
