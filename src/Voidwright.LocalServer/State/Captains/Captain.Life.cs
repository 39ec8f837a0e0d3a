using System.Xml.Linq;

namespace Voidwright.LocalServer;

public sealed partial class Captain
{
    /// <summary>The captain's ship. Asking for it before one was chosen is a refusal.</summary>
    public Ship Ship => FindShip().OrRefuse("You have no ship yet.");

    [ServerOnly]
    public bool HasShip => ShipId != 0;

    [ServerOnly]
    public bool IsStarbase => UserType == UserType.UserTypeAlliance;

    public Ship? FindShip() => HasShip ? World.Find<Ship>(ShipId) : null;

    /// <summary>The "User" record as it is now, less what other captains must not see.</summary>
    public XElement PublicRecord()
    {
        var record = Wire.Element(this);
        record.Attribute(nameof(Email))?.Remove();
        record.Element(nameof(Alliance))?.Remove();
        return record;
    }

    /// <summary>This captain's instance of a family's plain state class, which starts as new and saves itself.</summary>
    public T State<T>()
        where T : class, new() => World.State<T>(Id);

    /// <summary>Brings the captain up to the clock. It has been done for the sender of a call; do it for anyone else.</summary>
    public Captain Settle()
    {
        if (UpdateDate.Date < World.Now.Date)
            StartDay();
        if (!HasShip)
            return this;

        foreach (var settle in Hooks.Settlements)
            settle(this);
        return this;
    }

    private void StartDay()
    {
        var lastDay = UpdateDate.Date;
        UpdateDate = World.Now;
        FreeGlintReceivedToday = DailyRewardStatus = DailyChallengeWinStreak = 0;
        DailyPVPAttacks = DrawsUsedToday = TaskRerollCount = 0;
        DailyMissionsAttempted.Clear();
        SituationOccurrences = "";
        World.Raise(new DayStarted(this, lastDay));
    }
}
