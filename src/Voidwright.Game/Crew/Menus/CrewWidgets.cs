using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The pieces that the views of the crew windows share.</summary>
internal static class CrewWidgets
{
    public static readonly TextStyle Tiny = TextStyle.Strong with { Size = 8 };

    /// <summary>The info mark beside a crew member's ability and collection.</summary>
    public const string InfoMarkKey = "infoMissileInfoButton";

    /// <summary>The side of the frame around a crew member's portrait, which is drawn at its own size inside it.</summary>
    public const float PortraitSlot = 52;

    /// <summary>A lit pedestal in an alcove. Its content holds a figure of scale 3.</summary>
    public static View Pedestal() =>
        Box(
                Box(
                        Rays(190, Tone.Teal).Tint(Tone.Teal.Ink(1).WithAlpha(0.5f)).At(TextAlignment.Center),
                        TitleViews.Painting("Crew/Pedestal", 2).At(TextAlignment.Center, 0, -43)
                    )
                    .Clipped()
                    .Fill(2),
                Box().Named("Stand").Size(60, 76).At(TextAlignment.Center).As(out Transform stand)
            )
            .Named(nameof(Pedestal))
            .Well()
            .Holding(stand);

    /// <summary>A bar with its figures written on it.</summary>
    public static View Gauge(Tone tone, out Image fill, out TextLabel text)
    {
        var bar = Bar(tone, 13).ContentAs(out fill);
        Label("", Tiny).Centered().Outlined().Fill().As(out text).Under(bar.Transform);
        return bar;
    }

    /// <summary>A card that names one of a crew member's gifts, and explains it when clicked, in its own sound.</summary>
    /// <param name="infoKey">The downloaded sprite of the info mark; without one the kit's own mark is shown.</param>
    /// <param name="captioned">Writes the kind above the name; a name that says its kind itself goes without.</param>
    /// <param name="iconAtOwnSize">Draws the icon at its sprite's size, in the middle of the icon's place.</param>
    public static View Trait(
        string kind,
        Action clicked,
        out Image icon,
        out TextLabel name,
        string? infoKey = null,
        bool captioned = true,
        bool iconAtOwnSize = false
    ) =>
        Row(
                iconAtOwnSize
                    ? Box(Figure().Named($"{kind}Icon").At(TextAlignment.Center).NativeSize().As(out icon)).Size(20)
                    : Figure().Named($"{kind}Icon").Size(20).As(out icon),
                Column(
                        captioned
                            ? [Label(kind, TextStyle.Hint), Label("", Tiny with { Size = 9 }).As(out name)]
                            : [Label("", Tiny with { Size = 9 }).As(out name)]
                    )
                    .Gap(0)
                    .Align(TextAlignment.Left)
                    .Grow(),
                infoKey is null
                    ? Figure(Glyph.Info.Sprite()).Size(10)
                    : Box(
                            Figure()
                                .Named("InfoMark")
                                .At(TextAlignment.Center)
                                .NativeSize()
                                .Set<Image>(mark =>
                                    SharedManager.SetSpriteKey(mark.SceneObject, infoKey, nativeSize: true)
                                )
                        )
                        .Size(16)
            )
            .Named($"{kind}Card")
            .Pad(4, 2)
            .Gap(3)
            .Height(32)
            .OnClick(clicked);

    /// <summary>A framed square for a picture drawn at its sprite's size in the middle.</summary>
    public static View PictureSlot(float size, out Image picture) =>
        Box(Figure().Named("Icon").At(TextAlignment.Center).NativeSize().As(out picture))
            .Named("Slot")
            .Skin("SlotSteel")
            .Size(size);

    private static View Holding(this View view, Transform content)
    {
        view.Content = content;
        return view;
    }
}
