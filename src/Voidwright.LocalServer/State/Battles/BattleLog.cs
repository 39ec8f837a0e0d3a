namespace Voidwright.LocalServer;

/// <summary>The ids of one captain's battles, so that the large records are only read when they are wanted.</summary>
public sealed class BattleLog
{
    private const int Length = 100;

    /// <summary>The last battle that was offered, which may have been accepted or rejected since.</summary>
    public int OfferedBattleId { get; set; }

    /// <summary>The last battle that was accepted, which may have ended since.</summary>
    public int RunningBattleId { get; set; }

    /// <summary>Attacks by and on the captain, newest first.</summary>
    public List<int> PvPBattleIds { get; } = [];

    public List<int> MissionBattleIds { get; } = [];

    /// <summary>Those whom the last searches found, newest first.</summary>
    public List<int> OpponentIds { get; } = [];

    /// <summary>Puts an id at the head of a list, off whose end the oldest falls.</summary>
    public static void File(List<int> ids, int id, int length = Length)
    {
        ids.Insert(0, id);
        if (ids.Count > length)
            ids.RemoveAt(length);
    }
}
