/*
 * Looks up its sprites when enabled and steps through them on a countdown in OnFrame, starting
 * over after the last. ShowDefaultAd stops the stepping and holds the first slide.
 */
namespace Voidwright.Game;

/// <summary>The placeholder adverts on the blimp's screen, changing every few seconds outside the China build.</summary>
public sealed class FakeAdsSlideshow : Component
{
    public string[] fakeAdSpriteKeys = [];
    public float adInterval = 3;
    public bool animate = true;

    private SpriteDesign?[] slides = [];
    private int index;
    private float countdown;

    /// <summary>
    /// Enabling the component again resets the index and the countdown but not animate, so the
    /// slides stay still until other code sets it.
    /// </summary>
    public void ShowDefaultAd()
    {
        animate = false;
        Show(0);
    }

    protected override void OnEnabled()
    {
        if (fakeAdSpriteKeys.Length == 0)
            return;
        slides = Array.ConvertAll(fakeAdSpriteKeys, SpriteManager.GetSpriteByKey);
        (index, countdown) = (0, adInterval);
        Show(0);
    }

    protected override void OnFrame()
    {
        if (!animate || Configuration.isChinaBuild || slides.Length == 0)
            return;
        if (countdown <= 0)
        {
            countdown = adInterval;
            index = (index + 1) % slides.Length;
            Show(index);
        }
        countdown -= Time.Delta;
    }

    /// <summary>
    /// An index past the end is ignored, which covers a call to ShowDefaultAd before OnEnabled has
    /// filled slides.
    /// </summary>
    private void Show(int slide)
    {
        if (slide < slides.Length)
            GetComponent<Image>().SetImageSprite(slides[slide]);
    }
}
