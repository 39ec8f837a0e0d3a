/*
 * Lays a lit copy of the season pass button over the real one and plays a single timed reveal on
 * it. BuildView makes the copy, its caption and the timeline; the creator then calls UpdateUI to
 * hide the real button and fit the copy to it, and sets OnFinishDelegate. A click on the copy and
 * the end of the timeline both arrive at Finish, so the delegate has to bear being called twice.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The reveal of the season pass button: a copy of it that lights up where the real one stands.</summary>
public sealed class BPFirstTimeBehaviour : Component
{
    /// <summary>
    /// The caption's last fade runs from 2.6 to this time, so a length of 2.6 or less would leave
    /// it no room.
    /// </summary>
    private const float Seconds = 3.2f;

    public Action? OnFinishDelegate;

    [Wired]
    private Transform battlePassButton = null!;

    public void UpdateUI(SceneObject? refButton)
    {
        if (!refButton.Exists())
            return;
        // Hidden by alpha rather than switched off, since its size and place are read just below.
        refButton.RequireComponent<CanvasGroup>().Alpha = 0;
        var target = refButton.Transform;
        battlePassButton.Size = target.Size;
        // The copy turns about its middle, the real button hangs from its top: the middles meet, so that the copy
        // covers the button wherever each keeps its pivot.
        var middle = target.WorldRect.Center;
        battlePassButton.Position = new(middle.X, middle.Y, target.Position.Z);
    }

    public void PlayCardRevealSound() => SoundManager.Instance.PlaySound("RewardReveal.ogg");

    public void Finish() => OnFinishDelegate?.Invoke();

    /// <summary>
    /// Dropped so that a Finish arriving after destruction calls nobody.
    /// </summary>
    protected override void OnDestroyed() => OnFinishDelegate = null;

    [Template("BattlePass/BPFirstTime")]
    private void BuildView()
    {
        var caption = Column(
                Label("New!", TextStyle.Banner with { Size = 20 }).Centered(),
                Label("The Season Pass is open", TextStyle.Title).Centered(),
                Label("Earn points from tasks and collect a reward at every tier.", TextStyle.Body).Centered()
            )
            .Gap(2)
            .Glass()
            .Pad(10, 6)
            .Width(260)
            .At(TextAlignment.Center)
            .Add(out CanvasGroup captionGroup);
        var button = Box(
                Rays(120, Tone.Violet).At(TextAlignment.Center),
                Figure(Sprite.Glow).Tint(Tone.Violet.Ink(3).WithAlpha(0.7f)).Size(90).At(TextAlignment.Center),
                HudButton(Glyph.Medal, "Season", Finish, Tone.Violet).Fill()
            )
            .Named("BattlePassButton")
            .Size(40)
            .As(out battlePassButton);
        // BPFirstTimeController fades the whole reveal through the root's CanvasGroup, so the
        // group must be added though nothing here keeps it.
        Root(this).With(Dimmer(), caption, button).Add(out CanvasGroup _);
        var sparks = Bursts.AddBelow(battlePassButton, Bursts.Sparks(Tone.Violet, 40, 90), inCanvas: true);
        var shown = battlePassButton;
        // The copy shrinks from 2.4 times its size between 0.3 and 0.9 seconds while the caption
        // appears, and the sparks start as it settles.
        SceneObject
            .AddComponent<Animator>()
            .Add("Reveal", Seconds)
            .Between(0.3f, 0.9f)
            .Scale(shown, 2.4f, 1, Ease.OutBack)
            .Fade(captionGroup, 0, 1)
            .Between(2.6f, Seconds)
            .Fade(captionGroup, 1, 0)
            .At(0.3f, PlayCardRevealSound)
            .At(0.9f, () => sparks.Play())
            .At(Seconds, Finish);
    }
}
