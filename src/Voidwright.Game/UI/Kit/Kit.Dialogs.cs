namespace Voidwright.Game;

public static partial class Kit
{
    private const float DialogWidth = 280;

    /// <summary>Makes a component's object a dialog of the alert canvas, whose title the behaviour sets.</summary>
    /// <returns>The window.</returns>
    public static View Dialog(Component owner, Action? outsideClicked, params IEnumerable<View> body)
    {
        // The shared grey screen lies below every dialog, and may be taken away by another; this shade is the dialog's own.
        var shade = Box().Named("Outside").Backdrop(Theme.Space.WithAlpha(0.4f));
        if (outsideClicked is not null)
            shade.Add(new PointerTrigger().Add(PointerEventKind.Click, outsideClicked));
        var window = Window("", new(DialogWidth, 0), close: null, body).PopsIn();
        Root(owner).With(shade, window);
        return window;
    }

    /// <summary>A dialog's text, which makes the dialog taller up to a limit and beyond that shrinks.</summary>
    public static View DialogMessage(float tallest) =>
        Paragraph().Centered().Set<TextLabel>(label => (label.MaxPreferredHeight, label.Truncate) = (tallest, true));

    /// <summary>Makes a component's object a small plate in the middle of the screen, with a spinner above its lines.</summary>
    public static View WaitPlate(Component owner, params IEnumerable<View> lines) =>
        Root(owner)
            .With(
                Column(Spinner().Size(32))
                    .With(lines)
                    .Skin(nameof(Window))
                    .Pad(14)
                    .Gap(6)
                    .Width(180)
                    .At(TextAlignment.Center)
                    .PopsIn()
            );
}
