/*
 * Describes short particle effects as emitters and attaches them to scene objects. The factory
 * methods only fill in an emitter's settings; the result then goes to Add, or to AddBelow for a
 * child object of its own, which makes it a one-time burst. Sparks, flashes and rings share one
 * additive material, while smoke, wreckage and confetti set none. Colours either run over a
 * particle's life and end transparent or, for tumbling pieces, are given at birth.
 */
namespace Voidwright.Game;

/// <summary>One-off particle effects, from which hits and celebrations are put together.</summary>
public static class Bursts
{
    /// <summary>
    /// Spark speeds are multiplied by the drag so that reach stays a distance. For a reach of 50,
    /// sparks start at 70 to 200; where drag slows them in proportion to their speed, the fastest
    /// can go 200 / 4 = 50, gravity aside.
    /// </summary>
    private const float SparkDrag = 4;

    // A ramp is never changed once made, so the bursts of one kind and tone share theirs: a shot's hit makes several.
    private static readonly ColorRamp[] SparkRamps = ByTone(tone =>
        ColorRamp.Through(Color.White, tone.Ink(3), tone.Ink(2), tone.Ink(1).WithAlpha(0))
    );

    private static readonly ColorRamp[] FlashRamps = ByTone(tone =>
        ColorRamp.Through(Color.White, tone.Ink(3), tone.Ink(2).WithAlpha(0))
    );

    private static readonly ColorRamp SmokeRamp = ColorRamp.Through(
        Tone.Amber.Ink(2),
        Tone.Steel.Ink(1).WithAlpha(0.8f),
        Tone.Steel.Ink(0).WithAlpha(0.5f),
        Theme.Line.WithAlpha(0)
    );

    /// <summary>What sparks, flashes and rings are drawn with. A renderer that needs a material of its own copies it first.</summary>
    private static readonly Material Glowing = Material.Additive();

    private static readonly ColorRamp WreckageRamp = ColorRamp.Through(Tone.Steel.Ink(1), Tone.Steel.Ink(3));

    /// <summary>
    /// Overwrites the loop and rate of the emitter passed in, so that its Burst count alone decides
    /// how many particles come out.
    /// </summary>
    public static ParticleEmitter Add(SceneObject root, ParticleEmitter burst, bool inCanvas = false)
    {
        (burst.Loops, burst.Rate) = (false, 0);
        return ParticleTemplates.AddEmitter(root, inCanvas, burst);
    }

    public static ParticleEmitter AddBelow(Transform parent, ParticleEmitter burst, bool inCanvas = false) =>
        Add(new("Burst", parent), burst, inCanvas);

    /// <summary>Streaks that fly out in all directions and cool from white.</summary>
    public static ParticleEmitter Sparks(Tone tone, int count, float reach) =>
        new()
        {
            Burst = count,
            Speed = (reach * SparkDrag * 0.35f, reach * SparkDrag),
            Drag = SparkDrag,
            Gravity = new(0, -reach),
            Lifetime = (0.35f, 0.8f),
            StartSize = (3, 5),
            EndScale = 0.4f,
            ColorOverLifetime = SparkRamps[(int)tone],
            TrailSeconds = 0.09f,
            Sprite = FxPicture.Spark.Sprite(),
            SharedMaterial = Glowing,
        };

    /// <summary>
    /// A single particle that grows from the given size to 1.4 times it, so 20 ends at 28.
    /// </summary>
    public static ParticleEmitter Flash(Tone tone, float size) =>
        new()
        {
            Burst = 1,
            Lifetime = 0.25f,
            StartSize = size,
            EndScale = 1.4f,
            ColorOverLifetime = FlashRamps[(int)tone],
            Sprite = Sprite.Glow,
            SharedMaterial = Glowing,
        };

    /// <summary>A ring that swells to that size.</summary>
    public static ParticleEmitter Shockwave(Tone tone, float size) =>
        new()
        {
            Burst = 1,
            Lifetime = 0.45f,
            StartSize = size / 5,
            EndScale = 5,
            ColorOverLifetime = ColorRamp.Through(Color.White, tone.Ink(3).WithAlpha(0.7f), tone.Ink(2).WithAlpha(0)),
            Sprite = FxPicture.Ring.Sprite(),
            SharedMaterial = Glowing,
        };

    /// <summary>
    /// A size of 10 gives puffs that start at 7 to 10 and swell to between 11.9 and 17. They leave
    /// at speeds of 10 to 30, and Velocity adds an upward drift of 10.
    /// </summary>
    public static ParticleEmitter Smoke(int count, float size) =>
        new()
        {
            Burst = count,
            Speed = (size, 3 * size),
            Drag = 3,
            Velocity = new(0, size),
            Lifetime = (0.6f, 0.95f),
            StartSize = (size * 0.7f, size),
            EndScale = 1.7f,
            ColorOverLifetime = SmokeRamp,
            Sprite = FxPicture.Smoke.Sprite(),
        };

    public static ParticleEmitter Wreckage(int count, float reach) =>
        Tumbling(FxPicture.Shard, count, reach, WreckageRamp, lifetime: 0.95f);

    public static ParticleEmitter Confetti(int count, float reach) =>
        Tumbling(
            FxPicture.Confetti,
            count,
            reach,
            ColorRamp.Through(
                Tone.Red.Ink(),
                Tone.Amber.Ink(),
                Tone.Amber.Ink(3),
                Tone.Green.Ink(),
                Tone.Teal.Ink(),
                Tone.Violet.Ink()
            ),
            lifetime: 2.2f
        );

    /// <summary>
    /// The ramp goes to StartColor, so it supplies the colours that pieces are born with rather
    /// than a change over their lives. Lifetimes spread from 60 percent of the given one up to all
    /// of it: 1.32 to 2.2 for confetti. A larger reach raises the speed only; gravity and piece
    /// size stay the same.
    /// </summary>
    private static ParticleEmitter Tumbling(
        FxPicture picture,
        int count,
        float reach,
        ColorRamp colors,
        float lifetime
    ) =>
        new()
        {
            Burst = count,
            Direction = (-10, 190),
            Speed = (reach, 3 * reach),
            Drag = 2.2f,
            Gravity = new(0, -130),
            Lifetime = (lifetime * 0.6f, lifetime),
            StartSize = (4, 7),
            StartRotation = (0, 360),
            Spin = (-540, 540),
            StartColor = colors,
            Sprite = picture.Sprite(),
        };

    /// <remarks>The tones are numbered from 0 in order, so a tone's number is its place.</remarks>
    private static ColorRamp[] ByTone(Func<Tone, ColorRamp> ramp) => [.. Enum.GetValues<Tone>().Select(ramp)];
}
