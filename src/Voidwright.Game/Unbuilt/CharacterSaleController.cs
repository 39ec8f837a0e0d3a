/*
 * Forwards the start stats calculation to Unbuilt.Reached and returns nothing.
 */
namespace Voidwright.Game;

public partial class CharacterSaleController : Component
{
    public void DetermineStartStats() => Unbuilt.Reached();
}
