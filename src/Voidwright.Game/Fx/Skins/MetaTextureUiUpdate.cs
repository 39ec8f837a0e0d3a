namespace Voidwright.Game;

/// <summary>The picture of a described skin's particles, on a ship in a menu.</summary>
public sealed class MetaTextureUiUpdate : MetaTextureUpdate
{
    [Wired]
    public ParticleEmitter uiParticle = null!;

    protected override void ApplyTexture(Material material) => uiParticle.Material = material;
}
