namespace Voidwright.Game;

/// <summary>Marks a control on the way from one step's object to the next one's, so that the tutor points at it too.</summary>
public sealed class TutorialWaypoint(TutorialStep during, string text) : Component
{
    protected override void OnEnabled() => RunRoutine(AskToBeShown());

    private IEnumerator AskToBeShown()
    {
        do yield return Waits.EndOfFrame;
        while (!TutorialObject.IsSceneReady);
        TutorialManager.Instance.PointAt(SceneObject, during, text);
    }
}
