namespace Voidwright.Game;

/// <summary>Makes and dresses the parts of ships and rooms, which are sprites in the world and images on a canvas.</summary>
public static class EntityParts
{
    /// <summary>The side of a grid cell.</summary>
    public const float Cell = (float)Grid.GRID_WIDTH;

    public const string BlankSpriteKey = "blankPixel";

    public static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>Makes an instance of a template below the parent, for the same cameras to see.</summary>
    public static SceneObject AddPart(this SceneObject parent, string templatePath, string? name = null) =>
        parent.AddPart(Templates.Get(templatePath), name);

    public static SceneObject AddPart(this SceneObject parent, Template template, string? name = null)
    {
        var part = template.Create(parent.Transform);
        part.Name = name ?? part.Name;
        if (parent.Layer != 0)
            part.MoveToLayer(parent.Layer);
        return part;
    }

    /// <summary>Makes an empty child that covers the parent's rectangle, and so shares its origin.</summary>
    public static SceneObject AddLayer(this SceneObject parent, string name, bool active = true)
    {
        var layer = new SceneObject(name, parent.Transform, active);
        layer.Transform.Stretch();
        return layer;
    }

    /// <summary>Gives the object a sprite renderer that follows the control groups above it.</summary>
    public static SpriteRenderer AddSprite(this SceneObject part, string sortingLayer, int order = 0, float alpha = 1)
    {
        var renderer = part.AddComponent(new SpriteRenderer { SortingLayerName = sortingLayer, SortingOrder = order });
        part.AddComponent<SpriteRendererOverride>().UpdateColor(Color.White.WithAlpha(alpha));
        return renderer;
    }

    /// <summary>Gives the object a text that follows the control groups above it and reads over any picture.</summary>
    public static WorldText AddWorldText(this SceneObject part, float size, string sortingLayer = DrawLayers.Text)
    {
        var text = part.AddComponent(
            new WorldText
            {
                FontSize = size,
                SortingLayerName = sortingLayer,
                Color = Theme.Text,
            }
        );
        (text.Layout.Bold, text.Layout.OutlineColor, text.Layout.OutlineWidth) = (true, Theme.Space, size / 12);
        part.AddComponent<MaterialRendererOverride>();
        return text;
    }

    /// <summary>Puts the object and everything below it on one camera layer.</summary>
    public static void MoveToLayer(this SceneObject part, int layer)
    {
        part.Layer = layer;
        foreach (var child in part.Transform.Children)
            child.SceneObject.MoveToLayer(layer);
    }

    /// <summary>Shows a picture on the part's renderer or image, whose size stays as it is.</summary>
    public static void ShowPicture(this SceneObject? part, SpriteDesign? picture)
    {
        if (!part.Exists())
            return;
        part.GetComponent<SpriteRenderer>()?.Sprite = picture?.NativeSprite;
        part.GetComponent<Image>()?.Sprite = picture?.NativeSprite;
    }

    public static void ShowPicture(this SceneObject? part, string spriteKey) =>
        part.ShowPicture(SpriteManager.GetSpriteByKey(spriteKey));

    /// <summary>Shows a picture and gives the part's rectangle its size.</summary>
    public static void ShowAtOwnSize(this SceneObject part, SpriteDesign? picture)
    {
        part.ShowPicture(picture);
        part.Transform.Size = SizeOf(picture);
    }

    /// <summary>Shows a picture in nine slices over a rectangle of that size.</summary>
    public static void ShowSliced(this SceneObject part, SpriteDesign? picture, Vector2 size)
    {
        part.ShowPicture(picture);
        part.Transform.Size = size;
        part.GetComponent<Image>()?.Mode = ImageMode.Sliced;
        if (part.GetComponent<SpriteRenderer>() is { } renderer)
            (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Sliced, size);
    }

    /// <summary>Shows a picture stretched to that size.</summary>
    public static void ShowStretched(this SceneObject part, SpriteDesign? picture, Vector2 size)
    {
        part.ShowSliced(picture, size);
        part.GetComponent<Image>()?.Mode = ImageMode.Simple;
        part.GetComponent<SpriteRenderer>()?.DrawMode = SpriteDrawMode.Simple;
    }

    /// <summary>Makes a sprite a plain rectangle of one colour.</summary>
    public static void FillWith(this SceneObject part, Color color, Vector2 size)
    {
        var renderer = part.RequireComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.DrawMode) = (Sprite.White, SpriteDrawMode.Sliced);
        renderer.Size = part.Transform.Size = size;
        SpriteRendererOverride.SetColor(part, color);
    }

    public static void ShowWords(this SceneObject? part, string words)
    {
        part?.GetComponent<WorldText>()?.Text = words;
        part?.GetComponent<TextLabel>()?.Text = words;
    }

    public static void DrawIn(this SceneObject part, string sortingLayer, int order = 0)
    {
        if (part.GetComponent<Renderer>() is { } renderer)
            (renderer.SortingLayerName, renderer.SortingOrder) = (sortingLayer, order);
    }

    public static void DrawWith(this SceneObject? part, Material? material)
    {
        part?.GetComponent<Renderer>()?.SharedMaterial = material;
        part?.GetComponent<Image>()?.Material = material;
    }

    /// <summary>Colours a sprite, an image or a text. A sprite keeps the alpha of its control group.</summary>
    public static void TintPart(this SceneObject? part, Color color)
    {
        if (!part.Exists())
            return;
        if (part.GetComponent<SpriteRenderer>() is not null)
            SpriteRendererOverride.SetColor(part, color);
        else
            part.GetComponent<ITintable>()?.Color = color;
    }

    public static void FadePart(this SceneObject part, float alpha)
    {
        if (part.GetComponent<SpriteRenderer>() is not null)
            SpriteRendererOverride.SetAlpha(part, alpha);
        else if (part.GetComponent<ITintable>() is { } tinted)
            tinted.Color = tinted.Color.WithAlpha(alpha);
    }

    /// <summary>Fixes a part's pivot to a point of its parent's rectangle.</summary>
    public static void PinTo(this SceneObject part, Vector2 anchor, Vector2 offset = default, Vector2? pivot = null) =>
        part.Transform.SetRectangle(anchor, anchor, pivot ?? Vector2.Half, offset, part.Transform.Size);

    public static Vector2 SizeOf(SpriteDesign? picture) => new(picture?.Width ?? 0, picture?.Height ?? 0);

    public static Vector2 SizeOf(RoomDesign design) => new(design.Columns * Cell, design.Rows * Cell);

    public static Vector2 SizeOf(VWShip ship) => new(ship.columns * Cell, ship.rows * Cell);
}
