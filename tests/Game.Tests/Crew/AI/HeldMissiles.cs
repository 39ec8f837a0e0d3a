/*
 * Registers the missile designs first and then replaces the player's ship with one whose items
 * refer to them by id.
 */
namespace Voidwright.Game.Tests;

/// <summary>Missile designs of these names, numbered on from the first id, and a home ship that holds the first few.</summary>
internal static class HeldMissiles
{
    public static void Give(string[] names, int firstDesignId, int held)
    {
        TestDesigns.Add([
            .. names.Select(
                (name, at) =>
                    new ItemDesign
                    {
                        ItemDesignId = firstDesignId + at,
                        RootItemDesignId = firstDesignId + at,
                        ItemDesignName = name,
                        ItemType = ItemType.Missile,
                        Rank = 1,
                    }
            ),
        ]);
        // Replaces whatever ship was set before. With first id 70 and one held, the ship has item
        // 1 of design 70; zero gives an empty hold. Held should not exceed the number of names, or
        // items would point at designs not registered here.
        ShipManager.Instance.PlayerShip = new VWMainShip
        {
            ShipId = 5,
            Items =
            [
                .. Enumerable
                    .Range(0, held)
                    .Select(at => new VWItem
                    {
                        ItemId = at + 1,
                        ShipId = 5,
                        ItemDesignId = firstDesignId + at,
                        Quantity = 1,
                    }),
            ],
        };
    }
}
