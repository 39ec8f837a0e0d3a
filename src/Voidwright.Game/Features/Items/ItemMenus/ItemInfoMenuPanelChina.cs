namespace Voidwright.Game;

/// <summary>
/// The item info window of the edition with the operator's activities. It tells about an item that an activity
/// offers, which the player need not hold, and reads a turret's bonus from its module's argument.
/// </summary>
public class ItemInfoMenuPanelChina : ItemInfoMenuPanel
{
    public static new VWItem? selectedItem;

    static ItemInfoMenuPanelChina() => Runtime.Resetting += () => selectedItem = null;

    protected override VWMainItem? ShownItem => selectedItem as VWMainItem;

    protected override bool IsChinaEdition => true;

    protected override void ForgetShownItem() => selectedItem = null;
}
