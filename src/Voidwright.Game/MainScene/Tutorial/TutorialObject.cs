namespace Voidwright.Game;

/// <summary>Marks the control or view that some tutorial steps are about, and asks for them when their turn may have come.</summary>
public sealed class TutorialObject : Component
{
    public List<TutorialStep> tutorialSteps = [];

    /// <summary>By the same index as the steps.</summary>
    public List<TutorialType> types = [];

    // The texts of the first to the fifth step, shown one tap at a time.
    public List<string> des1 = [];
    public List<string> des2 = [];
    public List<string> des3 = [];
    public List<string> des4 = [];
    public List<string> des5 = [];

    /// <summary>Where the drag steps end, in the order of those steps.</summary>
    public List<SceneObject> references = [];

    /// <summary>A tap on the dark ends a waiting step once its last text shows.</summary>
    public bool tapBlackPass;

    /// <summary>Such a tap puts the overlay away instead of moving on.</summary>
    public bool breakTutorial;
    public bool reverseDrag;
    public bool runOnEnable;
    public bool ignoreIfChinaBuild;

    /// <summary>The object is revealed without the hand.</summary>
    public bool focusObject;
    public bool panToObject;

    private List<string>[] Descriptions => [des1, des2, des3, des4, des5];

    internal static bool IsSceneReady =>
        DownloadSceneController.sceneComplete
        && !Configuration.sceneTransitioning
        && (
            GameController.CurrentScene != GameSceneName.MainScene
            || MainSceneController.Instance is { gameReady: true }
        );

    /// <summary>Adds a step with its texts, the last of which is shown with the object.</summary>
    public TutorialObject Carry(TutorialStep step, TutorialType type, params string[] texts)
    {
        Descriptions[tutorialSteps.Count].AddRange(texts);
        tutorialSteps.Add(step);
        types.Add(type);
        return this;
    }

    public void runCallTutorial()
    {
        if (
            IsActiveAndEnabled
            && !Configuration.BattleVerificationMode
            && !(ignoreIfChinaBuild && Configuration.isChinaBuild)
        )
            RunRoutine(TrySteps());
    }

    protected override void OnStarted() => runCallTutorial();

    protected override void OnEnabled()
    {
        if (runOnEnable)
            runCallTutorial();
    }

    private IEnumerator TrySteps()
    {
        do yield return Waits.EndOfFrame;
        while (!IsSceneReady);

        var drags = 0;
        foreach (var (index, step) in tutorialSteps.Index())
        {
            if (
                step == TutorialStep.ExpShipUpgraded
                && ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel is not >= 2
            )
            {
                // The step speaks of the new hull, so it waits for it; the later steps of the object are still tried.
                Log.Warning("Tutorial Step is ExpShipUpgraded but Ship Level < 2!");
                continue;
            }
            var reference = types[index] == TutorialType.Drag ? references.ElementAtOrDefault(drags++) : null;
            if (
                TutorialManager.Instance.RunTutorial(
                    step,
                    SceneObject,
                    Descriptions[index],
                    types[index],
                    reference,
                    focusObject,
                    panToObject
                )
            )
                yield break;
        }
    }
}
