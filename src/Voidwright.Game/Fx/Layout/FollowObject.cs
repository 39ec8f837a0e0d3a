namespace Voidwright.Game;

/// <summary>A selection frame that sits on the chosen item of a list.</summary>
public sealed class FollowObject : Component
{
    private static readonly Vector2 Surround = new(5, 5);

    public Transform? target;

    private Transform? _targetRectTransform;
    private Vector2 _lastSizeDelta;

    /// <summary>Whether the frame takes the size of the item that is the target when this is set.</summary>
    public bool ShouldResize
    {
        get;
        set => (field, _targetRectTransform) = (value, target);
    }

    protected override void OnFrame()
    {
        if (target.Exists())
            Transform.Position = target.Position;
        if (!ShouldResize || !_targetRectTransform.Exists() || _targetRectTransform.SizeDelta == _lastSizeDelta)
            return;

        _lastSizeDelta = _targetRectTransform.SizeDelta;
        (Transform.SizeDelta, Transform.LocalScale) = (_lastSizeDelta + Surround, _targetRectTransform.LocalScale);
    }
}
