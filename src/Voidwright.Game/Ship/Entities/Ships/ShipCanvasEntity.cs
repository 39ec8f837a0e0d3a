namespace Voidwright.Game;

/// <summary>A ship that is drawn with images on a canvas, for menus and the screen before a battle.</summary>
public sealed partial class ShipCanvasEntity : ShipEntity
{
    private CanvasGroup? exSkinControlGroup;

    public override void UpdateSkin(SpriteDesign? skinSprite, ItemDesign? skinDesign) =>
        FitSkin(skinSprite, skinDesign);

    public override void ShowShip(bool showExterior, bool animateScale, float scaleTime)
    {
        SceneObject.RequireComponent<CanvasGroup>().Alpha = 1;
        SetShipExteriorOpacity(showExterior ? 1 : 0);
        ActivateAllCrews();
        ActivateAllModules();
    }

    public override void SetShipExteriorOpacity(float alpha)
    {
        (exSkinControlGroup ??= shipExterior.RequireComponent<CanvasGroup>()).Alpha = alpha;
        base.SetShipExteriorOpacity(alpha);
    }

    public override void CreateStickerEntities()
    {
        foreach (var (sticker, design) in PlaceStickers("StickerTemplate"))
            sticker.DrawWith(ShineOf(design, Materials.CanvasShine));
    }

    public void SetInnerLayerState(bool state)
    {
        var group = innerLayer.RequireComponent<CanvasGroup>();
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (1, state, state);
    }

    /// <summary>
    /// Paints the hull, the skin's layer and the skin in the ship's colours. The record's skin material is the hull's
    /// paint tinted to the skin's opacity, which the skin's second layer shares; the hull itself stays solid, and the
    /// skin takes the opacity once, through its own colour, as a tint multiplies the picture.
    /// </summary>
    public void InitializeShipCanvasMaterials(ShipEntity view, VWShip ship)
    {
        var opacity = Color.White.WithAlpha(ship.SkinOpacityValue);
        if (ApplyBlendModeShader(view.shipExterior.RequireComponent<Image>()) is { } hull)
        {
            var skinPaint = hull.Copy();
            skinPaint.Color = opacity;
            ship.skinMaterial = skinPaint;
        }
        ApplyBlendModeShader(view.skinLayer.RequireComponent<Image>());
        ApplyBlendModeShader(view.exteriorSkin.RequireComponent<Image>());
        view.exteriorSkin.TintPart(opacity);
        view.Parallax?.UpdateMaterial(ship.skinMaterial);
    }

    /// <summary>Gives an image a material of its own in the ship's colours, and returns it.</summary>
    public Material? ApplyBlendModeShader(Image image) =>
        image.Material = VWShip is { } ship ? ShipPaint.Unlit(ship) : null;

    protected override void OnStarted()
    {
        if (VWShip is { } ship)
            InitializeShipCanvasMaterials(this, ship);
    }
}
