namespace Voidwright.Game;

/// <summary>
/// The item info window of the edition with the operator's activities. It tells about an item that an activity
/// offers, which the player need not hold, and reads a turret's bonus from its module's argument.
/// </summary>
public class ItemInfoMenuPanelChina : ItemInfoMenuPanel
{
    public static new VWItem? selectedItem;

    // The player's kind of record made for an item record of another kind, and the record it was made from.
    private static (VWItem From, VWMainItem Shown)? lifted;

    static ItemInfoMenuPanelChina() =>
        Runtime.Resetting += () =>
        {
            selectedItem = null;
            lifted = null;
        };

    protected override VWMainItem? ShownItem => Shown(selectedItem);

    /// <summary>
    /// The item as these windows show it. A record of another kind, such as one that an activity attached to its
    /// reward, is shown through a record of the player's kind that holds the same values, made once for it.
    /// </summary>
    internal static VWMainItem? Shown(VWItem? item)
    {
        if (item is null or VWMainItem)
            return item as VWMainItem;
        if (lifted is not { } made || made.From != item)
        {
            var shown = new VWMainItem { ItemId = item.ItemId };
            shown.MapFrom(item);
            lifted = made = (item, shown);
        }
        return made.Shown;
    }

    protected override bool IsChinaEdition => true;

    protected override void ForgetShownItem() => selectedItem = null;
}
