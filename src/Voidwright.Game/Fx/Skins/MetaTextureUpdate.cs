/*
 * Draws particles with a sprite's picture, through a material that the component owns.
 * PreloadTexture looks up the id, downloads if needed and pauses, then Activate swaps the material
 * and ApplyTexture passes it on; a subclass overrides that last step to reach another emitter.
 */
namespace Voidwright.Game;

/// <summary>Gives a skin's particles the picture that its metadata names.</summary>
public class MetaTextureUpdate : MetaSkinBehaviour
{
    public Texture? defaultTexture;
    public string shaderPath = Materials.AdditiveParticle;

    private Material? _material;

    public override void UpdateMetaBehaviour(ItemDesignMetadata metadata)
    {
        base.UpdateMetaBehaviour(metadata);
        PreloadTexture(metadata.MetaSpriteId);
    }

    public void Activate(Texture? texture)
    {
        // A missing texture or a failed replacement skips ApplyTexture, so the emitter is given no
        // new material.
        if (texture.Exists() && Materials.TryReplace(ref _material, shaderPath, texture))
            ApplyTexture(_material);
    }

    /// <summary>Switches to a sprite's picture, fetching it first if the device lacks it. An unknown id changes nothing.</summary>
    public void PreloadTexture(int spriteId)
    {
        // Metadata must have been stored first, even when the id is valid.
        if (ItemDesignMetadata is null || SpriteManager.Instance.GetSpriteById(spriteId) is not { } design)
            return;

        if (design.HasImage)
            ActivateShortly();
        else
            AlertController.StartAssetDownload(
                [design.ImageFileId],
                ShipSkinParticleManager.DownloadThreads,
                null,
                _ => ActivateShortly()
            );

        void ActivateShortly() => Shortly(() => Activate(design.LoadedTexture()));
    }

    protected virtual void ApplyTexture(Material material) => ParRenderer?.Material = material;

    /// <summary>
    /// Switching the object on puts the default picture back, so a named picture must be requested
    /// after that.
    /// </summary>
    protected override void OnEnabled() => Activate(defaultTexture);

    protected override void OnDestroyed() => _material?.Destroy();
}
