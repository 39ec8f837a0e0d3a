/*
 * Finds condition and action designs by id, scanning each list from its start, so the first match
 * wins and an unknown id gives null.
 */
namespace Voidwright.Game;

public partial class AIManager : DesignManager<AIManager>
{
    internal readonly List<ConditionTypeDesign> conditionTypeList = [];
    internal readonly List<ActionTypeDesign> actionTypeList = [];

    public ConditionTypeDesign? GetConditionTypeByID(int conditionTypeId) =>
        conditionTypeList.Find(design => design.ConditionTypeId == conditionTypeId);

    public ActionTypeDesign? GetActionTypeByID(int actionTypeId) =>
        actionTypeList.Find(design => design.ActionTypeId == actionTypeId);
}
