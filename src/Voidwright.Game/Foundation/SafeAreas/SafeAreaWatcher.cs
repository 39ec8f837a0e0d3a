namespace Voidwright.Game;

/// <summary>Fits its panel to the part of the screen that nothing covers, again whenever that, the screen or the canvas's scale changes.</summary>
public abstract class SafeAreaWatcher : Component
{
    private Rect? LastSafeArea;
    private Vector2 LastScreenSize;
    private Canvas? canvas;

    protected Transform Panel => Transform;

    /// <summary>Screen pixels to a canvas unit.</summary>
    protected float LastScaleFactor { get; private set; } = 1;

    public void Refresh()
    {
        var safe = GetSafeArea();
        canvas = canvas.OrNull() ?? Canvas.Above(Transform);
        var scale = canvas?.ScaleFactor ?? 1;
        if (safe == LastSafeArea && Screen.Size == LastScreenSize && scale == LastScaleFactor)
            return;

        (LastSafeArea, LastScreenSize, LastScaleFactor) = (safe, Screen.Size, scale);
        ApplySafeArea(safe);
    }

    /// <summary>In screen pixels.</summary>
    public virtual Rect GetSafeArea() => Screen.SafeArea;

    public abstract void ApplySafeArea(Rect safe);

    /// <summary>The widths of the covered strips along each edge of the screen, in pixels.</summary>
    protected static Padding StripsAround(Rect safe) =>
        new(safe.X, Screen.Width - safe.X - safe.Width, Screen.Height - safe.Y - safe.Height, safe.Y);

    protected override void OnCreated() => Refresh();

    // Its owner may have moved the panel since it was created.
    protected override void OnStarted() => LastSafeArea = null;

    protected override void OnFrame() => Refresh();
}
