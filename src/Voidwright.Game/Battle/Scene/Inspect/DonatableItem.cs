/*
 * Draws one tappable cell with a picture and a count, and passes itself to the subscriber's
 * callback when tapped, so one handler can serve several cells.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Something that the player can give to the fleet: an item or, without one, Glint.</summary>
public sealed class DonatableItem : Component
{
    private static readonly Color Exhausted = new(0.5f, 0.5f, 0.5f, 1);

    public Action<DonatableItem>? selectAction;

    [Wired]
    private Image picture = null!;

    [Wired]
    private TextLabel quantityText = null!;

    public VWItem? VwItem { get; set; }

    /// <summary>
    /// Worked out anew at each read, so without an item it follows the player's current credits.
    /// </summary>
    public int Available => VwItem?.QuantityAvailable ?? UserManager.Instance.user.Credits;

    public string Title => VwItem?.ItemDesign?.ItemDesignName ?? "Glint".Translate();

    /// <summary>
    /// Setting the item redraws nothing, so call this after the item or its count changes. A count
    /// of 0 greys the picture but leaves the cell tappable.
    /// </summary>
    public void UpdateUI()
    {
        picture.SetImageSprite(VwItem?.ItemDesign?.ImageSprite ?? SpriteManager.GetSpriteByKey("iconCash"));
        (picture.Color, quantityText.Text) = (Available < 1 ? Exhausted : Color.White, $"{Available}");
    }

    private void SelectItem() => selectAction?.Invoke(this);

    [Template]
    private void BuildView() =>
        Root(this)
            .OnClick(SelectItem)
            .With(
                Figure().Size(24).At(TextAlignment.Top, 0, -3).As(out picture),
                Label("", TextStyle.Small).Centered().Dock(Side.Bottom, 10, 2).As(out quantityText)
            );
}
