/*
 * Draws a beam from a stretched glow sprite and a stream of motes. The two template methods build
 * the same parts in different tones, with a width of 0, so StartFromPosToPos has to run afterwards
 * to place, turn and stretch them. It and Build share the two constants: what one applies to the
 * root or the shape, the other cancels in the children.
 */
using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

/// <summary>The stream of light along one link of a journey.</summary>
public sealed class GSBeam : Component
{
    public const float LENGTH_FACTOR = 0.325f;
    public const float ANGLE_DIFF = -6.7f;

    private const float Thickness = 26;

    [Wired]
    private ParticleEmitter beamSystem = null!;

    [Wired]
    private SpriteRenderer spriteRenderer = null!;

    /// <summary>
    /// Both points are in the parent's local space. They should share a Z, since the length counts
    /// it while the angle and position use only X and Y.
    /// </summary>
    public void StartFromPosToPos(Vector3 originPos, Vector3 destination)
    {
        var angle = MathF.Atan2(destination.Y - originPos.Y, destination.X - originPos.X);
        var length = (destination - originPos).Length;
        // For (0, 0) to (100, 0) the root turns to 173.3 degrees, the body's 6.7 make it 180, and
        // the position below is the midpoint (50, 0).
        Transform.LocalRotation = float.RadiansToDegrees(angle) + 180 + ANGLE_DIFF;
        Transform.LocalPosition = originPos.XY + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length / 2);
        spriteRenderer.Size = spriteRenderer.Size with { X = length };
        beamSystem.ShapeSize = beamSystem.ShapeSize with { X = length * LENGTH_FACTOR };
    }

    [Template("GalaxyMap/PlayerTravelBeam")]
    private void BuildPlayerBeam() => Build(Tone.Teal);

    [Template("GalaxyMap/MarkerTravelBeam")]
    private void BuildMarkerBeam() => Build(Tone.Amber);

    // The body undoes the root's extra turn and the shape's factor, which leaves the destination along its negative x.
    private void Build(Tone tone)
    {
        var body = Transform.Child("Body").Transform;
        body.LocalRotation = -ANGLE_DIFF;
        spriteRenderer = body.Child("Glow")
            .AddDrawn(
                new SpriteRenderer
                {
                    Sprite = Picture("Lane"),
                    DrawMode = SpriteDrawMode.Sliced,
                    Size = new(0, Thickness),
                    Color = tone.Ink().WithAlpha(0.45f),
                    SharedMaterial = Material.Additive(),
                },
                Order.Beam
            );
        // A length of 100 sets the shape to 32.5, which this scale spreads over 100 again; the
        // negative X velocity carries the motes toward the destination.
        beamSystem = body.Child("Motes", scale: 1 / LENGTH_FACTOR)
            .AddDrawn(
                new ParticleEmitter
                {
                    Rate = 30,
                    ShapeSize = new(0, 6),
                    Velocity = new(-26, 0),
                    Lifetime = (0.4f, 0.8f),
                    StartSize = (2, 4),
                    TrailSeconds = 0.25f,
                    TrailColor = tone.Ink(),
                    Sprite = FxPicture.Spark.Sprite(),
                    ColorOverLifetime = ColorRamp.Through(
                        Color.Clear,
                        Color.White,
                        tone.Ink(3),
                        tone.Ink().WithAlpha(0)
                    ),
                    SharedMaterial = Material.Additive(),
                },
                Order.Beam
            );
    }
}
