namespace Voidwright.Game;

/// <summary>Puts sprites on images, and sets the insets of rectangles. Without a sprite, an image is left as it is.</summary>
public static class UiExtensions
{
    /// <summary>
    /// Shows a picture that is larger than its place at a whole share of its own size (a half, a third ...), so that
    /// its pixels stay square and it keeps inside the place, less an inset on every side. A picture that fits is left
    /// at its size.
    /// </summary>
    public static void ShrinkIntoPlace(this Image picture, float inset)
    {
        var place = (picture.Transform.Parent?.Size ?? picture.Transform.Size) - new Vector2(2 * inset, 2 * inset);
        var size = picture.Transform.Size;
        var over = MathF.Max(size.X / MathF.Max(place.X, 1), size.Y / MathF.Max(place.Y, 1));
        var share = MathF.Max(1, MathF.Ceiling(over - 0.001f));
        picture.Transform.LocalScale = new(1 / share, 1 / share, 1);
    }

    /// <param name="nativeSize">Sizes the image to the sprite.</param>
    /// <param name="isBar">Makes the image a bar that fills from the left, whatever <paramref name="imageType"/> says.</param>
    public static void SetImageSprite(
        this Image? image,
        Sprite? sprite,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple,
        bool isBar = false
    )
    {
        if (!image.Exists() || !sprite.Exists())
            return;

        image.Sprite = sprite;
        if (nativeSize)
            image.SetNativeSize();
        image.Mode = isBar ? ImageMode.Filled : imageType;
        if (isBar)
            image.FillMethod = FillMethod.Horizontal;
    }

    public static void SetImageSprite(
        this SceneObject? view,
        Sprite? sprite,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple,
        bool isBar = false
    ) => (view?.GetComponent<Image>()).SetImageSprite(sprite, nativeSize, imageType, isBar);

    /// <param name="nativeSize">Gives the image the size that the design states, even while its file is missing.</param>
    public static void SetImageSprite(
        this Image? image,
        SpriteDesign? design,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple,
        bool isBar = false
    )
    {
        if (!image.Exists() || design is null)
            return;

        image.SetImageSprite(design.NativeSprite, nativeSize: false, imageType, isBar);
        if (nativeSize)
            image.SetNativeSize(new(design.Width, design.Height));
    }

    /// <param name="shouldPersistSprite">Keeps the picture loaded across scene changes.</param>
    public static void SetImageSprite(
        this SceneObject? view,
        SpriteDesign? design,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple,
        bool isBar = false,
        bool shouldPersistSprite = false
    )
    {
        if (view.OrNull()?.GetComponent<Image>() is not { } image || design is null)
            return;

        if (shouldPersistSprite)
            design.ImageVwFile?.ShouldPersistTextureData = true;
        if (Canvas.Above(image.Transform) is null)
            image.SetImageSprite(design, nativeSize, imageType, isBar);
        else
            image.SetImageSprite(design.NativeSprite, nativeSize, imageType, isBar);
    }

    /// <summary>Shows the room, crew member or item of a reward, at its own size.</summary>
    public static void SetImageSprite(this Image? image, VWResourceGroup reward) =>
        image.SetImageSprite(
            reward.resourceType switch
            {
                CurrencyType.Room => RoomManager.Instance.GetRoomDesignById(reward.resourceId)?.LogoSprite,
                CurrencyType.Character => CharacterManager
                    .Instance.GetCharacterDesignByID(reward.resourceId)
                    ?.CharacterParts.FirstOrDefault()
                    ?.StandardSprite,
                CurrencyType.Item => ItemManager.Instance.GetItemDesignByID(reward.resourceId)?.ImageSprite,
                _ => null,
            },
            nativeSize: true
        );

    public static void SetSpriteToImages(
        this SpriteDesign? design,
        bool nativeSize,
        ImageMode imageType,
        bool isBar,
        params IEnumerable<SceneObject?> views
    )
    {
        foreach (var view in views)
            view.SetImageSprite(design, nativeSize, imageType, isBar);
    }

    public static void SetAlpha(this Material material, float value) =>
        material.Color = material.Color.WithAlpha(value);

    // An inset is measured inward from the edge's anchor, so a negative one reaches beyond it.
    public static Transform Left(this Transform rect, float x) =>
        rect.WithOffsets(rect.OffsetMin with { X = x }, rect.OffsetMax);

    public static Transform Bottom(this Transform rect, float y) =>
        rect.WithOffsets(rect.OffsetMin with { Y = y }, rect.OffsetMax);

    public static Transform Right(this Transform rect, float x) =>
        rect.WithOffsets(rect.OffsetMin, rect.OffsetMax with { X = -x });

    public static Transform Top(this Transform rect, float y) =>
        rect.WithOffsets(rect.OffsetMin, rect.OffsetMax with { Y = -y });

    private static Transform WithOffsets(this Transform rect, Vector2 min, Vector2 max)
    {
        rect.SetOffsets(min, max);
        return rect;
    }
}
