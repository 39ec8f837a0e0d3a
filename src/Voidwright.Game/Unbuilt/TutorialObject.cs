/*
 * Holds the tutorial steps, types, texts and references for one scene object. The lists start
 * empty, and nothing here keeps their lengths equal.
 */
namespace Voidwright.Game;

public partial class TutorialObject : Component
{
    public List<TutorialStep> tutorialSteps = [];

    public List<TutorialType> types = [];

    public List<string> des1 = [];

    public List<string> des2 = [];

    public List<string> des3 = [];

    public List<string> des4 = [];

    public List<SceneObject> references = [];

    public bool tapBlackPass;

    public bool panToObject;

    public void runCallTutorial() => Unbuilt.Reached();
}
