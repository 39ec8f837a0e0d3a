/*
 * Hires crew at random from a draw design, creates chosen crew for missions, and publishes the
 * odds as text. Draw checks research, the daily allowance and the crew limit, then lets PriceOf
 * set the price and Pick choose the design before it updates the captain's and ship's counters.
 * Pick and the rates page share MayYield and OddsOf, so a change to either moves both the roll and
 * the published figures. Limits on copies and the hero bonus affect Pick alone.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Hiring crew.</summary>
internal static class DrawService
{
    /// <summary>
    /// Applies when the settings give no positive MaxCrews.
    /// </summary>
    private const int DefaultCrewLimit = 120;

    /// <summary>How many times likelier each rarity is than the next.</summary>
    private const double OddsStep = 3;

    [Operation("/CharacterService/Draw")]
    private static Reply Draw(Call call)
    {
        var (captain, ship, settings) = (call.Captain, call.Ship, call.World.Settings);
        var draw = call.Design<DrawRow>("drawDesignId");
        call.CheckDigest(call.Text("clientDateTime"), draw.Id);
        Refuse.Unless(ship.HasResearched(draw.RequiredResearchDesignId), "You have not researched that draw.");
        // Without a membership the extra is 0. With 10 daily draws and 5 extra, the fifteenth
        // passes and the sixteenth is refused.
        Refuse.If(
            captain.DrawsUsedToday >= settings.MaxDailyDraws + (captain.Membership?.ExtraCrewDraws ?? 0),
            "You have no draws left today."
        );
        Refuse.If(
            ship.OwnCrew().Count() >= (settings.MaxCrews > 0 ? settings.MaxCrews : DefaultCrewLimit),
            "Please fire some crew before recruiting new ones."
        );

        // Priced before the recruit is added, since PriceOf counts the ship's own crew and would
        // otherwise count the newcomer too.
        var price = PriceOf(draw, ship);
        var paid = captain.Pay(price);
        var crew = ship.AddCharacter(Pick(draw, captain));
        crew.IsNew = true;

        // The tutorial goes on by pointing at the recruit, who must therefore be aboard.
        if (
            captain.TutorialStatus < SeededCaptains.MainTutorialDone
            && ship.Characters.Count(other => other.RoomId != 0) == 1
        )
            crew.RoomId = ship.Rooms.Find(room => room.Design.RoomType == RoomType.Bedroom)?.RoomId ?? 0;

        captain.DrawsUsedToday++;
        // A hero resets the bonus, however it was rolled; other results add to it. From 0, with an
        // increase of 5, three draws without a hero leave 15, which gives the next such draw a 15
        // in 100 chance of trying for a hero first.
        captain.HeroBonusChance = crew.Design.Rarity == Rarity.Hero ? 0 : captain.HeroBonusChance + draw.BonusIncrease;
        if (price.Kind == GoodsKind.Glint)
            ship.UniqueCharacterDraws++;
        else
            ship.StandardCharacterDraws++;
        call.World.Raise(new CrewDrawn(ship, crew, draw));
        return new(crew, paid.OfType<Item>(), captain);
    }

    /// <summary>
    /// Costs nothing and leaves the draw counters alone. The level asked for is limited by the
    /// design's own maximum.
    /// </summary>
    [Operation("/CharacterService/CreateMissionCharacter", Element = "Draw")]
    private static Reply CreateForMission(Call call)
    {
        Refuse.Unless(call.Captain.UserType == UserType.Mission, "Only a mission's author can create crew.");
        var design = call.Design<CharacterRow>("characterDesignId");
        return new(call.Ship.AddCharacter(design, call.Count("characterLevel", max: design.MaxCharacterLevel)));
    }

    /// <summary>The page that the cantina's help button opens.</summary>
    [Operation("/crew-draw-rates", Open = true)]
    private static TextReply Rates(Call _) =>
        new($"Crew draw rates, before any hero bonus\n\n{string.Join('\n', Designs.All<DrawRow>().Select(RatesOf))}\n");

    private static string RatesOf(DrawRow draw)
    {
        // Odds belong to rarities, not designs, hence Distinct: a rarity with twenty designs has
        // the same share as if it had one. Three rarities with consecutive numbers weigh 1, 1/3
        // and 1/9 relative to the first, which prints as 69.2%, 23.1% and 7.7%.
        var rarities = Designs
            .All<CharacterRow>()
            .Where(design => MayYield(draw, design))
            .Select(design => design.Rarity)
            .Distinct()
            .Order()
            .ToList();
        var shares = rarities.Select(rarity =>
            FormattableString.Invariant($"{rarity} {100 * OddsOf(rarity) / rarities.Sum(OddsOf):0.#}%")
        );
        return $"{draw.DrawName}: {string.Join(", ", shares)}";
    }

    private static bool MayYield(DrawRow draw, CharacterRow design) =>
        design.IsHireable && (int)design.Rarity >= draw.MinCrewRarity && (int)design.Rarity <= draw.MaxCrewRarity;

    /// <summary>
    /// Rarity 0 weighs 1, rarity 1 weighs 1/3, rarity 2 weighs 1/9. These are relative weights, so
    /// whoever uses them must divide by the sum of those in play.
    /// </summary>
    private static double OddsOf(Rarity rarity) => Math.Pow(OddsStep, -(int)rarity);

    private static Goods PriceOf(DrawRow draw, Ship ship)
    {
        // The first entry of the cost is the one charged. Its kind is kept and its quantity
        // replaced by the computed price.
        var cost = Goods.Parse(draw.Cost).FirstOrDefault();
        // The count covers own crew from the draw's lowest rarity upwards, leaving out Special.
        // The recycling total is null when the ship has no such room, which DrawPrice can tell
        // apart from rooms that are empty and sum to 0.
        var price = new DrawPrice(cost.Quantity, draw.CostPercentageIncrease, draw.MaxCostPercentageIncrease).For(
            ship.OwnCrew()
                .Count(crew => crew.Design.Rarity != Rarity.Special && (int)crew.Design.Rarity >= draw.MinCrewRarity),
            ship.Rooms.Where(room => room.Design.RoomType == RoomType.Recycling).ToList() is { Count: > 0 } vats
                ? vats.Sum(room => room.CapacityUsed)
                : null,
            isGlint: cost.Kind == GoodsKind.Glint
        );
        return cost with { Quantity = price };
    }

    /// <summary>A draw that builds up the hero bonus tries that first. Otherwise a rarity is rolled, then one of its designs.</summary>
    private static CharacterRow Pick(DrawRow draw, Captain captain)
    {
        var random = captain.World.Random;
        // A MaxCount of 0 means no limit. Designs the ship already owns in full drop out before
        // grouping, so a rarity with none left vanishes and the others share its odds.
        var tiers = Designs
            .All<CharacterRow>()
            .Where(design =>
                MayYield(draw, design)
                && (
                    design.MaxCount == 0
                    || captain.Ship.OwnCrew().Count(crew => crew.CharacterDesignId == design.Id) < design.MaxCount
                )
            )
            .GroupBy(design => design.Rarity)
            .ToList();
        Refuse.If(tiers.Count == 0, "Nobody answers that notice.");

        // Next(100) gives 0 to 99, so a chance of 0 cannot hold and one of 100 must. If it holds
        // but no hero is on offer, Find returns null and the weighted roll decides.
        var bonusHolds = draw.BonusIncrease > 0 && random.Next(100) < captain.HeroBonusChance;
        var tier =
            tiers.Find(heroes => bonusHolds && heroes.Key == Rarity.Hero)
            ?? random.Weighted(tiers, candidates => OddsOf(candidates.Key));
        return tier.ElementAt(random.Next(tier.Count()));
    }
}
