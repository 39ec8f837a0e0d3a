namespace QuillEngine;

/// <summary>Puts sprites on images.</summary>
public static class ImageExtension
{
    /// <param name="isBar">Makes the image a bar that fills from the left, whatever <paramref name="imageType"/> says.</param>
    public static void SetSprite(
        this Image image,
        Sprite? sprite,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple,
        bool isBar = false
    )
    {
        (image.Sprite, image.Mode) = (sprite, isBar ? ImageMode.Filled : imageType);
        if (nativeSize)
            image.SetNativeSize();
        if (isBar)
            image.FillMethod = FillMethod.Horizontal;
    }
}
