namespace Voidwright.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;
    public bool Loops { get; set; } = true;
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Whether it starts as if it had been playing for a particle's whole life.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Whether its object is destroyed once it has played and the last particle has gone.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; set; } = 200;

    public EmitterShape Shape { get; set; }

    /// <summary>The shape's full width and height, in local units.</summary>
    public Vector2 ShapeSize { get; set; }

    /// <summary>How many degrees of a disc or ring emit, anticlockwise from the right.</summary>
    public float Arc { get; set; } = 360;

    /// <summary>How far from its place in the shape a particle may be born.</summary>
    public float Scatter { get; set; }

    /// <summary>Where a box's particles fly, in degrees anticlockwise from the right.</summary>
    public FloatRange Direction { get; set; } = (0, 360);

    public FloatRange Speed { get; set; }

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>The length of the picture's longer side at birth, in local units.</summary>
    public FloatRange StartSize { get; set; } = 4;

    /// <summary>What the size has been multiplied by at the end of a particle's life.</summary>
    public float EndScale { get; set; } = 1;

    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Each particle takes its colour from a random place on this ramp.</summary>
    public ColorRamp StartColor { get; set; } = ColorRamp.White;

    /// <summary>Multiplies a particle's colour from its birth to its end.</summary>
    public ColorRamp ColorOverLifetime { get; set; } = ColorRamp.FadeOut;

    /// <summary>A steady drift on top of each particle's own motion.</summary>
    public Vector2 Velocity { get; set; }
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly a particle's own motion dies away, as a rate a second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether particles stay where they were born when the emitter moves on.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Whether particles are sized by the object's own scale alone, not by its parents' too.</summary>
    public bool IgnoresParentScale { get; set; }

    /// <summary>A particle's picture, unless the material has a texture. With neither it is a plain square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Pictures to run through over a particle's life, in place of <see cref="Sprite"/>.</summary>
    public IReadOnlyList<Sprite> Frames { get; set; } = [];

    /// <summary>How many seconds of its flight each particle shows as a streak behind it; 0 for none.</summary>
    public float TrailSeconds { get; set; }
    public Color TrailColor { get; set; } = Color.White;
    public Sprite? TrailSprite { get; set; }
}
