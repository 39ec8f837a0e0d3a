namespace Voidwright.Game;

/// <summary>
/// The blank objects that views all over the game fill in. A name that ends in "New" is a sprite in the world; the same
/// name without it is a canvas image. Each takes its parent's layer, and shows nothing until it has a sprite.
/// </summary>
public static class GenericTemplates
{
    private static readonly Vector2 BlankSize = new(32, 32);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Left = new(0, 0.5f);

    /// <summary>Makes the object a canvas image whose anchors and pivot are at that place.</summary>
    public static Image AddImage(SceneObject root, Vector2 anchor)
    {
        Anchor(root, anchor);
        return root.AddComponent(new Image { HidesWithoutSprite = true });
    }

    /// <summary>Makes the object a sprite with a rectangle, which follows its control group.</summary>
    public static SpriteRenderer AddSprite(SceneObject root, Vector2 anchor)
    {
        Anchor(root, anchor);
        var renderer = root.AddComponent<SpriteRenderer>();
        root.AddComponent<SpriteRendererOverride>();
        return renderer;
    }

    /// <summary>Puts the object before the cameras that see its parent.</summary>
    public static void JoinParentLayer(SceneObject root) => root.Layer = root.Transform.Parent?.SceneObject.Layer ?? 0;

    private static void Anchor(SceneObject root, Vector2 anchor)
    {
        JoinParentLayer(root);
        root.Transform.SetRectangle(anchor, anchor, anchor, Vector2.Zero, BlankSize);
    }

    [Template("EmptyObject")]
    private static void BuildEmpty(SceneObject root) => Anchor(root, Vector2.Half);

    [Template("GenericCenterObject")]
    private static void BuildCenterImage(SceneObject root) => AddImage(root, Vector2.Half);

    [Template("GenericTopLeftObject")]
    private static void BuildTopLeftImage(SceneObject root) => AddImage(root, TopLeft);

    [Template("GenericTopRightObject")]
    private static void BuildTopRightImage(SceneObject root) => AddImage(root, Vector2.One);

    [Template("GenericBottomLeftObject")]
    private static void BuildBottomLeftImage(SceneObject root) => AddImage(root, Vector2.Zero);

    [Template("GenericCenterObjectNew")]
    private static void BuildCenterSprite(SceneObject root) => AddSprite(root, Vector2.Half);

    [Template("GenericLeftObjectNew")]
    private static void BuildLeftSprite(SceneObject root) => AddSprite(root, Left);

    [Template("GenericTopLeftObjectNew")]
    private static void BuildTopLeftSprite(SceneObject root) => AddSprite(root, TopLeft);

    [Template("GenericTopRightObjectNew")]
    private static void BuildTopRightSprite(SceneObject root) => AddSprite(root, Vector2.One);

    [Template("GenericBottomLeftObjectNew")]
    private static void BuildBottomLeftSprite(SceneObject root) => AddSprite(root, Vector2.Zero);

    [Template("GenericTextTemplate")]
    private static void BuildText(SceneObject root)
    {
        Anchor(root, Vector2.Half);
        root.AddComponent(
            new TextLabel
            {
                FontSize = TextStyle.Body.Size,
                Color = Theme.Text,
                Bold = true,
                Wrap = false,
                Alignment = TextAlignment.Center,
            }
        );
        Kit.Root(root).Outlined();
    }

    [Template("AnimationObject")]
    private static void BuildCanvasAnimation(SceneObject root)
    {
        AddImage(root, Vector2.Half).IsRaycastTarget = false;
        root.AddComponent<AnimationObject>();
    }

    [Template("AnimationObjectNew")]
    private static void BuildWorldAnimation(SceneObject root)
    {
        AddSprite(root, Vector2.Half).SortingLayerName = DrawLayers.Outside;
        root.AddComponent<AnimationObjectNew>();
    }
}
