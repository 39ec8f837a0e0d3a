/*
 * Builds the versus screen's view and the two animator states that move it. BuildView makes two
 * halves, two name plates, the rays and the emblem, then describes their motion as timed spans
 * over small local functions such as Slide and Shake. The ShownFlag, set by ToggleVisibility,
 * chooses between the Show and Hide states. Their end callbacks, AnimationEnded and Hidden, hand
 * control back to the rest of the class.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class VSTransitionScreen
{
    /// <summary>
    /// Has to outlast the last span of the Show state, which ends at StampTime + 0.35 = 1.2
    /// seconds. The remaining 0.3 seconds hold the finished picture.
    /// </summary>
    private const float ShowSeconds = 1.5f;
    private const float HideSeconds = 0.45f;
    private const float ClashTime = 0.3f;
    private const float StampTime = 0.85f;

    // The halves overlap in the middle by the slant of their edges.
    private const float HalfWidth = 0.575f;

    [Template(Inactive = true)]
    private void BuildView()
    {
        var left = Half(Tone.Teal, out leftSideImage, out topShip, out var leftShip);
        // Built like the left half and then turned. The half's scale (-1, -1) times its ship's (1,
        // -1) gives (-1, 1), so the ship is mirrored but not upside down.
        var right = Half(Tone.Red, out rightSideImage, out bottomShip, out var rightShip);
        // The defender's half is the attacker's turned about, but its ship stays upright.
        (right.Transform.LocalScale, bottomShip.Transform.LocalScale) = (new(-1, -1, 1), new(1, -1, 1));
        var leftName = NamePlate(
            Tone.Teal,
            TextAlignment.BottomLeft,
            out leftNameImage,
            out _lhsUsernameText,
            out bottomLine
        );
        var rightName = NamePlate(
            Tone.Red,
            TextAlignment.TopRight,
            out rightNameImage,
            out _rhsUsernameText,
            out topLine
        );
        var rays = Box(Rays(256).Tint(Tone.Amber.Ink()).Glowing().At(TextAlignment.Center))
            .Add(out CanvasGroup raysGroup);
        var emblem = Box(Figure().Size(Theme.IconSize).At(TextAlignment.Center).As(out vsImage))
            .Add(out CanvasGroup emblemGroup);
        // The stage holds what shakes. The backdrop and the flash stay outside it, so they keep
        // covering the whole screen while it moves.
        var stage = Box(left, right, rays, leftName, rightName, emblem);
        var flash = Box().Backdrop(Color.Clear).As(out Image flashImage);
        Root(this)
            .With(Box().Backdrop(Color.Clear).As(out Image backdrop), stage, flash)
            .Add(out group)
            .Add(new Animator { UsesUnscaledTime = true })
            .As(out animator);
        // Keeps IsShowing false until the Show state drives the alpha to 1.
        group.Alpha = 0;

        // Each part has a position of 0 when in place and 1 when a whole screen's width away on its own side.
        Action<float> Slide(View first, View second, float from, float to) =>
            t =>
            {
                // With a width of 1000 and a position of 0.575, the first view stands at -575 and
                // the second at 575. As a half is 0.575 of the screen wide, that is just out of
                // sight.
                var away = Maths.LerpUnclamped(from, to, t) * Transform.Width;
                (first.Transform.AnchoredPosition, second.Transform.AnchoredPosition) = (new(-away, 0), new(away, 0));
            };
        // Both ships get the same offset, -500 at t = 0 for a width of 1000. The right half's
        // mirrored x axis turns it into a start from the right.
        void FlyIn(float t) =>
            leftShip.AnchoredPosition = rightShip.AnchoredPosition = new((t - 1) * Transform.Width / 2, 0);
        // The swing shrinks from 5 units to none at t = 1. Shake(0) would give (0, 5), so the Show
        // state passes 1 in place of 0 to leave the stage at rest.
        void Shake(float t) =>
            stage.Transform.AnchoredPosition = new Vector2(MathF.Sin(t * 31), MathF.Cos(t * 23)) * (5 * (1 - t));
        // Brightest just after the start and gone at the end: 0.35 at t = 0.5. At exactly 0 it is
        // clear, so an effect that has not begun shows nothing.
        void Flash(float t) => flashImage.Color = Color.White.WithAlpha(t > 0 ? 0.7f * (1 - t) : 0);

        // The halves meet at 0.3 seconds, and the ships and then the names follow. Ships and
        // emblem arrive together at StampTime, which sets off the shake, the second flash and the
        // rays. Moving either time constant shifts the spans that are built on it.
        animator
            .Add(ShowState, ShowSeconds)
            .When(ShownFlag)
            .Drive(_ => group.Alpha = 1)
            .Between(0, ClashTime)
            .Drive(Slide(left, right, HalfWidth, 0), Ease.In)
            .Tint(backdrop, Theme.Space.WithAlpha(0), Theme.Space)
            .Between(ClashTime, ClashTime + 0.2f)
            .Drive(Flash)
            .Between(ClashTime, StampTime)
            .Drive(FlyIn, Ease.OutStrong)
            .Between(0.45f, 0.8f)
            .Drive(Slide(leftName, rightName, 0.6f, 0), Ease.OutStrong)
            .Between(StampTime - 0.2f, StampTime)
            .Scale(emblem.Transform, 5, 1, Ease.In)
            .Fade(emblemGroup, 0, 1)
            .Between(StampTime, StampTime + 0.35f)
            .Drive(t => Shake(t > 0 ? t : 1))
            .Drive(Flash, Ease.Out)
            .Fade(raysGroup, 0, 1)
            .Scale(rays.Transform, 0.3f, 1, Ease.OutBack)
            .AtStart(() => SoundManager.Instance.PlaySound("Versus.ogg"))
            .AtEnd(AnimationEnded);
        // Show leaves the backdrop filled, so it is cleared here. Otherwise the parting halves
        // would uncover a plain sheet and not the scene behind.
        animator
            .Add("Hide", HideSeconds)
            .When(ShownFlag, false)
            .Drive(_ => flashImage.Color = backdrop.Color = Color.Clear)
            .Drive(Slide(left, right, 0, HalfWidth), Ease.In)
            .Drive(Slide(leftName, rightName, 0, 0.6f), Ease.In)
            .Between(0, 0.2f)
            .Scale(emblem.Transform, 1, 2, Ease.In)
            .Fade(emblemGroup, 1, 0)
            .Fade(raysGroup, 1, 0)
            .AtEnd(Hidden);
    }

    /// <summary>The attacker's half of the screen, with its ship toward the top.</summary>
    private static View Half(Tone tone, out Image side, out VSTransitionShip ship, out Transform shipLane)
    {
        var sky = new View("Side")
            .Add(side = new() { Mode = ImageMode.Filled, Color = tone.Ink(2) })
            .Span(Vector2.Zero, new(HalfWidth, 1));
        // The two sides overlap from 0.425 to 0.575 of the width, so stars clipped at 0.43 end
        // about where the slanted edge begins.
        var stars = Box(Box().Add(new StarStreaks { Color = tone.Ink(3) })).Clipped().Span(Vector2.Zero, new(0.43f, 1));
        var hull = Figure().Named("Ship").Add(out ship).Span(new(0.04f, 0.36f), new(0.4f, 0.92f));
        // Bobbing and flying in both write an anchored position, so each needs an object of its
        // own: drift for the first and shipLane for the second. With one object they would
        // overwrite each other.
        var drift = Box(hull).Add(new Animator { UsesUnscaledTime = true }).As(out Animator bobbing);
        bobbing
            .Add("Bob", 2.6f)
            .Looping()
            .Drive(t => drift.Transform.AnchoredPosition = new(0, 3 * MathF.Sin(t * MathF.Tau)));
        return Box(sky, stars, Box(drift).As(out shipLane));
    }

    private static View NamePlate(
        Tone tone,
        TextAlignment corner,
        out Image plate,
        out TextLabel name,
        out Gradient line
    )
    {
        // Mirrors the offsets and the gradient for the opposite corner: the plate sits at (12, 38)
        // from the bottom left or (-12, -38) from the top right.
        var inward = corner == TextAlignment.BottomLeft ? 1 : -1;
        line = new()
        {
            From = tone.Ink(3),
            To = tone.Ink(2).WithAlpha(0),
            Angle = 90 * inward,
        };
        return Box(
            Box().Backdrop(Color.White).Add(line).Size(280, 2).At(corner, 0, 32 * inward),
            Box(
                    Label("", TextStyle.Title with { Size = 18 })
                        .Centered()
                        .Outlined()
                        .Fill(new Padding(16, 4))
                        .As(out name)
                )
                .Add(plate = new() { Mode = ImageMode.Sliced, Color = tone.Ink(2) })
                .Size(184, 36)
                .At(corner, 12 * inward, 38 * inward)
        );
    }
}
