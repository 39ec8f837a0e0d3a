namespace Voidwright.Game;

/// <summary>Makes the pieces of a crew member's view in one of the two forms, so that one layout serves both.</summary>
/// <param name="onCanvas">Images and labels, and not sprites and texts of the world.</param>
public sealed class CrewPieceBuilder(bool onCanvas)
{
    public static readonly CrewPieceBuilder World = new(onCanvas: false);
    public static readonly CrewPieceBuilder Menu = new(onCanvas: true);

    public static readonly Vector2 Centre = Vector2.Half;
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Left = new(0, 0.5f);

    public bool OnCanvas => onCanvas;

    /// <summary>An empty object whose pivot lies at a distance from a place of its parent's rectangle.</summary>
    public static SceneObject Node(
        string name,
        SceneObject parent,
        Vector2 at = default,
        Vector2? anchor = null,
        Vector2? pivot = null
    ) => Place(new(name, parent.Transform), at, anchor, pivot);

    /// <inheritdoc cref="Node"/>
    public static SceneObject Place(
        SceneObject node,
        Vector2 at = default,
        Vector2? anchor = null,
        Vector2? pivot = null
    )
    {
        GenericTemplates.JoinParentLayer(node);
        node.Transform.SetRectangle(anchor ?? Centre, anchor ?? Centre, pivot ?? Centre, at, Vector2.Zero);
        return node;
    }

    public static SceneObject Hidden(SceneObject node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Makes the object a picture among the figures, showing the client's crew picture of that name, if any.</summary>
    public SceneObject Picture(SceneObject node, int order, string? name = null) =>
        Picture(node, DrawLayers.CharacterParts, order, name);

    /// <summary>The same, in front of the rooms' frames.</summary>
    public SceneObject Sign(SceneObject node, int order, string? name = null) =>
        Picture(node, DrawLayers.Text, order, name);

    /// <summary>A sign that can be filled from the left.</summary>
    public SceneObject Fill(SceneObject node, string name, Color color)
    {
        Sign(node, CrewDrawOrder.BarFill, name).GetComponent<Image>()?.Mode = ImageMode.Filled;
        CrewPieces.SetColor(node, color);
        return node;
    }

    /// <summary>Makes the object a short, centred text with a dark rim.</summary>
    public SceneObject Text(SceneObject node, int order, float size)
    {
        if (onCanvas)
        {
            node.Transform.Size = new(8 * size, 2 * size);
            node.AddComponent(
                new TextLabel
                {
                    FontSize = (int)MathF.Ceiling(size),
                    Color = Color.White,
                    Bold = true,
                    Wrap = false,
                    Alignment = TextAlignment.Center,
                }
            );
            Kit.Root(node).Outlined();
            return node;
        }

        var text = node.AddComponent(
            new WorldText
            {
                FontSize = size,
                SortingLayerName = DrawLayers.Text,
                SortingOrder = order,
            }
        );
        (text.Layout.Bold, text.Layout.OutlineColor, text.Layout.OutlineWidth) = (true, Theme.Space, 0.6f);
        node.AddComponent<MaterialRendererOverride>();
        return node;
    }

    private SceneObject Picture(SceneObject node, string layer, int order, string? name)
    {
        var sprite = name is null ? null : Resources.Sprite($"Crew/{name}");
        if (sprite is not null)
            node.Transform.Size = sprite.Size;
        if (onCanvas)
        {
            node.AddComponent(
                new Image
                {
                    Sprite = sprite,
                    HidesWithoutSprite = true,
                    IsRaycastTarget = false,
                }
            );
            return node;
        }

        // A sprite hangs on its own pivot, where an image follows its rectangle's.
        if (sprite is not null && sprite.Pivot != node.Transform.Pivot)
            sprite = new(sprite.Texture, sprite.Rect, node.Transform.Pivot);
        node.AddComponent(
            new SpriteRenderer
            {
                Sprite = sprite,
                SortingLayerName = layer,
                SortingOrder = order,
            }
        );
        node.AddComponent<SpriteRendererOverride>();
        return node;
    }
}
