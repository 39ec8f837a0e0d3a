/*
 * Keeps a sticker's place, size and item design together, with the size held within fixed bounds.
 */
namespace Voidwright.Game;

/// <summary>A sticker painted on a hull.</summary>
public sealed class VWSticker
{
    public const float MinScale = 0.2f;
    public const float MaxScale = 5f;

    public int itemDesignId;
    public float xPos;
    public float yPos;

    public float Scale
    {
        get;
        set => field = Math.Clamp(value, MinScale, MaxScale);
    } = 1f;

    public ItemDesign? ItemDesign
    {
        // A found design is kept, so a later change to itemDesignId alone does not replace it.
        get => field ??= ItemManager.Instance.GetItemDesignByID(itemDesignId);
        set
        {
            field = value;
            itemDesignId = value?.ItemDesignId ?? 0;
        }
    }
}
