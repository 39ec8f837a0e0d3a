/*
 * Exposes TrueABL as a getter that asks Unbuilt.Reached on every read.
 */
namespace Voidwright.Game;

public partial class CharacterStats
{
    public double TrueABL => Unbuilt.Reached<double>();
}
