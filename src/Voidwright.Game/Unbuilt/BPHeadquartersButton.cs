/*
 * Forwards the collectible counter refresh to Unbuilt.Reached and stores no count.
 */
namespace Voidwright.Game;

public partial class BPHeadquartersButton : Component
{
    public void UpdateCollectibleCounter() => Unbuilt.Reached();
}
