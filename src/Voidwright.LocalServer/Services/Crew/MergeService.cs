/*
 * Merges two of a captain's crew into one. Prestige dismisses both and adds a new member of a
 * higher rarity, chosen by Recipe, who is unavailable until AvailableDate; Wake lets the captain
 * pay to end that wait. Consume dismisses a copy and raises the other's boost level instead. Both
 * merges need their own research and call CheckIdle on each member before dismissing them.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The two kinds of merge: two veterans into one of the next rarity, and a copy into its original.</summary>
internal static class MergeService
{
    /// <summary>
    /// The refusal text below spells this number out, so the two must be changed together.
    /// </summary>
    private const int PrestigeLevel = 40;

    /// <summary>How long the result takes to wake, for each step of its rarity.</summary>
    private static readonly TimeSpan WaitForEachRarity = TimeSpan.FromHours(1);

    [Operation("/CharacterService/PrestigeCharacters")]
    private static Reply Prestige(Call call)
    {
        var (ship, first, second) = (call.Ship, call.OwnCharacter("characterId1"), call.OwnCharacter("characterId2"));
        var rarity = first.Design.Rarity;
        Refuse.Unless(ship.HasResearched(ResearchIds.Prestige), "You have not researched prestige.");
        // The same id may be sent twice, hence the first test. As both rooms must be equal,
        // checking one of them against the bedrooms in service covers both crew.
        Refuse.Unless(
            first != second
                && first.RoomId == second.RoomId
                && ship.InService(RoomType.Bedroom).Any(room => room.RoomId == first.RoomId),
            "Two crew members must share a bedroom in order to be merged."
        );
        Refuse.If(
            Math.Min(first.Level, second.Level) < PrestigeLevel,
            "Both crews must be level 40 in order to be merged."
        );
        Refuse.If(rarity != second.Design.Rarity, "Both crews must be of the same rarity in order to be merged.");
        // Relies on the order of the Rarity values: Hero may still merge, anything above it may
        // not. The rarities are known to be equal by now, so one stands for both.
        Refuse.If(rarity > Rarity.Hero, $"{rarity} crews cannot be merged!");

        call.Captain.Pay(Goods.Minerals(CrewPrices.PrestigeMinerals((int)rarity)));
        foreach (var crew in new[] { first, second })
        {
            ship.CheckIdle(crew);
            ship.Dismiss(crew);
        }

        // The newcomer takes the bedroom the pair shared, read from the first veteran after their
        // dismissal, so Dismiss must leave RoomId as it was.
        var result = ship.AddCharacter(Recipe(first.Design, second.Design));
        (result.RoomId, result.IsNew) = (first.RoomId, true);
        // Counts the result's rarity, not the parents': a result whose rarity has the number 4
        // waits four hours.
        result.AvailableDate = call.Now + WaitForEachRarity * (int)result.Design.Rarity;
        call.World.Raise(new CrewMerged(ship, result));
        return new(result);
    }

    [Operation("/CharacterService/SpeedUpEgg")]
    private static Reply Wake(Call call)
    {
        var crew = call.OwnCharacter();
        // Crew who are already awake are returned as they are, so a repeated request charges
        // nothing.
        if (crew.AvailableDate > call.Now)
        {
            // The charge is worked out from the old date, so it must come before that date is
            // overwritten.
            call.Captain.PayToRush(crew.AvailableDate, freeTime: true);
            crew.AvailableDate = call.Now;
        }
        return new(crew);
    }

    [Operation("/CharacterService/ConsumeCharacter")]
    private static Reply Consume(Call call)
    {
        var ship = call.Ship;
        var (copy, crew) = (call.OwnCharacter("consumedCharacterId"), call.OwnCharacter("consumingCharacterId"));
        Refuse.Unless(ship.HasResearched(ResearchIds.Merging), "You have not researched merging.");
        // The design lists one value for each boost: with 3 values, a member at boost level 2 can
        // still reach 3, and one at 3 is refused.
        Refuse.If(crew.BoostLevel >= crew.Design.BoostValuesString.Count, $"{crew.CharacterName} is fully enhanced.");
        Refuse.Unless(
            copy != crew
                && copy.CharacterDesignId == crew.CharacterDesignId
                && copy.Level <= crew.Level
                && copy.BoostLevel == 0,
            "Only an unenhanced copy of no higher level can be consumed."
        );
        ship.CheckIdle(crew);
        ship.CheckIdle(copy);

        ship.Dismiss(copy);
        crew.BoostLevel++;
        call.World.Raise(new CrewBoosted(ship, crew));
        return new(crew);
    }

    /// <summary>The same pair always gives the same result, in either order, so recipes can be learnt.</summary>
    private static CharacterRow Recipe(CharacterRow first, CharacterRow second)
    {
        // Hero goes straight to Legendary, whatever value follows it in the enum; lower rarities
        // go up by one.
        var rarity = first.Rarity == Rarity.Hero ? Rarity.Legendary : first.Rarity + 1;
        var results = Designs
            .All<CharacterRow>()
            .Where(design => design.Rarity == rarity && design.Flags.HasFlag(CharacterFlags.CanCreateViaPrestige))
            .ToList();
        Refuse.If(results.Count == 0, "Nothing can come of merging those two.");
        // A sum is the same in either order. Roots 10 and 15 with 4 possible results give 25 % 4 =
        // 1, the second result. Adding, removing or reordering eligible designs therefore changes
        // existing recipes.
        return results[(first.RootCharacterDesignId + second.RootCharacterDesignId) % results.Count];
    }
}
