/*
 * Builds a tween from a reader of the start value and a setter, and keeps it in one shared list
 * that is advanced once per frame phase. The public starters differ only in the property they
 * touch and in their kind, and all go through Start, which first ends a rival of the same kind on
 * the same object. Stopping merely marks a tween; the next Advance takes it off the list. A new
 * tween therefore changes nothing until that phase next runs.
 */
namespace Voidwright.Engine;

/// <summary>Starts and stops tweens. They run whether or not their target is active, and end with it.</summary>
public static class Tweens
{
    /// <summary>
    /// Holds delayed and paused tweens too, and finished or stopped ones until the end of the next
    /// pass.
    /// </summary>
    private static List<Tween> Running = [];

    static Tweens()
    {
        // Registration happens when this class is first used, which is early enough because no
        // tween can exist before that.
        Runtime.Every(FramePhase.Tweens, Advance);
        // The lambda looks up the field at reset time. Passing Running.Clear itself would bind to
        // the first list and miss one put in place by Exchange.
        Runtime.Resetting += () => Running.Clear();
    }

    /// <summary>
    /// Shares its kind with LocalPosition and AnchoredPosition, so starting any of the three
    /// without a delay ends the others on that object. Follow and Shake have kinds of their own and
    /// are not ended by it.
    /// </summary>
    public static Tween<Vector3> Position(
        Transform target,
        Vector3 to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Position,
            seconds,
            ease,
            delay,
            () => target.Position,
            (from, t) => target.Position = Vector3.LerpUnclamped(from, to, t)
        );

    public static Tween<Vector3> LocalPosition(
        Transform target,
        Vector3 to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Position,
            seconds,
            ease,
            delay,
            () => target.LocalPosition,
            (from, t) => target.LocalPosition = Vector3.LerpUnclamped(from, to, t)
        );

    /// <summary>
    /// The sum is not clamped, so curves that overshoot show: from 0 to 100 with OutBack, the
    /// halfway value is about 108.75.
    /// </summary>
    public static Tween<Vector2> AnchoredPosition(
        Transform target,
        Vector2 to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Position,
            seconds,
            ease,
            delay,
            () => target.AnchoredPosition,
            (from, t) => target.AnchoredPosition = from + (to - from) * t
        );

    public static Tween<Vector2> SizeDelta(
        Transform target,
        Vector2 to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Size,
            seconds,
            ease,
            delay,
            () => target.SizeDelta,
            (from, t) => target.SizeDelta = from + (to - from) * t
        );

    public static Tween<Vector3> LocalScale(
        Transform target,
        Vector3 to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Scale,
            seconds,
            ease,
            delay,
            () => target.LocalScale,
            (from, t) => target.LocalScale = Vector3.LerpUnclamped(from, to, t)
        );

    /// <summary>Turns to those angles the short way round.</summary>
    public static Tween<Vector3> LocalAngles(
        Transform target,
        Vector3 to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Rotation,
            seconds,
            ease,
            delay,
            () => target.LocalAngles,
            (from, t) => target.LocalAngles = from + ShortestTurn(from, to) * t
        );

    /// <summary>Turns by those angles, which may be many whole turns.</summary>
    public static Tween<Vector3> Rotate(
        Transform target,
        Vector3 by,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Rotation,
            seconds,
            ease,
            delay,
            () => target.LocalAngles,
            (from, t) => target.LocalAngles = from + by * t
        );

    /// <summary>
    /// Has the same kind as Fade, so an undelayed fade ends a running tint on the object, and the
    /// other way round.
    /// </summary>
    public static Tween<Color> Tint(ITintable target, Color to, float seconds, Ease ease = default, float delay = 0) =>
        Start(
            target.SceneObject,
            TweenKind.Color,
            seconds,
            ease,
            delay,
            () => target.Color,
            (from, t) => target.Color = Color.Lerp(from, to, t)
        );

    /// <summary>Changes the alpha alone.</summary>
    public static Tween<float> Fade(IFadeable target, float to, float seconds, Ease ease = default, float delay = 0) =>
        Start(
            target.SceneObject,
            TweenKind.Color,
            seconds,
            ease,
            delay,
            () => target.Alpha,
            (from, t) => target.Alpha = Maths.Lerp(from, to, t)
        );

    /// <summary>Jitters about the local position by up to the intensity, dying down to nothing.</summary>
    public static Tween<Vector3> Shake(Transform target, Vector3 intensity, float seconds, float delay = 0) =>
        Start(
            target.SceneObject,
            TweenKind.Shake,
            seconds,
            Ease.Linear,
            delay,
            () => target.LocalPosition,
            (home, t) => target.LocalPosition = home + intensity * new Vector3(Jitter(), Jitter(), Jitter()) * (1 - t)
        );

    /// <summary>Moves along a path from one fraction of its length to another.</summary>
    public static Tween<float> Follow(
        Transform target,
        Spline path,
        float from,
        float to,
        float seconds,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            target.SceneObject,
            TweenKind.Spline,
            seconds,
            ease,
            delay,
            () => from,
            (start, t) => target.Position = path.PointAt(Maths.LerpUnclamped(start, to, t))
        );

    /// <summary>Drives a number. With an owner it ends when the owner's object does, and can be stopped through it.</summary>
    public static Tween<float> Value(
        Component? owner,
        float from,
        float to,
        float seconds,
        Action<float> set,
        Ease ease = default,
        float delay = 0
    ) =>
        Start(
            owner?.SceneObject,
            TweenKind.Value,
            seconds,
            ease,
            delay,
            () => from,
            (start, t) => set(Maths.LerpUnclamped(start, to, t))
        );

    /// <summary>
    /// Also true for a tween that is paused or still waiting out its delay.
    /// </summary>
    public static bool IsRunning(SceneObject target, TweenKind? kind = null) =>
        Running.Exists(tween => Matches(tween, target, kind));

    /// <summary>Stops an object's tweens, or only those of one kind.</summary>
    public static void Stop(SceneObject target, TweenKind? kind = null)
    {
        // Stop only sets a status and runs no callbacks, so the list does not change while it is
        // being walked.
        foreach (var tween in Running)
        {
            if (Matches(tween, target, kind))
                tween.Stop();
        }
    }

    public static void StopAll() => Running.ForEach(tween => tween.Stop());

    /// <summary>Runs the tweens of the list given from now on, and gives back those run until now.</summary>
    internal static List<Tween> Exchange(List<Tween> other)
    {
        // The lists change hands without copying. Tweens in the one given back stand still until
        // it is exchanged in again, and Stop and IsRunning do not see them meanwhile.
        var kept = Running;
        Running = other;
        return kept;
    }

    /// <summary>
    /// Without a kind, the tween's own is compared with itself, so any kind matches.
    /// </summary>
    private static bool Matches(Tween tween, SceneObject target, TweenKind? kind) =>
        !tween.IsDone && tween.Target == target && (kind ?? tween.Kind) == tween.Kind;

    /// <summary>
    /// Drawn anew for each axis on each frame, which makes the shake jagged rather than a swing.
    /// </summary>
    private static float Jitter() => Rng.Range(-1f, 1f);

    /// <summary>
    /// Works axis by axis: from 350 to 10 degrees is a turn of 20, not of -340.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));

    private static Tween<T> Start<T>(
        SceneObject? target,
        TweenKind kind,
        float seconds,
        Ease ease,
        float delay,
        Func<T> readStart,
        Action<T, float> apply
    )
    {
        // A delayed tween leaves the present one running, so moves can be queued one after
        // another. Value tweens are exempt because one object may drive several unrelated numbers.
        // This must come before the Add below, or the new tween would end itself.
        if (target is not null && delay <= 0 && kind != TweenKind.Value)
            Replace(target, kind);
        var tween = new Tween<T>(target, kind, seconds, ease, delay, readStart, apply);
        Running.Add(tween);
        return tween;
    }

    /// <summary>
    /// Finish puts a shake at amount 1, where the jitter is multiplied by 0 and the object is back
    /// home. It also runs the shake's completion callbacks, before the new tween is listed.
    /// </summary>
    private static void Replace(SceneObject target, TweenKind kind)
    {
        // A shake that merely stopped would leave its object off its place, and the next would shake about that spot.
        if (kind == TweenKind.Shake)
            Running.Find(tween => Matches(tween, target, kind))?.Finish();
        // Ends tweens of this kind that are still delayed as well.
        Stop(target, kind);
    }

    private static void Advance()
    {
        // The count is taken beforehand, so tweens started by callbacks during the pass wait for
        // the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Advance();
            }
            catch (Exception exception)
            {
                // A tween that throws is ended, or it would throw again every frame; the rest
                // still advance.
                Running[i].Stop();
                Log.Exception(exception);
            }
        }
        // Removal waits until after the loop so that the indexes above stay valid.
        Running.RemoveAll(static tween => tween.IsDone);
    }
}
