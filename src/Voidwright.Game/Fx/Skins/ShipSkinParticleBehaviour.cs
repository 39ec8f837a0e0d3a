namespace Voidwright.Game;

/// <summary>Fits one of a skin's particle effects to the ship's picture, which is its parent, and gives it its texture.</summary>
public class ShipSkinParticleBehaviour : Component
{
    [Wired]
    public ParticleEmitter parSys = null!;

    /// <summary>The area of the picture for each particle.</summary>
    public int particleDensityFactor;
    public bool useDynamicTexture = true;
    public Texture? defaultTexture;
    public string shaderPath = Materials.AdditiveParticle;
    public bool useResizeTexture = true;

    /// <summary>The share of the picture that emits. At 0 an axis keeps the emitter's own size.</summary>
    public Vector2 resizeTextureFactor = Vector2.One;
    public bool useDynamicParticleDensity = true;

    /// <summary>The budget at full opacity.</summary>
    public int maximumParticle;

    private Material? _material;

    private List<SkinParticleModifier> _skinParticleModifiers =>
        field ??= GetComponentsInChildren<SkinParticleModifier>(includeInactive: true);

    public void Activate(Texture? texture)
    {
        if (!useDynamicTexture || !texture.Exists())
            return;

        if (Materials.TryReplace(ref _material, shaderPath, texture))
        {
            ApplyParticleMaterial(_material);
            HandlingMaskComponent();
        }

        var picture = Transform.Parent?.Size ?? Vector2.Zero;
        if (useResizeTexture)
            parSys.ShapeSize = new(Covered(0), Covered(1));
        if (useDynamicParticleDensity)
            parSys.MaxParticles = maximumParticle =
                particleDensityFactor == 0 ? 0 : (int)(picture.X * picture.Y) / particleDensityFactor;

        float Covered(int axis) =>
            resizeTextureFactor[axis] > 0 ? resizeTextureFactor[axis] * picture[axis] : parSys.ShapeSize[axis];
    }

    public void SetParticleAlphaPercentage(float alpha)
    {
        foreach (var modifier in _skinParticleModifiers)
            modifier.SetParticleAlphaPercentage(alpha);
    }

    public void SetParticleDensityPercentage(float percent)
    {
        if (!useDynamicParticleDensity)
            return;

        foreach (var modifier in _skinParticleModifiers)
            modifier.SetParticleDensityPercentage(maximumParticle, percent);
    }

    protected virtual void ApplyParticleMaterial(Material material) => parSys.Material = material;

    /// <summary>Keeps the particles within the ship's picture.</summary>
    protected virtual void HandlingMaskComponent() => Transform.Parent?.SceneObject.GetOrAddComponent<Mask>();

    protected override void OnEnabled() => Activate(defaultTexture);

    protected override void OnDestroyed() => _material?.Destroy();
}
