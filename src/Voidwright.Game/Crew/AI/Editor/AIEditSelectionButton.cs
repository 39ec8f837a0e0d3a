namespace Voidwright.Game;

/// <summary>One condition or one action that the player can choose for a command.</summary>
public sealed class AIEditSelectionButton : AIEditButtonBase
{
    public ConditionTypeDesign? ConditionTypeDesign;
    public ActionTypeDesign? ActionTypeDesign;

    [Template]
    private void BuildView() => AIEditButtons.Build(this);
}
