namespace Voidwright.Game;

/// <summary>The strip along a room's ceiling: its logo, its short name and a bar for each hit point.</summary>
internal readonly record struct RoomBanner(SceneObject Logo, SceneObject Text, SceneObject BarContainer)
{
    /// <summary>How far in from the banner's left end the name stands, clear of the logo.</summary>
    private const float NameInset = 15;

    /// <summary>
    /// Where the logo stands from the banner's origin. On a canvas that is the logo's corner from the banner's; in the
    /// world it is the logo's centre.
    /// </summary>
    private static readonly Vector2 LogoOffset = new(3, -2);

    /// <summary>
    /// How far the world banner's origin stands in from the room's left side: far enough that the logo centred 3 to its
    /// right keeps clear of the frame's edge.
    /// </summary>
    private const float OriginInset = 3.5f;

    /// <summary>The smallest that a name shrinks to, to leave its bars room beside it.</summary>
    private const float SmallestName = 6.5f;

    /// <summary>Between the name and the first bar, and between the last bar and the banner's end.</summary>
    private const float NameGap = 1.5f;

    private const float BarsEnd = 2;

    /// <summary>Each bar's width and the space after it.</summary>
    private const float BarPitch = 3;

    /// <param name="roomName">What the names of the parts begin with.</param>
    public static RoomBanner AddTo(SceneObject frame, RoomDesign design, string roomName)
    {
        var form = FormOf(frame);
        var strip = frame.AddPart("FrameBanner" + form);
        if (strip.Transform.Find("Shade")?.SceneObject is { } shade)
            shade.FillWith(SpriteRendererOverride.GetColor(shade), shade.Transform.Size);

        var onCanvas = form == "";
        if (!onCanvas)
            PlaceOrigin(strip.Transform, RoomPartTemplates.BannerReach + OriginInset);
        var logo = AddPicture(strip, roomName + "-Logo", order: 3, onCanvas ? "GenericTopLeftObject" : null);
        logo.ShowAtOwnSize(design.LogoSprite);
        if (onCanvas)
            logo.Transform.AnchoredPosition = LogoOffset;
        else
            logo.Transform.LocalPosition = new(LogoOffset.X, LogoOffset.Y, 0);

        var text = strip.AddPart("RoomText" + form, roomName + "-Text");
        text.Transform.AnchoredPosition = new(NameInset, 0);
        text.ShowWords(design.RoomShortName);
        return new(logo, text, strip.AddPart("FramePowerBarContainer" + form));
    }

    /// <summary>
    /// Moves a banner's origin to a fixed distance from its left end, whatever the room's width, leaving the banner where
    /// it is. The logo is placed from that origin and the name from the left end, so the two keep their distance.
    /// </summary>
    private static void PlaceOrigin(Transform strip, float fromLeft)
    {
        var (min, max) = (strip.OffsetMin, strip.OffsetMax);
        strip.Pivot = strip.Pivot with { X = strip.Width > 0 ? fromLeft / strip.Width : 0 };
        strip.SetOffsets(min, max);
    }

    /// <summary>Replaces a container's bars. The first bar is the one furthest to the right.</summary>
    /// <param name="hitPoints">In hundredths.</param>
    public static void FillBars(
        SceneObject container,
        List<SceneObject> bars,
        double hitPoints,
        VWShip ship,
        string roomName
    )
    {
        bars.ForEach(bar => bar.DestroyNow());
        bars.Clear();
        for (var number = 0; number < (int)hitPoints / 100; number++)
        {
            bars.Add(
                AddPicture(
                    container,
                    $"{roomName}-HpBar{number}",
                    order: 4,
                    FormOf(container) == "" ? "GenericTopRightObject" : null
                )
            );
            bars[^1].Transform.SetAsFirstSibling();
        }

        MakeRoomForBars(container, bars.Count);
        container.RequireComponent<RoomPowerBarContainer>().RefreshCellSize();
        var size = container.RequireComponent<GridLayoutGroup>().CellSize;
        // A canvas bar starts at its picture's own size; the grid then gives it its cell.
        if (FormOf(container) == "")
            bars.ForEach(bar => bar.ShowAtOwnSize(ship.ShipDesign?.HpBarSprite));
        else
            bars.ForEach(bar => bar.ShowSliced(ship.ShipDesign?.HpBarSprite, size));

        // Switching the container on is what has it arrange its bars.
        container.SetActive(false);
        container.SetActive(true);
    }

    /// <summary>
    /// Gives the bars the end of the banner and the name what is left before them. The name keeps its full size while
    /// the bars fit in two rows beside it, and is made smaller only as far as it must be, so that the two never meet.
    /// </summary>
    private static void MakeRoomForBars(SceneObject container, int barCount)
    {
        var strip = container.Transform.Parent!;
        var name = strip.Children.FirstOrDefault(part => part.SceneObject.Origin?.Name is "RoomText" or "RoomTextNew");
        var (world, label) = (name?.SceneObject.GetComponent<WorldText>(), name?.SceneObject.GetComponent<TextLabel>());
        if (name is null || (world is null && label is null))
            return;

        void Resize(float size)
        {
            world?.FontSize = size;
            label?.FontSize = size;
        }
        float Width() => world?.Layout.PreferredWidth ?? label!.Layout.PreferredWidth;

        var bars = barCount == 0 ? 0 : BarPitch * MathF.Ceiling(barCount / 2f);
        var room = strip.Width - NameInset - NameGap - BarsEnd - bars;
        Resize(RoomPartTemplates.NameSize);
        var width = Width();
        if (width > room)
        {
            Resize(MathF.Max(SmallestName, RoomPartTemplates.NameSize * room / width));
            width = Width();
        }
        if (label is not null)
            name.Width = width;
        container.Transform.OffsetMin = new(NameInset + width + NameGap, container.Transform.OffsetMin.Y);
    }

    /// <summary>The ending of the names of the templates that go into a frame, banner or container: none on a canvas.</summary>
    private static string FormOf(SceneObject part) =>
        part.Origin?.Name is "RoomFrameTemplate" or "FrameBannerNew" or "FramePowerBarContainerNew" ? "New" : "";

    private static SceneObject AddPicture(SceneObject parent, string name, int order, string? template = null)
    {
        var picture = parent.AddPart(template ?? "GenericCenterObject" + FormOf(parent), name);
        picture.DrawIn(DrawLayers.RoomOuter, order);
        picture.GetComponent<Image>()?.IsRaycastTarget = false;
        return picture;
    }
}
