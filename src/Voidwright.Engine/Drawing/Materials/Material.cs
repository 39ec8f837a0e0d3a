namespace Voidwright.Engine;

/// <summary>How something is drawn: its blending, whether lights reach it, and the effects named in <see cref="MaterialEffect"/>.</summary>
public sealed class Material : PropertyBag, IDestroyable
{
    public Material(string name = "")
    {
        Name = name;
        Color = Color.White;
    }

    public string Name { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Whether the scene's global lights tint it.</summary>
    public bool IsLit { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The tint.</summary>
    public Color Color
    {
        get => GetColor(MaterialEffect.Tint);
        set => SetColor(MaterialEffect.Tint, value);
    }

    /// <summary>The picture of particles, lines and trails. It goes before their own sprite.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MaterialEffect.MainTexture);
        set => SetTexture(MaterialEffect.MainTexture, value);
    }

    /// <summary>Scrolls the picture round inside its rectangle, in fractions of its size.</summary>
    public Vector2 TextureOffset
    {
        get => GetVector(MaterialEffect.TextureOffset);
        set => SetVector(MaterialEffect.TextureOffset, value);
    }

    /// <summary>A material that adds light to what is behind it, for sparks and flames.</summary>
    public static Material Additive(Texture? texture = null) =>
        new("Additive") { Blend = BlendMode.Additive, MainTexture = texture };

    public Material Copy()
    {
        var copy = new Material(Name) { Blend = Blend, IsLit = IsLit };
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Sets a number and returns the material, for writing one down in a single expression.</summary>
    public Material With(MaterialProperty property, float value)
    {
        SetFloat(property, value);
        return this;
    }

    /// <summary>Sets a colour and returns the material.</summary>
    public Material With(MaterialProperty property, Color color)
    {
        SetColor(property, color);
        return this;
    }

    /// <summary>Ends the material. Whatever still uses it is drawn plainly.</summary>
    public void Destroy() => IsDestroyed = true;
}
