namespace Voidwright.LocalServer;

/// <summary>The situations that a captain is in.</summary>
internal static class SituationService
{
    [Operation("/SituationService/ListSituations")]
    private static Reply List(Call call) =>
        new Reply().List(
            "Situations",
            call.World.OwnedBy<Situation>(call.Captain.Id).Where(situation => situation.EndDate > call.Now)
        );
}
