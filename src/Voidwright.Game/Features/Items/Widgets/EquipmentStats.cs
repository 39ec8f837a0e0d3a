using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One stat that an item adds to.</summary>
public sealed class EquipmentStats : Component
{
    [Wired]
    internal Image icon = null!;

    [Wired]
    private TextLabel text = null!;

    /// <summary>Such as "ATK +2.5". An ability is raised by percent.</summary>
    public static string Describe(EnhancementType type, double value) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{type.ToShortString()} +{value:##.##}{(type == EnhancementType.Ability ? "%" : "")}"
        );

    public void UpdateUI(EnhancementType enhancementType, double enhancementValue, bool isBonus)
    {
        icon.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(enhancementType), nativeSize: true);
        (text.Text, text.Color) = (Describe(enhancementType, enhancementValue), isBonus ? new(1, 0, 0) : new(0, 1, 0));
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                // The box holds the icon's place in the row; the icon itself shows at its own size.
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out icon)).Size(Theme.IconSize),
                Label("", TextStyle.Strong).As(out text)
            )
            .Gap(2)
            .Height(Theme.IconSize);
}
