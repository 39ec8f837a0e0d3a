/*
 * Builds the tutorial overlay's canvas: four shades and a frame for the hole, the tutor's story
 * panel, the tapping hand and the skip button. Each builder method returns its part of the tree
 * and fills the blocker's fields through out parameters as it goes. The rest of the class then
 * moves, sizes and shows those parts through the fields.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class TutorialBlocker
{
    // Above the scenes and their windows, below the alerts.
    private const int SortingOrder = 15000;

    [Template(TutorialController.TemplatePath)]
    private static void BuildCanvas(SceneObject root)
    {
        // The component is made by hand because Overlay is an instance method that fills its
        // fields; only once the tree is built is the blocker added to it.
        var blocker = new TutorialBlocker();
        ScreenCanvas(root.Transform, SortingOrder).With(blocker.Overlay().Add(blocker));
    }

    private View Overlay() =>
        Box(
                Box(
                        Block(out northBlock),
                        Block(out southBlock),
                        Block(out westBlock),
                        Block(out eastBlock),
                        Highlight(Tone.Amber).As(out holeFrame)
                    )
                    .As(out blocks),
                StoryPanel(),
                Hand(),
                TextButton("Skip Tutorial", SkipTutorial).At(TextAlignment.TopRight, -8, -8).As(out tutorialSkipButton)
            )
            .Named("Blocker");

    /// <summary>
    /// Each of the four shades gets a TutorialMaskBehavior of its own. No size or place is set
    /// here.
    /// </summary>
    private View Block(out Transform block) =>
        Dimmer().Named("TutorialShade").As(out block).Add(new TutorialMaskBehavior());

    /// <summary>
    /// The size and side given here are only a start: FitToText replaces the height, and StandOn
    /// the anchors, pivot and row padding.
    /// </summary>
    private View StoryPanel()
    {
        var panel = Row(
                Box(Figure(Resources.Sprite("Tutorial/Tutor")).Fill().As(out tutorPicture))
                    .Size(54, 81)
                    .At(TextAlignment.BottomLeft)
                    .As(out tutorialCharacter),
                Bubble(),
                BubblePointer()
            )
            .Named("StoryPanel")
            .Align(TextAlignment.Bottom)
            .Size(252, 96)
            .At(TextAlignment.BottomLeft)
            .Add(out tutorialStoryPanel);
        // Must follow the chain above, which assigns tutorialStoryPanel. A pivot of 1 hangs the
        // panel below the screen's bottom edge, matching characterIsUp, which starts false.
        Sunk = 1;
        return panel;
    }

    /// <summary>
    /// The vertical insets here, 19 and 9 around the text and 4 under the card, are the 32 that
    /// BubbleFrame adds in FitToText. Change them together, or the panel's height will no longer
    /// fit its text.
    /// </summary>
    private View Bubble() =>
        Box(
                Box(
                        Label("Marshal Okoro", TextStyle.Heading with { Size = 8 }).Dock(Side.Top, 10, margin: 6),
                        Paragraph("", TextStyle.Body with { Size = 9, Color = Theme.Text })
                            .Fill(new Padding(7, 7, 19, 9))
                            .As(out tutorialDialogText)
                    )
                    .Card(Tone.Teal)
                    .ClickThrough()
                    .Fill(new Padding(0, 0, 0, 4)),
                // The speaker shows at its own size, tucked into the corner above the words.
                Icon(Glyph.Sound)
                    .NativeSize()
                    .At(TextAlignment.TopRight, -3, -3)
                    .OnClick(MuteTutorial)
                    .Named("MuteButton")
                    .As(out tutorialMuteButton),
                Icon(Glyph.Rush)
                    .Size(12)
                    .At(TextAlignment.BottomRight, -4, 7)
                    .OnClick(SkipTextAnimation)
                    .Hidden()
                    .As(out tutorialStorySkipButton)
            )
            .Add(out tutorialDialogPanel)
            .Grow()
            .Tall();

    /// <summary>
    /// A tail from the bubble's upper edge to the tutor's head, laid over the bubble's border so that the two read as one.
    /// </summary>
    private View BubblePointer() =>
        Box(Figure(Resources.Sprite("Tutorial/SpeechPointer")).Fill().As(out dialogArrowPicture))
            .Named("DialogArrow")
            .Size(22, 18)
            .At(TextAlignment.TopLeft, ArrowInset)
            .ClickThrough()
            .Add(out tutorialDialogArrow);

    private View Hand()
    {
        var ripple = Figure(Resources.Sprite("Tutorial/Ripple")).Size(24).As(out Image ring).As(out tapCircleEffect);
        var finger = Figure(Resources.Sprite("Tutorial/Hand")).Size(24);
        var hand = Box(ripple, finger)
            .Named("GuidingSymbol")
            .Size(0)
            .At(TextAlignment.BottomLeft)
            .ClickThrough()
            .Add(out Animator animator)
            .As(out guidingSymbol);
        // Both motions loop without a visible jump. The ring has faded to nothing when it returns
        // to its small size, and the finger goes from (4, -10) to (7, -14) at half time and back,
        // as SinPi is 0 at both ends.
        animator
            .Add("Tap", 0.9f)
            .Looping()
            .Scale(ripple.Transform, 0.3f, 1.5f, Ease.Out)
            .Fade(ring, 1, 0)
            .Drive(t => finger.Transform.AnchoredPosition = new Vector2(4, -10) + new Vector2(3, -4) * float.SinPi(t));
        return hand;
    }
}
