/*
 * Ties a crew design to one condition and one action by id, and resolves both through AIManager
 * when they are first read. A design that was found is kept, so the ids must be set before that; a
 * null result is looked up again on the next read.
 */
namespace Voidwright.Game;

/// <summary>One AI command that is built into a crew design.</summary>
[XmlRoot("CharacterDesignAction")]
public sealed class CharacterDesignAction : VWObject
{
    [XmlAttribute]
    public int CharacterDesignActionId { get; set; }

    [XmlAttribute]
    public int CharacterDesignId { get; set; }

    [XmlAttribute]
    public int CharacterDesignActionIndex { get; set; }

    [XmlAttribute]
    public int ConditionTypeId { get; set; }

    [XmlAttribute]
    public int ActionTypeId { get; set; }

    public ConditionTypeDesign? ConditionTypeDesign =>
        field ??= AIManager.Instance.GetConditionTypeByID(ConditionTypeId);

    public ActionTypeDesign? ActionTypeDesign => field ??= AIManager.Instance.GetActionTypeByID(ActionTypeId);
}
