using Voidwright.Content;

namespace Voidwright.LocalServer;

public sealed partial class Captain
{
    /// <summary>Gives the captain their first ship, and takes their looks from the figure aboard it.</summary>
    public Ship Launch(ShipBlueprint blueprint, IEnumerable<int>? completedResearchIds = null)
    {
        Refuse.If(HasShip, "You already have a ship.");
        var ship = World.Add(
            new Ship
            {
                OwnerId = Id,
                OriginalRaceId = blueprint.Design.RaceId,
                StatusStartDate = World.Now,
            }
        );
        ShipId = ship.Id;
        ship.Build(blueprint);
        UnlockHullsBefore(blueprint.Design);
        foreach (var designId in completedResearchIds ?? [])
            ship.ResearchOf(Designs.Get<ResearchRow>(designId)).ResearchState = ResearchState.Completed;

        if (blueprint.Crew is [{ Design: var figure }, ..])
            TakeLooksOf(figure);
        return World.Raise(new ShipLaunched(ship)).Ship;
    }

    /// <summary>
    /// A captain who starts on a later hull came to it up its line, by way of each hull that it is built from, and so
    /// has had every one of them, earliest first.
    /// </summary>
    private void UnlockHullsBefore(ShipRow hull)
    {
        while (
            Designs.Find<ShipRow>(hull.RequiredShipDesignId) is { } before && !UnlockedShipDesignIds.Contains(before.Id)
        )
        {
            UnlockedShipDesignIds.Insert(0, before.Id);
            hull = before;
        }
    }

    /// <summary>Makes a captain's crew design the face that others see in lists and chat.</summary>
    public void TakeLooksOf(CharacterRow figure)
    {
        (CaptainCharacterDesignId, GenderType, RaceType) = (figure.Id, figure.GenderType, figure.RaceType);
        IconSpriteId = figure
            .CharacterParts.First(part => part.CharacterPartType == CharacterPartType.Head)
            .StandardSpriteId.Id;
    }
}
