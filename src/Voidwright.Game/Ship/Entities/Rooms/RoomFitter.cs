namespace Voidwright.Game;

/// <summary>Fits a room in the world with the parts around its picture, and keeps those where the room is.</summary>
/// <remarks>Places are local ones: a new ship is too far from the origin for world positions to be exact.</remarks>
internal readonly struct RoomFitter(RoomEntity view, ShipEntity shipView, VWShip ship)
{
    private const string SpriteTemplate = "GenericCenterObjectNew";

    /// <summary>What a door leaves free of the room's height.</summary>
    private const float DoorClearance = 13;

    private static readonly Vector2 BadgeSize = new(57, 15);

    private SceneObject Room => view.SceneObject;

    private Vector2 Size => view.Transform.Size;

    /// <summary>Adds everything that a room of more than one cell has.</summary>
    public void AddFittings(VWRoom room, RoomDesign design, bool inBattle)
    {
        var frame = view.frame = shipView.frameLayer.AddPart("RoomFrameTemplate", Room.Name + "-Frame");
        frame.DrawWith(ship.unlitShipHsbMaterial);
        AddTargetingOverlay(frame);
        if (design.RoomName != "Rock")
        {
            view.door[0] = AddSprite(Room, "-DoorBack", DrawLayers.RoomInner, 1);
            view.door[1] = AddSprite(frame, "-DoorFront", DrawLayers.RoomOuter, 0);
        }

        // Whether or not it has a banner to show them on.
        room.Hp = room.MaxHp;
        ShowHullStyle();
        if (!inBattle)
            AddIndicators(design);
        if (design.LogoSprite is not null)
        {
            var banner = RoomBanner.AddTo(frame, design, Room.Name);
            (view.logo, view.text, view.frameBarContainer) = banner;
            if (inBattle)
                frame.AddComponent(
                    new RoomFrame
                    {
                        frameBanner = banner.Text.Transform.Parent?.SceneObject,
                        frameText = banner.Text.GetComponent<WorldText>(),
                        powerBarContainer = banner.BarContainer,
                    }
                );
            view.statusIconContainer = frame.AddPart("FrameStatusIconContainerRenderer");
            FillHpBars(room);
        }
        if (inBattle)
            AddHealthBar(frame, room);

        AddStunOverlay();
        view.timerText = frame.AddPart("RoomTimerTextNew", Room.Name + "-Timer");
        ShrinkToFit(view.timerText, Size.X - 4);
    }

    /// <summary>Dresses the frame and the doors in the style of the ship's hull.</summary>
    public void ShowHullStyle()
    {
        view.frame?.ShowSliced(ship.ShipDesign?.RoomFrameSprite, Size);
        SpriteDesign?[] leaves = [ship.ShipDesign?.DoorFrameRightSprite, ship.ShipDesign?.DoorFrameLeftSprite];
        foreach (var (door, picture) in view.door.Zip(leaves))
        {
            door?.ShowSliced(
                picture,
                new(picture?.Width ?? 0, (view.interiorSprite?.Height ?? Size.Y) - DoorClearance)
            );
            door.DrawWith(ship.unlitShipHsbMaterial);
        }
    }

    /// <summary>Gives the room its full hit points, and a bar for each.</summary>
    public void FillHpBars(VWRoom room)
    {
        room.Hp = room.MaxHp;
        if (view.frameBarContainer is { } container)
            RoomBanner.FillBars(container, view.hpBars, room.MaxHp, ship, Room.Name);
    }

    /// <summary>
    /// Gives a battle room its row of segments, one for each hit point it has, as narrow as they must be for the
    /// full row to fit along the floor.
    /// </summary>
    private void AddHealthBar(SceneObject frame, VWRoom room)
    {
        var bar = view.healthBar = frame
            .AddPart("RoomHealthBarNew", Room.Name + "-HealthBar")
            .RequireComponent<RoomHealthBar>();
        bar.barSprite = ship.ShipDesign?.HpBarSprite?.NativeSprite ?? bar.barSprite;
        var most = RoomHealthBar.SegmentsFor(room.MaxHp);
        var length = Size.X - 2 * RoomPartTemplates.HealthBarInset;
        if (most > 0)
            bar.barWidth = Math.Clamp((int)(length / most) - bar.barSpacing, 1, bar.barWidth);
        bar.numberOfBars = RoomHealthBar.SegmentsFor(room.Hp) - 1;
    }

    public SceneObject AddExterior(SpriteDesign picture, Material? material)
    {
        var exterior = view.exterior = shipView.exteriorWeaponsLayer.AddPart(
            "RoomExteriorTemplateNew",
            Room.Name + "-Exterior"
        );
        exterior.ShowAtOwnSize(picture);
        exterior.DrawWith(material);
        exterior.AddComponent<AnimationObjectNew>();
        exterior.Transform.LocalPosition = view.LocalPosition.ConvertToVector3();
        return exterior;
    }

    /// <summary>Puts the room and each of its parts into their own layers, at the record's position.</summary>
    public void Place()
    {
        var centre = view.LocalPosition.ConvertToVector3();
        Put(Room, shipView.roomLayer, centre);
        Put(view.frame, shipView.frameLayer, centre);
        Put(view.overlay, shipView.overlayLayer, centre);
        Put(view.exterior, shipView.exteriorWeaponsLayer, centre);
        Put(view.door[0], Room, new(6.5f - Size.X / 2, -5, 0));
        Put(view.door[1], view.frame, new(3 - Size.X / 2, -5, 0));
        view.door[0]?.Transform.SetAsFirstSibling();
        view.door[1]?.Transform.SetAsFirstSibling();
    }

    private static void Put(SceneObject? part, SceneObject? parent, Vector3 position)
    {
        if (!part.Exists() || !parent.Exists())
            return;
        part.Transform.SetParent(parent.Transform);
        (part.Transform.LocalPosition, part.Transform.LocalScale) = (position, Vector3.One);
    }

    private static void ShrinkToFit(SceneObject label, float width)
    {
        var layout = label.RequireComponent<WorldText>().Layout;
        (layout.MinFontSize, layout.MaxFontSize, layout.BestFit) = (4, layout.FontSize, true);
        layout.Area = new(-width / 2, -layout.FontSize, width, 2 * layout.FontSize);
    }

    private SceneObject AddSprite(SceneObject parent, string suffix, string sortingLayer, int order)
    {
        var part = parent.AddPart(SpriteTemplate, Room.Name + suffix);
        part.DrawIn(sortingLayer, order);
        return part;
    }

    private void AddTargetingOverlay(SceneObject frame)
    {
        var marker = view.roomTargetingOverlay = AddSprite(frame, "-TargetingOverlay", DrawLayers.RoomOuter, 3);
        marker.SetActive(false);
        marker.ShowSliced(SpriteManager.GetSpriteByKey("RoomTargetWhite"), Size + new Vector2(3, 3));
        marker.AddComponent(
            new FadeSpriteAnimator
            {
                autoInit = true,
                minFade = 0.25f,
                useOriginalColors = true,
            }
        );
        if (shipView.IsPlayerShip)
        {
            marker.TintPart(new(0, 1, 0));
            return;
        }

        var cross = AddSprite(marker, "-TargetingCross", DrawLayers.RoomOuter, 3);
        cross.ShowPicture("RoomTargetWhiteCross");
        cross.AddComponent(new RotateSpriteAnimator { autoInit = true, rotateVectorZ = -25 });
    }

    /// <summary>The badge and, for a room that refills or researches, the progress bar.</summary>
    private void AddIndicators(RoomDesign design)
    {
        var size = BadgeSize;
        var badge = view.notification = AddSprite(Room, "-Notification", DrawLayers.RoomOuter, 3);
        badge.ShowSliced(SpriteManager.GetSpriteByKey("RoomStatesBar"), size);
        badge.FadePart(0.9f);
        badge.Transform.LocalPosition = new(0, -4, 0);
        view.notificationText = badge.AddPart("RoomNotificationTextNew", Room.Name + "-NotificationText");
        ShrinkToFit(view.notificationText, size.X - 6);
        badge.SetActive(false);

        if (design is not ({ ManufactureType: ItemType.Capacity } or { RoomType: RoomType.Research }))
            return;
        view.progressBar = Room.AddPart("RoomProgressBarFrame", Room.Name + "-ProgressBarFrame")
            .RequireComponent<RoomProgressBar>();
        view.progressBar.Fit(Size.X - 20);
    }

    private void AddStunOverlay()
    {
        var overlay = view.overlay = AddSprite(shipView.overlayLayer, "-Overlay", DrawLayers.RoomOuter, 1);
        overlay.FillWith(Color.Black.WithAlpha(0.5f), Size);
        view.overlayIcon = AddSprite(overlay, "-OverlayIcon", DrawLayers.RoomOuter, 1);
        view.overlayIcon.ShowPicture("Weapon_Stun_Icon");
        overlay.SetActive(false);
    }
}
