namespace Voidwright.Game;

/// <summary>An AI command of a room or a crew member: when to act, and what to do.</summary>
public class VWAIAction : VWObject
{
    protected ConditionTypeDesign? conditionTypeDesign;
    protected ActionTypeDesign? actionTypeDesign;

    [XmlAttribute]
    public int ConditionTypeId { get; set; }

    [XmlAttribute]
    public int ActionTypeId { get; set; }

    [XmlIgnore]
    public virtual ConditionTypeDesign? ConditionTypeDesign
    {
        get => conditionTypeDesign ??= AIManager.Instance.GetConditionTypeByID(ConditionTypeId);
        set => conditionTypeDesign = value;
    }

    [XmlIgnore]
    public virtual ActionTypeDesign? ActionTypeDesign
    {
        get => actionTypeDesign ??= AIManager.Instance.GetActionTypeByID(ActionTypeId);
        set => actionTypeDesign = value;
    }
}
