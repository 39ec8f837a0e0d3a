/*
 * Pairs a collection bonus's activation chance with its enhancement value.
 */
namespace Voidwright.Game;

public partial class CollectionBonus
{
    public int activationChance;

    public int enhancementValue;
}
