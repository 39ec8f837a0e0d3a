namespace Voidwright.LocalServer;

/// <summary>A change to the rules that holds for one captain for a time.</summary>
public sealed class Situation : StoredRecord
{
    public int SituationId => Id;
    public int UserId => OwnerId;
    public int SituationDesignId { get; set; }
    public int RemainingCount { get; set; }
    public DateTime FromDate { get; set; }
    public DateTime EndDate { get; set; }
}
