/*
 * Lists the quantities that an AchievementRow can follow, numbered by position from Mining at 0 to
 * Weapon at 25, so inserting a member renumbers those after it.
 */
namespace Voidwright.Content;

/// <summary>The quantity that an achievement follows.</summary>
public enum AchievementType
{
    /// <summary>
    /// With no None in the list, a row that sets no type gets this one.
    /// </summary>
    Mining,
    Architect,
    Crew,
    Offence,
    Defence,
    Alliance,
    League,
    Economy,
    Driller,
    Admiral,
    Faction,
    Challenge,
    Rank,
    Event,
    SupplyDonation,
    SupplyLoot,
    StarbasesDestroyed,
    Tournament,
    Stars,
    Research,
    Commerce,
    Collection,
    AI,
    Explorer,
    Operator,
    Weapon,
}
