/*
 * Shows one sticker item as a cell in the tray and passes a press on to the action it was given.
 * Offer comes first and sets the item, the action and the picture; the count is written
 * afterwards, and again when stickers are placed or removed.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One kind of sticker in the paint shop's tray, with how many of it are left to place.</summary>
public sealed class StickerDesignSelection : Component
{
    public static readonly Vector2 Size = new(36, 42);

    [Wired]
    private Image picture = null!;

    [Wired]
    private TextLabel quantityText = null!;

    /// <summary>
    /// Null until Offer has run, so an earlier press does nothing.
    /// </summary>
    private Action? clicked;

    public VWItem VwItem { get; private set; } = new();

    public void Offer(VWItem item, Action place)
    {
        (VwItem, clicked) = (item, place);
        SceneObject.Name = item.ItemDesign?.ItemDesignName ?? SceneObject.Name;
        // Item and action are already set, so a cell without a picture can still be pressed and
        // counted.
        if (item.ItemDesign?.ImageSprite is not { } sprite)
            return;
        picture.SetImageSprite(sprite, nativeSize: true);
        // Minimum and preferred size are both set to the sprite's, so the layout neither shrinks
        // the picture nor falls back on the template's 24.
        var size = picture.SceneObject.RequireComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.MinHeight, size.PreferredHeight) = (
            sprite.Width,
            sprite.Width,
            sprite.Height,
            sprite.Height
        );
    }

    public void UpdateStickerDesignQuantity(int quantity, int maxQuantity)
    {
        quantityText.Text = $"{quantity}/{maxQuantity}";
        // Picture and count change colour together: 1/3 is shown as available, 0/3 as used up.
        picture.Color = quantityText.Color = ShopViews.PriceColor(quantity >= 1);
    }

    /// <summary>
    /// The action is looked up at the moment of the press, so one given after the view was built
    /// still takes effect.
    /// </summary>
    [Template("StickerDesignTemplate")]
    private void BuildView() =>
        Root(this)
            .Column(
                // Drawn at the size of the sticker's own picture once it is offered.
                Figure().Size(24).NativeSize().As(out picture),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out quantityText)
            )
            .Gap(1)
            .Centered()
            .OnClick(() => clicked?.Invoke());
}
