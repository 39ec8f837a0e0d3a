namespace Voidwright.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>The seconds of one cycle.</summary>
    public float Duration
    {
        get => settings.Duration;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.Duration, value))
                Own().Duration = value;
        }
    }

    public bool Loops
    {
        get => settings.Loops;
        set
        {
            if (!sharesSettings || !EqualityComparer<bool>.Default.Equals(settings.Loops, value))
                Own().Loops = value;
        }
    }

    public bool PlaysWhenEnabled
    {
        get => settings.PlaysWhenEnabled;
        set
        {
            if (!sharesSettings || !EqualityComparer<bool>.Default.Equals(settings.PlaysWhenEnabled, value))
                Own().PlaysWhenEnabled = value;
        }
    }

    /// <summary>Whether it starts as if it had been playing for a particle's whole life.</summary>
    public bool Prewarm
    {
        get => settings.Prewarm;
        set
        {
            if (!sharesSettings || !EqualityComparer<bool>.Default.Equals(settings.Prewarm, value))
                Own().Prewarm = value;
        }
    }

    /// <summary>Whether its object is destroyed once it has played and the last particle has gone.</summary>
    public bool DestroysWhenDone
    {
        get => settings.DestroysWhenDone;
        set
        {
            if (!sharesSettings || !EqualityComparer<bool>.Default.Equals(settings.DestroysWhenDone, value))
                Own().DestroysWhenDone = value;
        }
    }

    /// <summary>Particles a second.</summary>
    public float Rate
    {
        get => settings.Rate;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.Rate, value))
                Own().Rate = value;
        }
    }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst
    {
        get => settings.Burst;
        set
        {
            if (!sharesSettings || !EqualityComparer<int>.Default.Equals(settings.Burst, value))
                Own().Burst = value;
        }
    }

    public int MaxParticles
    {
        get => settings.MaxParticles;
        set
        {
            if (!sharesSettings || !EqualityComparer<int>.Default.Equals(settings.MaxParticles, value))
                Own().MaxParticles = value;
        }
    }

    public EmitterShape Shape
    {
        get => settings.Shape;
        set
        {
            if (!sharesSettings || !EqualityComparer<EmitterShape>.Default.Equals(settings.Shape, value))
                Own().Shape = value;
        }
    }

    /// <summary>The shape's full width and height, in local units.</summary>
    public Vector2 ShapeSize
    {
        get => settings.ShapeSize;
        set
        {
            if (!sharesSettings || !EqualityComparer<Vector2>.Default.Equals(settings.ShapeSize, value))
                Own().ShapeSize = value;
        }
    }

    /// <summary>How many degrees of a disc or ring emit, anticlockwise from the right.</summary>
    public float Arc
    {
        get => settings.Arc;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.Arc, value))
                Own().Arc = value;
        }
    }

    /// <summary>How far from its place in the shape a particle may be born.</summary>
    public float Scatter
    {
        get => settings.Scatter;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.Scatter, value))
                Own().Scatter = value;
        }
    }

    /// <summary>Where a box's particles fly, in degrees anticlockwise from the right.</summary>
    public FloatRange Direction
    {
        get => settings.Direction;
        set
        {
            if (!sharesSettings || !EqualityComparer<FloatRange>.Default.Equals(settings.Direction, value))
                Own().Direction = value;
        }
    }

    public FloatRange Speed
    {
        get => settings.Speed;
        set
        {
            if (!sharesSettings || !EqualityComparer<FloatRange>.Default.Equals(settings.Speed, value))
                Own().Speed = value;
        }
    }

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime
    {
        get => settings.Lifetime;
        set
        {
            if (!sharesSettings || !EqualityComparer<FloatRange>.Default.Equals(settings.Lifetime, value))
                Own().Lifetime = value;
        }
    }

    /// <summary>The length of the picture's longer side at birth, in local units.</summary>
    public FloatRange StartSize
    {
        get => settings.StartSize;
        set
        {
            if (!sharesSettings || !EqualityComparer<FloatRange>.Default.Equals(settings.StartSize, value))
                Own().StartSize = value;
        }
    }

    /// <summary>What the size has been multiplied by at the end of a particle's life.</summary>
    public float EndScale
    {
        get => settings.EndScale;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.EndScale, value))
                Own().EndScale = value;
        }
    }

    public FloatRange StartRotation
    {
        get => settings.StartRotation;
        set
        {
            if (!sharesSettings || !EqualityComparer<FloatRange>.Default.Equals(settings.StartRotation, value))
                Own().StartRotation = value;
        }
    }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin
    {
        get => settings.Spin;
        set
        {
            if (!sharesSettings || !EqualityComparer<FloatRange>.Default.Equals(settings.Spin, value))
                Own().Spin = value;
        }
    }

    /// <summary>Each particle takes its colour from a random place on this ramp.</summary>
    public ColorRamp StartColor
    {
        get => settings.StartColor;
        set
        {
            if (!sharesSettings || !EqualityComparer<ColorRamp>.Default.Equals(settings.StartColor, value))
                Own().StartColor = value;
        }
    }

    /// <summary>Multiplies a particle's colour from its birth to its end.</summary>
    public ColorRamp ColorOverLifetime
    {
        get => settings.ColorOverLifetime;
        set
        {
            if (!sharesSettings || !EqualityComparer<ColorRamp>.Default.Equals(settings.ColorOverLifetime, value))
                Own().ColorOverLifetime = value;
        }
    }

    /// <summary>A steady drift on top of each particle's own motion.</summary>
    public Vector2 Velocity
    {
        get => settings.Velocity;
        set
        {
            if (!sharesSettings || !EqualityComparer<Vector2>.Default.Equals(settings.Velocity, value))
                Own().Velocity = value;
        }
    }

    public Vector2 Gravity
    {
        get => settings.Gravity;
        set
        {
            if (!sharesSettings || !EqualityComparer<Vector2>.Default.Equals(settings.Gravity, value))
                Own().Gravity = value;
        }
    }

    /// <summary>How quickly a particle's own motion dies away, as a rate a second.</summary>
    public float Drag
    {
        get => settings.Drag;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.Drag, value))
                Own().Drag = value;
        }
    }

    /// <summary>Whether particles stay where they were born when the emitter moves on.</summary>
    public bool InWorldSpace
    {
        get => settings.InWorldSpace;
        set
        {
            if (!sharesSettings || !EqualityComparer<bool>.Default.Equals(settings.InWorldSpace, value))
                Own().InWorldSpace = value;
        }
    }

    /// <summary>Whether particles are sized by the object's own scale alone, not by its parents' too.</summary>
    public bool IgnoresParentScale
    {
        get => settings.IgnoresParentScale;
        set
        {
            if (!sharesSettings || !EqualityComparer<bool>.Default.Equals(settings.IgnoresParentScale, value))
                Own().IgnoresParentScale = value;
        }
    }

    /// <summary>A particle's picture, unless the material has a texture. With neither it is a plain square.</summary>
    public Sprite? Sprite
    {
        get => settings.Sprite;
        set
        {
            if (!sharesSettings || !EqualityComparer<Sprite?>.Default.Equals(settings.Sprite, value))
                Own().Sprite = value;
        }
    }

    /// <summary>Pictures to run through over a particle's life, in place of <see cref="Sprite"/>.</summary>
    public IReadOnlyList<Sprite> Frames
    {
        get => settings.Frames;
        set
        {
            if (!sharesSettings || !EqualityComparer<IReadOnlyList<Sprite>>.Default.Equals(settings.Frames, value))
                Own().Frames = value;
        }
    }

    /// <summary>How many seconds of its flight each particle shows as a streak behind it; 0 for none.</summary>
    public float TrailSeconds
    {
        get => settings.TrailSeconds;
        set
        {
            if (!sharesSettings || !EqualityComparer<float>.Default.Equals(settings.TrailSeconds, value))
                Own().TrailSeconds = value;
        }
    }

    public Color TrailColor
    {
        get => settings.TrailColor;
        set
        {
            if (!sharesSettings || !EqualityComparer<Color>.Default.Equals(settings.TrailColor, value))
                Own().TrailColor = value;
        }
    }

    public Sprite? TrailSprite
    {
        get => settings.TrailSprite;
        set
        {
            if (!sharesSettings || !EqualityComparer<Sprite?>.Default.Equals(settings.TrailSprite, value))
                Own().TrailSprite = value;
        }
    }

    /// <summary>
    /// The settings, which emitters made alike share until one of them is given a setting of its own: a busy fight
    /// builds hundreds of blasts, each of whose emitters carried all of them.
    /// </summary>
    private Settings settings;

    /// <summary>Whether another emitter may read the same settings, which are then copied before one is changed.</summary>
    private bool sharesSettings;

    public ParticleEmitter() => settings = new();

    private ParticleEmitter(Settings shared) => (settings, sharesSettings) = (shared, true);

    /// <summary>
    /// A new emitter with this one's settings and shared material, which the two share until either is given a
    /// setting of its own that differs. Its place in the drawing's order, its properties and its particles are its own.
    /// </summary>
    public ParticleEmitter Alike()
    {
        sharesSettings = true;
        return new(settings) { SharedMaterial = SharedMaterial };
    }

    private Settings Own()
    {
        if (sharesSettings)
            (settings, sharesSettings) = (settings.Copy(), false);
        return settings;
    }

    private sealed class Settings
    {
        public float Duration = 1;
        public bool Loops = true;
        public bool PlaysWhenEnabled = true;
        public bool Prewarm;
        public bool DestroysWhenDone;
        public float Rate = 10;
        public int Burst;
        public int MaxParticles = 200;
        public EmitterShape Shape;
        public Vector2 ShapeSize;
        public float Arc = 360;
        public float Scatter;
        public FloatRange Direction = (0, 360);
        public FloatRange Speed;
        public FloatRange Lifetime = 1;
        public FloatRange StartSize = 4;
        public float EndScale = 1;
        public FloatRange StartRotation;
        public FloatRange Spin;
        public ColorRamp StartColor = ColorRamp.White;
        public ColorRamp ColorOverLifetime = ColorRamp.FadeOut;
        public Vector2 Velocity;
        public Vector2 Gravity;
        public float Drag;
        public bool InWorldSpace;
        public bool IgnoresParentScale;
        public Sprite? Sprite;
        public IReadOnlyList<Sprite> Frames = [];
        public float TrailSeconds;
        public Color TrailColor = Color.White;
        public Sprite? TrailSprite;

        public Settings Copy() => (Settings)MemberwiseClone();
    }
}
