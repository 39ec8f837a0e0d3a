namespace Voidwright.Game;

/// <summary>The marks by which the AI lesson of the tutorial points at a condition and an action of the edit panel.</summary>
public static class AIEditorLessons
{
    public static TutorialObject ConditionMarker() =>
        new TutorialObject { runOnEnable = true }.Carry(
            TutorialStep.TapAICondition,
            TutorialType.Tap,
            "AI can be assigned to both Rooms and Crews. It is triggered via Conditions which causes a corresponding Action.",
            "Let's add a line of AI for the crew to repair a room when damaged.",
            "First select the \"Friendly Room HP < 100%\" condition."
        );

    public static TutorialObject ActionMarker() =>
        new TutorialObject { runOnEnable = true }.Carry(
            TutorialStep.TapAIAction,
            TutorialType.Tap,
            "Tap the \"Target Condition Room\" action."
        );
}
