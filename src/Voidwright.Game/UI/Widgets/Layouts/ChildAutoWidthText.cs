namespace Voidwright.Game;

/// <summary>Keeps its object a little wider than a label's text, within limits if asked.</summary>
public sealed class ChildAutoWidthText : Component
{
    [Wired]
    public TextLabel child = null!;

    private float _Width;

    public float padding { get; set; } = 10;
    public bool clampMinMaxWidth { get; set; }
    public int minWidth { get; set; }
    public int maxWidth { get; set; }

    protected override void OnFrame()
    {
        var width = child.PreferredWidth + padding;
        if (clampMinMaxWidth)
            width = Maths.Clamp(width, minWidth, maxWidth);
        if (width != _Width)
            Transform.Width = _Width = width;
    }
}
