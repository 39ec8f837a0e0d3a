/*
 * Fills a decorative backdrop with the pictures named in a season's metadata. Build creates the
 * images and hands back the renderer, and UpdateBackground can then be called for a season. Images
 * gathered in the two lists share one picture per list, while the three floating ones have a
 * picture each. An id of 0 hides the image concerned.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The season pass window's themed backdrop, taken from the season's metadata.</summary>
public sealed class BPBackgroundRenderer : Component
{
    /// <summary>
    /// Filled by Build through Into; a further image added to the list there is updated without
    /// touching UpdateBackground.
    /// </summary>
    private readonly List<Image> backgroundImages = [];
    private readonly List<Image> coreBackgroundImages = [];

    [Wired]
    private Image movingObjectLarge = null!;

    [Wired]
    private Image movingObjectMedium = null!;

    [Wired]
    private Image movingObjectSmall = null!;

    public void UpdateBackground(SeasonDesign seasonDesign)
    {
        // A season without metadata leaves the backdrop as it was.
        if (seasonDesign.SeasonDesignMetadata is not { } metadata)
            return;
        foreach (var image in backgroundImages)
            Show(image, metadata.BackgroundSpriteId, metadata.BackgroundSpriteDesign);
        foreach (var image in coreBackgroundImages)
        {
            // A core picture that is named but not found leaves the image as it stands.
            if (metadata.CoreBackgroundSpriteId == 0)
                image.SetActive(false);
            else if (metadata.CoreBackgroundSpriteDesign is { } core)
            {
                image.SetActive(true);
                image.SetImageSprite(core, nativeSize: true);
            }
        }
        Show(movingObjectLarge, metadata.LargeFloatingSpriteId, metadata.LargeFloatingSpriteDesign);
        Show(movingObjectMedium, metadata.MediumFloatingSpriteId, metadata.MediumFloatingSpriteDesign);
        Show(movingObjectSmall, metadata.SmallFloatingSpriteId, metadata.SmallFloatingSpriteDesign);
    }

    /// <summary>
    /// Visibility follows the id and the picture follows the design, so the sprite is assigned even
    /// when the image is hidden.
    /// </summary>
    private static void Show(Image image, int spriteId, SpriteDesign? design)
    {
        image.SetActive(spriteId != 0);
        image.SetImageSprite(design, nativeSize: true);
    }

    public static View Build(out BPBackgroundRenderer renderer)
    {
        // Created first so that the views below can be written into its lists and fields as they
        // are built.
        var background = renderer = new BPBackgroundRenderer();
        return Box(
                Figure().Fill().Into(background.backgroundImages),
                Figure()
                    .Named("CoreBackground")
                    .Size(120)
                    .At(TextAlignment.Center)
                    .Into(background.coreBackgroundImages),
                Figure().Size(64).At(TextAlignment.TopRight, -20, -30).As(out background.movingObjectLarge),
                Figure().Size(40).At(TextAlignment.BottomLeft, 30, 40).As(out background.movingObjectMedium),
                Figure().Size(24).At(TextAlignment.TopLeft, 60, -50).As(out background.movingObjectSmall)
            )
            .Named("SeasonBackground")
            .ClickThrough()
            .Add(background);
    }
}
