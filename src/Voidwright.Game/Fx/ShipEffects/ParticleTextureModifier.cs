/*
 * Shows a texture on the renderer of its own object, through a material that the component owns.
 * ChangeTexture replaces a missing texture with the default, swaps the material held in the field
 * and hands it to the renderer; OnDestroyed destroys the last one.
 */
namespace Voidwright.Game;

/// <summary>Gives an engine's dust the picture of its cosmetic.</summary>
public sealed class ParticleTextureModifier : Component
{
    public Texture? defaultTexture;
    public string shaderPath = Materials.AdditiveParticle;

    private Material? _material;

    public void ChangeTexture(Texture? texture)
    {
        if (!texture.Exists())
        {
            VWRDebug.Log(
                $"ParticleTextureModifier: --Trying to change texture with null value. Use default texture - {defaultTexture?.Name}"
            );
            texture = defaultTexture;
        }

        if (Materials.TryReplace(ref _material, shaderPath, texture))
            GetComponent<Renderer>()?.Material = _material;
        else
            VWRDebug.Log($"ParticleTextureModifier: -Can't find shader with given path ({shaderPath}).");
    }

    protected override void OnDestroyed() => _material?.Destroy();
}
