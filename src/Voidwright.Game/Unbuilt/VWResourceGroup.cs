/*
 * Picks a reward's sprite; it gives null, so callers must check.
 */
namespace Voidwright.Game;

public partial class VWResourceGroup
{
    public SpriteDesign? GetSpriteForReward() => Unbuilt.Reached<SpriteDesign?>();
}
