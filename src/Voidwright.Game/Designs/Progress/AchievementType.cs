/*
 * Selects the player quantity that an achievement is measured by. AchievementDesign stores the
 * member's name in its XML, so a rename changes the document format; Mining, being 0, applies when
 * the attribute is absent.
 */
namespace Voidwright.Game;

/// <summary>The player quantity that an achievement follows.</summary>
public enum AchievementType
{
    Mining = 0,
    Architect = 1,
    Crew = 2,
    Offence = 3,
    Defence = 4,
    Alliance = 5,
    League = 6,
    Economy = 7,
    Driller = 8,
    Admiral = 9,
    Faction = 10,
    Challenge = 11,
    Rank = 12,
    Event = 13,
    SupplyDonation = 14,
    SupplyLoot = 15,
    StarbasesDestroyed = 16,
    Tournament = 17,
    Stars = 18,
    Research = 19,
    Commerce = 20,
    Collection = 21,
    AI = 22,
    Explorer = 23,
    Operator = 24,
    Weapon = 25,
}
