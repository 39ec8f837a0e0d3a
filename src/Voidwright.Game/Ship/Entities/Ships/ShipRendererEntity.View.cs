/*
 * Builds the tree of objects that a sprite-drawn ship consists of and keeps its layers in fields
 * for the rest of the class. The template method BuildLightShip only calls BuildLayers, which
 * makes the interior, the exterior, the shield and the click detector in turn. The order matters
 * where one step uses another's result: rooms and crew hang below innerLayer, and the press
 * forwarding at the end needs both shipExterior and clickDetector. The root and the larger layers
 * carry a ControlGroup, through which other methods fade or lock them.
 */
namespace Voidwright.Game;

public partial class ShipRendererEntity
{
    // Of two boxes under the pointer the lower z wins: the hull, then what is in the rooms, the rooms, and the ship.
    private const float HullDepth = -20;
    private const float BackgroundDepth = 10;
    private const float ShieldScale = 1.15f;
    private const float GridAlpha = 0.22f;

    [Template("ShipTemplateLight", Inactive = true)]
    private void BuildLightShip() => BuildLayers();

    protected void BuildLayers()
    {
        SceneObject.PinTo(Vector2.Half);
        // ShipMainEntity.ShowShip fetches this group with RequireComponent, so the root must have
        // one.
        SceneObject.AddComponent<ControlGroup>();
        thrusterLayer = SceneObject.AddLayer("ThrusterLayer");
        BuildInterior();
        BuildExterior();
        particleLayer = SceneObject.AddLayer("ParticleLayer");

        shipShield = SceneObject.AddLayer("Shield", active: false);
        shipShield.Transform.LocalScale = new(ShieldScale, ShieldScale, 1);
        shipShield.AddSprite(DrawLayers.Outside);
        // Starts at alpha 0, so switching the shield on shows only the outer sprite until
        // something raises this one.
        shipShield.AddLayer("InnerShield").AddSprite(DrawLayers.Outside, 1, alpha: 0);

        clickDetector = SceneObject.AddLayer("ClickDetector");
        clickDetector.AddComponent(new BoxCollider { Center = new(0, 0, BackgroundDepth) });
        var presses = clickDetector.AddComponent<PointerTrigger>();
        // While its box is enabled, the hull at z -20 lies in front of the detector at 10 and
        // takes the press. Passing Down on lets listeners on clickDetector hear it in both cases;
        // other pointer events are not forwarded here.
        shipExterior
            .AddComponent<PointerTrigger>()
            .Add(PointerEventKind.Down, pointer => presses.Raise(PointerEventKind.Down, pointer));
    }

    private void BuildInterior()
    {
        shipInterior = GroupLayer(SceneObject, "Interior");
        shipInterior.AddSprite(DrawLayers.Interior);
        innerLayer = GroupLayer(shipInterior, "InnerLayer");
        innerLayer.AddSprite(DrawLayers.Interior, 1, alpha: 0);
        gridLayer = innerLayer.AddLayer("GridLayer", active: false);
        gridTemplate = new("Grid", root => root.AddSprite(DrawLayers.Grid, alpha: GridAlpha));
        roomLayer = GroupLayer(innerLayer, "RoomLayer");
        characterLayer = GroupLayer(innerLayer, "CharacterLayer");
        overlayLayer = innerLayer.AddLayer("OverlayLayer");
        frameLayer = GroupLayer(innerLayer, "FrameLayer");
        templateLayer = innerLayer.AddLayer("TemplateLayer");
        batchingContainer = characterLayer.AddPart(Templates.Of<BatchingContainer>());
    }

    private void BuildExterior()
    {
        shipExterior = GroupLayer(SceneObject, "Exterior");
        shipExterior.AddSprite(DrawLayers.Exterior);

        // The scenes switch it on when the camera is far enough away for the hull to hide the rooms.
        shipExterior.AddComponent(new BoxCollider { Center = new(0, 0, HullDepth), Enabled = false });

        // The group keeps the hull's mask away from the turrets and from other ships.
        var dressing = shipExterior.AddLayer("Dressing");
        dressing.AddComponent(new SortingGroup { SortingLayerName = DrawLayers.Exterior, SortingOrder = 1 });
        BuildSkin(dressing);
        stickerShadowLayer = dressing.AddLayer("StickerShadowLayer");
        stickerLayer = dressing.AddLayer("StickerLayer");
        // The skin pictures and the sprite stickers are visible only inside a mask, which this
        // component supplies; it is given no sprite here.
        stickerLayer.AddComponent<SpriteMask>();

        flagIcon = new("Flag", shipExterior.Transform, active: false);
        flagIcon.PinTo(EntityParts.TopLeft);
        flagIcon.AddSprite(DrawLayers.Exterior, 2);
        exteriorWeaponsLayer = shipExterior.AddLayer("WeaponsLayer");
    }

    private void BuildSkin(SceneObject dressing)
    {
        exteriorSkinSecondLayer = dressing.AddLayer("SkinSecondLayer", active: false);
        exteriorSkinSecondLayer.AddComponent(
            new SortingGroup { SortingLayerName = DrawLayers.Exterior, SortingOrder = -1 }
        );
        exteriorSkinSecondLayer.AddComponent(
            new SkinParallaxController
            {
                parallax01 = SkinPicture(exteriorSkinSecondLayer, "Parallax01"),
                parallax02 = SkinPicture(exteriorSkinSecondLayer, "Parallax02"),
            }
        );
        exteriorSkin = SkinPicture(dressing, "Skin");

        // The hull is drawn faintly over its skin again, so that the plating shows through.
        skinLayer = dressing.AddLayer("SkinLayer");
        skinLayer.AddSprite(DrawLayers.Exterior, 1, DEFAULT_SKIN_OPACITY);
        // Serves as a pattern: SwitchExteriorSkinMaterial draws with a copy, so a ship's colours
        // are set on the copy and this one stays as made.
        rainbowUberMaterial = Materials.Create(Materials.RainbowSkin);
        skinParticleManager = ShipSkinParticleManager.AddTo(skinLayer, inCanvas: false);
    }

    private static SceneObject SkinPicture(SceneObject parent, string name)
    {
        var picture = new SceneObject(name, parent.Transform);
        picture.AddSprite(DrawLayers.Exterior).MaskInteraction = MaskInteraction.VisibleInside;
        return picture;
    }

    /// <summary>
    /// SetShipExteriorOpacity and SetInnerLayerState look for the group with RequireComponent, so
    /// their layers have to come from here and not from a plain AddLayer.
    /// </summary>
    private static SceneObject GroupLayer(SceneObject parent, string name)
    {
        var layer = parent.AddLayer(name);
        layer.AddComponent<ControlGroup>();
        return layer;
    }
}
