namespace Voidwright.Game;

/// <summary>Keeps its rectangle as large as another, however the two are anchored.</summary>
public sealed class FollowRectTransformSize : Component
{
    public Transform? target;

    public void UpdateSize()
    {
        if (target.Exists())
            Transform.Size = target.Size;
    }

    protected override void OnFrame() => UpdateSize();
}
