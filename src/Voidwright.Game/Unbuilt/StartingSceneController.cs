/*
 * Binds BuildScene to GameBoot.FirstScene through its Scene attribute; the method only logs.
 */
namespace Voidwright.Game;

public partial class StartingSceneController : Component
{
    [Scene(GameBoot.FirstScene)]
    private void BuildScene() => Unbuilt.Reached();
}
