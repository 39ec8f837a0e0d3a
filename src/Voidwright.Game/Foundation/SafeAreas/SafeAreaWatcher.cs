namespace Voidwright.Game;

/// <summary>Fits its panel to the part of the screen that nothing covers, again whenever that, the screen or the canvas's scale changes.</summary>
public abstract class SafeAreaWatcher : Component
{
    protected Rect LastSafeArea;
    protected Vector2 LastScreenSize;

    /// <summary>Forces one application on the first frame, since the panel's owner may have moved it since.</summary>
    protected bool _updateCache = true;

    private Canvas? canvas;

    protected Transform Panel => Transform;

    /// <summary>Screen pixels to a canvas unit.</summary>
    protected float LastScaleFactor { get; private set; }

    public void Refresh()
    {
        var (safe, scale) = (GetSafeArea(), CurrentScaleFactor());
        if (safe == LastSafeArea && Screen.Size == LastScreenSize && scale == LastScaleFactor && !_updateCache)
            return;

        (LastSafeArea, LastScreenSize, LastScaleFactor) = (safe, Screen.Size, scale);
        ApplySafeArea(safe);
    }

    /// <summary>In screen pixels.</summary>
    public virtual Rect GetSafeArea() => Screen.SafeArea;

    public abstract void ApplySafeArea(Rect safe);

    /// <summary>The scale of the canvas that the panel is drawn on, 1 without one.</summary>
    protected virtual float CurrentScaleFactor() =>
        (canvas = canvas.OrNull() ?? Canvas.Above(Transform))?.ScaleFactor ?? 1;

    /// <summary>The widths of the covered strips along each edge of the screen, in pixels.</summary>
    protected static Padding StripsAround(Rect safe) =>
        new(safe.X, Screen.Width - safe.X - safe.Width, Screen.Height - safe.Y - safe.Height, safe.Y);

    protected override void OnCreated() => Refresh();

    protected override void OnFrame()
    {
        Refresh();
        _updateCache = false;
    }
}
