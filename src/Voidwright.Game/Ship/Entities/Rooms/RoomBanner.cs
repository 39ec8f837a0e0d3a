namespace Voidwright.Game;

/// <summary>The strip along a room's ceiling: its logo, its short name and a bar for each hit point.</summary>
internal readonly record struct RoomBanner(SceneObject Logo, SceneObject Text, SceneObject BarContainer)
{
    private const float NameInset = 11;

    /// <summary>On a canvas the name stands further in, clear of the logo at the banner's corner.</summary>
    private const float CanvasNameInset = 15;

    private static readonly Vector2 CanvasLogoOffset = new(3, -2);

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
            shade.FillWith(SpriteRendererOverride.GetColor(shade), strip.Transform.Size);

        var onCanvas = form == "";
        var logo = AddPicture(strip, roomName + "-Logo", order: 3, onCanvas ? "GenericTopLeftObject" : null);
        logo.ShowAtOwnSize(design.LogoSprite);
        if (onCanvas)
            logo.Transform.AnchoredPosition = CanvasLogoOffset;
        else
            logo.PinTo(new(0, 0.5f), new(logo.Transform.Width / 2 + 0.5f, 0));

        var text = strip.AddPart("RoomText" + form, roomName + "-Text");
        text.Transform.AnchoredPosition = new(InsetOf(strip), 0);
        text.ShowWords(design.RoomShortName);
        return new(logo, text, strip.AddPart("FramePowerBarContainer" + form));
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
        var inset = InsetOf(strip.SceneObject);
        var room = strip.Width - inset - NameGap - BarsEnd - bars;
        Resize(RoomPartTemplates.NameSize);
        var width = Width();
        if (width > room)
        {
            Resize(MathF.Max(SmallestName, RoomPartTemplates.NameSize * room / width));
            width = Width();
        }
        if (label is not null)
            name.Width = width;
        container.Transform.OffsetMin = new(inset + width + NameGap, container.Transform.OffsetMin.Y);
    }

    /// <summary>The ending of the names of the templates that go into a frame, banner or container: none on a canvas.</summary>
    private static string FormOf(SceneObject part) =>
        part.Origin?.Name is "RoomFrameTemplate" or "FrameBannerNew" or "FramePowerBarContainerNew" ? "New" : "";

    private static float InsetOf(SceneObject strip) => FormOf(strip) == "" ? CanvasNameInset : NameInset;

    private static SceneObject AddPicture(SceneObject parent, string name, int order, string? template = null)
    {
        var picture = parent.AddPart(template ?? "GenericCenterObject" + FormOf(parent), name);
        picture.DrawIn(DrawLayers.RoomOuter, order);
        picture.GetComponent<Image>()?.IsRaycastTarget = false;
        return picture;
    }
}
