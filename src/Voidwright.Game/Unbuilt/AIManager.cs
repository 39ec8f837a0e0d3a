namespace Voidwright.Game;

public partial class AIManager : DesignManager<AIManager>
{
    public ConditionTypeDesign? GetConditionTypeByID(int conditionTypeId) => Unbuilt.Reached<ConditionTypeDesign?>();

    public ActionTypeDesign? GetActionTypeByID(int actionTypeId) => Unbuilt.Reached<ActionTypeDesign?>();
}
