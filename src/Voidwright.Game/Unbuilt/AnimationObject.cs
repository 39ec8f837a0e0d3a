/*
 * Attaches an animation record to a component; null until one is assigned.
 */
namespace Voidwright.Game;

public partial class AnimationObject : Component
{
    public VWAnimation? anim;
}
