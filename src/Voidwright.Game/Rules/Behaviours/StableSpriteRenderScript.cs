/*
 * Keeps the wanted sprite as a key with its display options, and applies them to the image on the
 * same object. The setters only store values and then call UpdateSprite, which does nothing until
 * the first activation has found the image. OnEnabled then applies whatever was stored last, so a
 * sprite may be set before or after activation.
 */
namespace Voidwright.Game;

/// <summary>Has the image on its object show the sprite of a key, and the button there the sprites of its states.</summary>
public sealed class StableSpriteRenderScript : Component
{
    public string? spriteKey;
    public SpriteDesign? sprite;
    public ImageMode imageType;
    public bool nativeSize = true;
    public bool isBar;
    public bool shouldPersistSprite;
    public FillMethod fillMethod;
    public string? pressedSpriteKey;
    public string? disabledSpriteKey;
    public string? highlightedSpriteKey;
    public string? selectedSpriteKey;

    private Image? image;
    private bool hasEnabled;

    public void SetSpriteKey(
        string? newSpriteKey,
        bool native = true,
        ImageMode type = ImageMode.Simple,
        bool bar = false
    )
    {
        var found = SpriteManager.GetSpriteByKey(newSpriteKey);
        if (found is null)
            VWRDebug.LogWarning($"SetSpriteKey(): No sprite found for {newSpriteKey}");
        (sprite, spriteKey, nativeSize, imageType, isBar) = (found, newSpriteKey, native, type, bar);
        UpdateSprite();
    }

    /// <summary>Follows the design's key from now on.</summary>
    public void SetSprite(
        SpriteDesign newSprite,
        bool native = true,
        ImageMode type = ImageMode.Simple,
        bool bar = false
    )
    {
        (sprite, spriteKey, nativeSize, imageType, isBar) = (newSprite, newSprite.SpriteKey, native, type, bar);
        UpdateSprite();
    }

    /// <summary>Looks the keys up again. Before the first activation it does nothing.</summary>
    public void UpdateSprite()
    {
        // An empty key also leaves the button's state sprites untouched.
        if (!image.Exists() || string.IsNullOrEmpty(spriteKey))
            return;

        // The key decides: this lookup replaces even a design that SetSprite has just stored. If
        // it finds nothing, the image keeps its former picture, while the button below is still
        // updated.
        sprite = SpriteManager.GetSpriteByKey(spriteKey);
        if (sprite is null)
            VWRDebug.LogWarning($"UpdateSprite(): No sprite found for {spriteKey}");
        else
            Show(image, sprite);

        if (GetComponent<Control>() is { } button)
        {
            SharedManager.SetImageSpriteStates(
                button,
                SpriteManager.GetSpriteByKey(pressedSpriteKey),
                SpriteManager.GetSpriteByKey(disabledSpriteKey),
                SpriteManager.GetSpriteByKey(highlightedSpriteKey),
                SpriteManager.GetSpriteByKey(selectedSpriteKey)
            );
        }
    }

    protected override void OnEnabled()
    {
        // Only the first activation counts; enabling the object again neither searches for the
        // image nor refreshes it.
        if (hasEnabled)
            return;

        hasEnabled = true;
        image = GetComponent<Image>();
        UpdateSprite();
    }

    private void Show(Image target, SpriteDesign design)
    {
        if (shouldPersistSprite)
            design.ImageVwFile?.ShouldPersistTextureData = true;
        // A bar is drawn filled whatever imageType says, and only then does fillMethod matter.
        target.SetImageSprite(design, nativeSize, isBar ? ImageMode.Filled : imageType);
        if (isBar)
            target.FillMethod = fillMethod;
    }
}
