/*
 * Passes purchase failures to Unbuilt.Reached statically, so no panel instance is needed.
 */
namespace Voidwright.Game;

public partial class BPVIPInfoPanel : MenuPanel
{
    public static void PurchaseFailed() => Unbuilt.Reached();
}
