/*
 * Holds a component's animation record, with null meaning none is set.
 */
namespace Voidwright.Game;

public partial class AnimationObjectNew : Component
{
    public VWAnimation? anim;
}
