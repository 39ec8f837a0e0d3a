namespace Voidwright.Game;

/// <summary>Keeps its rectangle as far beyond its anchors as another's is.</summary>
public sealed class FollowSize : Component
{
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target.Exists())
            Transform.SizeDelta = target.Transform.SizeDelta;
    }
}
