/*
 * Spreads one item's metadata over two particle layers. Emitting area and particle budgets are set
 * at once from this object's rectangle and the metadata, while pictures and colours follow after
 * the pause in Shortly.
 */
namespace Voidwright.Game;

/// <summary>A described skin of two layers of particles, one that floats and one that falls.</summary>
public sealed class MetaSkinLiquidTemplate : MetaSkinBehaviour
{
    [Wired]
    internal ParticleEmitter _floatingPar = null!;

    [Wired]
    internal ParticleEmitter _fallingPar = null!;

    [Wired]
    internal MetaTextureUpdate _textureFloating = null!;

    [Wired]
    internal MetaTextureUpdate _textureFalling = null!;

    [Wired]
    internal MetaColorUpdate _colorFloating = null!;

    [Wired]
    internal MetaColorUpdate _colorFalling = null!;

    public static void UpdateParticleCount(ParticleEmitter particleSystem, int count) =>
        particleSystem.MaxParticles = count;

    public override void UpdateMetaBehaviour(ItemDesignMetadata metadata)
    {
        base.UpdateMetaBehaviour(metadata);
        _floatingPar.ShapeSize = _fallingPar.ShapeSize = Transform.Size;
        UpdateParticleCount(_floatingPar, metadata.MetaLiquidFloatingCount);
        UpdateParticleCount(_fallingPar, metadata.MetaLiquidFallingCount);
        // PreloadTexture does nothing until its own component has metadata, which the manager
        // hands to the parts one after another, so the step waits for that round to end.
        // PreloadTexture then pauses again.
        Shortly(() =>
        {
            _textureFloating.PreloadTexture(metadata.MetaLiquidFloatingSpriteId);
            _colorFloating.UpdateColor(metadata.MetaLiquidFloatingColor);
            _textureFalling.PreloadTexture(metadata.MetaLiquidFallingSpriteId);
            _colorFalling.UpdateColor(metadata.MetaLiquidFallingColor);
        });
    }
}
