namespace Voidwright.Game;

public partial class ResourcePanel : Component
{
    public static void UpdateAllResourcePanels() => Unbuilt.Reached();
}
