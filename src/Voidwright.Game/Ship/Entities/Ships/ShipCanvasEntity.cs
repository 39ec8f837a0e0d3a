namespace Voidwright.Game;

/// <summary>A ship that is drawn with images on a canvas, for menus and the screen before a battle.</summary>
public sealed partial class ShipCanvasEntity : ShipEntity
{
    private CanvasGroup? exSkinControlGroup;

    /// <summary>The hull's picture, faint over the skin.</summary>
    [Wired]
    public SceneObject hullPlating = null!;

    public override void UpdateSkin(SpriteDesign? skinSprite, ItemDesign? skinDesign)
    {
        FitSkin(skinSprite, skinDesign);
        skinLayer.SetActive(IsVisibleSkin(skinSprite));
    }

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
    /// Paints the hull's and the skin's images; the inside keeps its own colours. The skin's opacity is its image's, so
    /// that the hull under it stays solid.
    /// </summary>
    public void InitializeShipCanvasMaterials(ShipEntity view, VWShip ship)
    {
        SceneObject?[] parts =
        [
            view.shipExterior,
            view.skinLayer,
            view.exteriorSkin,
            (view as ShipCanvasEntity)?.hullPlating,
        ];
        foreach (var part in parts.OfType<SceneObject>())
            ApplyBlendModeShader(part.RequireComponent<Image>());
        view.exteriorSkin.TintPart(Color.White.WithAlpha(ship.SkinOpacityValue));
        ship.skinMaterial = ShipPaint.ForSkin(ship);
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
