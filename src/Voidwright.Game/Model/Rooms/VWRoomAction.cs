/*
 * Extends an AI command with its room and its position, and drops a cached condition or action
 * design whose id no longer matches before the base getter runs.
 */
namespace Voidwright.Game;

/// <summary>An AI command of a room. Its designs follow its ids, so that an edit shows at once.</summary>
[XmlRoot("RoomAction")]
public class VWRoomAction : VWAIAction
{
    [XmlAttribute]
    public int RoomActionId { get; set; }

    [XmlAttribute]
    public int RoomId { get; set; }

    [XmlAttribute]
    public int RoomActionIndex { get; set; }

    [XmlIgnore]
    public override ConditionTypeDesign? ConditionTypeDesign
    {
        get
        {
            // A null cache also compares unequal to the id, in which case the reset changes
            // nothing.
            if (conditionTypeDesign?.ConditionTypeId != ConditionTypeId)
                conditionTypeDesign = null;
            return base.ConditionTypeDesign;
        }
        set => base.ConditionTypeDesign = value;
    }

    [XmlIgnore]
    public override ActionTypeDesign? ActionTypeDesign
    {
        get
        {
            if (actionTypeDesign?.ActionTypeId != ActionTypeId)
                actionTypeDesign = null;
            return base.ActionTypeDesign;
        }
        set => base.ActionTypeDesign = value;
    }

    /// <summary>
    /// False too when no action design is found, since the pattern fails on null.
    /// </summary>
    public bool IsOrderIndexAction => ActionTypeDesign is { IsOrderIndexAction: true };
}
