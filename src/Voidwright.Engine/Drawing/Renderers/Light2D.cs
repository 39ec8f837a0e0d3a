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

    public Light2D()
    {
        SortingLayerName = LayerName;
        SortingOrder = short.MaxValue;
    }

    public bool IsGlobal { get; set; }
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
        for (var sector = 0; sector < Sectors; sector++)
        {
            var (from, to) = (
                Vector2.FromAngle(sector * 360f / Sectors),
                Vector2.FromAngle((sector + 1) % Sectors * 360f / Sectors)
            );
            for (var ring = InnerRadius > 0 ? -1 : 0; ring < Rings; ring++)
                list.DrawQuad(null, At(from, ring), At(from, ring + 1), At(to, ring + 1), At(to, ring));
        }
    }

    /// <summary>A point of the lamp's mesh. Ring -1 is its centre and ring 0 its inner radius.</summary>
    private Vertex At(Vector2 direction, int ring)
    {
        var outward = Math.Max(ring, 0) / (float)Rings;
        var radius = ring < 0 ? 0 : float.Lerp(Math.Min(InnerRadius, OuterRadius), OuterRadius, outward);
        var level = Color.A * Intensity * (1 - outward) * (1 - outward);
        return new(direction * radius, default, (Color * Strength).WithAlpha(level));
    }
}
