/*
 * Ties an item to one condition and one action by id, with an index among its commands, and
 * resolves both ids through AIManager.
 */
namespace Voidwright.Game;

/// <summary>One AI command that is built into an item.</summary>
[XmlRoot("ItemDesignAction")]
public sealed class ItemDesignAction : VWObject
{
    [XmlAttribute]
    public int ItemDesignActionId { get; set; }

    [XmlAttribute]
    public int ItemDesignId { get; set; }

    [XmlAttribute]
    public int ItemDesignActionIndex { get; set; }

    [XmlAttribute]
    public int ConditionTypeId { get; set; }

    [XmlAttribute]
    public int ActionTypeId { get; set; }

    [XmlIgnore]
    public ConditionTypeDesign? ConditionTypeDesign
    {
        // A design assigned through the setter wins over the id; assigning null makes the next
        // read look it up again.
        get => field ??= AIManager.Instance.GetConditionTypeByID(ConditionTypeId);
        set;
    }

    [XmlIgnore]
    public ActionTypeDesign? ActionTypeDesign
    {
        get => field ??= AIManager.Instance.GetActionTypeByID(ActionTypeId);
        set;
    }
}
