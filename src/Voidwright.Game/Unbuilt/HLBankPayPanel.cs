/*
 * Menu panel given two callbacks and an integer amount through one call.
 */
namespace Voidwright.Game;

public partial class HLBankPayPanel : MenuPanel
{
    public void InitializeInfo(Action zfbP, Action wxP, int amount) => Unbuilt.Reached();
}
