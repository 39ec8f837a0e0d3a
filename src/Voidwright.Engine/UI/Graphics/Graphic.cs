namespace Voidwright.Engine;

/// <summary>Something that the canvas above draws in its object's rectangle.</summary>
public abstract class Graphic : Component, ITintable
{
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintStart;
    private float tintSeconds;

    public Color Color { get; set; } = Color.White;

    /// <summary>With none, drawing is plain.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer stops here. Its events then go to the nearest handler on or above the object.</summary>
    public bool IsRaycastTarget { get; set; } = true;

    /// <summary>How far beyond its rectangle the graphic takes the pointer, to make a small one easier to hit.</summary>
    public float HitMargin { get; set; }

    /// <summary>Whether the pointer is taken only inside the ellipse that the hit rectangle bounds, as for a disc.</summary>
    public bool HitsRound { get; set; }

    /// <summary>A second colour multiplied in, which controls use to show their state.</summary>
    public Color Tint =>
        tintSeconds > 0 ? Color.Lerp(tintFrom, tintTo, (Time.RealElapsed - tintStart) / tintSeconds) : tintTo;

    public Canvas? Canvas => Canvas.Above(Transform);

    internal Rect HitRect => Rect.Between(Transform.Rect.Min, Transform.Rect.Max).Inflate(HitMargin);

    /// <summary>Moves <see cref="Tint"/> to a colour over some real seconds.</summary>
    public void FadeTint(Color to, float seconds = 0) =>
        (tintFrom, tintTo, tintStart, tintSeconds) = (Tint, to, Time.RealElapsed, seconds);

    /// <summary>The material that a draw uses, asked for at every draw.</summary>
    protected virtual Material? MaterialForRendering => Material.OrNull();

    internal void Draw(DrawList list)
    {
        var color = Color * Tint;
        if (color.A <= 0)
            return;

        // Before anything reads the finish, which a canvas counts on (DrawList.ResetBeforeMaterial).
        list.Material = MaterialForRendering;
        list.Place(Transform);
        foreach (var effect in Effects)
        {
            if (effect.Enabled)
                effect.Apply(this, list, color);
        }

        Render(list, color);
    }

    /// <summary>
    /// The effects among the object's components, in their order, picked out again only when its components change:
    /// most graphics have none, and a canvas draws each of them in every frame.
    /// </summary>
    private GraphicEffect[] Effects
    {
        get
        {
            var all = SceneObject.AllComponents;
            if (effectsFrom == all)
                return effects;
            var count = 0;
            foreach (var component in all)
                count += component is GraphicEffect ? 1 : 0;
            var picked = count == 0 ? [] : new GraphicEffect[count];
            count = 0;
            foreach (var component in all)
            {
                if (component is GraphicEffect effect)
                    picked[count++] = effect;
            }
            (effectsFrom, effects) = (all, picked);
            return picked;
        }
    }

    /// <summary>The components that <see cref="effects"/> were picked from; an object's list is replaced as it changes.</summary>
    private Component[]? effectsFrom;
    private GraphicEffect[] effects = [];

    /// <summary>The corners that the graphic gave as it was last kept (<see cref="StartKeeping"/>).</summary>
    private QuadRecording? kept;

    /// <summary>
    /// Draws again the corners that the graphic gave as it was last kept (<see cref="StartKeeping"/>), where the list
    /// stands as it did then: the placement, the clip, the light, the material's tint and blend, the alpha and the
    /// shade. For a graphic that has found that nothing which its drawing reads of itself has changed since. False when
    /// it is to be drawn afresh: under a material with effects, which follow the time; or where that drawing went partly
    /// some other way than into one batch's corners; or gave none, since what it made current in the batch is not known.
    /// </summary>
    protected bool RepeatKept(DrawList list) => kept is { Count: > 0 } && list.Replay(kept);

    /// <summary>Keeps the corners of what is drawn next, with room for so many at first, until <see cref="StopKeeping"/>.</summary>
    protected void StartKeeping(DrawList list, int corners)
    {
        kept ??= new();
        kept.Reserve(corners);
        list.Record(kept);
    }

    protected static void StopKeeping(DrawList list) => list.StopRecording();

    /// <summary>Draws in local units into a list that already has the placement and the material.</summary>
    protected internal abstract void Render(DrawList list, Color color);

    protected override void OnEnabled() => MarkLayoutDirty();

    protected override void OnDisabled() => MarkLayoutDirty();

    /// <summary>Stores a setting on which the graphic's preferred size depends.</summary>
    protected void ChangeSize<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value) && IsActiveAndEnabled)
            MarkLayoutDirty();
    }

    protected void MarkLayoutDirty() => Layout.MarkDirty(Transform);
}
