namespace Voidwright.Game;

/// <summary>Keeps a drop-down's open list within its window's canvas, and no shorter than a least height.</summary>
public sealed class VWRDropdownTemplate : Component
{
    public float minSize;

    protected override void OnCreated() => GetComponent<Canvas>()?.DestroyComponent();

    protected override void OnFrame()
    {
        if (minSize > 0 && Transform.Height < minSize)
            Transform.Height = minSize;
    }
}
