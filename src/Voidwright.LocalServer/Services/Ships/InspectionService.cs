/*
 * Resolves another captain through Target and answers through Show with the public record and the
 * ship. A plain inspection is free, a starbase inspection returns the reply that its raised event
 * carries, and a scan costs ScanPrice in Glint.
 */
namespace Voidwright.LocalServer;

/// <summary>Showing one captain's ship to another.</summary>
internal static class InspectionService
{
    public const int ScanPrice = 2;

    [Operation("/ShipService/InspectShip2")]
    private static Reply Inspect(Call call) => Show(Target(call, "userId"));

    [Operation("/ShipService/InspectStarbase", Element = "InspectShip")]
    private static Reply InspectStarbase(Call call)
    {
        var starbase = Target(call, "userId");
        Refuse.Unless(starbase.IsStarbase, "There is no such starbase.");
        return call.World.Raise(new StarbaseInspected(call.Captain, starbase, Show(starbase))).Reply;
    }

    [Operation("/ShipService/ScanShip4")]
    private static Reply Scan(Call call)
    {
        var target = Target(call, "inspectedUserId");
        // The target is resolved first, so asking for a captain without a ship is refused before
        // payment.
        call.Captain.Pay(Goods.Glint(ScanPrice));
        call.World.Raise(new ShipScanned(call.Captain, target, call.Int("battleId")));
        return Show(target);
    }

    /// <summary>
    /// A null captain and one without a ship fail the same pattern and get the same refusal.
    /// </summary>
    private static Captain Target(Call call, string field) =>
        call.World.Captain(call.Int(field)) is { HasShip: true } target
            ? target.Settle()
            : throw new Refusal("That captain has no ship.");

    private static Reply Show(Captain captain) => new(captain.PublicRecord(), captain.Ship);
}
