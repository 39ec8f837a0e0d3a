namespace Voidwright.Game;

/// <summary>Shrinks the children that are wider than its own rectangle.</summary>
public sealed class ChildScaler : Component
{
    /// <summary>Whether it works every frame, and not only when its own width changes.</summary>
    public bool ForceUpdate;
    public float MaxScale = 1;
    public float MinScale = 0.6f;
    public float SidePadding;

    private float _lastWidth;

    private float Room => Transform.Width - 2 * SidePadding;

    public void UpdateScale()
    {
        _lastWidth = Room;
        for (var i = 0; i < Transform.ChildCount && _lastWidth != 0; i++)
        {
            var child = Transform.GetChild(i);
            var scale = Math.Min(MaxScale, Math.Max(MinScale, 2 - child.Width / _lastWidth));
            child.LocalScale = new(scale, scale, 1);
        }
    }

    protected override void OnFrame()
    {
        if (ForceUpdate || Room != _lastWidth)
            UpdateScale();
    }
}
