/*
 * Turns a ship's record into a view made from a template, drawn either on a canvas or by
 * renderers. Each creation call makes the bare object through CreateShipObject, dresses it in the
 * matching shared creation method, and then hands it to the delegate before returning. The record
 * is written to as well: its hit points, its shield pictures and, for renderers, its materials. A
 * second view of the same record therefore replaces what the first one put there. A renderer hull
 * whose picture is not yet available is looked for again by a routine that outlives the creation
 * call.
 */
namespace Voidwright.Game;

// Builds the view of a ship's record for each kind of scene. Its grid, rooms and crew are added afterwards.
public partial class ShipManager
{
    /// <summary>
    /// Counts the frames waited, not the looks: the routine looks once at its start and once after
    /// each of 5 waits, so 6 times before it gives up.
    /// </summary>
    private const int ExteriorRetries = 5;

    /// <summary>Up while a ship's outer hull is being looked up, so that a picture which cannot be had says why.</summary>
    public static bool Debug_ExteriorSpriteNull;

    public readonly Template thrustersTemplate = Templates.Get("ThrustersNew");
    public readonly Template engineDust = Templates.Get("Thrusters/EngineDust");

    /// <summary>Where a new view waits until its scene places it.</summary>
    private static readonly Vector3 OutOfSight = new(99999, 0, 0);

    public delegate void ShipCreationDelegate(ShipEntity shipEntity);

    /// <param name="enableSpritePersistence">Keeps the hull's pictures loaded across scene changes.</param>
    public void CreateCanvasShip(
        VWShip? ship,
        SceneObject? layer,
        Action? buttonDel,
        ShipCreationDelegate? del,
        bool enableSpritePersistence
    )
    {
        // Without a ship or a living layer nothing is built and the delegate is not called, so a
        // caller must not wait for it.
        if (ship is null || !layer.Exists())
            return;
        var view = CreateCanvasShipObject(ship, layer);
        SharedShipCanvasCreation(view, ship, buttonDel, enableSpritePersistence);
        del?.Invoke(view);
    }

    public void CreateLightShip(VWShip? ship, SceneObject? layer, Action? buttonDel, ShipCreationDelegate? del) =>
        CreateRendererShip(CreateLightShipObject, ship, layer, buttonDel, del);

    public void CreateMainShip(VWShip? ship, SceneObject? layer, Action? buttonDel, ShipCreationDelegate? del) =>
        CreateRendererShip(CreateMainShipObject, ship, layer, buttonDel, del);

    public void CreateBattleShip(VWShip? ship, SceneObject? layer, Action? buttonDel, ShipCreationDelegate? del) =>
        CreateRendererShip(CreateBattleShipObject, ship, layer, buttonDel, del);

    public static ShipCanvasEntity CreateCanvasShipObject(VWShip ship, SceneObject layer) =>
        CreateShipObject<ShipCanvasEntity>("ShipTemplateCanvas", ship, layer);

    public static ShipRendererEntity CreateLightShipObject(VWShip ship, SceneObject layer) =>
        CreateShipObject<ShipRendererEntity>("ShipTemplateLight", ship, layer);

    public static ShipMainEntity CreateMainShipObject(VWShip ship, SceneObject layer) =>
        CreateShipObject<ShipMainEntity>("ShipTemplateMain", ship, layer);

    public static ShipBattleEntity CreateBattleShipObject(VWShip ship, SceneObject layer)
    {
        var view = CreateShipObject<ShipBattleEntity>("ShipTemplateBattle", ship, layer);
        // Replaces the unrounded value that CreateShipObject has just set, so it must come after
        // it. An Hp of 12.345 gives 1234.5 there and 1234 here.
        ship.ConvertedHp = ship.InitialHP = Math.Floor(ship.Hp * 100);
        return view;
    }

    /// <summary>
    /// Reacts to the press, not the release. A missing trigger or action is passed over, so callers
    /// can hand on the result of GetComponent unchecked.
    /// </summary>
    public static void AddShipButtonDelegate(PointerTrigger? trigger, Action? buttonDel)
    {
        if (trigger.Exists() && buttonDel is not null)
            trigger.Add(PointerEventKind.Down, buttonDel);
    }

    public void SharedShipRendererCreation(ShipRendererEntity view, VWShip ship, Action? buttonDel)
    {
        AddShipButtonDelegate(view.clickDetector.GetComponent<PointerTrigger>(), buttonDel);
        InitializeShipRendererSprites(view, ship);
        InitializeShipRendererMaterials(view, ship);
        view.CreateStickerEntities();
        view.UpdateFleetFlagIcon();
        view.SetActive(true);
        view.ActivateSkinParticle(ship.SkinItemDesign);
    }

    public static void SharedShipCanvasCreation(
        ShipCanvasEntity view,
        VWShip ship,
        Action? buttonDel,
        bool enableSpritePersistence
    )
    {
        AddShipButtonDelegate(view.clickDetector.GetComponent<PointerTrigger>(), buttonDel);
        view.clickDetector.SetActive(buttonDel is not null);
        InitializeShipCanvasSprites(view, ship, enableSpritePersistence);
        // Stickers and the alliance's picture are kept loaded even when enableSpritePersistence is
        // false, which governs just the hull, skin and shield pictures.
        KeepLoaded([.. ship.UsedStickers.Select(sticker => sticker.ItemDesign?.LogoSprite), ship.AllianceSprite]);
        view.CreateStickerEntities();
        view.UpdateFleetFlagIcon();
        view.SetActive(true);
        // Leaves early for a ship without a skin particle, so a step meant for all ships belongs
        // above this line.
        if (ship.SkinItemDesign is not { SkinParticleSprite: { } particle } skin)
            return;
        KeepLoaded(particle);
        view.ActivateSkinParticle(skin);
    }

    public void InitializeShipRendererSprites(ShipEntity view, VWShip ship)
    {
        var size = view.Transform.Size = EntityParts.SizeOf(ship);
        view.shipInterior.ShowPicture(ship.ShipDesign?.InteriorSprite);
        view.clickDetector.RequireComponent<BoxCollider>().Size = size.WithZ(0);
        // A missing hull picture does not hold up the rest: the view is finished without it, and
        // the routine fills it in on a later frame.
        if (!ShowHull(view, ship))
            RunRoutine(ScheduleReloadExteriorRendererSprite(view, ship));

        // The copies of the hull and the interior that lie over the ship share one plain instance of the mask material.
        var overlay = Materials.Create(Materials.SkinMask);
        (view as ShipBattleEntity)?.cloakOverlayLayer.DrawWith(overlay);
        view.innerLayer.ShowPicture(ship.ShipDesign?.InteriorSprite);
        view.innerLayer.DrawWith(overlay);

        // Must come before the next two lines, which read the shield pictures from the record.
        TakeCosmeticShield(ship);
        view.shipShield.ShowStretched(ship.ShieldSprite, size);
        // The picture of the shield when active belongs to the first child, so the order of
        // children in the template matters.
        view.shipShield.Transform.GetChild(0).SceneObject.ShowStretched(ship.ShieldActiveSprite, size);
        view.UpdateSkin(SkinSpriteOf(ship), ship.SkinItemDesign);
    }

    public static void InitializeShipRendererMaterials(ShipEntity view, VWShip ship)
    {
        // The new materials go on the record before the view is refreshed and its layers are given
        // them. The skin mask made here carries the ship's colors, unlike the plain overlay made
        // with the sprites.
        ship.unlitSpriteMaterial = Materials.Create(Materials.SpriteUnlit);
        ship.litSpriteMaterial = Materials.Create(Materials.SpriteLit);
        ship.skinMaskMaterial = Materials.Create(Materials.SkinMask).InColorsOf(ship);
        ship.skinMaterial = ShipPaint.ForSkin(ship);
        view.RefreshSharedMaterial();
        view.skinLayer.DrawWith(ship.skinMaskMaterial);
        view.exteriorSkin.DrawWith(ship.skinMaterial);
        view.Parallax?.UpdateMaterial(ship.skinMaterial);
    }

    public static void InitializeShipCanvasSprites(ShipEntity view, VWShip ship, bool enableSpritePersistence)
    {
        var (interior, exterior, skin) = (
            ship.ShipDesign?.InteriorSprite,
            ship.ShipDesign?.ExteriorSprite,
            SkinSpriteOf(ship)
        );
        // Called even without persistence, because it also writes the shield pictures to the
        // record. This method shows no shield itself.
        var (shield, hitShield) = TakeCosmeticShield(ship);
        if (enableSpritePersistence)
            KeepLoaded(interior, exterior, skin, shield, hitShield);
        view.Transform.Size = EntityParts.SizeOf(ship);
        view.shipInterior.ShowPicture(interior);
        Debug_ExteriorSpriteNull = true;
        // Unlike the renderer path, this one starts no retry when the hull has no image.
        view.shipExterior.ShowPicture(exterior);
        Debug_ExteriorSpriteNull = false;
        foreach (var part in (SceneObject[])[view.skinLayer, view.stickerLayer])
            part.ShowPicture(exterior);
        view.UpdateSkin(skin, ship.SkinItemDesign);
    }

    /// <summary>Looks for the hull's picture on each of the next few frames, in case its file was still arriving.</summary>
    public static IEnumerator ScheduleReloadExteriorRendererSprite(ShipEntity view, VWShip ship)
    {
        VWRDebug.LogWarning("InitializeShipSprites: -----FIX----");
        VWRDebug.LogWarning("InitializeShipSprites: -Try to reload exterior");
        for (var attempt = 1; !ShowHull(view, ship); attempt++)
        {
            if (attempt > ExteriorRetries)
                yield break;
            yield return null;
            // The view may have been destroyed during the wait, so this check must stand between
            // the wait and the next ShowHull.
            if (!view.Exists())
                yield break;
            VWRDebug.LogWarning($"InitializeShipSprites: -Try to reload exterior after {attempt} frame");
        }
        VWRDebug.LogWarning("InitializeShipSprites: -Try to reload exterior -successfully!!");
    }

    private static T CreateShipObject<T>(string templatePath, VWShip ship, SceneObject layer)
        where T : ShipEntity
    {
        // The template must carry the component T, and the name joins ship name and id, such as
        // "Name-12".
        var view = layer.AddPart(templatePath, $"{ship.ShipName}-{ship.ShipId}").RequireComponent<T>();
        view.Transform.LocalScale = Vector3.One;
        // The move comes before view.Position is filled from the local position, so that both
        // agree from the start.
        view.Transform.Position = OutOfSight;
        (view.shipEntity, view.VWShip, view.Position) = (view, ship, new(view.Transform.LocalPosition));
        // The grid takes its size from the record at this moment, so InitShip must have set
        // columns and rows beforehand.
        view.gridMap = new(new Grid[ship.columns, ship.rows]);
        // Building a view sets the current hit points back to the starting ones, in hundredths: an
        // Hp of 12.5 becomes 1250.
        ship.ConvertedHp = ship.InitialHP = ship.Hp * 100;
        return view;
    }

    /// <summary>Puts the outer hull's picture on everything that has its shape.</summary>
    /// <returns>Whether the picture could be had.</returns>
    private static bool ShowHull(ShipEntity view, VWShip ship)
    {
        Debug_ExteriorSpriteNull = true;
        var hull = ship.ShipDesign?.ExteriorSprite;
        // A design's sprite alone is not enough: without an image this is false, which keeps the
        // retry going.
        var found = hull is { HasImage: true };
        view.shipExterior.ShowPicture(hull);
        Debug_ExteriorSpriteNull = false;
        view.skinLayer.ShowPicture(hull);
        // The hull's collider follows the picture's size, while the click detector follows the
        // ship's, so this has to be set again on each retry.
        view.shipExterior.RequireComponent<BoxCollider>().Size = EntityParts.SizeOf(hull).WithZ(0);
        view.stickerLayer.RequireComponent<SpriteMask>().Sprite = hull?.NativeSprite;
        if (view is ShipBattleEntity battleShip)
        {
            battleShip.cloakOverlayLayer.ShowPicture(hull);
            // Inactive masks are included, so that a cloak layer still hidden has the hull's shape
            // when it is shown.
            foreach (
                var mask in battleShip.cloakOverlayLayer.GetComponentsInChildren<SpriteMask>(includeInactive: true)
            )
                mask.Sprite = hull?.NativeSprite;
        }
        return found;
    }

    /// <summary>Has a cloaked ship show the space behind it.</summary>
    private static void DressCloak(CloakEntity cloak, VWShip ship)
    {
        // Without a current background the cloak keeps its template's look, so the scene must set
        // one before it creates the ship.
        if (SceneViewManager.Instance.CurrentVwBackground is not { } background)
            return;
        foreach (var veil in (SpriteRenderer[])[cloak.OuterCloak, cloak.InnerCloak])
            (veil.Sprite, veil.Size) = (background.BackgroundSprite?.NativeSprite, EntityParts.SizeOf(ship));
    }

    private static (SpriteDesign? Shield, SpriteDesign? HitShield) TakeCosmeticShield(VWShip ship)
    {
        // The returned flag is not consulted: both out values go on the record either way,
        // replacing earlier ones.
        ship.HasComesticShield(out var shield, out var hitShield);
        (ship.ShieldSprite, ship.ShieldActiveSprite) = (shield, hitShield);
        return (shield, hitShield);
    }

    /// <summary>
    /// An id of 0 means no skin and gives the blank sprite. Another id whose design or logo is
    /// missing gives null.
    /// </summary>
    private static SpriteDesign? SkinSpriteOf(VWShip ship) =>
        ship.SkinItemDesignId != 0
            ? ship.SkinItemDesign?.LogoSprite
            : SpriteManager.GetSpriteByKey(EntityParts.BlankSpriteKey);

    /// <summary>
    /// Raises the flag on the sprite's image file, so other sprites cut from that file are affected
    /// too. Sprites without a file are skipped.
    /// </summary>
    private static void KeepLoaded(params IEnumerable<SpriteDesign?> sprites)
    {
        foreach (var sprite in sprites)
            sprite?.ImageVwFile?.ShouldPersistTextureData = true;
    }

    private void CreateRendererShip(
        Func<VWShip, SceneObject, ShipRendererEntity> createObject,
        VWShip? ship,
        SceneObject? layer,
        Action? buttonDel,
        ShipCreationDelegate? del
    )
    {
        if (ship is null || !layer.Exists())
            return;
        var view = createObject(ship, layer);
        SharedShipRendererCreation(view, ship, buttonDel);
        // The cloak is dressed before the delegate runs, so the receiver gets a battle ship with
        // its cloak ready.
        if (view is ShipBattleEntity battleShip)
            DressCloak(battleShip.cloakEntity, ship);
        del?.Invoke(view);
    }
}
