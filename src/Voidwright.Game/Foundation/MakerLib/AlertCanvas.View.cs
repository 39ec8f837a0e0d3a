/*
 * Builds the alert canvas in two templates: a plain one, and the library's own, which adds a click
 * handler to the grey screen. The builders hand their parts to fields, which the other half of the
 * class switches later. The grey screen fades by its own animator on the flag that
 * SetScreenBlocker sets, while a second animator loops the courier flight. Both run on unscaled
 * time, so a slowed or paused game clock does not hold them up.
 */
using Voidwright.Game;
using static Voidwright.Game.Kit;

namespace QuillEngine;

public sealed partial class AlertCanvas
{
    private const float GreyAlpha = 0.5f;
    private const int FlameFrames = 3;

    [Template("Alert Canvas")]
    private void BuildView() =>
        Root(this)
            .Add(new Canvas { SortingOrder = Voidwright.Game.AlertController.SortingOrder })
            .Add(new CanvasScaler())
            .Add(new CanvasResolutionSetting())
            .Add(out animator)
            .With(
                Alarm().Hidden().As(out alarmEffect),
                Box()
                    .Named("Cover")
                    .Add(transitionOverlay = new() { Color = Theme.Space.WithAlpha(0), IsRaycastTarget = false }),
                Scenery().ClickThrough().Hidden().As(out scenery),
                Captions().ClickThrough().As(out captions),
                Embed(out vsTransitionScreen),
                GreyScreen().As(out greyScreen)
            );

    /// <summary>The canvas of the library's own alerts, which a click beside them dismisses.</summary>
    [Template(AlertController.DefaultCanvasPath)]
    private void BuildLibraryView()
    {
        // Must come first, because greyScreen is assigned only in there.
        BuildView();
        greyScreen.AddComponent(new Button { Clicked = ScreenBlockerClicked, Colors = ControlColors.Untinted });
    }

    private static View GreyScreen()
    {
        // Starts transparent and lets clicks through until SetScreenBlocker makes it a click
        // target.
        var image = new Image { Color = Theme.Space.WithAlpha(0), IsRaycastTarget = false };
        var fader = new Animator { UsesUnscaledTime = true };
        var from = 0f;
        void FadeTo(float alpha, float t)
        {
            // The start is taken afresh at t = 0, so a fade that interrupts another goes on from
            // the alpha reached: if Show is cut off at 0.2, Hide runs from 0.2 down to 0. This
            // needs a step with t exactly 0 at the start of each fade.
            from = t == 0 ? image.Color.A : from;
            image.Color = Theme.Space.WithAlpha(Maths.Lerp(from, alpha, t));
        }

        fader.Add("Show", 0.15f).When(ShowFlag).Drive(t => FadeTo(GreyAlpha, t));
        fader.Add("Hide", 0.15f).When(ShowFlag, false).Drive(t => FadeTo(0, t));
        return Box().Named("GreyScreen").Add(image).Add(fader);
    }

    private static View Alarm()
    {
        var glow = new Image
        {
            Sprite = Resources.Sprite("Overlays/Alarm", slicedInThirds: true),
            Mode = ImageMode.Sliced,
            IsRaycastTarget = false,
        };
        return Box().Named("Alarm").Add(glow).Add(new AlarmEffect());
    }

    /// <summary>A courier at full speed through the stars, for the player to watch while the next scene loads.</summary>
    private View Scenery()
    {
        var frames = Enumerable
            .Range(0, FlameFrames)
            .Select(frame => Resources.Sprite($"Overlays/Courier{frame}"))
            .ToArray();
        var ship = Figure(frames[0]).Size(144, 56).At(TextAlignment.Center).As(out Image shipImage);
        var nebula = new TextureImage
        {
            Texture = Resources.Sprite("Overlays/Nebula")?.Texture,
            IsRaycastTarget = false,
        };
        // The UV rectangle below runs past the texture's edge, which shows a seamless band only
        // when the texture repeats. Without a texture the step is skipped.
        nebula.Texture?.Wrap = TextureWrap.Repeat;
        var band = Box().Add(nebula).Height(256);

        var flight = new Animator { UsesUnscaledTime = true };
        flight
            .Add("Fly", 24)
            .Looping()
            .Drive(t =>
            {
                // One loop makes 360 steps, 120 rounds of the three frames, so step 359 shows
                // frame 2 and the restart shows frame 0 without a jump.
                shipImage.Sprite = frames[(int)(t * 360) % FlameFrames];
                // Twelve whole waves to a loop, between heights 9 and 15, so the end meets the
                // start.
                ship.Transform.AnchoredPosition = new(-12, 12 + 3 * MathF.Sin(t * 12 * MathF.Tau));
                // The offset moves by one whole texture per loop, which also hides the restart. A
                // band 1536 wide shows the texture twice.
                nebula.UvRect = new(t, 0, band.Transform.Width / 768, 1);
            });
        return Box(band, Box().Add(new StarStreaks { Color = Theme.Soft }), Box(ship).As(out courier))
            .Named("Scenery")
            .Add(flight);
    }

    private View Captions() =>
        Box(
            Paragraph("", TextStyle.Title)
                .Centered()
                .Outlined()
                .Size(420, 40)
                .At(TextAlignment.Center, 0, -44)
                .Hidden()
                .As(out transitionOverlayMiddleText),
            Paragraph()
                .Centered()
                .Outlined()
                .Size(420, 40)
                .At(TextAlignment.Bottom, 0, 12)
                .Hidden()
                .As(out transitionOverlayBottomText)
        );
}
