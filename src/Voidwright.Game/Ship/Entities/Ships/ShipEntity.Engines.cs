/*
 * Makes the trail at a ship's engine. CreateOrRefreshThrusters clears the old trail, tries a
 * cosmetic one, and falls back to the default flame if no engine has its own look; a design whose
 * ThrustLineAnimationId is 0 gets neither that way. Both kinds hang from thrusterLayer and are
 * placed by AdjustShipTailEffect, using isFlipped as it stands at that moment.
 */
namespace Voidwright.Game;

// The flame behind the ship, or the dust that a cosmetic engine leaves in its place.
public partial class ShipEntity
{
    private const float NozzleInset = 30;
    private const float EngineDustScale = 3;

    [Wired]
    public SceneObject thrusterLayer = null!;

    public SceneObject? thrustAnimation;
    public List<SceneObject> engineDustParticles = [];

    /// <summary>A flame's particle size and jitter at a thrust scale of 1. Two of the particle pictures are not shown.</summary>
    public static (float ParticleSize, float Distance) ThrustMeasures(int thrustParticleSpriteId) =>
        thrustParticleSpriteId switch
        {
            110 or 454 => (0, 0),
            1274 => (16.8f, 4),
            1275 => (12.8f, 3),
            _ => (4, 2),
        };

    public void CreateOrRefreshThrusters()
    {
        // CreateEngineCosmeticParticle clears the dust too, but it is not reached when the
        // animation id is 0, so old dust has to go here.
        CleanEngineCosmeticParticle();
        thrustAnimation?.Destroy();
        // When a cosmetic trail is used no new flame is assigned, and the field would otherwise
        // keep the destroyed one.
        thrustAnimation = null;
        if (VWShip?.ShipDesign is { ThrustLineAnimationId: not 0 } && !CreateEngineCosmeticParticle(SceneObject.Layer))
            CreateDefaultThrusters();
    }

    public void CleanEngineCosmeticParticle()
    {
        engineDustParticles.ForEach(dust => dust.Destroy());
        engineDustParticles.Clear();
    }

    /// <returns>Whether an engine room has a look of its own for the ship's trail.</returns>
    public bool CreateEngineCosmeticParticle(int layerIndex)
    {
        CleanEngineCosmeticParticle();
        if (VWShip is not { } ship)
            return false;
        // Skins win over room sprites, and the first entry alone is used, so the list must not be
        // empty when HasEngineCosmetic returns true. A missing trail sprite still counts as a
        // cosmetic: the dust is made and the flame is left out.
        if (ship.HasEngineCosmetic(out List<Skin> skins))
            CreateEngineDustParticleWithTexture(skins[0].SkinDesignMetadata?.CustomEngineTrailSprite, layerIndex, true);
        else if (ship.HasEngineCosmetic(out List<RoomDesignSprite> rows))
            CreateEngineDustParticleWithTexture(rows[0].Metadata?.CustomEngineTrailSprite, layerIndex, true);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Adds to engineDustParticles without clearing it, so repeated direct calls pile up dust.
    /// Without a usable sprite the dust keeps its template's texture.
    /// </summary>
    public void CreateEngineDustParticleWithTexture(SpriteDesign? spriteDesign, int layerIndex, bool withTexture)
    {
        var dust = thrusterLayer.AddPart(ShipManager.Instance.engineDust);
        dust.MoveToLayer(layerIndex);
        AdjustShipTailEffect(isFlipped, dust, EngineDustScale);
        if (withTexture && spriteDesign is { HasImage: true, NativeSprite: var sprite })
            dust.GetComponent<ParticleTextureModifier>()?.ChangeTexture(sprite.OwnTexture());
        engineDustParticles.Add(dust);
    }

    /// <summary>
    /// Can be called by itself: it checks the design again and destroys the previous flame, so
    /// there is one at most.
    /// </summary>
    public void CreateDefaultThrusters()
    {
        if (VWShip?.ShipDesign is not { ThrustLineAnimationId: not 0 } design)
            return;
        thrustAnimation?.Destroy();
        thrustAnimation = thrusterLayer.AddPart(ShipManager.Instance.thrustersTemplate, "Thrusters");
        AdjustShipTailEffect(isFlipped, thrustAnimation, 1);
        // If the animation is not found, the placed template object stays, but without an
        // animator.
        if (DesignLookup.Animation(design.ThrustLineAnimationId) is not { } flame)
            return;
        // For sprite id 1274 and a ThrustScale of 2, the size is 16.8 * 2 = 33.6 and the distance
        // 4 * 2 = 8.
        var (particleSize, distance) = ThrustMeasures(design.ThrustParticleSpriteId);
        var animator = new ThrusterAnimator
        {
            anim = flame,
            particleSprite = design.ThrustParticleSprite,
            particleSize = particleSize * design.ThrustScale,
            animationDist = distance * design.ThrustScale,
        };
        thrustAnimation.AddComponent(animator).Initialize(false, thrustAnimation);
    }

    /// <summary>Puts an effect at the engine's nozzle, pointing away from the ship.</summary>
    public void AdjustShipTailEffect(bool flipped, SceneObject effect, float scaleFactor)
    {
        if (VWShip?.ShipDesign is not { } design)
            return;
        var (side, scale) = (flipped ? -1 : 1, design.ThrustScale * scaleFactor);
        // With EngineX 100 and an effect 40 wide, the inset is 100 + 30 - 20 = 110: x is 110 from
        // the left corner, or -110 from the right one when flipped.
        var inset = design.EngineX + NozzleInset - effect.Transform.Width / 2;
        effect.PinTo(new(flipped ? 1 : 0, 1), new(side * inset, -design.EngineY));
        // The negative x scale mirrors the effect for a flipped ship; y keeps its sign.
        effect.Transform.LocalScale = new(side * scale, scale, 1);
    }
}
