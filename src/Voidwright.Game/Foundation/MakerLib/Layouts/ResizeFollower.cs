namespace QuillEngine;

/// <summary>A component that does its work when it starts, and again whenever its rectangle changes size.</summary>
public abstract class ResizeFollower : Component
{
    public abstract void Refresh();

    protected override void OnStarted() => Refresh();

    protected override void OnRectResized() => Refresh();
}
