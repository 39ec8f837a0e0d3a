namespace Voidwright.Engine;

/// <summary>
/// Draws the graphics below its object in tree order. A canvas inside another follows the outermost one's mode and
/// scale, and may take a place of its own in the drawing order.
/// </summary>
public partial class Canvas : Sortable
{
    private static readonly List<Canvas> Live = [];

    static Canvas()
    {
        Screen.Resized += FitAll;
        Runtime.Every(FramePhase.Effects, FitAll);
        Runtime.Every(FramePhase.Finished, FitAll);
        Pointer.Wake();
    }

    public CanvasMode Mode
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>The camera that a camera canvas stands before; with none it acts as an overlay.</summary>
    public Camera? Camera
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>How far before its camera a camera canvas stands.</summary>
    public float PlaneDistance
    {
        get;
        set => Refit(ref field, value);
    } = 100;

    /// <summary>For an inner canvas: sort by its own layer and order, outside any mask above it.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>When false the pointer passes through everything on and below this canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>The outermost canvas around this one, or this one.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Screen pixels to a unit, as the root's <see cref="CanvasScaler"/> sets it.</summary>
    public float ScaleFactor =>
        Root.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.CurrentFactor : 1;

    public bool IsOverlay => Root is { Mode: not CanvasMode.World } root && root.OwnCamera is null;
    public Camera? OnlyCamera => Root.OwnCamera;

    /// <summary>The canvas whose layer and order this one is drawn by.</summary>
    internal Canvas Sorter => OverridesSorting || Outer is not { } outer ? this : outer.Sorter;

    private Canvas? Outer => Above(Transform.Parent);
    private Camera? OwnCamera => Mode == CanvasMode.Camera ? Camera.OrNull() : null;

    /// <summary>False when this canvas or one around it is disabled.</summary>
    internal bool IsShown => Enabled && Outer?.IsShown != false;

    /// <summary>The nearest canvas on or above an object.</summary>
    public static Canvas? Above(Transform? transform) => transform?.SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Makes a root screen canvas cover the screen.</summary>
    internal void Fit()
    {
        if (Mode == CanvasMode.World || !IsActiveAndEnabled || Outer is not null)
            return;

        var factor = ScaleFactor;
        var (position, angles, scale) = OwnCamera is { } camera
            ? (
                camera.ScreenToWorldPoint((Screen.Size / 2).WithZ(PlaneDistance)),
                camera.Transform.Angles,
                factor / camera.PixelsPerUnitAt(PlaneDistance)
            )
            : (Screen.Size / 2, Vector3.Zero, factor);
        Transform.SetRectangle(
            Vector2.Half,
            Vector2.Half,
            Vector2.Half,
            Transform.AnchoredPosition,
            Screen.Size / factor
        );
        Transform.LocalScale = Vector3.One * (scale / (Transform.Parent?.WorldScale.X ?? 1));
        (Transform.Position, Transform.Angles) = (position, angles);
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        Fit();
    }

    protected override void OnDisabled() => Live.Remove(this);

    protected override void OnParentChanged() => Fit();

    private static void FitAll()
    {
        for (var i = 0; i < Live.Count; i++)
            Live[i].Fit();
    }

    /// <summary>Whether a walk down from an outer canvas leaves this object to draw and be hit on its own, or not at all.</summary>
    private static bool StandsApart(SceneObject child) =>
        !child.IsActiveInHierarchy || PartsOf(child).Canvas is { OverridesSorting: true } or { Enabled: false };

    private void Refit<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value))
            Fit();
    }
}
