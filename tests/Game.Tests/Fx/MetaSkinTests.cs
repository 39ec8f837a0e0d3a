/*
 * Checks how a skin's colour and opacity reach a particle emitter, and how a galaxy skin draws on
 * a shared cache of random waits. A colour replaces the colour keys of both the birth and the
 * lifetime gradient, and an opacity then limits their alpha keys. Without a colour in the metadata
 * the gradients must stay untouched.
 */
namespace Voidwright.Game.Tests;

public sealed class MetaSkinTests : FxTest
{
    [Fact]
    public void AColourGoesOnAtBirthAndThroughLifeAndTheShipsOpacityCapsItsAlphas()
    {
        var particles = new SceneObject("Particles").AddComponent<ParticleEmitter>();
        var colour = particles.SceneObject.AddComponent(
            new MetaColorUpdate { defaultMinMaxGradient = new([new(Color.White, 0)], [new(1, 0), new(0.2f, 1)]) }
        );
        var red = new Color(1, 0, 0, 1);

        colour.UpdateColor(red);
        Assert.All(
            [particles.StartColor, particles.ColorOverLifetime],
            ramp =>
            {
                // The white key gives way to red, while the alpha keys of the default gradient are
                // kept.
                Assert.Equal([new ColorKey(red, 0)], ramp.ColorKeys);
                Assert.Equal([new AlphaKey(1, 0), new AlphaKey(0.2f, 1)], ramp.AlphaKeys);
            }
        );

        // The opacity is a ceiling, not a factor: at 0.5 the key of 1 drops to 0.5, but the key of
        // 0.2 stays as it is.
        colour.UpdateTransparent(0.5f);
        Assert.All(
            [particles.StartColor, particles.ColorOverLifetime],
            ramp => Assert.Equal([new AlphaKey(0.5f, 0), new AlphaKey(0.2f, 1)], ramp.AlphaKeys)
        );
        // An opacity below zero counts as zero.
        colour.UpdateTransparent(-1);
        Assert.All(particles.StartColor.AlphaKeys, key => Assert.Equal(0, key.Alpha));
    }

    [Fact]
    public void NoColourInTheMetadataLeavesTheParticlesAsTheyWere()
    {
        var particles = new SceneObject("Particles").AddComponent<ParticleEmitter>();
        var (start, life) = (particles.StartColor, particles.ColorOverLifetime);
        var colour = particles.SceneObject.AddComponent<MetaColorUpdate>();

        colour.UpdateMetaBehaviour(new ItemDesignMetadata { MetaColor = MetaColorUpdate.EmptyColor });
        colour.UpdateTransparent(0.5f);
        Step(0.2f);
        // Comparing references shows that the gradients were not even replaced by equal ones.
        Assert.Same(start, particles.StartColor);
        Assert.Same(life, particles.ColorOverLifetime);
    }

    [Fact]
    public void AGalaxySkinsFlaresWaitOneOfTheSharedRandomWaits()
    {
        // The shared random waits are made the first time that one is asked for.
        QuillEngine.Yielders.Forget();
        var holder = new SceneObject("Galaxy");
        // The holder is off while the skin is built, so that its parts first come on together when
        // it is switched on.
        holder.SetActive(false);
        GSShipSkinGalaxy.AddTo(holder, inCanvas: false);
        holder.SetActive(true);

        Step(1.2f);

        Assert.True(QuillEngine.Yielders.CachedCount >= 1000);
        // The cache is shared, so it is emptied again for the tests that follow.
        QuillEngine.Yielders.Forget();
    }
}
