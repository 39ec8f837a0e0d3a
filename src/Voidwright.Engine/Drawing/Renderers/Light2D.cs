namespace Voidwright.Engine;

/// <summary>
/// A lamp that brightens whatever is drawn behind it or, when global, the light that every lit material is seen in.
/// A scene without a global light is fully lit.
/// </summary>
public sealed class Light2D : Sortable, IDrawable, ITintable
{
    /// <summary>The sorting layer that lamps start in.</summary>
    public const string LayerName = "Lights";

    // Light blending divides by one minus the colour, so at full intensity this makes things 1.8 times as bright.
    private const float Strength = 0.45f;
    private const int Sectors = 20;
    private const int Rings = 4;

    private static readonly Material Lamplight = new("Lamplight") { Blend = BlendMode.Light };

    /// <summary>Points to a spoke: the centre, then the inner radius and the rings outward.</summary>
    private const int Spoke = Rings + 2;

    private static readonly int[] RingQuads = QuadsOf(firstRing: 0);
    private static readonly int[] QuadsWithCentre = QuadsOf(firstRing: -1);

    private static long lampsMade;

    /// <summary>Tells the lamp's own kept meshes from others' without holding on to the lamp.</summary>
    private readonly long id = Interlocked.Increment(ref lampsMade);

    private Vertex[] points = [];
    private (Color Color, float Intensity, float InnerRadius, float OuterRadius) pointsShape;

    /// <summary>Whether <see cref="points"/> is one of <see cref="SharedPoints"/>, which no lamp writes into.</summary>
    private bool pointsShared;

    // Lamps that come and go, as a missile's do, are mostly of a few settings, whose points are the same for all of them:
    // a new lamp takes those of the last few settings worked out rather than making its own.
    private static readonly (
        (Color Color, float Intensity, float InnerRadius, float OuterRadius) Shape,
        Vertex[] Points
    )[] SharedPoints = new ((Color, float, float, float), Vertex[])[8];
    private static int nextShared;

    public Light2D()
    {
        SortingLayerName = LayerName;
        SortingOrder = short.MaxValue;
    }

    /// <summary>A global light reaches every lit material that its cameras see, wherever it lies in the tree.</summary>
    public bool IsGlobal
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SceneObject?.Transform.ForgetDrawn();
        }
    }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>The light is at full strength within this many world units, whatever the object's scale.</summary>
    public float InnerRadius { get; set; }

    /// <summary>The light has faded to nothing at this many world units.</summary>
    public float OuterRadius { get; set; } = 50;

    public void Draw(DrawList list)
    {
        list.Matrix = System.Numerics.Matrix4x4.CreateTranslation(Transform.Position.ToNumerics());
        if (Intensity <= 0 || !list.IsVisible(default(Rect).Inflate(OuterRadius)))
            return;

        list.Material = Lamplight;
        var shape = (Color, Intensity, InnerRadius, OuterRadius);
        var kept = list.LampMeshes;
        if (kept.Replay(list, this, shape))
            return;

        var corners = kept.Take(this, shape);
        var quads = InnerRadius > 0 ? QuadsWithCentre : RingQuads;
        // A mesh is kept as its points, each once, and as many again at most to make up a whole quad's worth.
        corners.Reserve(Sectors * Spoke + 3);
        list.Record(corners);
        list.DrawMesh(PointsFor(shape), quads);
        list.StopRecording();
    }

    /// <summary>The quads of the mesh, sector by sector and, within each, from the inside out.</summary>
    private static int[] QuadsOf(int firstRing)
    {
        var quads = new List<int>();
        for (var sector = 0; sector < Sectors; sector++)
        {
            var next = (sector + 1) % Sectors;
            for (var ring = firstRing; ring < Rings; ring++)
                quads.AddRange([
                    Point(sector, ring),
                    Point(sector, ring + 1),
                    Point(next, ring + 1),
                    Point(next, ring),
                ]);
        }
        return [.. quads];
    }

    private static int Point(int sector, int ring) => sector * Spoke + ring + 1;

    /// <summary>The mesh's points in the lamp's own units, worked out again only when its settings change.</summary>
    private ReadOnlySpan<Vertex> PointsFor((Color, float, float, float) shape)
    {
        if (points.Length > 0 && shape == pointsShape)
            return points;
        var isNew = points.Length == 0;
        if (isNew || pointsShared)
        {
            foreach (var (sharedShape, shared) in SharedPoints)
            {
                if (shared is not null && sharedShape == shape)
                {
                    (points, pointsShape, pointsShared) = (shared, shape, true);
                    return points;
                }
            }
            // A lamp whose settings change after it has begun works its points out in an array of its own.
            (points, pointsShared) = (new Vertex[Sectors * Spoke], isNew);
        }
        pointsShape = shape;
        for (var sector = 0; sector < Sectors; sector++)
        {
            var direction = Vector2.FromAngle(sector * 360f / Sectors);
            for (var ring = -1; ring <= Rings; ring++)
                points[Point(sector, ring)] = At(direction, ring);
        }
        if (pointsShared)
        {
            SharedPoints[nextShared] = (shape, points);
            nextShared = (nextShared + 1) % SharedPoints.Length;
        }
        return points;
    }

    /// <summary>A point of the lamp's mesh. Ring -1 is its centre and ring 0 its inner radius.</summary>
    private Vertex At(Vector2 direction, int ring)
    {
        var outward = Math.Max(ring, 0) / (float)Rings;
        var radius = ring < 0 ? 0 : float.Lerp(Math.Min(InnerRadius, OuterRadius), OuterRadius, outward);
        var level = Color.A * Intensity * (1 - outward) * (1 - outward);
        return new(direction * radius, default, (Color * Strength).WithAlpha(level));
    }

    /// <summary>
    /// The meshes that lamps last gave in one list, each with the settings that it was worked out from: a lamp's mesh is
    /// most of its cost, and looks the same from frame to frame while nothing changes. Lamps of the same settings have
    /// the same points, so a mesh that can be repeated elsewhere (<see cref="QuadRecording.IsMovable"/>) serves every
    /// lamp of its settings seen alike, as a ship's lamps and a volley's missiles are, wherever each lies; the corners
    /// are then the kept ones before the translation plus each lamp's own, the very sums that working them out afresh
    /// makes. One that holds for its placement alone is repeated only for the lamp that made it.
    /// </summary>
    internal sealed class KeptMeshes
    {
        /// <summary>Room for the settings of a scene's lamps for each camera, and for the lamps partly off the screen.</summary>
        private const int Room = 24;

        private readonly Mesh[] meshes = new Mesh[Room];
        private int count;
        private long draws;

        /// <summary>Draws again a mesh kept for the lamp's settings, where one can be; false when it is to be made.</summary>
        public bool Replay(DrawList list, Light2D lamp, (Color, float, float, float) shape)
        {
            for (var i = 0; i < count; i++)
            {
                var mesh = meshes[i];
                if (mesh.Shape != shape || !(mesh.Corners.IsMovable || mesh.Lamp == lamp.id))
                    continue;
                if (list.Replay(mesh.Corners))
                {
                    mesh.LastDrawn = ++draws;
                    return true;
                }
            }
            return false;
        }

        /// <summary>A place for a new mesh: an unused one or, with none, the one drawn longest ago.</summary>
        public QuadRecording Take(Light2D lamp, (Color, float, float, float) shape)
        {
            Mesh taken;
            if (count < Room)
                taken = meshes[count++] = new();
            else
            {
                taken = meshes[0];
                foreach (var mesh in meshes)
                {
                    if (mesh.LastDrawn < taken.LastDrawn)
                        taken = mesh;
                }
            }
            (taken.Lamp, taken.Shape, taken.LastDrawn) = (lamp.id, shape, ++draws);
            return taken.Corners;
        }

        /// <summary>The corners that a lamp gave for one camera, with the lamp and the settings they were worked out from.</summary>
        private sealed class Mesh
        {
            public readonly QuadRecording Corners = new();

            /// <summary>The lamp that made it, by its number.</summary>
            public long Lamp;
            public (Color Color, float Intensity, float InnerRadius, float OuterRadius) Shape;
            public long LastDrawn;
        }
    }
}
