using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Choosing the first hull, changing to another, and mending it.</summary>
internal static class HullService
{
    [Operation("/ShipService/ChooseShip2")]
    private static Reply ChooseShip(Call call)
    {
        var (hull, gender, look) = (
            call.Design<ShipRow>("shipDesignId"),
            call.Enum<GenderType>("genderType"),
            call.Enum<RaceType>("raceType")
        );
        var faction = (Faction)hull.RaceId;
        Refuse.Unless(
            Enum.IsDefined(faction) && hull.Id == ShipIds.Of(faction, 1),
            "A captain cannot start with that ship."
        );
        Refuse.Unless(
            gender is GenderType.Male or GenderType.Female
                && look is RaceType.Asian or RaceType.White or RaceType.Black,
            "A captain cannot have that look."
        );

        var ship = call.Captain.Launch(StarterShips.For(faction, gender, look));
        // The captain wears the faction's dress; the player's own icon is the face that they chose, at a list's size.
        call.Captain.IconSpriteId = CadetPortraits.FaceOf(gender, look);
        call.Captain.Credits += StarterShips.StartingGlint;
        return new(ship);
    }

    [Operation("/ShipService/UpgradeShip")]
    private static Reply Upgrade(Call call)
    {
        var (ship, hull) = (call.Ship, call.Design<ShipRow>("shipDesignId"));
        var follows =
            hull.RequiredShipDesignId == ship.ShipDesignId || hull.UnlockFromShipDesignId == ship.ShipDesignId;
        Refuse.Unless(
            hull.ShipLevel > ship.Design.ShipLevel && (follows || HasUnlocked(call.Captain, hull.Id)),
            "Your ship cannot be upgraded to that hull."
        );
        return Begin(ship, hull, hull.UpgradeCost);
    }

    [Operation("/ShipService/TransformShip")]
    private static Reply Transform(Call call)
    {
        var (ship, hull) = (call.Ship, call.Design<ShipRow>("shipDesignId"));
        // A hull that the captain has had is theirs to go back to, whichever way they first came to it.
        var reachable =
            HasUnlocked(call.Captain, hull.Id)
            || HasUnlocked(call.Captain, hull.UnlockFromShipDesignId)
                && HasUnlocked(call.Captain, hull.RequiredShipDesignId);
        Refuse.Unless(
            hull.Id != ship.ShipDesignId && hull.ShipLevel == ship.Design.ShipLevel && reachable,
            "Your ship cannot be transformed into that hull."
        );
        return Begin(ship, hull, hull.RequiredShipDesignId != 0 ? hull.UpgradeCost : hull.UnlockCost);
    }

    // A rush that arrives just after the work has ended by itself has got what it asked for, and is not refused.
    [Operation("/ShipService/SpeedUpShipUpgradeUsingCredits2")]
    private static Reply Rush(Call call)
    {
        if (StarbaseConstruction.IsFleetStarbase(call, call.Int("shipId")))
            return StarbaseConstruction.Rush(call);
        StarbaseConstruction.CheckCommander(call);
        if (call.OwnShip().UpgradeEndDate is { } end)
        {
            call.Captain.PayToRush(end, freeTime: true);
            call.Ship.FinishHull();
        }
        return new(call.Captain);
    }

    [Operation("/ShipService/SpeedUpShipConstructionUsingBoostGauge")]
    private static Reply Boost(Call call)
    {
        if (StarbaseConstruction.IsFleetStarbase(call, call.Int("shipId")))
            return StarbaseConstruction.Boost(call);
        StarbaseConstruction.CheckCommander(call);
        if (call.OwnShip().UpgradeEndDate is { } end)
            call.Ship.UpgradeStartDate -= call.Captain.SpendBoostGauge(end);
        return new(call.Captain, call.Ship);
    }

    /// <summary>One Glint for each hull point that has not mended.</summary>
    [Operation("/ShipService/SpeedUpShipHp")]
    private static Reply Repair(Call call)
    {
        // The client counts the second that has begun, and the price must never be above the one that it showed.
        var ship = call.Ship;
        var missing = ship.MaxHp - ship.HpAt(call.Now.AddSeconds(1));
        call.Captain.Pay(Goods.Glint((int)Math.Ceiling(missing)));
        ship.SetHp(ship.MaxHp);
        return new(call.Captain);
    }

    private static bool HasUnlocked(Captain captain, int hullId) =>
        hullId == 0 || captain.UnlockedShipDesignIds.Contains(hullId);

    /// <summary>Starts the work. Going back to a hull that the captain has had before costs nothing.</summary>
    private static Reply Begin(Ship ship, ShipRow hull, string price)
    {
        Refuse.If(ship.IsUpgrading, "Ship is currently under construction.");
        Refuse.Unless(
            hull.ShipType == ship.Design.ShipType && (hull.AllowInteracial || hull.RaceId == ship.OriginalRaceId),
            "That hull is not made for your ship."
        );
        if (!HasUnlocked(ship.Captain, hull.Id))
        {
            Refuse.Unless(ship.HasResearched(hull.RequiredResearchDesignId), "You have not researched that hull.");
            ship.Captain.Require(hull.RequirementString);
            ship.Captain.Pay(price);
        }

        (ship.UpgradeShipDesignId, ship.UpgradeStartDate) = (hull.Id, ship.World.Now);
        return new();
    }
}
