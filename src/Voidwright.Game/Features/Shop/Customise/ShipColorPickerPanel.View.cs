/*
 * Builds the tray: the colour gauges, the choice of skin with its opacity, the grid of stickers
 * and the buttons. While the tree is put together, its out arguments fill the fields that the rest
 * of the class shows, hides and writes to. Gauge also fills bars and barFrames and ties its drags
 * to the paint handlers, so the layout has to exist before any paint can be shown.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ShipColorPickerPanel
{
    /// <summary>
    /// Serves both as the docked height and as the distance the tray is hidden below the edge; the
    /// two must agree for the slide to end flush.
    /// </summary>
    private const float TrayHeight = 108;
    /// <summary>
    /// The step from one bar to the next: 2 units of bar and 1 of gap.
    /// </summary>
    private const float BarHeight = 3;

    [Template("MenuTemplates/ShipColorPickerPanel")]
    private void BuildView()
    {
        (disableUIBlocker, allowCameraInput) = (true, true);
        // Kept for CreateStickerDesign, which makes one cell from it for each sticker item.
        stickerDesignTemplate = Templates.Get<StickerDesignSelection>("StickerDesignTemplate");
        var actions = Column(
                TextButton("Hull", ToggleShipExterior, icon: Glyph.Eye).As(out exteriorButton),
                Spacer(),
                TextButton("Cancel", CancelButtonPress).As(out cancelButton),
                MainButton("Save", SaveButtonPress, Glyph.Check).As(out saveButton)
            )
            .Width(72);
        // The buttons keep their 72 units of width, and paints and stickers share what is left 5
        // to 4.
        Root(this)
            .Panes(Paints().Grow(5), Stickers().Grow(4), actions)
            .Gap(6)
            .Pad(8)
            .Skin(nameof(Window))
            .Dock(Side.Bottom, TrayHeight)
            .As(out rectTransform);

        // It waits below the screen's edge, from where opening slides it up.
        Transform.AnchoredPosition = new(0, -TrayHeight);
    }

    /// <summary>
    /// A nearly opaque sheet that fills its card, for when the research is missing. The reason is
    /// left blank here and written in OnCreated.
    /// </summary>
    private static View Locked(out SceneObject cover, out TextLabel reason) =>
        Column(Icon(Glyph.Lock), Paragraph().Centered().As(out reason))
            .Backdrop(Theme.Space.WithAlpha(0.9f))
            .Centered()
            .Pad(8)
            .Fill()
            .As(out cover);

    /// <summary>
    /// The colours are samples and do not follow the ship's paint. Brightness starts at 0.35
    /// instead of 0 so that its lowest bars can still be seen; halfway up it is 0.35 + 0.65 * 0.5 =
    /// 0.675. The lock comes last, over the controls it covers. The opacity gauge is handed out by
    /// name because it is hidden when no skin is chosen.
    /// </summary>
    private View Paints() =>
        Row(
                Gauge(ColorSettingType.Hue, "Hue", share => Color.FromHsv(share, 0.7f, 1)),
                Gauge(ColorSettingType.Saturation, "Saturation", share => Color.FromHsv(0.48f, share, 0.85f)),
                Gauge(
                    ColorSettingType.Brightness,
                    "Brightness",
                    share => Color.FromHsv(0.12f, 0.3f, 0.35f + 0.65f * share)
                ),
                Column(
                        Label("Skin", TextStyle.Heading).Centered(),
                        Row(
                                IconButton(Glyph.Left, () => SwitchSkinIcon(-1), size: 18).Named("PreviousSkinButton"),
                                Slot(32, Tone.Violet).ContentAs(out selectedSkinIcon),
                                IconButton(Glyph.Right, () => SwitchSkinIcon(1), size: 18).Named("NextSkinButton")
                            )
                            .Gap(1)
                            .Centered(),
                        Label("", TextStyle.Small).Centered().As(out selectedSkinText),
                        Paragraph("Drag a bar up or down.", TextStyle.Hint).Centered()
                    )
                    .Gap(2)
                    .Width(72),
                Gauge(
                        ColorSettingType.SkinOpacity,
                        "Opacity",
                        share => Color.Lerp(Tone.Violet.Ink(1), Tone.Violet.Ink(3), share)
                    )
                    .As(out skinOpacitySettings),
                Locked(out paintDisablePanel, out paintDisableText)
            )
            .Card()
            .Pad(4)
            .Gap(2);

    /// <param name="colorAt">The colour of the bar at that share of the way up.</param>
    private View Gauge(ColorSettingType channel, string caption, Func<float, Color> colorAt)
    {
        // A fresh list for the channel, filled below in index order, so that position 0 is the
        // bottom bar as UpdateBars expects.
        var row = bars[channel] = [];
        // Select is lazy: the bars are made, and added to the row, only as Box runs through them,
        // so going through lights twice would add a second set. Bar 2 stands at 3 + 2 * 3 = 9. The
        // share stays below 1, so the top hue does not come round to the bottom one again.
        var lights = Enumerable
            .Range(0, PaintMix.Steps)
            .Select(index =>
                Box()
                    .Backdrop(colorAt((float)index / PaintMix.Steps))
                    .Size(22, BarHeight - 1)
                    .At(TextAlignment.Bottom, 0, 3 + index * BarHeight)
                    .Into(row)
            );
        // The well is Steps * 3 + 5 high and the top bar ends at Steps * 3 + 2, which leaves 3
        // units free above as below. The trigger is on the whole column, so a drag may also begin
        // on the caption.
        return Column(
                Box(lights).Well().Size(28, PaintMix.Steps * BarHeight + 5).Named("BarFrame").Into(barFrames),
                Label(caption, TextStyle.Small).Centered()
            )
            .Named($"{channel}Settings")
            .Gap(2)
            .Backdrop(Color.Clear)
            .Add(
                new PointerTrigger()
                    .Add(PointerEventKind.BeginDrag, BeginColorChange)
                    .Add(PointerEventKind.Drag, pointer => ColorChange(channel, pointer))
                    .Add(PointerEventKind.EndDrag, EndColorChange)
            )
            .Grow();
    }

    /// <summary>
    /// The count beside the heading starts empty and is written by ShowStickerCounts. Enter and
    /// Exit are watched on the grid alone, not on the whole card.
    /// </summary>
    private View Stickers() =>
        Column(
                Row(
                    Label("Stickers", TextStyle.Heading),
                    Label("", TextStyle.Small).Align(TextAlignment.Right).Grow().As(out stickerUsedText)
                ),
                ScrollGrid(StickerDesignSelection.Size, "You have no stickers yet.")
                    .ContentAs(out stickerList)
                    .Add(
                        new PointerTrigger()
                            .Add(PointerEventKind.Enter, () => StickerScrollerEvent(true))
                            .Add(PointerEventKind.Exit, () => StickerScrollerEvent(false))
                    ),
                Locked(out stickerDisablePanel, out stickerDisableText)
            )
            .Card()
            .Pad(4)
            .Gap(2);
}
