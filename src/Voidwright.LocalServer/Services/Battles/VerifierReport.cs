namespace Voidwright.LocalServer;

/// <summary>
/// What the verification account said of a battle it ran again: whether its frames matched, and where and at which frame
/// they first parted, as the reviewer of a battle marked for review reads it.
/// </summary>
public sealed class VerifierReport
{
    /// <summary>The longest description kept: the first difference that the run found, its frame and the values.</summary>
    public const int LongestDescription = 16 * 1024;

    public string SyncStatus { get; set; } = "";
    public string BattleSyncEntity { get; set; } = "";
    public string SyncErrorType { get; set; } = "";
    public string Description { get; set; } = "";
}
