/*
 * Shares the current tutorial blocker through a static property, null until set.
 */
namespace Voidwright.Game;

public static partial class TutorialController
{
    public static TutorialBlocker? BlockerSceneObject { get; set; }
}
