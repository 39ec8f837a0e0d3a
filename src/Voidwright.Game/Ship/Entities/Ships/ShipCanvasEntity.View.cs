/*
 * Builds the object tree of a ship drawn on a canvas and fills the fields that the rest of the
 * class uses. BuildView adds the layers from the click detector to the shield, calling
 * BuildInterior and BuildExterior in between. The order of calls matters, as each parent field
 * must be set before children are added to it.
 */
namespace Voidwright.Game;

public sealed partial class ShipCanvasEntity
{
    [Template("ShipTemplateCanvas", Inactive = true)]
    private void BuildView()
    {
        SceneObject.PinTo(Vector2.Half);
        // ShowShip requires this group and sets its alpha to 1.
        SceneObject.AddComponent<CanvasGroup>();
        clickDetector = SceneObject.AddLayer("ClickDetector");
        clickDetector.AddComponent<HitArea>();
        clickDetector.AddComponent<PointerTrigger>();
        thrusterLayer = SceneObject.AddLayer("ThrusterLayer");
        BuildInterior();
        BuildExterior();
        particleLayer = SceneObject.AddLayer("ParticleLayer");
        shipShield = SceneObject.AddLayer("Shield", active: false);
    }

    private void BuildInterior()
    {
        shipInterior = ImageLayer(SceneObject, "Interior");
        innerLayer = shipInterior.AddLayer("InnerLayer");
        // SetInnerLayerState requires this group to turn input to the rooms and crew on or off.
        innerLayer.AddComponent<CanvasGroup>();
        gridLayer = innerLayer.AddLayer("GridLayer", active: false);
        roomLayer = innerLayer.AddLayer("RoomLayer");
        characterLayer = innerLayer.AddLayer("CharacterLayer");
        overlayLayer = innerLayer.AddLayer("OverlayLayer");
        frameLayer = innerLayer.AddLayer("FrameLayer");
        templateLayer = innerLayer.AddLayer("TemplateLayer");
        batchingContainer = characterLayer.AddPart(Templates.Of<BatchingContainer>());
    }

    private void BuildExterior()
    {
        shipExterior = ImageLayer(SceneObject, "Exterior");
        // SetShipExteriorOpacity fades this one group, so the skin, stickers, flag and weapons
        // must stay beneath shipExterior to fade together.
        shipExterior.AddComponent<CanvasGroup>();
        skinLayer = HullMask("SkinLayer");
        exteriorSkinSecondLayer = skinLayer.AddLayer("SkinSecondLayer", active: false);
        exteriorSkinSecondLayer.AddComponent(
            new SkinParallaxUiController
            {
                parallax01 = CentredImage(exteriorSkinSecondLayer, "Parallax01"),
                parallax02 = CentredImage(exteriorSkinSecondLayer, "Parallax02"),
            }
        );
        exteriorSkin = CentredImage(skinLayer, "Skin");

        skinParticleManager = ShipSkinParticleManager.AddTo(skinLayer, inCanvas: true);
        stickerShadowLayer = shipExterior.AddLayer("StickerShadowLayer");
        stickerLayer = HullMask("StickerLayer");
        flagIcon = CentredImage(shipExterior, "Flag");
        // UpdateFleetFlagIcon places the flag at (FlagX, -FlagY), which counts right and down from
        // this corner.
        flagIcon.PinTo(EntityParts.TopLeft);
        exteriorWeaponsLayer = shipExterior.AddLayer("WeaponsLayer");
    }

    private SceneObject HullMask(string name)
    {
        var layer = ImageLayer(shipExterior, name);
        // The mask takes its shape from the image that ImageLayer added, without drawing that
        // image, so the image must stay on the layer.
        layer.AddComponent(new Mask { ShowsGraphic = false, UsesGraphicShape = true });
        return layer;
    }

    private static SceneObject CentredImage(SceneObject parent, string name)
    {
        var picture = ImageLayer(parent, name);
        picture.PinTo(Vector2.Half);
        return picture;
    }

    private static SceneObject ImageLayer(SceneObject parent, string name)
    {
        var layer = parent.AddLayer(name);
        // InitializeShipCanvasMaterials requires an Image on the exterior, the skin layer and the
        // skin, even while they have no sprite to show.
        layer.AddComponent(new Image { HidesWithoutSprite = true, IsRaycastTarget = false });
        return layer;
    }
}
