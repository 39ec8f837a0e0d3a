namespace Voidwright.Game;

/// <summary>Keeps its object a little wider than a child.</summary>
public sealed class ChildAutoWidth : Component
{
    [Wired]
    public Transform child = null!;

    private float _Width;

    public float padding { get; set; } = 10;

    protected override void OnFrame()
    {
        var width = child.Width + padding;
        if (width != _Width)
            Transform.Width = _Width = width;
    }
}
