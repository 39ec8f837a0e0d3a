namespace Voidwright.Game;

/// <summary>The scrolling second skin layer of a ship in a menu.</summary>
public sealed class SkinParallaxUiController : SkinParallaxController
{
    public override void UpdateMaterial(Material? material) =>
        parallax01.RequireComponent<Image>().Material = parallax02.RequireComponent<Image>().Material = material;

    protected override void ApplySprite(SceneObject layer, SpriteDesign? skinSprite)
    {
        layer.SetImageSprite(skinSprite);
        (layer.Transform.Size, layer.Transform.LocalScale) = (refShipSize, Vector3.One);
    }
}
