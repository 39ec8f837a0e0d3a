/*
 * Looks up and resets animations by handing both operations to Unbuilt.Reached.
 */
namespace Voidwright.Game;

public partial class AnimationManager : DesignManager<AnimationManager>
{
    public VWAnimation? GetAnimationByID(int animationId) => Unbuilt.Reached<VWAnimation?>();

    public void ResetAnimationData() => Unbuilt.Reached();
}
