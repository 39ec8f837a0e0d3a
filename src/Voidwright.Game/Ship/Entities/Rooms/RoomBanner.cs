namespace Voidwright.Game;

/// <summary>The strip along a room's ceiling: its logo, its short name and a bar for each hit point.</summary>
internal readonly record struct RoomBanner(SceneObject Logo, SceneObject Text, SceneObject BarContainer)
{
    private const float NameInset = 11;

    /// <param name="roomName">What the names of the parts begin with.</param>
    public static RoomBanner AddTo(SceneObject frame, RoomDesign design, string roomName)
    {
        var form = FormOf(frame);
        var strip = frame.AddPart("FrameBanner" + form);
        if (strip.Transform.Find("Shade")?.SceneObject is { } shade)
            shade.FillWith(SpriteRendererOverride.GetColor(shade), strip.Transform.Size);

        var logo = AddPicture(strip, roomName + "-Logo", order: 3);
        logo.ShowAtOwnSize(design.LogoSprite);
        logo.PinTo(new(0, 0.5f), new(logo.Transform.Width / 2 + 0.5f, 0));

        var text = strip.AddPart("RoomText" + form, roomName + "-Text");
        text.Transform.AnchoredPosition = new(NameInset, 0);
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
            bars.Add(AddPicture(container, $"{roomName}-HpBar{number}", order: 4));
            bars[^1].Transform.SetAsFirstSibling();
        }

        container.RequireComponent<RoomPowerBarContainer>().RefreshCellSize();
        var size = container.RequireComponent<GridLayoutGroup>().CellSize;
        bars.ForEach(bar => bar.ShowSliced(ship.ShipDesign?.HpBarSprite, size));

        // Switching the container on is what has it arrange its bars.
        container.SetActive(false);
        container.SetActive(true);
    }

    /// <summary>The ending of the names of the templates that go into a frame, banner or container: none on a canvas.</summary>
    private static string FormOf(SceneObject part) =>
        part.Origin?.Name is "RoomFrameTemplate" or "FrameBannerNew" or "FramePowerBarContainerNew" ? "New" : "";

    private static SceneObject AddPicture(SceneObject parent, string name, int order)
    {
        var picture = parent.AddPart("GenericCenterObject" + FormOf(parent), name);
        picture.DrawIn(DrawLayers.RoomOuter, order);
        picture.GetComponent<Image>()?.IsRaycastTarget = false;
        return picture;
    }
}
