/*
 * Shows resources through three icons, null until assigned; the static update needs no instance.
 */
namespace Voidwright.Game;

public partial class ResourcePanel : Component
{
    public static void UpdateAllResourcePanels() => Unbuilt.Reached();

    public Image supplyIcon = null!;

    public Image gasIcon = null!;

    public Image mineralIcon = null!;

    public void UpdateResourceSubMenu() => Unbuilt.Reached();
}
