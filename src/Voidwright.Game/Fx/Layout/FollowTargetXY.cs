namespace Voidwright.Game;

/// <summary>Stays over another object, at its own depth.</summary>
public sealed class FollowTargetXY : Component
{
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target.Exists())
            Transform.Position = target.Transform.Position with { Z = Transform.Position.Z };
    }
}
