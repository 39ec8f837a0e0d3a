namespace Voidwright.Game;

/// <summary>The objects that a room's view is put together from. A name that ends in "New" is for the world.</summary>
/// <remarks>Every room is centred on its origin, on a canvas too, so that either can ride on the editor's highlight.</remarks>
internal static class RoomPartTemplates
{
    /// <summary>The name's full size, at which it reads at the home ship's first distance in the smallest window.</summary>
    public const float NameSize = 9;
    private const float BadgeSize = 8;
    private const float TimerSize = 9;

    /// <summary>Over the bars of the crew who stand in the room, and over the smoke of its building.</summary>
    private const int TimerOrder = CrewDrawOrder.Notification + 1;
    private const float BannerHeight = 10;

    /// <summary>How far the first health segment stands in from the frame's corner, inside its border.</summary>
    public const float HealthBarInset = 5;

    /// <summary>The banner's room for the logo and the name. The bars have the rest.</summary>
    private const float CaptionWidth = 30;

    private static readonly Color BannerShade = Theme.Space.WithAlpha(0.78f);

    [Template(RoomManager.RoomTemplatePath)]
    private static void BuildRoom(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        RoomLamp.AddTo(root, root.AddSprite(DrawLayers.RoomInner));
        root.AddComponent<BoxCollider>();
        root.AddComponent<LayoutElement>();
        root.AddLayer("Modules");
    }

    [Template("RoomObject")]
    private static void BuildCanvasRoom(SceneObject root)
    {
        AddImage(root, Vector2.Half);
        root.AddComponent<LayoutElement>();
        root.AddLayer("Modules");
    }

    [Template("RoomStackObject")]
    private static void BuildStackedCopy(SceneObject root) => AddImage(root, Vector2.Half);

    [Template("ListObjectLayoutElementContainer")]
    private static void BuildContainer(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        root.AddComponent<LayoutElement>();
    }

    [Template("RoomFrameTemplate")]
    private static void BuildFrame(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        root.AddSprite(DrawLayers.RoomOuter, 2);
        root.AddComponent<ControlGroup>();
    }

    [Template("RoomExteriorTemplateNew")]
    private static void BuildExterior(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        root.AddComponent(new SortingGroup { SortingLayerName = DrawLayers.Exterior, SortingOrder = 3 });
        root.AddSprite(DrawLayers.Exterior);
        var mask = root.AddLayer("SkinMask", active: false);
        mask.AddComponent<SpriteMask>();
        var skin = new SceneObject("Skin", mask.Transform);
        skin.AddSprite(DrawLayers.Exterior, 1, ShipEntity.DEFAULT_SKIN_OPACITY).MaskInteraction =
            MaskInteraction.VisibleInside;
        root.AddComponent(new RoomExterior { skinMask = mask, skin = skin });
    }

    [Template("RoomExteriorTemplate")]
    private static void BuildCanvasExterior(SceneObject root) => AddImage(root, Vector2.Half);

    /// <summary>
    /// The world banner's rectangle reaches this far past the room's left side, where nothing of it is drawn, so that the
    /// name, which is set from the banner's left end, stands just clear of the logo.
    /// </summary>
    public const float BannerReach = 3;

    /// <summary>The height of the world banner's origin, from its bottom: the logo is set 2 below it, in the middle.</summary>
    private const float BannerOriginHeight = 0.7f;

    [Template("FrameBannerNew")]
    private static void BuildBanner(SceneObject root)
    {
        root.Transform.SetRectangle(
            EntityParts.TopLeft,
            Vector2.One,
            new(0, BannerOriginHeight),
            new(-BannerReach, -1 - BannerHeight * (1 - BannerOriginHeight)),
            new(BannerReach - 1, BannerHeight)
        );
        // The shade begins where the canvas banner does, just inside the frame.
        var shade = root.AddLayer("Shade");
        shade.Transform.SetOffsets(new(BannerReach + 1, 0), Vector2.Zero);
        shade.AddSprite(DrawLayers.RoomOuter, 1);
        shade.TintPart(BannerShade);
    }

    [Template("FrameBanner")]
    private static void BuildCanvasBanner(SceneObject root)
    {
        LayAlongCeiling(root);
        root.AddComponent(new Image { Color = BannerShade, IsRaycastTarget = false });
    }

    [Template("FramePowerBarContainer")]
    [Template("FramePowerBarContainerNew")]
    private static void BuildBarContainer(SceneObject root)
    {
        root.Transform.Stretch();
        root.Transform.SetOffsets(new(CaptionWidth, 0), new(-2, -1));
        root.AddComponent(new GridLayoutGroup { Spacing = Vector2.One, ChildAlignment = TextAlignment.Right });
        root.AddComponent<RoomPowerBarContainer>();
    }

    /// <summary>A battle room's segments, along its floor from the right-hand corner, clear of the banner.</summary>
    [Template("RoomHealthBarNew")]
    private static void BuildHealthBar(SceneObject root)
    {
        root.PinTo(new(1, 0), new(-HealthBarInset, HealthBarInset));
        root.AddComponent(
            new RoomHealthBar
            {
                barWidth = 2,
                barHeight = 4,
                barSpacing = 1,
                sortingLayerName = DrawLayers.RoomOuter,
            }
        );
    }

    /// <summary>A row of icons under the banner, at the room's right.</summary>
    [Template("FrameStatusIconContainerRenderer")]
    private static void BuildStatusIcons(SceneObject root) => root.PinTo(Vector2.One, new(-12, -16));

    [Template("RoomTextNew")]
    private static void BuildName(SceneObject root)
    {
        root.PinTo(new(0, 0.5f));
        root.AddWorldText(NameSize).Alignment = TextAlignment.Left;
    }

    [Template("RoomText")]
    private static void BuildCanvasName(SceneObject root)
    {
        root.PinTo(new(0, 0.5f), pivot: new(0, 0.5f));
        root.Transform.Size = new(CaptionWidth, BannerHeight);
        AddLabel(root, NameSize).Alignment = TextAlignment.Left;
    }

    [Template("RoomNotificationTextNew")]
    private static void BuildBadgeText(SceneObject root) => root.AddWorldText(BadgeSize);

    [Template("RoomNotificationText")]
    private static void BuildCanvasBadgeText(SceneObject root)
    {
        root.Transform.Stretch();
        AddLabel(root, BadgeSize);
    }

    [Template("RoomTimerTextNew", Inactive = true)]
    private static void BuildTimer(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        var countdown = root.AddWorldText(TimerSize);
        (countdown.Color, countdown.SortingOrder) = (Tone.Amber.Ink(3), TimerOrder);
    }

    [Template("RoomTimerText", Inactive = true)]
    private static void BuildCanvasTimer(SceneObject root)
    {
        root.Transform.Stretch(2);
        AddLabel(root, TimerSize).Color = Tone.Amber.Ink(3);
    }

    [Template("RoomUIQuantitytBorder")]
    private static void BuildQuantityBorder(SceneObject root)
    {
        PlaceQuantity(root);
        root.AddComponent(
            new Image
            {
                Sprite = Theme.Frame($"Badge{Tone.Teal}"),
                Mode = ImageMode.Sliced,
                IsRaycastTarget = false,
            }
        );
    }

    [Template("RoomQuantityText")]
    private static void BuildQuantity(SceneObject root)
    {
        PlaceQuantity(root);
        AddLabel(root, BadgeSize);
    }

    private static void LayAlongCeiling(SceneObject banner) =>
        banner.Transform.SetRectangle(
            EntityParts.TopLeft,
            Vector2.One,
            Vector2.Half,
            new(0, -1 - BannerHeight / 2),
            new(-2, BannerHeight)
        );

    private static void PlaceQuantity(SceneObject part) =>
        part.Transform.SetRectangle(new(1, 0), new(1, 0), new(1, 0), new(-1, 1), new(14, 12));

    private static void AddImage(SceneObject root, Vector2 anchor) =>
        GenericTemplates.AddImage(root, anchor).IsRaycastTarget = false;

    private static TextLabel AddLabel(SceneObject root, float size) =>
        root.AddComponent(
            new TextLabel
            {
                FontSize = size,
                Color = Theme.Text,
                Bold = true,
                Wrap = false,
                Alignment = TextAlignment.Center,
            }
        );
}
