namespace Voidwright.Game;

/// <summary>A skin's particle effect on a ship in a menu, whose own mask already cuts it.</summary>
public sealed class ShipSkinUiParticleBehaviour : ShipSkinParticleBehaviour
{
    [Wired]
    public ParticleEmitter uiParticle = null!;

    protected override void ApplyParticleMaterial(Material material) => uiParticle.Material = material;

    protected override void HandlingMaskComponent() { }
}
