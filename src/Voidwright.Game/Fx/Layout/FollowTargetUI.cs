namespace Voidwright.Game;

/// <summary>Keeps an element of a canvas over an object in the world.</summary>
public sealed class FollowTargetUI : Component
{
    public SceneObject? target;

    private Canvas? m_Canvas => field = field.OrNull() ?? Canvas.Above(Transform)?.Root;

    protected override void OnFixedStep()
    {
        if (target.Exists() && m_Canvas is { } canvas)
            Transform.Position = SharedManager.ConvertWorldToCanvasPosition(target.Transform.Position, canvas);
    }
}
