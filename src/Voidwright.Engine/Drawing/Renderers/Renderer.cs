namespace Voidwright.Engine;

/// <summary>A component that draws something in the world with a material.</summary>
public abstract class Renderer : Sortable, IDrawable
{
    private Material? ownMaterial;
    private PropertyBag? properties;
    private Sprite? textureSprite;

    /// <summary>The material as it was given, which others may share. With none, drawing is plain.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A material that is this renderer's alone: reading it first makes a copy of the shared one.</summary>
    public Material Material
    {
        get =>
            ownMaterial.Exists() && ownMaterial == SharedMaterial
                ? ownMaterial
                : Material = SharedMaterial?.Copy() ?? new();
        set => SharedMaterial = ownMaterial = value;
    }

    /// <summary>Properties of this renderer that go before its material's. Writes show from the next draw.</summary>
    public PropertyBag Properties => properties ??= new();

    public MaskInteraction MaskInteraction
    {
        get;
        set
        {
            ForgetBatchIfChanged(field, value);
            field = value;
        }
    }

    /// <summary>Whether the canvas above it draws it, among its graphics and under its masks, in place of a camera.</summary>
    public bool InCanvas
    {
        get;
        set
        {
            ForgetBatchIfChanged(field, value);
            field = value;
        }
    }

    /// <summary>The box round what it draws, in the world.</summary>
    public abstract Bounds Bounds { get; }

    public void Draw(DrawList list)
    {
        // First, before anything reads the finish: a picture counts on it (DrawList.ResetBeforeMaterial).
        list.UseMaterial(SharedMaterial, properties);
        list.Place(Transform);
        Render(list);
    }

    /// <summary>Draws into a list that already has this renderer's placement and material.</summary>
    protected abstract void Render(DrawList list);

    /// <summary>
    /// Whether its own state says that drawing it now would add nothing to the list and change nothing there, for any
    /// camera, as for a sprite that has faded out. A picture leaves such a renderer out from the start.
    /// </summary>
    internal virtual bool ShowsNothing => false;

    protected Bounds InWorld(Rect local) =>
        Bounds
            .Between(Transform.TransformPoint(local.Min), Transform.TransformPoint(local.Max))
            .Including(Transform.TransformPoint(new(local.X, local.Top)))
            .Including(Transform.TransformPoint(new(local.Right, local.Y)));

    /// <summary>The whole of the material's texture as a sprite, if it has one.</summary>
    protected Sprite? MaterialSprite()
    {
        var texture = SharedMaterial.OrNull()?.MainTexture;
        if (!texture.Exists())
            return null;
        return textureSprite?.Texture == texture ? textureSprite : textureSprite = new(texture);
    }
}
