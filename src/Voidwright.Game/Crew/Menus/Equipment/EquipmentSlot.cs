/*
 * Pairs a socket, which shows what a crew member wears of one sub type, with a tab button for the
 * same sub type. BuildSocket fills the images and the group and BuildTypeButton fills the button,
 * so each must have run before CheckInventorySlotDisplay or TypeButton is used. Nothing about the
 * crew member is kept between refreshes.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The socket for one kind of gear beside a crew member's figure, and the key that filters the list by it.</summary>
internal sealed class EquipmentSlot(ItemSubType subType, string name)
{
    private static readonly Color WearableColor = Color.FromBytes(71, 93, 117);

    private Image frame = null!;
    private Image backgroundIcon = null!;
    private Image itemIcon = null!;
    private CanvasGroup group = null!;
    private Button typeButton = null!;

    public ItemSubType SubType => subType;

    public Button TypeButton => typeButton;

    private Sprite? Sign => Resources.Sprite($"Crew/Slot{name}");

    /// <summary>The sub types double as the bits of a design's mask.</summary>
    public bool Suits(VWCharacter crew) => ((crew.CharacterDesign?.EquipmentMask ?? 0) & (int)subType) != 0;

    public void CheckInventorySlotDisplay(VWCharacter crew)
    {
        var canEquip = Suits(crew);
        // When the slot does not suit the crew member the lookup is skipped and the slot counts as
        // empty; the group then makes it transparent and lets clicks pass through.
        var worn = canEquip ? crew.GetFirstEquippedItemOfItemSubType(subType)?.ItemDesign : null;
        (group.Alpha, group.BlocksRaycasts) = (canEquip ? 1 : 0, canEquip);
        frame.Color = worn?.Rarity.RarityColor() ?? WearableColor;
        itemIcon.SetImageSprite(worn?.ImageSprite);
        // The item's icon and the empty slot's sign share one place, so exactly one of them is
        // active.
        itemIcon.SetActive(worn is not null);
        backgroundIcon.SetActive(worn is null);
    }

    public View BuildSocket(Action clicked) =>
        Box(
                Figure(Sign).Tint(Theme.Faint).Fill(3).As(out backgroundIcon),
                Figure().Fill(3).As(out itemIcon),
                Highlight(Tone.Steel).As(out frame)
            )
            .Named($"{name}Slot")
            .Size(28)
            .OnClick(clicked)
            .Add(out group);

    public View BuildTypeButton(Action clicked) =>
        TabButton("", clicked)
            .Named($"{name}Tab")
            .Silent()
            .Pad(0)
            .With(Figure(Sign).Fill(2))
            .Width(22)
            .As(out typeButton);
}
