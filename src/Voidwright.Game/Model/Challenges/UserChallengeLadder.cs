/*
 * Holds one ladder entry as XML attributes: who completed which challenge in which battle, with
 * the time taken and the ship's remaining hit points.
 */
namespace Voidwright.Game;

/// <summary>One player's completion of a challenge.</summary>
[XmlRoot("UserChallengeLadder")]
public class UserChallengeLadder
{
    [XmlAttribute]
    public int UserChallengeLadderId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int ChallengeDesignId { get; set; }

    [XmlAttribute]
    public int TimeTaken { get; set; }

    [XmlAttribute]
    public double RemainingShipHp { get; set; }

    [XmlAttribute]
    public int BattleId { get; set; }

    /// <summary>
    /// An entry whose XML has no outcome stays at Waiting.
    /// </summary>
    [XmlAttribute]
    public OutcomeType OutcomeType { get; set; } = OutcomeType.Waiting;

    [XmlIgnore]
    public DateTime CompleteDate { get; set; } = new(2000, 1, 1);

    /// <summary>
    /// A text that cannot be read as a date leaves CompleteDate as it was, which is 1 January 2000
    /// on a new entry.
    /// </summary>
    [XmlAttribute("CompleteDate")]
    public string _CompleteDate
    {
        get => WireText.WriteSortableDate(CompleteDate);
        set => CompleteDate = WireText.ReadDateOr(value, CompleteDate);
    }
}
