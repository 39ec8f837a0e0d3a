using BitOperations = System.Numerics.BitOperations;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>Gives off, moves and draws small short-lived sprites.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 0.05f;
    private const float LongestPrewarm = 30;

    /// <summary>The emitters in and below the one that plays, stops or clears them; it is emptied after each use.</summary>
    private static readonly List<ParticleEmitter> family = [];

    /// <summary>The live particles are the first <see cref="count"/> of these, oldest first.</summary>
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float owed;
    private bool isBurstDue;
    private bool isPrewarmDue;
    private bool hasPlayed;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or still has particles.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    public int ParticleCount => count;

    private Span<Particle> Live => particles.AsSpan(0, count);

    public override Bounds Bounds
    {
        get
        {
            var area = InWorldSpace ? new Rect(Transform.Position.XY, Vector2.Zero) : default;
            foreach (ref readonly var particle in Live)
            {
                var reach =
                    particle.Size * Math.Max(1, EndScale) + (particle.Velocity + particle.Drift).Length * TrailSeconds;
                area = area.Union(new Rect(particle.Position.XY, Vector2.Zero).Inflate(reach));
            }
            return InWorldSpace
                ? new(new(area.Center.X, area.Center.Y, Transform.Position.Z), area.Size)
                : InWorld(area);
        }
    }

    /// <summary>Starts a cycle, unless one is running.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            ForFamily(static emitter => emitter.Play(withChildren: false));
        }
        else if (!IsEmitting)
        {
            IsEmitting = isBurstDue = hasPlayed = true;
            isPrewarmDue = Prewarm;
            cycleTime = owed = 0;
        }
    }

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop(bool withChildren = true)
    {
        IsEmitting = false;
        if (withChildren)
            ForFamily(static emitter => emitter.IsEmitting = false);
    }

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren)
            ForFamily(static emitter => emitter.count = 0);
    }

    /// <summary>Gives off particles at once, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        // A burst takes its room at once rather than doubling its way up to it, from the stock where that is kept.
        var end = Math.Min(this.count + Math.Max(count, 0), MaxParticles);
        if (end > particles.Length)
            particles = ParticleStock.Exchange(particles, this.count, end);
        while (this.count < end)
            particles[this.count++] = NewParticle();
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        count = 0;
        IsEmitting = hasPlayed = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ParticleStock.Return(particles);
        (particles, count) = ([], 0);
    }

    protected override void OnLateFrame()
    {
        // Done here and not in Play, so that settings made just after the emitter was created count.
        if (isPrewarmDue)
        {
            isPrewarmDue = false;
            for (var warmed = 0f; warmed < Math.Min(Lifetime.Max, LongestPrewarm); warmed += PrewarmStep)
                Advance(PrewarmStep);
        }
        Advance(Time.Delta);
        if (DestroysWhenDone && hasPlayed && !IsPlaying)
            SceneObject.Destroy();
    }

    internal override bool ShowsNothing => count == 0;

    protected override void Render(DrawList list)
    {
        if (ShowsNothing)
            return;
        if (InWorldSpace)
            list.Matrix = Matrix4x4.Identity;
        if (TrailSeconds > 0)
            DrawTrails(list);

        var picture = MaterialSprite() ?? Sprite;
        foreach (ref readonly var particle in Live)
        {
            var sprite =
                Frames.Count > 0
                    ? Frames[Math.Min((int)(particle.Progress * Frames.Count), Frames.Count - 1)]
                    : picture;
            var shape = sprite is null ? Vector2.One : sprite.Size / Math.Max(sprite.Width, sprite.Height);
            var half = shape * (SizeOf(particle) / 2);
            var turn = Vector2.FromAngle(particle.Rotation);
            Vector3 right = turn * half.X,
                up = new Vector2(-turn.Y, turn.X) * half.Y;
            var (at, color) = (particle.Position, particle.Color * ColorOverLifetime.At(particle.Progress));
            list.DrawQuad(
                sprite,
                new(at - right + up, new(0, 1), color),
                new(at + right + up, new(1, 1), color),
                new(at + right - up, new(1, 0), color),
                new(at - right - up, new(0, 0), color)
            );
        }
    }

    private void DrawTrails(DrawList list)
    {
        foreach (ref readonly var particle in Live)
        {
            var color = TrailColor * particle.Color * ColorOverLifetime.At(particle.Progress);
            var tail = particle.Position - (particle.Velocity + particle.Drift) * Math.Min(TrailSeconds, particle.Age);
            list.DrawRibbon(
                [new(particle.Position, SizeOf(particle) / 2, color), new(tail, 0, color.WithAlpha(0))],
                TrailSprite
            );
        }
    }

    private float SizeOf(in Particle particle) => particle.Size * float.Lerp(1, EndScale, particle.Progress);

    /// <summary>Does that to this emitter and those below it, the inactive ones too, in the order of the tree.</summary>
    private void ForFamily(Action<ParticleEmitter> step)
    {
        SceneObject.CollectComponents(family, includeInactive: true);
        try
        {
            foreach (var emitter in family)
                step(emitter);
        }
        finally
        {
            family.Clear();
        }
    }

    private void Advance(float seconds)
    {
        MoveParticles(seconds);
        if (!IsEmitting)
            return;

        if (isBurstDue)
            Emit(Burst);
        isBurstDue = false;
        owed += Rate * (Loops ? seconds : Math.Clamp(Duration - cycleTime, 0, seconds));
        // The little extra keeps a rate that adds up to a whole number from falling one short.
        var due = (int)(owed + 0.001f);
        Emit(due);
        owed -= due;

        cycleTime += seconds;
        if (cycleTime < Duration)
            return;
        cycleTime = 0;
        IsEmitting = isBurstDue = Loops;
    }

    /// <summary>
    /// Each particle is moved in its own slot, with the arithmetic of the points' operators written out in the same
    /// order, and copied only once one before it has gone.
    /// </summary>
    private void MoveParticles(float seconds)
    {
        var all = Live;
        if (all.IsEmpty)
            return;
        var damping = MathF.Exp(-Drag * seconds);
        var (pullX, pullY) = (Gravity.X * seconds, Gravity.Y * seconds);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            ref var particle = ref all[i];
            var age = particle.Age + seconds;
            if (age >= particle.Lifetime)
                continue;
            var velocity = particle.Velocity;
            var (x, y) = ((velocity.X + pullX) * damping, (velocity.Y + pullY) * damping);
            var drift = particle.Drift;
            var place = particle.Position;
            particle.Age = age;
            particle.Velocity = new(x, y);
            particle.Position = new(place.X + (x + drift.X) * seconds, place.Y + (y + drift.Y) * seconds, place.Z + 0f);
            particle.Rotation += particle.Spin * seconds;
            if (kept != i)
                all[kept] = particle;
            kept++;
        }
        count = kept;
    }

    private Particle NewParticle()
    {
        var (place, heading) = PlaceInShape();
        var particle = new Particle
        {
            Position = place + Rng.InsideUnitCircle * Scatter,
            Velocity = heading * Speed.Pick(),
            Drift = Velocity,
            Lifetime = Math.Max(Lifetime.Pick(), Maths.Tiny),
            Size = StartSize.Pick(),
            Rotation = StartRotation.Pick(),
            Spin = Spin.Pick(),
            Color = StartColor.At(Rng.Value),
        };
        var worldScale = Math.Abs(Transform.WorldScale.Y);
        if (IgnoresParentScale && worldScale > 0)
            particle.Size *= Math.Abs(Transform.LocalScale.Y) / worldScale;
        if (!InWorldSpace)
            return particle;

        var origin = Transform.Position;
        return particle with
        {
            Position = Transform.TransformPoint(particle.Position),
            Velocity = (Transform.TransformPoint(particle.Velocity) - origin).XY,
            Drift = (Transform.TransformPoint(particle.Drift) - origin).XY,
            Size = particle.Size * worldScale,
        };
    }

    private (Vector2 Place, Vector2 Heading) PlaceInShape()
    {
        if (Shape == EmitterShape.Box)
            return (ShapeSize * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f), Vector2.FromAngle(Direction.Pick()));
        var outward = Vector2.FromAngle(Rng.Value * Arc);
        var reach = Shape == EmitterShape.Ring ? 1 : MathF.Sqrt(Rng.Value);
        return (ShapeSize * outward * (reach / 2), outward);
    }

    /// <summary>
    /// The particles' arrays of emitters that are gone, which new emitters take again. In a busy fight hundreds of
    /// effects are built, each with emitters that burst once, and each burst made its array afresh: now the arrays of
    /// the effects that a battle leaves behind serve the next one. Arrays are a power of two long, and the stock holds
    /// at most <see cref="Kept"/> particles' room in all, a megabyte.
    /// </summary>
    /// <summary>A stock of particles' arrays of its own, which starts empty, for a tree kept apart from the scene.</summary>
    internal sealed class Stock
    {
        private (Stack<Particle[]>[] Shelves, int Held) shelves = (ParticleStock.Shelves(), 0);

        /// <summary>Puts this stock in the place of the one in use, or the one in use back.</summary>
        public void Exchange() => shelves = ParticleStock.Exchange(shelves);
    }

    private static class ParticleStock
    {
        private const int Kept = 1 << 14;

        /// <summary>By the power of two of their length.</summary>
        private static Stack<Particle[]>[] bySize = Shelves();
        private static int held;

        public static Stack<Particle[]>[] Shelves() =>
            [.. Enumerable.Range(0, 32).Select(_ => new Stack<Particle[]>())];

        /// <summary>Takes and returns arrays on the shelves given from now on, and gives back those used until now.</summary>
        public static (Stack<Particle[]>[], int) Exchange((Stack<Particle[]>[] Shelves, int Held) other)
        {
            var kept = (bySize, held);
            (bySize, held) = other;
            return kept;
        }

        /// <summary>An array with room for at least that many, holding the first live ones of the old array, which is stocked.</summary>
        public static Particle[] Exchange(Particle[] old, int live, int needed)
        {
            var length = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(needed, 2 * old.Length));
            var shelf = bySize[BitOperations.Log2((uint)length)];
            Particle[] fresh;
            if (shelf.TryPop(out var kept))
                (fresh, held) = (kept, held - length);
            else
                fresh = new Particle[length];
            old.AsSpan(0, live).CopyTo(fresh);
            Return(old);
            return fresh;
        }

        public static void Return(Particle[] array)
        {
            var length = array.Length;
            if (length == 0 || !BitOperations.IsPow2(length) || held + length > Kept)
                return;
            bySize[BitOperations.Log2((uint)length)].Push(array);
            held += length;
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector2 Velocity;
        public Vector2 Drift;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;

        public readonly float Progress => Age / Lifetime;
    }
}
