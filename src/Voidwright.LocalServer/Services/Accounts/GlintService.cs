using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The free Glint that floats by the ship, and filling the boost gauge with Glint.</summary>
internal static class GlintService
{
    /// <summary>The most free Glint that a captain picks up in a day; the client knows the same figure.</summary>
    private const int FreeGlintLimit = 120;

    [Operation("/UserService/AddGlint2")]
    private static Reply AddGlint(Call call)
    {
        call.CheckTokenSum();
        var captain = call.Captain;
        var quantity = call.Count("quantity", 1, FreeGlintLimit);
        Refuse.If(
            captain.FreeGlintReceivedToday + quantity > FreeGlintLimit,
            "You have picked up all the free Glint there is today."
        );
        captain.FreeGlintReceivedToday += quantity;
        captain.Glint += quantity;
        return new(captain);
    }

    /// <summary>Fills the gauge to its cap at the price of the time it lacks, less the member's speed-up discount.</summary>
    [Operation("/UserService/RushBoostGauge")]
    private static Reply RushBoostGauge(Call call)
    {
        var (captain, cap) = (call.Captain, call.World.Settings.BoostGaugeMobile);
        Refuse.If(cap <= 0, "There is no boost gauge on this server.");
        var missing = cap - ShipTimers.BoostGauge(captain.BoostAmount, captain.LastBoostDate, call.Now, cap);
        Refuse.If(missing <= 0, "The boost gauge is full.");
        captain.PayForTime(missing);
        (captain.BoostAmount, captain.LastBoostDate) = (cap, call.Now);
        return new(captain);
    }
}
