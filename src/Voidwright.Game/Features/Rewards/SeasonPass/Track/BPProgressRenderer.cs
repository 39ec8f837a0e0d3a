/*
 * Draws the season line, moves its fill and reports the cards the fill passes. UpdateUI must come
 * first, as it builds the points that everything else reads. SetProgressPercent01 turns a reward
 * index and a ratio into an x, then sets or tweens the mask's width to it, while
 * OnProgressPassValue raises the card events. The mask clips nothing itself: its width is the
 * shared fill value, and OnLateFrame redraws the front and glow lines from it. Point 0 is the
 * line's start, so point i belongs to card i - 1.
 */
namespace Voidwright.Game;

/// <summary>The zig-zag line through the cards' nodes, filled up to the player's points, and the events as the fill passes a card.</summary>
public sealed partial class BPProgressRenderer : Component
{
    private const float FillDelay = 0.4f;
    private const float EffectLingerSeconds = 5;
    private const float Epsilon = 0.00001f;

    public bool SHOW_DEBUG_LOG;

    /// <summary>Raised with a card's index when the fill passes its node.</summary>
    public event Action<int>? OnCardPassThroughDelegate;

    [Wired]
    private Polyline backLineRenderer = null!;

    [Wired]
    private Polyline frontLineRenderer = null!;

    [Wired]
    private Polyline foreLineRendererGlow = null!;

    [Wired]
    private Transform progressBarMask = null!;

    [Wired]
    private Transform containerRect = null!;

    [Wired]
    private SceneObject currentPointEffect = null!;

    [Wired]
    private Animator outlineAnimator = null!;

    private Vector2[] _renderPoints = [];
    private Vector2 _downVec;
    private Vector2 _upVec;
    /// <summary>
    /// Indexes of points, not cards, that the fill has already covered in the current run.
    /// </summary>
    private readonly HashSet<int> _indexContainer = [];
    private SceneObject? _effect;
    private Tween? _curUpdateAnimation;
    private Tween? _curMaskTween;
    /// <summary>
    /// The fill width last drawn; -1 can match no real width and so forces a redraw.
    /// </summary>
    private float drawnFill = -1;

    public IReadOnlyList<Vector2> Points => _renderPoints;
    public float FillWidth => progressBarMask.Size.X;

    /// <summary>
    /// Builds one point per card plus the start. With h for Half and L for LineY, the points run
    /// (0, L), (h, L), (3h, L - 10), (5h, L), (7h, L - 10): from index 4 on, even points step down
    /// and odd ones up.
    /// </summary>
    public void UpdateUI(int dataSize)
    {
        var template = templatePoints;
        (_downVec, _upVec) = (template[2] - template[1], template[3] - template[2]);
        var points = new Vector2[dataSize + 1];
        for (var k = 0; k < points.Length; k++)
            points[k] = k < template.Length ? template[k] : points[k - 1] + (k % 2 == 0 ? _downVec : _upVec);
        _renderPoints = points;
        backLineRenderer.Points = points;
        drawnFill = -1;
    }

    public void SetProgressPercent01(
        int lastReward,
        float offset,
        float ratio,
        bool animate,
        bool startFromZero,
        float dur
    )
    {
        _indexContainer.Clear();
        _curUpdateAnimation?.Finish();
        _curUpdateAnimation = null;
        if (_renderPoints.Length == 0)
            return;

        var h = containerRect.Size.Y;
        var from = PointAt(lastReward);
        // With lastReward 1 and ratio 0.5, x lies halfway between h and 3h, at 2h. Past the last
        // point both lookups clamp to the same point, so x stays at the line's end.
        var x = from.X + (offset > 0 ? (PointAt(lastReward + 1).X - from.X) * ratio : 0);
        var start = startFromZero ? 0 : progressBarMask.Size.X;
        progressBarMask.Size = new(start, h);
        // Marks points already under the starting width so their cards raise no event. A start at
        // 3h marks points 1 and 2, and the next event is then for card 2, at 5h.
        for (var i = 1; i < _renderPoints.Length; i++)
        {
            if (_renderPoints[i].X <= start)
                _indexContainer.Add(i);
        }

        if (!animate)
        {
            _curMaskTween?.Stop();
            progressBarMask.Size = new(x, h);
            // Without animation the events for newly covered cards are raised here, before this
            // method returns.
            OnProgressPassValue(x);
            ShowRestingPoint(x);
            return;
        }

        // A duration of zero or less is replaced by 200 / x, so x = 400 gives 0.5 s. The check on
        // x avoids dividing by zero.
        if (dur <= 0)
            dur = x > 0 ? 200 / x : 0;
        _curMaskTween = Tweens.SizeDelta(
            progressBarMask,
            progressBarMask.SizeDelta with
            {
                X = x,
            },
            dur,
            delay: FillDelay
        );
        _effect = updateEffectPref.Create(containerRect);
        _effect.SetActive(true);
        foreach (var burst in _effect.GetComponentsInChildren<ParticleEmitter>())
            burst.Play();
        UpdateEffectPosition(start);
        currentPointEffect.SetActive(false);
        outlineAnimator.SetBool("active", true);
        // The callback keeps its own reference, since a later run may put another effect in
        // _effect.
        var effect = _effect;
        // Uses the same end, duration and delay as the mask's tween, so events and sparks go along
        // with the visible fill.
        _curUpdateAnimation = Tweens
            .Value(this, start, x, dur, OnProgressPassValue, delay: FillDelay)
            .Then(() =>
            {
                if (!this.Exists())
                    return;
                foreach (var burst in effect.GetComponentsInChildren<ParticleEmitter>())
                    burst.Stop();
                // Emission has stopped, and the delay lets particles already in the air die out.
                effect.Destroy(EffectLingerSeconds);
                outlineAnimator.SetBool("active", false);
                ShowRestingPoint(x);
            });
    }

    public void OnProgressPassValue(float curProgressValue)
    {
        UpdateEffectPosition(curProgressValue);
        for (var i = 1; i < _renderPoints.Length; i++)
        {
            // Add returns true just the first time, so a card is reported once per run even though
            // this is called repeatedly. A large step reports several cards, in rising order.
            if (_renderPoints[i].X <= curProgressValue && _indexContainer.Add(i))
                OnCardPassThroughDelegate?.Invoke(i - 1);
        }
    }

    public void UpdateEffectPosition(float x)
    {
        if (_effect.Exists())
            _effect.Transform.AnchoredPosition = new(x, GetCurrentYBaseOnX(x));
    }

    public void UpdateCurrentPointEffectPosition(float x) =>
        currentPointEffect.Transform.AnchoredPosition = new(x, GetCurrentYBaseOnX(x));

    /// <summary>The line's height at x, stepping along the segment's unit direction rather than its slope.</summary>
    public float GetCurrentYBaseOnX(float x)
    {
        if (_renderPoints.Length < 2)
            return 0;
        var i = 0;
        for (var k = 0; k < _renderPoints.Length - 1; k++)
        {
            // A point shared by two segments counts as the start of the right-hand one.
            if (_renderPoints[k].X <= x && x < _renderPoints[k + 1].X)
            {
                i = k;
                break;
            }
        }
        var (a, b) = (_renderPoints[i], _renderPoints[i + 1]);
        var d = b - a;
        var unit = d.Length <= Epsilon ? Vector2.Zero : d / d.Length;
        var y = a.Y + (x - a.X) * unit.Y;
        if (SHOW_DEBUG_LOG)
        {
            Log.Warning("BPProgresAnimate: ----------------");
            Log.Warning($"BPProgresAnimate: GetCurrentYBaseOnX: -passPoint: [{a.X},{a.Y} -passPoint: [{b.X},{b.Y}");
            Log.Warning($"BPProgresAnimate: GetCurrentYBaseOnX: -normalize: [{unit.X},{unit.Y}");
            Log.Warning($"BPProgresAnimate: GetCurrentYBaseOnX: [{x},{y}");
        }
        return y;
    }

    /// <summary>
    /// Keeps the lines as large as the holder, and draws the filled line as far as the mask reaches: the part of the
    /// line left of the mask's right edge, cut where it crosses that edge.
    /// </summary>
    protected override void OnLateFrame()
    {
        var size = containerRect.Size;
        if (progressBarMask.Size.Y != size.Y)
            progressBarMask.Size = progressBarMask.Size with { Y = size.Y };
        var fill = progressBarMask.Size.X;
        // Points are rebuilt only when the width has changed or UpdateUI has reset drawnFill.
        if (fill == drawnFill)
            return;
        drawnFill = fill;
        frontLineRenderer.Points = foreLineRendererGlow.Points = FilledPart(fill);
    }

    /// <summary>The points of the line up to x.</summary>
    public Vector2[] FilledPart(float x)
    {
        if (_renderPoints.Length < 2 || x <= _renderPoints[0].X)
            return [];
        var kept = new List<Vector2>();
        foreach (var point in _renderPoints)
        {
            if (point.X > x)
            {
                // The early return guarantees that the first point lies left of x, so kept is not
                // empty here. For x = 2h the result is (0, L), (h, L) and a cut point at (2h, L -
                // 5).
                kept.Add(new(x, GetCurrentYBaseOnXOfSegment(kept[^1], point, x)));
                break;
            }
            kept.Add(point);
        }
        return [.. kept];
    }

    /// <summary>
    /// Plain linear interpolation; a vertical segment returns its starting height to avoid dividing
    /// by zero.
    /// </summary>
    private static float GetCurrentYBaseOnXOfSegment(Vector2 from, Vector2 to, float x) =>
        to.X == from.X ? from.Y : from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X);

    /// <summary>
    /// Out-of-range indexes clamp to the ends, but the line needs at least one point, which the
    /// caller checks.
    /// </summary>
    private Vector2 PointAt(int index) => _renderPoints[Math.Clamp(index, 0, _renderPoints.Length - 1)];

    private void ShowRestingPoint(float x)
    {
        currentPointEffect.SetActive(true);
        UpdateCurrentPointEffectPosition(x);
    }
}
