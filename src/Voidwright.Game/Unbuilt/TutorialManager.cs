namespace Voidwright.Game;

public partial class TutorialManager : SingletonManager<TutorialManager>
{
    public void StepComplete(int step) => Unbuilt.Reached();
}
