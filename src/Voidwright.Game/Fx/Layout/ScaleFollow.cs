namespace Voidwright.Game;

/// <summary>Takes the local scale and place of another object.</summary>
public sealed class ScaleFollow : Component
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target.Exists())
            (Transform.LocalScale, Transform.LocalPosition) = (target.LocalScale, target.LocalPosition);
    }
}
