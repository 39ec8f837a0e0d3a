namespace Voidwright.Game;

/// <summary>One of the ships that the intro offers, and the texts that go with it.</summary>
/// <param name="SpriteKey">The key of the hull's exterior, which picks its design.</param>
internal sealed record StarterShip(string SpriteKey, string Name, string Race, string Description)
{
    /// <summary>In the order of their captains' collections.</summary>
    public static readonly StarterShip[] All =
    [
        new(
            "ship.pirate.1.exterior",
            "Magpie",
            "The Freebooters",
            "Three wrecks and a stolen engine. It flies, and nobody is sure why. Its crew will vote on everything."
        ),
        new(
            "ship.federation.1.exterior",
            "Taper",
            "The Lamplighters",
            "Small, honest and freshly painted. The Federation keeps the beacons lit and the paperwork dry."
        ),
        new(
            "ship.oskari.1.exterior",
            "Seed",
            "The Oskari",
            "Grown in a season and still a little soft. You do not buy an Oskari ship; it adopts you."
        ),
    ];

    public ShipDesign? FindDesign() =>
        SpriteManager.GetSpriteByKey(SpriteKey) is { } sprite
            ? ShipManager.Instance.GetShipDesignList().FindLast(design => design.ExteriorSpriteId == sprite.SpriteId)
            : null;
}
