/*
 * Receives the app's resume event, and only logs it.
 */
namespace Voidwright.Game;

public partial class TutorialBlocker : Component
{
    public void AppResumed() => Unbuilt.Reached();
}
