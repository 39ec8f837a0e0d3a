/*
 * Shows one wearable item as a clickable cell with its picture, rarity colour, stats and free
 * count. SetItem fills the cell and stores the item and the click action, and ItemSelected plays a
 * sound and runs that action. The cell takes no decision of its own about equipping.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One item that a crew member could wear, with what it adds and how many are free.</summary>
public sealed class CharacterInventoryEquipmentSelection : Component
{
    public VWItem? item;
    public Action? clickAction;

    [Wired]
    private Image rarityFrame = null!;

    [Wired]
    internal Image itemIcon = null!;

    [Wired]
    private TextLabel statText = null!;

    [Wired]
    private TextLabel quantityText = null!;

    /// <summary>
    /// The item, action and count are set even for an item without a design; picture, frame and
    /// stats then keep what they showed before.
    /// </summary>
    public void SetItem(VWMainItem thisItem, Action? newAction)
    {
        (item, clickAction) = (thisItem, newAction);
        var free = thisItem.QuantityAvailable;
        // None free turns the first number red: 0 of 3 shows a red 0 before /3, while 2 of 3 is
        // plain 2/3.
        quantityText.Text = free < 1 ? $"<color=red>{free}</color>/{thisItem.Quantity}" : $"{free}/{thisItem.Quantity}";
        if (thisItem.ItemDesign is not { } design)
            return;

        itemIcon.SetImageSprite(design.ImageSprite, nativeSize: true);
        rarityFrame.Color = design.Rarity.RarityColor();

        // A turret's attack is kept in hundredths.
        var divisor = design is { EnhancementType: EnhancementType.Attack, ModuleType: ModuleType.Turret } ? 100.0 : 1;
        // A turret's attack of 250 is divided by 100 and shows as 2.5; other kinds are divided by
        // 1 and keep their value.
        statText.Text = EquipmentStats.Describe(design.EnhancementType, design.EnhancementValue / divisor);
        if (thisItem.BonusEnhancementType != EnhancementType.None)
            statText.Text +=
                $"\n<color=red>{EquipmentStats.Describe(thisItem.BonusEnhancementType, thisItem.BonusEnhancementValue / divisor)}</color>";
    }

    public void ItemSelected()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        clickAction?.Invoke();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Size(54, 52)
            .OnClick(ItemSelected)
            .With(
                Highlight(Tone.Steel).As(out rarityFrame),
                Figure().Size(40, 26).At(TextAlignment.Top, 0, -5).NativeSize().As(out itemIcon),
                Paragraph("", TextStyle.Small).Centered().Dock(Side.Bottom, 19, margin: 2).As(out statText),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.TopRight, -3, -2)
                    .As(out quantityText)
            );
}
