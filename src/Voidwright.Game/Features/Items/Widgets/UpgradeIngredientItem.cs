using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One ingredient that an upgrade needs, with what the player holds of it; tapping it tells about the item.</summary>
public sealed class UpgradeIngredientItem : Component
{
    public VWResourceGroup? ingredient;

    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel amountText = null!;

    public void ShowItemInfo()
    {
        if (ingredient is not null)
            SharedManager.ShowItemInfoPanel(ItemManager.Instance.GetItemDesignByID(ingredient.resourceId));
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Figure().Size(30, 26).NativeSize().As(out icon),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out amountText)
            )
            .Gap(1)
            .Pad(2)
            .Size(44, 44)
            .OnClick(ShowItemInfo);
}
