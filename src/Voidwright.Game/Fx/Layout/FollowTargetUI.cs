namespace Voidwright.Game;

/// <summary>Keeps an element of a canvas over an object in the world.</summary>
public sealed class FollowTargetUI : Component
{
    public SceneObject? target;

    private Canvas? m_Canvas => field = field.OrNull() ?? Canvas.Above(Transform)?.Root;

    /// <summary>Takes a target and goes to it at once.</summary>
    public void Follow(SceneObject? newTarget)
    {
        target = newTarget;
        MoveOverTarget();
    }

    protected override void OnFixedStep() => MoveOverTarget();

    private void MoveOverTarget()
    {
        if (target.Exists() && m_Canvas is { } canvas)
            Transform.Position = SharedManager.ConvertWorldToCanvasPosition(target.Transform.Position, canvas);
    }
}
