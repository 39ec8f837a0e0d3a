namespace Voidwright.LocalServer;

/// <summary>The situations that a captain is in: their own, and those that hold for everyone.</summary>
internal static class SituationService
{
    [Operation("/SituationService/ListSituations")]
    private static Reply List(Call call) =>
        new Reply().List(
            "Situations",
            call.World.OwnedBy<Situation>(call.Captain.Id)
                .Where(situation => situation.EndDate > call.Now)
                .Concat(GlobalSituations.For(call.Captain, call.Now))
        );
}
