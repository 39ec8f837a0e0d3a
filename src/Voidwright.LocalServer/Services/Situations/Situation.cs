namespace Voidwright.LocalServer;

/// <summary>A change to the rules that holds for one captain, or for everyone, for a time.</summary>
public sealed class Situation : StoredRecord
{
    public const string Global = "Global";
    public const string User = "User";

    public int SituationId => Id;
    public int UserId => OwnerId;
    public int SituationDesignId { get; set; }

    /// <summary>Whether it holds for everyone or for this captain.</summary>
    public string SituationCategory { get; set; } = User;

    public int RemainingCount { get; set; }
    public DateTime FromDate { get; set; }
    public DateTime EndDate { get; set; }
}
