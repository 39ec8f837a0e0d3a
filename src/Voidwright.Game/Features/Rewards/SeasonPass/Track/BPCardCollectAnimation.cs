/*
 * Plays a short flash, border and spark burst over a card, then hides itself and tells the card it
 * is done. BuildView sets up the pieces and a timeline whose marks call the show, hide and finish
 * methods. The card sets the colour beforehand with UpdateColor.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The flourish over a card whose reward has just been collected. Its timeline calls the hooks below.</summary>
public sealed class BPCardCollectAnimation : Component
{
    /// <summary>
    /// Both the length of the timeline and the time of its Finish mark, so the two stay together.
    /// </summary>
    private const float Seconds = 1.1f;

    /// <summary>The card's continuation, for one collection.</summary>
    public Action? onFinishDelegate;

    [Wired]
    private ParticleEmitter exploreGlowEffect = null!;

    [Wired]
    private Image overlayBorderImage = null!;

    /// <summary>
    /// Replaces the amber that the border and sparks are built with.
    /// </summary>
    public void UpdateColor(Color color)
    {
        overlayBorderImage.Color = color;
        exploreGlowEffect.StartColor = color;
    }

    /// <summary>
    /// The emitter is built inactive, so it is activated before it plays. Without a pass window
    /// only the bloom is left out.
    /// </summary>
    public void ShowExploreGlowEffect()
    {
        BPPanelController.instance.OrNull()?.StartBloomEffect();
        exploreGlowEffect.SetActive(true);
        exploreGlowEffect.Play();
    }

    public void HideExploreGlowEffect() => exploreGlowEffect.SetActive(false);

    /// <summary>
    /// Hides first and calls back second, so a callback that shows the object again is not undone.
    /// </summary>
    public void Finish()
    {
        SceneObject.SetActive(false);
        onFinishDelegate?.Invoke();
    }

    [Template("BattlePass/BPCardCollectAnimation", Inactive = true)]
    private void BuildView()
    {
        var border = new View("OverlayBorder").Skin("OutlineAmber").ClickThrough().Fill(-3).As(out overlayBorderImage);
        var flash = Figure(Sprite.Glow)
            .Tint(Color.White.WithAlpha(0.8f))
            .Size(160)
            .At(TextAlignment.Center)
            .Add(out CanvasGroup flashGroup);
        Root(this).With(flash, border).ClickThrough();
        exploreGlowEffect = Bursts.AddBelow(Transform, Bursts.Sparks(Tone.Amber, 40, 110), inCanvas: true);
        exploreGlowEffect.SetActive(false);
        // The border shrinks onto the card and the flash rises until 0.25 s, then the flash fades
        // until 0.8 s. Sparks run from 0.1 to 0.8 s, which leaves 0.3 s of rest before Finish at
        // 1.1 s.
        SceneObject
            .AddComponent<Animator>()
            .Add("Collect", Seconds)
            .Between(0, 0.25f)
            .Scale(border.Transform, 1.3f, 1, Ease.Out)
            .Fade(flashGroup, 0, 1)
            .Between(0.25f, 0.8f)
            .Fade(flashGroup, 1, 0)
            .At(0.1f, ShowExploreGlowEffect)
            .At(0.8f, HideExploreGlowEffect)
            .At(Seconds, Finish);
    }
}
