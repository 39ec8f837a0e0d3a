namespace Voidwright.Game;

/// <summary>One sticker on a hull, with the shadow and handles that it has while it is edited.</summary>
public sealed class StickerEntity : Component
{
    public VWSticker? VwSticker;

    /// <summary>Shows what hangs over the hull's edge.</summary>
    public SceneObject? shadow;
    public SceneObject? controlPanel;

    /// <summary>None on a canvas.</summary>
    public SpriteRenderer? spriteRenderer { get; set; }

    public void DestroySticker()
    {
        VwSticker = null;
        controlPanel?.Destroy();
        shadow?.Destroy();
        this.DestroyObject();
    }

    protected override void OnCreated() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void OnFrame() => shadow.OrNull()?.Transform.Position = Transform.Position;

    [Template("StickerTemplateNew")]
    private static void BuildSprite(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        root.AddSprite(DrawLayers.Exterior).MaskInteraction = MaskInteraction.VisibleInside;
    }

    [Template("StickerTemplate")]
    private static void BuildImage(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        root.AddComponent(new Image { HidesWithoutSprite = true, IsRaycastTarget = false });
    }
}
