/*
 * Refers to the defeat text object, which must be assigned before use.
 */
namespace Voidwright.Game;

public partial class DefeatPanel : Component
{
    public SceneObject defeatText = null!;
}
