namespace Voidwright.Game;

/// <summary>Keeps the tutorial away from the screens that cannot carry its steps yet.</summary>
public static class UnbuiltLessons
{
    /// <summary>The step to go on from, past the lesson on achievements.</summary>
    public static TutorialStep PassOver(TutorialStep step) =>
        step == TutorialStep.TapRecruit ? TutorialStep.CloseAchievementPanel : step;
}
