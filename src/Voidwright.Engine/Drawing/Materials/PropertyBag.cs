using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

/// <summary>Named numbers, colours, vectors and textures. Whatever is set can be read back; the rest reads as zero.</summary>
public class PropertyBag
{
    private static long lastVersion;

    private readonly Dictionary<int, Vector4> values = [];

    /// <summary>Which of the first properties by number are set, one bit each, so that most misses look nothing up.</summary>
    private ulong heldLow;
    private ulong heldHigh;
    private readonly Dictionary<int, Texture?> textures = [];

    /// <summary>
    /// Changes with every write that changes a value, and is never the same for two bags that hold anything: while it
    /// stands, what was written last is what the bag holds.
    /// </summary>
    public long Version { get; private set; }

    /// <summary>The last finish worked out with this bag as its most particular part, if it does not follow the clock.</summary>
    internal WorkedFinish? Finished { get; set; }

    /// <summary>The last finish worked out with this bag as its most particular part that follows the clock.</summary>
    internal WorkedFinish? Ticking { get; set; }

    public bool Has(MaterialProperty property) => values.ContainsKey(property.Id) || textures.ContainsKey(property.Id);

    public float GetFloat(MaterialProperty property) => Get(property).X;

    public void SetFloat(MaterialProperty property, float value) => Set(property, new(value, 0, 0, 0));

    public Color GetColor(MaterialProperty property)
    {
        var value = Get(property);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(MaterialProperty property, Color color) =>
        Set(property, new(color.R, color.G, color.B, color.A));

    public Vector2 GetVector(MaterialProperty property)
    {
        var value = Get(property);
        return new(value.X, value.Y);
    }

    public void SetVector(MaterialProperty property, Vector2 vector) => Set(property, new(vector.X, vector.Y, 0, 0));

    public Texture? GetTexture(MaterialProperty property) => textures.GetValueOrDefault(property.Id);

    public void SetTexture(MaterialProperty property, Texture? texture) => textures[property.Id] = texture;

    internal bool TryGet(MaterialProperty property, out Vector4 value)
    {
        var id = property.Id;
        var isHeld = (uint)id >= 128 || ((id < 64 ? heldLow >> id : heldHigh >> (id - 64)) & 1) != 0;
        if (!isHeld)
        {
            value = default;
            return false;
        }
        return values.TryGetValue(id, out value);
    }

    private protected void CopyFrom(PropertyBag other)
    {
        foreach (var (id, value) in other.values)
            Set(id, value);
        foreach (var (id, texture) in other.textures)
            textures[id] = texture;
    }

    private Vector4 Get(MaterialProperty property) => values.GetValueOrDefault(property.Id);

    private void Set(MaterialProperty property, Vector4 value)
    {
        if (TryGet(property, out var old) && old == value)
            return;
        values[property.Id] = value;
        if ((uint)property.Id < 64)
            heldLow |= 1UL << property.Id;
        else if ((uint)property.Id < 128)
            heldHigh |= 1UL << (property.Id - 64);
        Version = Interlocked.Increment(ref lastVersion);
    }
}
