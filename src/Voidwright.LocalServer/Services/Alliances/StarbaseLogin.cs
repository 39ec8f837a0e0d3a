namespace Voidwright.LocalServer;

/// <summary>Lets an approved member command their fleet's starbase, and remembers who does.</summary>
internal static class StarbaseLogin
{
    [Listens]
    private static void Command(StarbaseRequested request)
    {
        var captain = request.Captain;
        if (
            captain.AllianceMembership <= AllianceMembership.Candidate
            || captain.World.StarbaseOf(captain.AllianceId) is not { } starbase
        )
            return;
        captain.World.State<StarbaseControl>(starbase.Id).UserId = captain.Id;
        request.Starbase = starbase;
    }
}
