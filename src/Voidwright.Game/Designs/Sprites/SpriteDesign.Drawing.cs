namespace Voidwright.Game;

// The engine sprite, which is cut from the image file at its first use and can be dropped to free the texture.
public sealed partial class SpriteDesign
{
    private const string TiledBackgroundKey = "Space_Background_1";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Sprite? nativeSprite;
    private Vector2 pivot = Centre;
    private SpriteMeshType meshType = SpriteMeshType.FullRect;
    private bool pivotUpdated;
    private bool borderUpdated;

    /// <summary>The engine sprite. A white dot stands in when the image cannot be had.</summary>
    /// <remarks>A pivot that was moved outlives the texture, which any sprite of the same file may have freed.</remarks>
    public Sprite NativeSprite =>
        nativeSprite.Exists() ? nativeSprite
        : pivotUpdated ? SetNativeSprite(pivot.X, pivot.Y, meshType)
        : SetNativeSprite(Centre.X, Centre.Y);

    /// <summary>Whether the engine sprite has been cut and not dropped since. Asking does not cut it.</summary>
    public bool IsCut => nativeSprite.Exists();

    /// <summary>Whether the sprite shows its own image, and not the white dot.</summary>
    public bool HasImage => NativeSprite != WhiteDot;

    /// <summary>The nine-slice border: a third on each side, except for the frames that are drawn otherwise.</summary>
    public SpriteBorder Border =>
        SpriteKey switch
        {
            "BuildAmmoFrame01" => new(Width / 3, 1, Width / 3 + 3, Height - 1),
            "buttonDelete" => new(4, 4, 4, 4),
            "buttonBack" => new(4, 4, 4, 3),
            "galaxy_info_box" => new(2 * Width / 3, 0, 10, 0),
            "galaxy_info_box_extend" => new(2 * Width / 3, Height / 3, 10, Height / 3),
            "shipUpgradeDisplayFrame" => new(9, 12, 7, 6),
            "formWithoutBackButton" or "formWithBackButton" => EvenBorder((Width - 1) / 2, (Height - 1) / 2),
            "Cantina_Background" => new(8, 54, 8, 24),
            "AIFolderFrame" => new(Width / 3, 15, Width / 3, Height - 20),
            "RoomStatFrameTab01" => new(Width / 3, 1, Width / 3, 0),
            "RevengeBattleStarlogBg" => EvenBorder(58, 0),
            "TourBattleStarlogBg" => EvenBorder(0, 24),
            "MergeTierCellLocked" or "MergeTierCellUnlock01" or "MergeTierCellUnlock02" => EvenBorder(
                9 * Width / 20,
                9 * Height / 20
            ),
            "ColumnChartBar" => new(Width / 3, 0, Width / 3, 2 * Height / 3),
            _ => EvenBorder(Width / 3f, Height / 3f),
        };

    private static Sprite WhiteDot => Resources.Sprite("Props/whiteDot") ?? Sprite.White;

    /// <summary>Builds the engine sprite anew. The border always follows from the key.</summary>
    public Sprite SetNativeSprite(
        float pivotX,
        float pivotY,
        SpriteMeshType mesh = SpriteMeshType.FullRect,
        TextureWrap wrap = TextureWrap.Clamp
    )
    {
        pivot = new(pivotX, pivotY);
        meshType = mesh;
        Log.Guard(() => nativeSprite = Cut(SpriteKey == TiledBackgroundKey ? TextureWrap.Repeat : wrap));
        if (ShipManager.Debug_ExteriorSpriteNull && !nativeSprite.Exists())
            VWRDebug.LogWarning(
                ImageVwFile is null
                    ? $"SetNativeSprite: sprite {SpriteId} ({SpriteKey}) names file {ImageFileId}, which is not known"
                    : $"SetNativeSprite: sprite {SpriteId} ({SpriteKey}) could not be cut from file {ImageFileId}"
            );
        return nativeSprite = nativeSprite.OrNull() ?? WhiteDot;
    }

    /// <summary>Moves the pivot. Only the first call counts until the sprite is dropped with a reset.</summary>
    public void UpdateNativeSpritePivot(float pivotX, float pivotY, SpriteMeshType mesh = SpriteMeshType.FullRect)
    {
        if (pivotUpdated)
            return;

        pivotUpdated = true;
        SetNativeSprite(pivotX, pivotY, mesh);
    }

    /// <summary>Builds the sprite again for slicing, the first time only. Its border is still <see cref="Border"/>.</summary>
    public void UpdateNativeSpriteBorder()
    {
        if (borderUpdated)
            return;

        borderUpdated = true;
        SetNativeSprite(pivot.X, pivot.Y, meshType);
    }

    public void UpdateNativeWrapMode(TextureWrap wrap) => SetNativeSprite(pivot.X, pivot.Y, meshType, wrap);

    /// <summary>Frees the texture, which every sprite of the same file shares, unless the file is marked to keep it.</summary>
    public void ClearNativeSpriteData(bool reset)
    {
        if (nativeSprite == null || ImageVwFile is { ShouldPersistTextureData: true })
            return;

        if (nativeSprite != WhiteDot)
        {
            nativeSprite.Texture.Destroy();
            nativeSprite.Destroy();
        }
        nativeSprite = null;
        pivotUpdated &= !reset;
    }

    private static SpriteBorder EvenBorder(float sides, float ends) => new(sides, ends, sides, ends);

    private Sprite? Cut(TextureWrap wrap)
    {
        if (ImageVwFile is not { } file)
            return null;

        var loadsTexture = !file.texture.Exists();
        var sprite = AssetFileManager.ConvertAssetToSprite(
            file,
            customBorder: true,
            meshType,
            wrap,
            X,
            Y + Height,
            Width,
            Height,
            pivot.X,
            pivot.Y,
            Border
        );
        if (sprite != null && loadsTexture && SpriteManager.Instance.TrackingNativeSprites)
            SpriteManager.Instance.TrackingSpriteDesigns.Add(this);
        return sprite;
    }
}
