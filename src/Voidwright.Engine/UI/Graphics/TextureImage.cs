namespace Voidwright.Engine;

/// <summary>Shows a texture, or a window onto it, without a sprite having to be cut.</summary>
public class TextureImage : Graphic
{
    private Sprite? window;

    public Texture? Texture
    {
        get;
        set => (field, window) = (value, null);
    }

    /// <summary>The part that shows, in fractions of the texture. Beyond 0 to 1 the texture's wrapping decides.</summary>
    public Rect UvRect
    {
        get;
        set => (field, window) = (value, value == field ? window : null);
    } = new(0, 0, 1, 1);

    public void SetNativeSize()
    {
        if (Texture.Exists())
            Transform.Size = new Vector2(Texture.Width, Texture.Height) * UvRect.Size;
    }

    protected internal override void Render(DrawList list, Color color)
    {
        if (!Texture.Exists())
            return;

        var pixels = new Vector2(Texture.Width, Texture.Height);
        window ??= new(Texture, new Rect(UvRect.Min * pixels, UvRect.Size * pixels));
        list.DrawSprite(window, Transform.Rect, color);
    }
}
