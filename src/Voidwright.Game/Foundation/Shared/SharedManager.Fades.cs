/*
 * Changes opacity, tint and canvas scale over time. Apart from the panel's, the fades go through
 * BeginFade, which finds the component and activates the object; a tween or a frame loop then
 * moves the alpha, and HideIfFadedOut may deactivate the object at the end. Sprite and image fades
 * also hold off a button and carry on an action queue, even when there is nothing to fade. The
 * routines built on DelayActionRoutine start a fade without waiting for its end, whereas
 * FadeGroupRoutine stays until the alpha has arrived.
 */
namespace Voidwright.Game;

// Fades, blinks and zooms. Each fade activates its object; zeroAlpha starts it from nothing, and zeroHide deactivates
// an object that has faded out. A routine is for the caller to run, so that it ends with the caller.
public sealed partial class SharedManager
{
    private const float BlinkSeconds = 0.1f;

    private static readonly Color BlinkColor = new(0.5f, 0.5f, 0.5f);

    public static void ShowPanel(SceneObject panel) => SetPanelShown(panel, true);

    public static void HidePanel(SceneObject panel) => SetPanelShown(panel, false);

    /// <summary>Fades the <see cref="ControlGroup"/> of a tree of sprites, and ends when the fade does.</summary>
    public static IEnumerator FadeGroupRoutine(
        SceneObject? obj,
        float value,
        float time,
        bool zeroAlpha = false,
        float delay = 0,
        bool zeroHide = false
    )
    {
        // The wait comes before the lookup, so the object is activated, and its alpha read, when
        // the delay is over.
        yield return Yielders.Get(delay);
        if (BeginFade<ControlGroup>(obj) is not { } group)
            yield break;

        if (zeroAlpha)
            group.alpha = 0;
        if (group.alpha != value)
        {
            // The speed is the whole distance over the whole time: from 1 to 0 in 0.5 seconds is 2
            // a second, or 0.2 in a frame of 0.1 seconds. With a time of 0 the loop is skipped and
            // the alpha jumps to its value below.
            var rate = MathF.Abs(group.alpha - value) / time;
            while (time > 0 && group.Exists() && group.alpha != value)
            {
                group.alpha = Maths.MoveTowards(group.alpha, value, rate * Time.Delta);
                yield return null;
            }
            group.alpha = value;
            // The group hands its alpha down once a frame.
            yield return null;
        }
        HideIfFadedOut(group.SceneObject, value, zeroHide);
    }

    public static void DoFadePanel(
        SceneObject? obj,
        float value,
        float time,
        bool zeroAlpha = false,
        bool zeroHide = false
    )
    {
        if (!obj.Exists())
            return;

        obj.SetActive(true);
        // A panel without a CanvasGroup is given one, where the other fades do nothing if their
        // component is missing. Only the alpha changes here; whether the panel takes input is left
        // to SetPanelShown.
        Fade(obj.GetOrAddComponent<CanvasGroup>(), value, time, zeroAlpha, zeroHide);
    }

    public static IEnumerator FadePanelRoutine(
        SceneObject? obj,
        float value,
        float time,
        bool zeroAlpha = false,
        float delay = 0,
        bool zeroHide = false
    ) => DelayActionRoutine(() => DoFadePanel(obj, value, time, zeroAlpha, zeroHide), delay);

    /// <summary>Fades a sprite, holding its button off meanwhile, and then goes on with the queue.</summary>
    public static void DoFadeSprite(
        SceneObject? image,
        float value,
        float time,
        bool zeroAlpha = false,
        bool zeroHide = false,
        Queue<Action>? queue = null
    )
    {
        if (BeginFade<SpriteRenderer>(image) is not { SceneObject: var sprite })
        {
            // The queue goes on although nothing fades, or a missing sprite would stall the steps
            // behind it.
            RunActionSequence(queue);
            return;
        }

        // Read before the alpha is cleared below. The fade writes this colour back with a new
        // alpha each time, so a tint that other code sets meanwhile is overwritten.
        var color = SpriteRendererOverride.GetColor(sprite);
        var fade = Tweens.Value(
            null,
            zeroAlpha ? 0 : color.A,
            value,
            time,
            alpha =>
            {
                // The tween is given no owner, so the callback checks for itself that the sprite
                // is still there.
                if (sprite.Exists())
                    SpriteRendererOverride.SetColor(sprite, color.WithAlpha(alpha));
            }
        );
        if (zeroAlpha)
            SpriteRendererOverride.SetColor(sprite, color.WithAlpha(0));
        // The hiding is attached first and the queue's next step after it, so that a step which
        // activates the sprite again is not undone by the hiding.
        HoldButtonDuring(fade.Then(() => HideIfFadedOut(sprite, value, zeroHide)), sprite, queue);
    }

    public static IEnumerator FadeSpriteRoutine(
        SceneObject? image,
        float value,
        float time,
        bool zeroAlpha = false,
        float delay = 0,
        bool zeroHide = false,
        Queue<Action>? queue = null
    ) => DelayActionRoutine(() => DoFadeSprite(image, value, time, zeroAlpha, zeroHide, queue), delay);

    /// <summary>Fades an image, holding its button off meanwhile, and then goes on with the queue.</summary>
    public static void DoFadeImage(
        SceneObject? image,
        float value,
        float time,
        bool zeroAlpha = false,
        bool zeroHide = false,
        Queue<Action>? queue = null
    )
    {
        if (BeginFade<Image>(image) is { } graphic)
            HoldButtonDuring(Fade(graphic, value, time, zeroAlpha, zeroHide), graphic.SceneObject, queue);
        else
            RunActionSequence(queue);
    }

    public static IEnumerator FadeImageRoutine(
        SceneObject? image,
        float value,
        float time,
        bool zeroAlpha = false,
        float delay = 0,
        bool zeroHide = false,
        Queue<Action>? queue = null
    ) => DelayActionRoutine(() => DoFadeImage(image, value, time, zeroAlpha, zeroHide, queue), delay);

    /// <summary>Fades the tint of an image's material.</summary>
    public static void DoFadeMaterial(SceneObject? image, float value, float time, bool zeroAlpha = false)
    {
        if (BeginFade<Image>(image) is not { Material: { } material } graphic)
        {
            // A failed fade to 0 still leaves the image hidden, as a finished one would. For a
            // higher value this does nothing.
            HideIfFadedOut(image, value, zeroHide: true);
            Log.Error("Fade Material failed.");
            return;
        }

        // Must come before the tween is made, because the tween takes its starting alpha from the
        // material.
        if (zeroAlpha)
            material.SetAlpha(0);
        Tweens
            .Value(graphic, material.Color.A, value, time, material.SetAlpha)
            .Then(() => HideIfFadedOut(image, value, zeroHide: true));
    }

    public static IEnumerator FadeMaterialRoutine(SceneObject? image, float value, float time, bool zeroAlpha = false)
    {
        image?.SetActive(true);
        // The frame between activation and fade means that the material is looked up after
        // whatever the activation sets off in that frame.
        yield return null;
        DoFadeMaterial(image, value, time, zeroAlpha);
    }

    public static void DoFadeText(SceneObject? text, float value, float time, bool zeroAlpha = false)
    {
        if (BeginFade<TextLabel>(text) is { } label)
            Fade(label, value, time, zeroAlpha, zeroHide: true);
    }

    public static IEnumerator FadeTextRoutine(
        SceneObject? text,
        float value,
        float time,
        bool zeroAlpha = false,
        float delay = 0
    ) => DelayActionRoutine(() => DoFadeText(text, value, time, zeroAlpha), delay);

    /// <summary>Fades a text that stands among the sprites.</summary>
    public static void DoFadeRichText(SceneObject? text, float value, float time, bool zeroAlpha = false)
    {
        if (BeginFade<WorldText>(text) is { } label)
            Fade(label, value, time, zeroAlpha, zeroHide: true);
    }

    public static IEnumerator FadeRichTextRoutine(
        SceneObject? text,
        float value,
        float time,
        bool zeroAlpha = false,
        float delay = 0
    ) => DelayActionRoutine(() => DoFadeRichText(text, value, time, zeroAlpha), delay);

    public static IEnumerator BlinkSpriteRoutine(SceneObject? target, int blinks, float time) =>
        Blink(
            target?.GetComponent<SpriteRenderer>(),
            blinks,
            time,
            (sprite, color) => SpriteRendererOverride.SetColor(sprite.SceneObject, color)
        );

    public static IEnumerator BlinkImageRoutine(SceneObject? target, int blinks, float time) =>
        Blink(target?.GetComponent<Image>(), blinks, time, (image, color) => image.Color = color);

    /// <summary>
    /// Runs the zoom on the shared instance instead of on the caller, unlike the routine below,
    /// which the caller runs itself.
    /// </summary>
    public static void ZoomCanvas(
        SceneObject canvas,
        Vector2 defaultRes,
        float initialScale,
        float targetScale,
        float time
    ) => Instance.RunRoutine(ZoomCanvasRoutine(canvas, defaultRes, initialScale, targetScale, time));

    /// <summary>Grows a canvas's reference resolution over time. A smaller target is taken at once.</summary>
    public static IEnumerator ZoomCanvasRoutine(
        SceneObject canvas,
        Vector2 defaultRes,
        float initialScale,
        float targetScale,
        float time
    )
    {
        var scaler = canvas.RequireComponent<CanvasScaler>();
        // From 1 to 1.5 in 0.5 seconds the scale grows by 1 a second, and Min keeps the last step
        // from passing the target. The test of time comes first, so that a time of 0 never reaches
        // the division and goes straight to the final assignment.
        for (var scale = initialScale; time > 0 && scale < targetScale; )
        {
            scale = MathF.Min(targetScale, scale + (targetScale - initialScale) / time * Time.Delta);
            scaler.ReferenceResolution = defaultRes * scale;
            yield return null;
        }
        scaler.ReferenceResolution = defaultRes * targetScale;
    }

    /// <summary>
    /// Works through the CanvasGroup alone and leaves the object's active state as it is. A panel
    /// that a fade has deactivated therefore stays hidden after ShowPanel, until something
    /// activates it.
    /// </summary>
    private static void SetPanelShown(SceneObject panel, bool shown)
    {
        var group = panel.GetOrAddComponent<CanvasGroup>();
        group.Alpha = shown ? 1 : 0;
        group.Interactable = group.BlocksRaycasts = shown;
    }

    /// <summary>Activates the object and gives the component to fade, or null when either is missing.</summary>
    private static T? BeginFade<T>(SceneObject? obj)
        where T : Component
    {
        // The component is looked up before the activation, so an object that has nothing to fade
        // is not switched on by the attempt.
        if (!obj.Exists() || obj.GetComponent<T>() is not { } component)
            return null;

        obj.SetActive(true);
        return component;
    }

    private static Tween Fade(IFadeable target, float value, float time, bool zeroAlpha, bool zeroHide)
    {
        // The tween is given no starting value, so the alpha has to be cleared before it is made.
        if (zeroAlpha)
            target.Alpha = 0;
        return Tweens.Fade(target, value, time).Then(() => HideIfFadedOut(target.SceneObject, value, zeroHide));
    }

    private static void HideIfFadedOut(SceneObject? obj, float value, bool zeroHide)
    {
        // Decides by the value the fade was aimed at, not by the present alpha: a fade to 0.2
        // leaves the object active even with zeroHide.
        if (zeroHide && value <= 0)
            obj?.SetActive(false);
    }

    /// <summary>
    /// Works without a button too, and then just carries on the queue. The button is released
    /// before the next step runs, so that step can switch it off again.
    /// </summary>
    private static void HoldButtonDuring(Tween fade, SceneObject obj, Queue<Action>? queue)
    {
        var button = obj.GetComponent<Button>();
        button?.Interactable = false;
        fade.Then(() =>
        {
            button?.Interactable = true;
            RunActionSequence(queue);
        });
    }

    /// <summary>
    /// Each blink waits for the pause, dims, waits BlinkSeconds and turns white. With 4 blinks in 2
    /// seconds the pause is 2 / 4 - 0.1 = 0.4, and the 8 flips take 4 * (0.4 + 0.1) = 2 seconds. If
    /// a blink's share is under 0.1 seconds, the pause is 0 and the whole takes longer than the
    /// given time. With 0 blinks the loop does not run and the pause is not used.
    /// </summary>
    private static IEnumerator Blink<T>(T? target, int blinks, float time, Action<T, Color> tint)
        where T : Component
    {
        if (!target.Exists())
            yield return null;

        var pause = MathF.Max(0, time / blinks - BlinkSeconds);
        for (var flips = 0; flips < 2 * blinks && target.Exists(); flips++)
        {
            var dims = flips % 2 == 0;
            yield return Yielders.Get(dims ? pause : BlinkSeconds);
            // Checked again because the target may have been destroyed during the wait.
            if (target.Exists())
                tint(target, dims ? BlinkColor : Color.White);
        }
    }
}
