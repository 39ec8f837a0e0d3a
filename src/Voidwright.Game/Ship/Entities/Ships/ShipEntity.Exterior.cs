namespace Voidwright.Game;

// What the outer hull wears: paint, a skin, stickers and the fleet's flag.
public partial class ShipEntity
{
    public const float DEFAULT_SKIN_OPACITY = 0.375f;
    public const float SKIN_OPACITY_BASE_MOD = 0.0625f;
    public const string HARDCODED_GALAXY_SKIN_KEY = "VWR_Galaxy_Skin";

    private const int StickerOrder = 2;

    /// <summary>The hull's shape, which the skin is fitted to.</summary>
    [Wired]
    public SceneObject skinLayer = null!;

    /// <summary>The parent of the stickers, which are cut to the hull.</summary>
    [Wired]
    public SceneObject stickerLayer = null!;

    [Wired]
    public SceneObject stickerShadowLayer = null!;

    [Wired]
    public SceneObject exteriorSkin = null!;

    [Wired]
    public SceneObject flagIcon = null!;

    /// <summary>The picture that scrolls behind a parallax skin.</summary>
    public SceneObject? exteriorSkinSecondLayer;
    public ShipSkinParticleManager? skinParticleManager;
    public List<StickerEntity> stickerEntities = [];

    public SkinParallaxController? Parallax => exteriorSkinSecondLayer.OrNull()?.GetComponent<SkinParallaxController>();

    /// <summary>The smallest size with a picture's proportions that covers an area.</summary>
    public static Vector2 CoverSize(Vector2 picture, Vector2 area) =>
        picture.X > 0 && picture.Y > 0 ? picture * MathF.Max(area.X / picture.X, area.Y / picture.Y) : area;

    /// <summary>Whether a skin's picture shows anything. A ship without a skin is given a blank one.</summary>
    public static bool IsVisibleSkin(SpriteDesign? skinSprite) =>
        skinSprite is { SpriteKey: not EntityParts.BlankSpriteKey };

    public virtual void UpdateSkin(SpriteDesign? skinSprite, ItemDesign? skinDesign)
    {
        skinParticleManager.OrNull()?.InitWithShipEntity(this as ShipRendererEntity);
        var scrolls = FitSkin(skinSprite, skinDesign);
        if (exteriorSkin.GetComponent<SpriteRenderer>() is not { } skin)
            return;
        skin.SortingOrder = scrolls ? (exteriorSkinSecondLayer?.GetComponent<Sortable>()?.SortingOrder ?? 0) + 1 : 0;

        // Masking is dear, so a blank skin is not drawn at all.
        skin.Enabled = IsVisibleSkin(skinSprite);
        skinLayer.GetComponent<SpriteRenderer>()?.Enabled = skin.Enabled;
    }

    public void ActivateSkinParticle(ItemDesign? itemDesign) =>
        skinParticleManager.OrNull()?.ActivateSkinParticle(this, itemDesign, SceneObject);

    public void SetShipSkinParticleOpacity(float alpha) => skinParticleManager.OrNull()?.OnShipOpacityChanged(alpha);

    /// <summary>Each turret takes a little more off the skin's opacity, half as much as the one before.</summary>
    public void UpdateSkinOpacity()
    {
        var taken = Enumerable
            .Range(0, RoomsWithExterior.Count)
            .Sum(index => MathF.ScaleB(SKIN_OPACITY_BASE_MOD, -index));
        VWShip?.skinMaterial?.SetFloat("_OpacityRamp", DEFAULT_SKIN_OPACITY - taken);
    }

    /// <summary>Makes the paint anew from the record's colours, and puts it on the hull.</summary>
    public void RefreshSharedMaterial()
    {
        if (VWShip is not { } ship)
            return;
        ShipPaint.Mix(ship);
        shipInterior.DrawWith(ship.LightingMaterial);
        shipExterior.DrawWith(ship.LightingMaterial);
    }

    public virtual void CreateStickerEntities()
    {
        foreach (var (sticker, design) in PlaceStickers("StickerTemplateNew"))
        {
            var renderer = sticker.RequireComponent<SpriteRenderer>();
            (renderer.SortingOrder, renderer.MaskInteraction) = (StickerOrder, MaskInteraction.VisibleInside);
            renderer.SharedMaterial = ShineOf(design, Materials.Shine) ?? VWShip?.SpriteLightingMaterial;
        }
    }

    public virtual void UpdateFleetFlagIcon()
    {
        flagIcon.SetActive(VWShip is { AllianceId: not 0 });
        if (VWShip is not { AllianceId: not 0, ShipDesign: { } design } ship)
            return;
        flagIcon.ShowAtOwnSize(ship.AllianceSprite);
        flagIcon.Transform.AnchoredPosition = new(design.FlagX, -design.FlagY);
    }

    protected static Material? ShineOf(ItemDesign sticker, string materialPath) =>
        sticker.Metadata is { StickerShine: true } ? Materials.Create(materialPath) : null;

    /// <summary>Makes an object for each sticker of the record whose design is known, and returns them.</summary>
    protected List<(SceneObject Sticker, ItemDesign Design)> PlaceStickers(string templatePath)
    {
        stickerEntities.Clear();
        List<(SceneObject, ItemDesign)> placed = [];
        foreach (var record in VWShip?.UsedStickers ?? [])
        {
            if (ItemManager.Instance.GetItemDesignByID(record.itemDesignId) is not { } design)
                continue;
            record.ItemDesign = design;
            var sticker = stickerLayer.AddPart(templatePath, design.ItemDesignName);
            sticker.ShowAtOwnSize(design.LogoSprite);
            sticker.Transform.LocalScale = new(record.Scale, record.Scale, 1);
            sticker.Transform.AnchoredPosition = new(record.xPos, record.yPos);
            stickerEntities.Add(sticker.AddComponent(new StickerEntity { VwSticker = record }));
            placed.Add((sticker, design));
        }
        return placed;
    }

    /// <summary>Covers the ship with a skin and starts what belongs to it.</summary>
    /// <returns>Whether a second picture scrolls behind it.</returns>
    protected bool FitSkin(SpriteDesign? skinSprite, ItemDesign? skinDesign)
    {
        var pictureSize = EntityParts.SizeOf(skinSprite);
        var size = CoverSize(pictureSize, VWShip is null ? Vector2.Zero : EntityParts.SizeOf(VWShip));
        exteriorSkin.ShowStretched(skinSprite, size);
        exteriorSkin.Transform.LocalScale = Vector3.One;

        if (skinSprite?.SpriteKey.StartsWith(HARDCODED_GALAXY_SKIN_KEY, StringComparison.Ordinal) == true)
            skinParticleManager.OrNull()?.ActivateGalaxySkin(pictureSize, exteriorSkin);
        else
            skinParticleManager.OrNull()?.DeactivateGalaxySkin();

        if (Parallax is not { } parallax)
            return false;
        var scrolls = skinDesign?.ItemDesignKey.Contains("parallax", StringComparison.OrdinalIgnoreCase) == true;
        parallax.refShipSize = size;
        parallax.SetActive(scrolls);
        if (scrolls)
            parallax.UpdateSprite(DesignLookup.Sprite(skinDesign?.ParticleSpriteId ?? 0));
        return scrolls;
    }
}
