/*
 * Draws rooms from a picture that is searched for through the designs DesignsToDrawFrom yields for
 * a skin and a design. CreateRoomInInventory finds or makes a stack and dresses a new one in
 * FitInventoryEntry, CreateCanvasRooms calls CreateRoomExteriorOnly for each room aboard, and
 * CreateRoomTemplate hands larger rooms to FitTemplate. Inventory entries and templates are sized
 * by ReserveRoom before frame and doors are added, and single-grid rooms get neither. Stacks are
 * shared state: a new one goes into both the ship's roomEntities and the main scene's dictionary.
 */
namespace Voidwright.Game;

// Rooms on a canvas: the inventory's entries, the turrets of a ship in a menu, and the pictures of shops and menus.
public partial class RoomManager
{
    public static Template GenericTopLeftTemplate => Templates.Get("GenericTopLeftObject");

    /// <summary>Adds a stored room to the inventory, on the stack of its design and skin when there is one.</summary>
    public void CreateRoomInInventory(
        ShipEntity? shipEntity,
        VWRoom room,
        RoomDesign roomDesign,
        RoomButtonClickDelegate? del,
        SceneObject inventory,
        bool setAsFirstSibling
    )
    {
        if (shipEntity?.VWShip is not { } ship)
            return;
        // Two stored rooms of design 12 with the same skin share one entry, while a third with
        // another skin gets its own.
        var key = RoomUIEntity.StackKey(roomDesign.RoomDesignId, room.CurrentSkinId);
        var entries = MainSceneUIManager.Instance.OrNull()?.dictRoomInventory;
        // The dictionary is asked first. The search through the inventory's children, hidden ones
        // included, covers a scene without the main UI and a key that has no living entry.
        var stack =
            entries?.GetValueOrDefault(key).OrNull()
            ?? inventory
                .GetComponentsInChildren<RoomUIEntity>(includeInactive: true)
                .FirstOrDefault(entry => RoomUIEntity.StackKey(entry._roomId, entry.skinId) == key);
        if (stack is null)
        {
            var target = inventory.AddPart(
                "RoomObject",
                $"{shipEntity.SceneObject.Name}-Inventory{room.RoomName}-{roomDesign.RoomDesignId}"
            );
            // Despite its name, _roomId takes the design's id, because the search above builds its
            // key from _roomId and skinId; another value here would break the stacking.
            // GetChild(0) relies on the RoomObject template having its module container as first
            // child.
            stack = target.AddComponent(
                new RoomUIEntity
                {
                    shipEntity = shipEntity,
                    inventoryRoomDesign = roomDesign,
                    moduleContainer = target.Transform.GetChild(0).SceneObject,
                    positionNum = roomDesign.Columns,
                    _roomId = roomDesign.RoomDesignId,
                    skinId = room.CurrentSkinId,
                    roomStackTemplate = Templates.Get("RoomStackObject"),
                    interiorSprite = FirstPicture(GetRoomSpritesInteriorOnly, room, roomDesign, ship),
                }
            );
            // Reads the entry's interiorSprite for the picture and the doors, so the entry must be
            // filled in before this.
            FitInventoryEntry(stack, room, roomDesign, ship);
            AddRoomEventTriggers(target, del);
            if (setAsFirstSibling)
                target.Transform.SetAsFirstSibling();
            // The entry joins the list that also holds the rooms aboard, but it is given no Room,
            // which is how ShipMainEntity.HomeRooms leaves it out.
            shipEntity.roomEntities.Add(stack);
            entries?[key] = stack;
        }
        // Runs for an existing stack as well, where it is the only effect of adding another room.
        stack.CheckNotifications();
    }

    /// <summary>Puts a room's turret on a ship that is drawn on a canvas. Most rooms have none.</summary>
    /// <param name="persistSprites">Keeps the picture loaded across scene changes.</param>
    public SceneObject? CreateRoomExteriorOnly(
        ShipEntity shipEntity,
        VWRoom room,
        RoomDesign roomDesign,
        bool persistSprites
    )
    {
        // All conditions are checked before anything is created, so a room without a turret
        // picture or an anchor cell leaves no empty object behind.
        if (
            shipEntity.VWShip is not { } ship
            || FirstPicture(GetRoomSpritesExteriorOnly, room, roomDesign, ship) is not { } picture
            || shipEntity.AnchorCell(room, roomDesign) is not { } cell
        )
            return null;
        if (persistSprites)
            picture.ImageVwFile?.ShouldPersistTextureData = true;
        var exterior = shipEntity.exteriorWeaponsLayer.AddPart(
            "RoomExteriorTemplate",
            $"{shipEntity.SceneObject.Name}{room.RoomName}-{room.RoomId}-Exterior"
        );
        exterior.ShowAtOwnSize(picture);
        exterior.DrawWith(ship.LightingMaterial ?? ShipPaint.Unlit(ship));
        // Moves from the anchor cell by half a cell for each further column and row. A room of 3
        // columns and 2 rows gives (2, -1) half cells, so one cell along x and half a cell towards
        // negative y; a room of one cell is not moved.
        exterior.Transform.LocalPosition =
            cell.localPos + new Vector2(roomDesign.Columns - 1, 1 - roomDesign.Rows) * (EntityParts.Cell / 2);
        return exterior;
    }

    /// <summary>A ship on a canvas is only ever seen from outside, so of its rooms it gets the turrets at most.</summary>
    public void CreateCanvasRooms(ShipEntity? shipEntity, ShipEntity.ShipDelegate? del, bool createExteriorOnly)
    {
        // Returns without calling the delegate, which otherwise runs even when no turret was made.
        if (!shipEntity.Exists())
            return;
        foreach (var room in createExteriorOnly ? shipEntity.VWShip?.Rooms ?? [] : [])
        {
            if (room is { RoomStatus: not RoomStatus.Inventory, RoomDesign: { } design })
                CreateRoomExteriorOnly(shipEntity, room, design, persistSprites: true);
        }

        // Sorting waits until all turrets exist, so the delegate sees the ship in its final order.
        shipEntity.SortRoomsSiblingOrder();
        del?.Invoke(shipEntity);
    }

    /// <summary>A picture of a room in a ship's style, for the caller to put on a canvas by its container.</summary>
    /// <param name="ghostRoom">Draws it as a hologram, without its frame.</param>
    public RoomTemplate CreateRoomTemplate(
        RoomDesign roomDesign,
        VWShip? ship,
        bool ghostRoom = false,
        Skin? skin = null
    )
    {
        ship ??= new();
        var template = new RoomTemplate
        {
            roomDesign = roomDesign,
            rows = roomDesign.Rows,
            columns = roomDesign.Columns,
            category = roomDesign.CategoryType,
            constructionTime = roomDesign.ConstructionTime,
            minimumLevel = roomDesign.Level,
            raceId = RaceOf(ship),
        };
        SpriteDesign? picture = null;
        // Every design is visited, unlike in FirstPicture, and each call gets the same picture and
        // template, so it can see what an earlier one found.
        foreach (var designId in DesignsToDrawFrom(skin, roomDesign))
            GetRoomTemplateSprites(skin?.SkinSetId ?? 0, template.raceId, designId, ref picture, template);

        // The container starts out under the manager's own object and stays there until the caller
        // moves it.
        var container = template.container = SceneObject.AddPart(
            "ListObjectLayoutElementContainer",
            $"{roomDesign.RoomName}Container(Race: {template.raceId}, ID: {roomDesign.RoomDesignId})"
        );
        var room = template.room = container.AddPart("RoomObject", roomDesign.RoomName);
        room.ShowAtOwnSize(picture);
        // Takes its size from the room, so it has to follow ShowAtOwnSize.
        ReserveRoom(container, room.Transform.Size);
        if (template.anim is { } animation)
            AnimationManager.Instance.AddAnimationToObject(room, animation);
        // FitTemplate needs a picture for the doors. A room that has none, or that fills a single
        // grid, only gets the ship's unlit colours, and ghostRoom changes nothing for it.
        if (picture is null || roomDesign.IsSingleGrid)
            room.DrawWith(ship.unlitShipHsbMaterial);
        else
            FitTemplate(template, container, roomDesign, picture, ship, ghostRoom);
        return template;
    }

    /// <summary>
    /// The query is lazy: choose is called design by design and stops at the first picture, so the
    /// order from DesignsToDrawFrom is the order of preference. The result is null when no design
    /// has one, and skin set 0 stands for a room without a skin.
    /// </summary>
    private static SpriteDesign? FirstPicture(
        Func<int, int, VWShip, SpriteDesign?> choose,
        VWRoom room,
        RoomDesign design,
        VWShip ship
    ) =>
        DesignsToDrawFrom(room.CurrentSkin, design)
            .Select(designId => choose(room.CurrentSkin?.SkinSetId ?? 0, designId, ship))
            .FirstOrDefault(picture => picture is not null);

    /// <summary>Gives an object that size, also within a layout.</summary>
    private static void ReserveRoom(SceneObject target, Vector2 size)
    {
        // The target's template must include a LayoutElement. Equal minimum and preferred sizes
        // with no flexible share keep a layout from squeezing or stretching the room.
        var element = target.RequireComponent<LayoutElement>();
        target.Transform.Size = size;
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (size.X, size.X, 0);
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (size.Y, size.Y, 0);
    }

    private static void FitInventoryEntry(RoomUIEntity entry, VWRoom room, RoomDesign design, VWShip ship)
    {
        var target = entry.SceneObject;
        target.ShowPicture(entry.interiorSprite);
        // The triggers that AddRoomEventTriggers puts on this object need a picture that the
        // pointer can hit.
        target.RequireComponent<Image>().IsRaycastTarget = true;
        ReserveRoom(target, EntityParts.SizeOf(design));
        if (design.IsSingleGrid)
        {
            target.DrawWith(ship.unlitShipHsbMaterial);
        }
        else
        {
            CanvasRoomParts.AddDoors(target, ship, entry.door, entry.interiorSprite);
            entry.frame = CanvasRoomParts.AddFrame(target, ship);
            entry.timerText = entry.frame.AddPart("RoomTimerText", target.Name + "-Timer");
            entry.notification = target.AddPart("GenericCenterObject", target.Name + "-Notification");
            entry.notification.ShowAtOwnSize(SpriteManager.GetSpriteByKey("RoomStatesBar"));
            entry.notification.Transform.AnchoredPosition = new(0, -4);
            entry.notificationText = entry.notification.AddPart(
                "RoomNotificationText",
                target.Name + "-NotificationText"
            );
            entry.notification.SetActive(false);
        }

        // A single-grid entry has no frame at this point, so it gets no banner or bars even if its
        // design has a logo.
        if (entry.frame is { } frame && design.LogoSprite is not null)
        {
            (entry.logo, entry.text, entry.frameBarContainer) = RoomBanner.AddTo(frame, design, target.Name);
            RoomBanner.FillBars(entry.frameBarContainer, entry.hpBars, room.MaxHp, ship, target.Name);
        }

        target.AddPart("RoomUIQuantitytBorder", target.Name + "-QuantityTextBorder");
        entry.quantityText = target.AddPart("RoomQuantityText", target.Name + "-QuantityText");
    }

    private static void FitTemplate(
        RoomTemplate template,
        SceneObject container,
        RoomDesign design,
        SpriteDesign picture,
        VWShip ship,
        bool ghostRoom
    )
    {
        var frame = template.frame = CanvasRoomParts.AddFrame(container, ship);
        CanvasRoomParts.AddDoors(container, ship, template.door, picture);
        if (design.LogoSprite is null)
            return;
        (template.logo, template.text, var bars) = RoomBanner.AddTo(frame, design, design.RoomName);
        // The bars stand for power here and not for hit points as in the inventory: a design that
        // uses up to 3 and generates none passes 3.
        RoomBanner.FillBars(
            bars,
            template.hpBars,
            design.MaxSystemPower + design.MaxPowerGenerated,
            ship,
            design.RoomName
        );
        if (!ghostRoom)
            return;
        // Hidden and not destroyed, so template.frame still refers to an object that can be shown
        // again.
        frame.SetActive(false);
        // One material serves the doors, which AddDoors has put into template.door, and the room's
        // picture, so a later change to it shows on all of them.
        var hologram = Materials.Create(Materials.GhostRoom);
        foreach (var part in template.door.Append(template.room))
            part.DrawWith(hologram);
    }
}
