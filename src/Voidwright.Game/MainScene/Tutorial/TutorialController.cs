/*
 * Builds the overlay from its template on the first call to SetupTutorialCanvas and hands back
 * that same one on later calls, for as long as it exists.
 */
namespace Voidwright.Game;

/// <summary>Owns the tutorial's overlay, which is made once and outlives the scenes.</summary>
public static class TutorialController
{
    public const string TemplatePath = "Tutorial/TutorialCanvas";

    public static TutorialBlocker? BlockerSceneObject
    {
        get => field.OrNull();
        private set;
    }

    public static bool IsSetup => BlockerSceneObject is not null;

    public static TutorialBlocker SetupTutorialCanvas()
    {
        if (BlockerSceneObject is { } made)
            return made;
        var canvas = Templates.Get(TemplatePath).Create();
        canvas.KeepAcrossScenes();
        // Without includeInactive, a blocker on an inactive object would not be found.
        return BlockerSceneObject = canvas.GetComponentInChildren<TutorialBlocker>(includeInactive: true)!;
    }
}
