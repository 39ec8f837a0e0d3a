using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The dialogue of a scene that a narrator tells: the speaker's picture in its slot beside a window with the speaker's
/// name over the text, along the foot of the screen. The narrator's parts are those of this view.
/// </summary>
internal static class StoryDialogue
{
    public const float Height = 102;
    public const float Width = 464;

    /// <summary>How far the dialogue stands above the foot of the screen.</summary>
    public const float Foot = 24;

    /// <summary>The frame of the speaker's slot, round the picture.</summary>
    private const float SlotInset = 3;

    /// <param name="textHidden">Keeps the window hidden until the narrator fades it in for the first speaker.</param>
    public static View Build(StoryNarrator narrator, Tone portraitFrame, bool textHidden = false)
    {
        var window = Column(
                Label("", TextStyle.Title).Tint(Tone.Amber).Hidden().As(out narrator.nameText),
                Paragraph("", TextStyle.Body with { Size = 12, Color = Theme.Text }).Grow().As(out narrator.mainText)
            )
            .Skin("Window")
            .Pad(new Padding(12, 12, 9, 14))
            .Height(Height)
            .Grow();
        if (textHidden)
            window = window.Hidden();
        return Row(
                Slot(Height, portraitFrame).ContentAs(out narrator.portrait).Hidden().As(out narrator.portraitPanel),
                window.Set<SceneObject>(panel => narrator.textPanel = panel)
            )
            .Named("Dialogue")
            .ClickThrough()
            .Size(Width, Height)
            .At(TextAlignment.Bottom, 0, Foot);
    }

    /// <summary>
    /// Closes the speaker's slot round the picture, which keeps its own size, so that a small face does not stand in a
    /// wide empty frame; the slot is never taller than the dialogue.
    /// </summary>
    public static void FitSlot(SceneObject slot, Image picture)
    {
        if (picture.NativeSize is not { } size || slot.GetComponent<LayoutElement>() is not { } element)
            return;
        var side = Math.Min(Height, Math.Max(size.X, size.Y) + 2 * SlotInset);
        (element.MinWidth, element.PreferredWidth) = (side, side);
        (element.MinHeight, element.PreferredHeight) = (side, side);
    }
}
