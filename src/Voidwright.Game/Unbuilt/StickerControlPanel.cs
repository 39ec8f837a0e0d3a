/*
 * Holds two scene objects that must be assigned before use.
 */
namespace Voidwright.Game;

public partial class StickerControlPanel : Component
{
    public SceneObject dragIcon = null!;
    public SceneObject controlPanel = null!;
}
