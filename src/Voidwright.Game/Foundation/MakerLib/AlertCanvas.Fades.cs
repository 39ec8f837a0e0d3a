/*
 * Covers the screen during transitions. Fade and QuickFade only set flags on the animator; OnFrame
 * reads them through WantedCover, moves the overlay's opacity towards that value and has ShowCover
 * derive the scenery, captions and courier from it. A quick fade also runs a routine that clears
 * its own flag and reports the end.
 */
using Voidwright.Game;

namespace QuillEngine;

// The cover heads for whatever its three flags ask for at the moment, so no order of calls can leave it stuck.
public sealed partial class AlertCanvas
{
    private const string FadeFlag = "fade";
    private const string HalfFadeFlag = "halfFade";
    private const string QuickFadeFlag = "quickFade";
    private const float FadeSeconds = 0.45f;
    private const float QuickFadeSeconds = 0.2f;
    private const float QuickHoldSeconds = 0.15f;
    private const float HalfCover = 0.5f;

    // A frame that loaded a scene is long, and must not swallow the animation.
    private const float LongestStep = 1 / 20f;

    [Wired]
    public TransitionCover transitionOverlay = null!;

    [Wired]
    public TextLabel transitionOverlayMiddleText = null!;

    [Wired]
    public TextLabel transitionOverlayBottomText = null!;

    [Wired]
    private Animator animator = null!;

    [Wired]
    private CanvasGroup scenery = null!;

    [Wired]
    private CanvasGroup captions = null!;

    [Wired]
    private Transform courier = null!;

    /// <summary>
    /// Selects the quick pace and hides the scenery.
    /// </summary>
    private bool isQuick;
    private Routine? quickFade;

    public void Fade(bool full, bool half, string? bottomText, string? middleText)
    {
        ShowTexts(bottomText, middleText);
        animator.SetBool(FadeFlag, full);
        animator.SetBool(HalfFadeFlag, half);
        isQuick = false;
    }

    public void QuickFade(bool show)
    {
        ShowTexts("", "");
        animator.SetBool(QuickFadeFlag, show);
        // While a full fade is asked for, a quick one keeps the full fade's pace and scenery.
        isQuick = !animator.GetBool(FadeFlag);
        // An earlier routine left running would clear the flag in the middle of this fade and
        // report an end of its own.
        quickFade?.Stop();
        quickFade = RunRoutine(FinishQuickFade());
    }

    public void QuickTransitionEnded() => Voidwright.Game.AlertController.QuickTransitionEnded();

    /// <summary>
    /// Full and quick outrank half: with both the full and half flags set the result is 1, and
    /// clearing the full one lets the cover settle at 0.5.
    /// </summary>
    private float WantedCover =>
        animator.GetBool(FadeFlag) || animator.GetBool(QuickFadeFlag) ? 1
        : animator.GetBool(HalfFadeFlag) ? HalfCover
        : 0;

    protected override void OnFrame()
    {
        var (cover, wanted) = (transitionOverlay.Color.A, WantedCover);
        // Follows the target and not the present opacity: input is blocked from the first frame of
        // covering and released from the first frame of clearing. A half cover does not block it.
        transitionOverlay.IsRaycastTarget = wanted == 1;
        if (cover == wanted)
            return;

        // The manner can change unseen only while the screen is wholly clear or wholly covered.
        if (cover is 0 or 1)
            (transitionOverlay.Sweeps, transitionOverlay.IsOpening) = (wanted != HalfCover, cover == 1);
        // A half cover never sweeps, even when it is asked for midway through a sweep.
        transitionOverlay.Sweeps &= wanted != HalfCover;

        // A full fade takes at least 9 frames and a quick one 4, since a step is at most 0.05 /
        // 0.45 = 0.11 or 0.05 / 0.2 = 0.25.
        var step = MathF.Min(Time.UnscaledDelta, LongestStep) / (isQuick ? QuickFadeSeconds : FadeSeconds);
        ShowCover(Maths.MoveTowards(cover, wanted, step));
    }

    private void ShowCover(float cover)
    {
        transitionOverlay.Color = Theme.Space.WithAlpha(cover);
        // The scenery appears only in the last 30 percent of covering: at a cover of 0.85 its
        // alpha is 0.5, and the courier stands 0.25 of half the width, an eighth of it, from the
        // centre.
        scenery.Alpha = isQuick ? 0 : Maths.InverseLerp(0.7f, 1, cover);
        scenery.SetActive(scenery.Alpha > 0);
        // Without a sweep the captions are fully visible at half cover already, where the
        // scenery's alpha would still be 0.
        captions.Alpha = transitionOverlay.Sweeps ? scenery.Alpha : cover / HalfCover;
        var away = (1 - scenery.Alpha) * (1 - scenery.Alpha) * Transform.Width / 2;
        courier.AnchoredPosition = new(transitionOverlay.IsOpening ? away : -away, 0);
    }

    private void ShowTexts(string? bottomText, string? middleText)
    {
        (transitionOverlayMiddleText.Text, transitionOverlayBottomText.Text) = (middleText, bottomText);
        transitionOverlayMiddleText.SetActive(!string.IsNullOrEmpty(middleText));
        transitionOverlayBottomText.SetActive(!string.IsNullOrEmpty(bottomText));
    }

    private IEnumerator FinishQuickFade()
    {
        // The target is read anew each frame, so a Fade called meanwhile changes what is waited
        // for.
        yield return Waits.Until(() => transitionOverlay.Color.A == WantedCover);
        yield return Waits.RealSeconds(QuickHoldSeconds);
        // Clearing the flag lets the cover open again, unless a full or half fade still asks for
        // it. The end is reported as that begins, not once the screen is clear.
        animator.SetBool(QuickFadeFlag, false);
        QuickTransitionEnded();
    }
}
