using System.Xml.Linq;
using Voidwright.Content;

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
        if (FindShip() is null)
            ReplaceLostShip();

        foreach (var settle in Hooks.Settlements)
            settle(this);
        return this;
    }

    /// <summary>
    /// Gives a captain whose ship the store could not read, and set aside, a first ship of their faction in its place,
    /// so that they can still sign in and play on with all else that they had.
    /// </summary>
    private void ReplaceLostShip()
    {
        var faction = (Faction)Designs.Get<ShipRow>(ShipDesignId).RaceId;
        var lost = ShipId;
        ShipId = 0;
        Launch(IsStarbase ? StarterShips.Starbase() : StarterShips.For(faction, GenderType, RaceType));
        World.Note($"Captain {Id} was given a new first ship in place of the ship {lost}, which was set aside.");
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
