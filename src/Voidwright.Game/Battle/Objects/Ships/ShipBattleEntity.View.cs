/*
 * Builds the battle ship's scene objects: the common layers first, then a hidden overlay for the
 * cloak and the entity that drives it. Both veils hang under the overlay, so it must be assigned
 * before CloakVeil is called.
 */
namespace Voidwright.Game;

public sealed partial class ShipBattleEntity
{
    [Template("ShipTemplateBattle", Inactive = true)]
    private void BuildBattleShip()
    {
        BuildLayers();
        cloakOverlayLayer = SceneObject.AddLayer("CloakOverlay", active: false);
        cloakOverlayLayer.AddComponent<ControlGroup>();
        // Its picture and material are the ship's, given when the ship is made.
        cloakOverlayLayer.AddSprite(DrawLayers.Exterior, 5);
        mirroredParts.Add(cloakOverlayLayer);
        // The cloak entity gets a layer of its own beside the overlay, so it does not share the
        // overlay's inactive start.
        cloakEntity = SceneObject
            .AddLayer("Cloak")
            .AddComponent(
                new CloakEntity
                {
                    shipEntity = this,
                    OuterCloak = CloakVeil("OuterCloak", DrawLayers.Exterior, 4),
                    InnerCloak = CloakVeil("InnerCloak", DrawLayers.Interior, 5),
                }
            );
    }

    /// <summary>A picture of the space behind the ship, cut to the hull.</summary>
    private SpriteRenderer CloakVeil(string name, string sortingLayer, int order)
    {
        var veil = cloakOverlayLayer.AddLayer(name);
        veil.AddComponent(new SortingGroup { SortingLayerName = sortingLayer, SortingOrder = order });
        veil.AddComponent<SpriteMask>();
        // Tiling repeats the picture across the veil instead of stretching it, and the mask hides
        // whatever falls outside.
        var renderer = veil.AddSprite(sortingLayer, order);
        (renderer.MaskInteraction, renderer.DrawMode) = (MaskInteraction.VisibleInside, SpriteDrawMode.Tiled);
        return renderer;
    }
}
