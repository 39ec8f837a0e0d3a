/*
 * Creates the scene objects of a ship's rooms from their records and later changes them in place
 * when a design or skin is switched. CreateRendererRooms sends each room with a design to
 * CreateRoom or to the inventory; CreateRoom adds a battle or home entity, then gives it pictures,
 * size, light, handlers and fittings. ReplaceRoomNew either applies the new design at once or
 * starts a construction that leaves the old design on the record. View and record are written
 * together, and room.constructing must be set before the steps that read it, such as FitRoom.
 */
namespace Voidwright.Game;

// Builds the view of a room on a ship in the world, and turns it into the view of another design.
public partial class RoomManager
{
    /// <summary>The object of a room in the world, and of a lift's car.</summary>
    public const string RoomTemplatePath = "RoomObjectNew";

    /// <summary>
    /// Multiplied by the square root of the room's area, so the intensity grows with the side
    /// lengths: a view of 200 by 50 gives 100 * 0.02 = 2.
    /// </summary>
    private const float LightPerUnit = 0.02f;

    /// <summary>A mission's ship is only ever edited, so nothing on it takes time to build.</summary>
    private static bool BuildsAtOnce => UserManager.Instance.user.UserType == UserType.Mission;

    /// <summary>
    /// Makes a room's object pass its pointer events to the delegate, together with the object
    /// itself. Each call adds another ButtonData, while an existing PointerTrigger is reused.
    /// </summary>
    public static void AddRoomEventTriggers(SceneObject room, RoomButtonClickDelegate? del)
    {
        // Without a delegate the object gets neither component, so the room shows but does not
        // answer the pointer.
        if (del is null)
            return;
        room.AddComponent(new ButtonData { buttonType = ButtonType.Room });
        room.GetOrAddComponent<PointerTrigger>()
            .Add(
                (kind, pointer) => del(room, kind, pointer),
                PointerEventKind.Click,
                PointerEventKind.BeginDrag,
                PointerEventKind.Drag,
                PointerEventKind.EndDrag,
                PointerEventKind.Enter,
                PointerEventKind.Exit,
                PointerEventKind.Scroll
            );
    }

    /// <summary>Builds all the rooms of a ship whose grid has been made. Stored ones need an inventory to go into.</summary>
    public void CreateRendererRooms(
        bool isBattle,
        ShipEntity? shipEntity,
        ShipEntity.ShipDelegate? del,
        RoomButtonClickDelegate? buttonDel,
        SceneObject? roomInventory,
        bool createSmoke,
        bool isMainSceneEntity
    )
    {
        // The delegate is not called in this case, so a caller cannot count on hearing from it
        // when the view is gone.
        if (!shipEntity.Exists())
            return;
        foreach (var room in shipEntity.VWShip?.Rooms ?? [])
        {
            // A record whose design is unknown gets no view, since size, pictures and power all
            // come from the design.
            if (room.RoomDesign is not { } design)
                continue;
            // The pattern covers both statuses before the && applies, so on a mission's ship
            // neither Building nor Upgrading counts as constructing.
            var constructing = room.RoomStatus is RoomStatus.Building or RoomStatus.Upgrading && !BuildsAtOnce;
            if (room.RoomStatus != RoomStatus.Inventory)
                CreateRoom(isBattle, shipEntity, room, design, buttonDel, constructing, createSmoke, isMainSceneEntity);
            else if (roomInventory.Exists())
                CreateRoomInInventory(shipEntity, room, design, buttonDel, roomInventory, setAsFirstSibling: false);
        }

        // Sorting waits until the loop has added all the rooms, and the delegate hears after it,
        // also for a ship without rooms.
        shipEntity.SortRoomsSiblingOrder();
        del?.Invoke(shipEntity);
    }

    /// <summary>Builds a room's view at the record's cell, and gives the record its design's full power.</summary>
    public RoomEntity CreateRoom(
        bool battleEntity,
        ShipEntity shipEntity,
        VWRoom room,
        RoomDesign roomDesign,
        RoomButtonClickDelegate? del,
        bool constructing,
        bool createSmoke,
        bool isMainSceneEntity
    )
    {
        // Checked before anything is added to the layer, so a failure leaves no half-made room
        // object behind.
        var ship =
            shipEntity.VWShip ?? throw new ArgumentException("The ship's view has no record.", nameof(shipEntity));
        var target = shipEntity.roomLayer.AddPart(
            RoomTemplatePath,
            $"{shipEntity.SceneObject.Name}{room.RoomName}-{room.RoomId}"
        );
        // The entity's type is fixed here for the life of the object. Later steps that need
        // RoomMainEntity, such as the construction timer, pass over battle rooms by a type test.
        var view = battleEntity
            ? AddBattleRoom(target, shipEntity, room, roomDesign)
            : AddHomeRoom(target, roomDesign, constructing);
        // Either the caller's word with a design that takes time, or time still left on the
        // record, is enough. With constructing true, ConstructionTime 0 and nothing remaining, the
        // room is treated as finished.
        var isUnderConstruction =
            (constructing && roomDesign.ConstructionTime > 0) || room.ConstructionTimeRemaining > 0;
        (view.shipEntity, view.Room, view.isMainSceneEntity) = (shipEntity, room, isMainSceneEntity);
        // Relies on the template's first child being the container for modules; reordering the
        // children of RoomTemplatePath would break this.
        view.moduleContainer = target.Transform.GetChild(0).SceneObject;
        // A room with no anchor cell is placed at the default position.
        view.Position = shipEntity.AnchorCell(room, roomDesign)?.LocalPosition ?? new();
        // Set before FitRoom, which reads it to decide whether the exterior animation plays. A
        // single-grid room is never marked as constructing.
        room.constructing = isUnderConstruction && !roomDesign.IsSingleGrid;
        TakePower(view, room, roomDesign);
        // The pictures must be on the view before FitRoom runs, because that reads exteriorSprite
        // and exteriorAnim from the view.
        TakePictures(view, ChoosePictures(room, roomDesign, ship));
        SizeRoom(view, roomDesign);
        FitLight(view, roomDesign);
        AddRoomEventTriggers(target, del);
        FitRoom(view, new(view, shipEntity, ship), room, roomDesign, battleEntity);
        // The list of cells is renewed first, and then each cell in it is pointed at this view;
        // the other way round, the cells written to would be those of an outdated list.
        view.UpdateSurroundingGrids();
        view.surroundingGrids.ForEach(cell => cell.Room = view);
        shipEntity.roomEntities.Add(view);

        // An upgrade heads for the design named by UpgradeRoomDesignId, while a new building heads
        // for its own design.
        if (room.constructing)
            BeginConstruction(
                view,
                room,
                room.RoomStatus == RoomStatus.Upgrading ? GetRoomDesignById(room.UpgradeRoomDesignId) : roomDesign
            );
        else
            view.ResumeIdling();
        if (isUnderConstruction && createSmoke)
            view.CreateBuildSmokeParticles();
        // Done after the view has joined roomEntities, so the new lift room is already among the
        // ship's views when the lift is built.
        if (room.RoomType == RoomType.Lift)
            shipEntity.BuildLift();
        view.ArrangeModules();
        view.CheckNotifications();
        (view as RoomMainEntity)?.CheckNotificationsWhenManufactured();

        // A construction that ran out while the home ship was not on screen had no countdown to end it.
        if (view is RoomMainEntity { isMainSceneEntity: true } home && room.HasUnendedConstruction && !BuildsAtOnce)
            home.ConstructionFinished(false);
        return view;
    }

    /// <summary>Turns a room's view into that of another design or skin, at once or by way of a construction.</summary>
    public void ReplaceRoomNew(
        VWShip ship,
        RoomMainEntity thisRoomEntity,
        RoomDesign? replacingRoomDesign,
        bool constructing,
        bool isMainSceneEntity,
        int skinId
    )
    {
        // Nothing is changed unless there is a new design and the view has both its record and its
        // ship's view.
        if (
            replacingRoomDesign is not { } design
            || thisRoomEntity is not { Room: { } room, shipEntity: { } shipView } view
        )
            return;
        var (pictures, fitter) = (new RoomDesignSpriteHelper(), new RoomFitter(view, shipView, ship));
        // The helper is filled before BecomeDesign changes the record and view, and the steps
        // below draw on this one set of pictures.
        pictures.SetRoomDesignSprites(ship, view, design, skinId);
        view.isMainSceneEntity = isMainSceneEntity;
        // One failed condition is enough for an instant change: a design with no construction
        // time, a mission's ship or a single-grid design.
        room.constructing = constructing && design.ConstructionTime > 0 && !BuildsAtOnce && !design.IsSingleGrid;
        // While constructing, the record keeps its old design and power. BeginReplacement depends
        // on that when it compares the room's level with the new design's.
        if (!room.constructing)
            BecomeDesign(view, room, design, pictures);
        view.UpdateSurroundingGrids();
        // The light can be missing, because FitLight removes the lamp from single-grid rooms and
        // when lighting is off. A lamp that remains is only switched, and its intensity is not
        // worked out again.
        view.roomLight.OrNull()?.Enabled = Configuration.LightingFeatureEnabled && !design.IsSingleGrid;

        // A single-grid design has already been applied above and only needs its status, as it has
        // no frame, doors or timer handling here.
        if (design.IsSingleGrid)
            room.RoomStatus = RoomStatus.Normal;
        else if (room.constructing)
            BeginReplacement(view, room, design, pictures, skinId);
        else
            FinishReplacement(view, fitter, room, design, pictures);
        // This runs during a construction too, so a new exterior shows at once while the interior
        // still has its construction picture.
        if (pictures.exteriorSprite is { } turret)
            ReplaceExterior(view, fitter, turret, ship);
        view.CheckNotifications();
        view.CheckNotificationsWhenManufactured();
        view.ArrangeModules();
    }

    /// <summary>
    /// Picks the component by room type, with plain RoomBattleEntity for types that have none of
    /// their own. A teleporter also needs its arrival cell: at column 4 and row 2 with 2 columns,
    /// that is the cell nearest to column 5, row 3.
    /// </summary>
    private static RoomEntity AddBattleRoom(
        SceneObject target,
        ShipEntity shipEntity,
        VWRoom room,
        RoomDesign design
    ) =>
        target.AddComponent<RoomBattleEntity>(
            design.RoomType switch
            {
                RoomType.Laser or RoomType.StationMissile or RoomType.SuperWeapon => new WeaponRoomEntity(),
                RoomType.Engine => new EngineRoomEntity(),
                RoomType.Shield => new ShieldRoomEntity(),
                RoomType.Reactor => new ReactorRoomEntity(),
                RoomType.Missile or RoomType.Cannon => new MissileRoomEntity(),
                RoomType.Teleport => new TeleportRoomEntity
                {
                    teleportGrid = shipEntity.NearestCell(room.Column + design.Columns / 2, room.Row + 1),
                },
                RoomType.Carrier => new CarrierRoomEntity(),
                RoomType.AntiCraft => new AntiCraftRoomEntity(),
                RoomType.Medical => new MedicalRoomEntity(),
                RoomType.Trap => new TrapRoomEntity(),
                RoomType.Radar => new RadarRoomEntity(),
                RoomType.Stealth => new CloakingRoomEntity(),
                RoomType.Android => new AndroidRoomEntity(),
                _ => new RoomBattleEntity(),
            }
        );

    /// <summary>
    /// A tutorial mark goes onto the object only when ShipTutorialMarks returns one for this design
    /// and state.
    /// </summary>
    private static RoomMainEntity AddHomeRoom(SceneObject target, RoomDesign design, bool constructing)
    {
        if (ShipTutorialMarks.ForRoom(design, constructing) is { } mark)
            target.AddComponent(mark);
        return target.AddComponent<RoomMainEntity>();
    }

    /// <summary>
    /// The files that the home scene first shows this ship's rooms from, chosen as <see cref="CreateRoom"/> chooses
    /// them, so that their images can be decoded before it is built.
    /// </summary>
    internal IEnumerable<VWFile> FirstPictureFiles(VWShip ship) =>
        ship
            .Rooms.Where(room => room.RoomStatus != RoomStatus.Inventory)
            .Select(room => room.RoomDesign is { } design ? ChoosePictures(room, design, ship) : null)
            .Select(pictures => pictures?.interiorAnim?.FirstFrame ?? pictures?.interiorSprite)
            .Select(sprite => sprite is null ? null : FileManager.Instance.GetFileById(sprite.ImageFileId))
            .OfType<VWFile>()
            .Distinct();

    /// <summary>A skin that was made for another design brings that design's pictures, before the room's own.</summary>
    private RoomPictures ChoosePictures(VWRoom room, RoomDesign design, VWShip ship)
    {
        // A room without a skin asks for set 0.
        var (pictures, skinSetId) = (new RoomPictures(), room.CurrentSkin?.SkinSetId ?? 0);
        // A set may also dress the hull; only its room skins take part.
        var skins = UserManager
            .Instance.GetAllSkinsBySkinSetId(skinSetId)
            .FindAll(skin => skin.SkinType == SkinType.RoomSkin);
        // The order matters, since GetRoomSprites mostly fills gaps: what the skin's design
        // supplies first is kept, and the room's own design completes the rest.
        foreach (var designId in DesignsToDrawFrom(room.CurrentSkin, design))
            GetRoomSprites(skins, skinSetId, designId, ship, pictures);
        return pictures;
    }

    /// <summary>
    /// With a skin that refers to design 12 on a room of design 7 the result is 12, then 7. No
    /// skin, reference 0 or reference 7 gives just 7, so the same design is not walked twice.
    /// </summary>
    private static int[] DesignsToDrawFrom(Skin? skin, RoomDesign design) =>
        skin is { ReferenceId: not 0 and var other } && other != design.RoomDesignId
            ? [other, design.RoomDesignId]
            : [design.RoomDesignId];

    /// <summary>
    /// Copies all the slots, nulls included, so nothing from earlier pictures stays on the view.
    /// </summary>
    private static void TakePictures(RoomEntity view, RoomPictures pictures)
    {
        (view.interiorSprite, view.interiorAnim) = (pictures.interiorSprite, pictures.interiorAnim);
        (view.exteriorSprite, view.exteriorAnim) = (pictures.exteriorSprite, pictures.exteriorAnim);
        (view.interiorDestroyedSprite, view.interiorActivateAnim) = (
            pictures.interiorDestroyedSprite,
            pictures.interiorActivateAnim
        );
        (view.exteriorDestroyedSprite, view.exteriorActivateAnim) = (
            pictures.exteriorDestroyedSprite,
            pictures.exteriorActivateAnim
        );
        // An animated room starts on its first frame, so that the still sprite does not flash up
        // before the animation plays.
        view.SceneObject.ShowPicture(pictures.interiorAnim?.FirstFrame ?? pictures.interiorSprite);
        view.SceneObject.GetOrAddComponent<AnimationObjectNew>().anim = pictures.interiorAnim;
    }

    /// <summary>
    /// Overwrites the record's power with the design's maximum, so any lower value it held is lost.
    /// Shared by CreateRoom and BecomeDesign, which keeps new and replaced rooms alike.
    /// </summary>
    private static void TakePower(RoomEntity view, VWRoom room, RoomDesign design) =>
        (room.SystemPower, room.PowerGenerated, view.positionNum) = (
            design.MaxSystemPower,
            design.MaxPowerGenerated,
            design.Columns
        );

    /// <summary>
    /// Gives the view, its collider and its layout element one size, so that the area that takes
    /// clicks matches the picture. Collider and layout element are optional.
    /// </summary>
    private static void SizeRoom(RoomEntity view, RoomDesign design)
    {
        var size = view.Transform.Size = EntityParts.SizeOf(design);
        view.GetComponent<BoxCollider>()?.Size = size.WithZ(1);
        if (view.GetComponent<LayoutElement>() is { } element)
            (element.MinWidth, element.MinHeight) = (size.X, size.Y);
    }

    private static void FitLight(RoomEntity view, RoomDesign design)
    {
        var lamp = view.SceneObject.RequireComponent<RoomLamp>();
        if (!Configuration.LightingFeatureEnabled || design.IsSingleGrid)
        {
            // Returning here leaves view.roomLight unset, so users of that field must allow for
            // null.
            lamp.Remove();
            return;
        }

        // Remembered on the view so that ReplaceRoomNew can switch the lamp later.
        view.roomLight = lamp.light;
        (lamp.light.Enabled, lamp.light.Intensity) = (
            true,
            MathF.Sqrt(view.Transform.Width * view.Transform.Height) * LightPerUnit
        );
        view.SceneObject.AddComponent<LightRangeAutoScale>();
    }

    /// <summary>
    /// Adds the parts around the interior. Expects view.shipEntity, the view's pictures and
    /// room.constructing to be set already.
    /// </summary>
    private static void FitRoom(RoomEntity view, RoomFitter fitter, VWRoom room, RoomDesign design, bool inBattle)
    {
        var ship = view.shipEntity?.VWShip;
        if (design.IsSingleGrid)
        {
            // Single-grid rooms have no lamp of their own, so they are drawn with the unlit
            // material, and they get none of the fittings.
            view.SceneObject.DrawWith(ship?.unlitShipHsbMaterial);
            room.RoomStatus = RoomStatus.Normal;
        }
        else
        {
            fitter.AddFittings(room, design, inBattle);
        }

        if (view.exteriorSprite is { } picture)
        {
            var exterior = fitter.AddExterior(view.exteriorAnim?.FirstFrame ?? picture, ship?.LightingMaterial);
            var player = exterior.RequireComponent<AnimationObjectNew>();
            player.anim = view.exteriorAnim;
            // During a construction the exterior stays on its first frame, with the animation
            // assigned but not started.
            if (!room.constructing)
                player.PlayAnimation(loop: true);
        }
        // Comes last, when the fittings and the exterior that need placing have been added.
        fitter.Place();
    }

    /// <summary>
    /// Records what the room will become, as design and as id, with 0 for a missing target.
    /// CreateRoom uses it to resume a construction and BeginReplacement to start one.
    /// </summary>
    private static void BeginConstruction(RoomEntity view, VWRoom room, RoomDesign? target)
    {
        (room.UpgradeToRoomDesign, room.UpgradeRoomDesignId) = (target, target?.RoomDesignId ?? 0);
        // This is the construction picture of the design the record has now, not of the target;
        // without one the picture stays as it is.
        if (room.RoomDesign?.ConstructionSprite is { } scaffolding)
            view.SceneObject.ShowPicture(scaffolding);
        // The countdown runs only for a home room in the main scene; other views just show the
        // construction picture.
        if (view is RoomMainEntity { isMainSceneEntity: true } homeRoom)
            homeRoom.StartRoomConstructionTimer();
    }

    /// <summary>
    /// Applies the new design to record and view. It must run before FinishReplacement, which names
    /// the parts after the object name set here.
    /// </summary>
    private static void BecomeDesign(RoomEntity view, VWRoom room, RoomDesign design, RoomDesignSpriteHelper pictures)
    {
        TakePower(view, room, design);
        (room.RoomDesignId, room.MissileDesign) = (design.RoomDesignId, design.MissileDesign);
        (view.interiorSprite, view.interiorAnim) = (pictures.interiorSprite, pictures.interiorAnim);
        view.SceneObject.Name = $"{design.RoomName}{room.RoomId}";
        view.SceneObject.ShowPicture(pictures.interiorSprite);
        // Clearing the animation alone would not stop the player, so the old design's animation is
        // halted first when the new one has none.
        if (pictures.interiorAnim is null)
            view.FramePlayer?.StopAnimation();
        view.FramePlayer?.anim = pictures.interiorAnim;
    }

    private static void BeginReplacement(
        RoomMainEntity view,
        VWRoom room,
        RoomDesign design,
        RoomDesignSpriteHelper pictures,
        int skinId
    )
    {
        var now = SharedManager.CurrentTime();
        // A change of level takes the design's full time. At the same level, the setting together
        // with a skin other than the previous one gives 1 second; otherwise ROOM_SWITCH_TIME is
        // the upper limit. With a ConstructionTime of 600 and 1 second to wait, the start is set
        // 599 seconds before now.
        var seconds =
            room.Level != design.Level ? design.ConstructionTime
            : SettingsManager.Instance.settings.IsFlagEnabled(SettingFlags.SwitchRoomSkinInstantly)
            && skinId != room.PreviousSkinId
                ? 1
            : Math.Min(design.ConstructionTime, VWRoom.ROOM_SWITCH_TIME);

        // A shortened construction is one that began earlier.
        (room.ManufactureStartDate, room.ConstructionStartDate) = (
            now,
            now.AddSeconds(seconds - design.ConstructionTime)
        );
        view.FramePlayer?.StopAnimation();
        view.FramePlayer?.overrideSprite = pictures.interiorAnim is null
            ? null
            : pictures.constructionSprite?.NativeSprite;
        // Called after the dates are set, because it may start the countdown. It also shows the
        // old design's construction picture, so the new one's has to be shown after it.
        BeginConstruction(view, room, design);
        view.SceneObject.ShowPicture(pictures.constructionSprite);
        view.StopProgressBarRoutine(true);
        view.StopResourceGeneration();
    }

    /// <summary>
    /// Finishes an instant change once BecomeDesign has run. The door array must hold the back door
    /// at 0 and the front door at 1.
    /// </summary>
    private static void FinishReplacement(
        RoomMainEntity view,
        RoomFitter fitter,
        VWRoom room,
        RoomDesign design,
        RoomDesignSpriteHelper pictures
    )
    {
        room.ManufactureStartDate = SharedManager.CurrentTime();
        fitter.ShowHullStyle();
        RenameParts(view, (view.frame, "-Frame"), (view.door[0], "-DoorBack"), (view.door[1], "-DoorFront"));
        // A stored room keeps its Inventory status; setting Normal would make the record claim
        // that it stands on the ship.
        if (room.RoomStatus != RoomStatus.Inventory)
        {
            view.StopRoomConstructionTimer();
            room.RoomStatus = RoomStatus.Normal;
            view.SetRoomAnimationFrame();
            view.CheckRoomResources();
        }

        // Without a logo sprite, the logo, the short name and the HP bars stay as they were.
        if (pictures.logoSprite is null)
            return;
        view.logo.ShowPicture(pictures.logoSprite);
        view.text.ShowWords(design.RoomShortName);
        RenameParts(view, (view.logo, "-Logo"), (view.text, "-Text"));
        fitter.FillHpBars(room);
    }

    /// <summary>Names the parts after the room again, since the room is named after its new design.</summary>
    private static void RenameParts(RoomEntity view, params (SceneObject? Part, string Suffix)[] parts)
    {
        // Parts that the room does not have are skipped, so callers can pass the full list without
        // checking.
        foreach (var (part, suffix) in parts)
        {
            if (part.Exists())
                part.Name = view.SceneObject.Name + suffix;
        }
    }

    /// <summary>
    /// An exterior already there changes its picture on the spot, while a new one is made invisible
    /// and then faded in.
    /// </summary>
    private void ReplaceExterior(RoomEntity view, RoomFitter fitter, SpriteDesign picture, VWShip ship)
    {
        if (view.exterior.Exists())
        {
            view.exterior.ShowAtOwnSize(picture);
            RenameParts(view, (view.exterior, "-Exterior"));
        }
        else
        {
            var exterior = fitter.AddExterior(picture, ship.unlitShipHsbMaterial);
            exterior.FadePart(0);
            RunRoutine(SharedManager.FadeSpriteRoutine(exterior, 1, 0.5f));
        }
        // Both branches end with the blank sprite as the exterior skin, so no earlier skin overlay
        // stays on top of the new picture.
        view.ShowExteriorSkin(SpriteManager.GetSpriteByKey(EntityParts.BlankSpriteKey));
    }
}
