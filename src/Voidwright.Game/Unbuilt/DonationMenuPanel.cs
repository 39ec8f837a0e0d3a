/*
 * Shares the donation mode and selected equipment statically across panel instances.
 */
namespace Voidwright.Game;

public partial class DonationMenuPanel : MenuPanel
{
    public static bool isGlintDonation;

    public static EquipmentInventoryItem? selectedEquipmentItem;
}
