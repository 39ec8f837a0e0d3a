/*
 * Plays the unlock of a card as one timed sequence of movement, border fade, particles and sounds.
 * BuildView creates a proxy transform and an animator clip that scales and rocks it, and
 * OnLateFrame copies that pose to CellFrameContainer. The clip also calls the public hooks at set
 * times, and UnlockCard is the one that changes the card's real state. Whoever uses this must set
 * CellFrameContainer and BpCardCellViewController, or the movement and the state change are
 * skipped.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The turn of a card from locked to reached. Its timeline moves a stand-in for the card's frame, which the frame
/// copies, and calls the hooks below.
/// </summary>
public sealed class BPCardUnlockAnimation : Component
{
    private const float Seconds = 1.2f;

    public BPCardCellViewController? BpCardCellViewController;
    public Transform? CellFrameContainer;

    /// <summary>Runs when the animation has played; nothing sets it at present.</summary>
    public Action? OnAnimationFinish;

    [Wired]
    public SceneObject unlockExplosionEffect = null!;

    [Wired]
    private Transform mirrorCellFrameContainer = null!;

    [Wired]
    private Image cellBorderImage = null!;

    public void UpdateColor(Color color) => cellBorderImage.Color = color;

    public void PlayCardRevealSound() => SoundManager.Instance.PlaySound("RewardReveal.ogg");

    public void PlayCardUnlockSound() => SoundManager.Instance.PlaySound("RewardUnlock.ogg");

    /// <summary>
    /// Does nothing without a controller, so the visual sequence can run on its own.
    /// </summary>
    public void UnlockCard() => BpCardCellViewController.OrNull()?.ForceStateToActiveState();

    public void PlayUnlockEffect()
    {
        // The effect is built hidden, so it is shown before its emitter is looked up and played.
        unlockExplosionEffect.SetActive(true);
        unlockExplosionEffect.GetComponentInChildren<ParticleEmitter>()?.Play();
    }

    public void Finish()
    {
        // Hides the effect again, so the next PlayUnlockEffect starts from the same hidden state.
        unlockExplosionEffect.SetActive(false);
        OnAnimationFinish?.Invoke();
    }

    /// <summary>
    /// Copies in the late step so the card shows the pose the timeline gave the proxy. While a
    /// container is set, this overwrites its rotation and scale each time it runs.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (CellFrameContainer is null)
            return;
        CellFrameContainer.LocalRotation = mirrorCellFrameContainer.LocalRotation;
        CellFrameContainer.LocalScale = mirrorCellFrameContainer.LocalScale;
    }

    [Template("BattlePass/BPCardUnlockAnimation", Inactive = true)]
    private void BuildView()
    {
        var mirror = Box().Named("MirrorCellFrameContainer").Size(0).As(out mirrorCellFrameContainer);
        var border = new View("CellBorder")
            .Skin("OutlineAmber")
            .Size(112, 154)
            .At(TextAlignment.Bottom, 0, BPCardCellViewController.NodeY + 18)
            .Add(out CanvasGroup borderGroup)
            .As(out cellBorderImage);
        var explosion = Box()
            .Named("UnlockExplosion")
            .Size(10)
            .At(TextAlignment.Bottom, 0, BPCardCellViewController.NodeY + 90)
            .Hidden()
            .As(out unlockExplosionEffect);
        Bursts.AddBelow(explosion.Transform, Bursts.Shockwave(Tone.Amber, 150), inCanvas: true);
        Bursts.AddBelow(explosion.Transform, Bursts.Sparks(Tone.Amber, 30, 100), inCanvas: true);
        Root(this).With(mirror, border, explosion).ClickThrough();
        // A local copy lets the lambdas below capture the proxy itself instead of reading the
        // field.
        var proxy = mirrorCellFrameContainer;
        // The frame shrinks to 0.85 while its shake widens, since the swing is scaled by 4 * t. At
        // 0.45 s the scale jumps to 1.15 and settles back to 1, and the burst and state change
        // share that moment so the jump covers the switch of looks. The rotation is set to 0
        // there, which leaves the card upright. The last stretch just fades the border.
        SceneObject
            .AddComponent<Animator>()
            .Add("Unlock", Seconds)
            .Between(0, 0.45f)
            .Scale(proxy, 1, 0.85f, Ease.In)
            .Drive(t => proxy.LocalRotation = MathF.Sin(t * 10 * MathF.PI) * 4 * t)
            .Fade(borderGroup, 0, 1)
            .Between(0.45f, 0.8f)
            .Scale(proxy, 1.15f, 1, Ease.OutBack)
            .Drive(_ => proxy.LocalRotation = 0)
            .Between(0.8f, Seconds)
            .Fade(borderGroup, 1, 0)
            .AtStart(PlayCardRevealSound)
            .At(0.45f, PlayUnlockEffect)
            .At(0.45f, UnlockCard)
            .At(0.5f, PlayCardUnlockSound)
            .At(Seconds, Finish);
    }
}
