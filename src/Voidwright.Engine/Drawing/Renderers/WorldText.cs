namespace Voidwright.Engine;

/// <summary>A text among the sprites. Its alignment says which of its points sits on the object.</summary>
public sealed class WorldText : Renderer, ITintable
{
    /// <summary>The rest of the text's settings, and its measurements.</summary>
    public TextLayout Layout { get; } = new() { Wrap = false, Alignment = TextAlignment.Center };

    public Color Color { get; set; } = Color.White;

    public string Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    /// <summary>In local units.</summary>
    public float FontSize
    {
        get => Layout.FontSize;
        set => Layout.FontSize = value;
    }

    public TextAlignment Alignment
    {
        get => Layout.Alignment;
        set => Layout.Alignment = value;
    }

    public override Bounds Bounds => InWorld(Layout.Extent);

    /// <summary>A text with no alpha, drawn by a picture with the alpha that each renderer starts with, shows nothing.</summary>
    internal override bool ShowsNothing => Color.A <= 0;

    protected override void Render(DrawList list) => list.DrawText(Layout, Color);
}
