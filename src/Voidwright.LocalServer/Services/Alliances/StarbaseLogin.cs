namespace Voidwright.LocalServer;

/// <summary>Lets a member who may view the starbase (a lieutenant or above) command it, and remembers who does.</summary>
internal static class StarbaseLogin
{
    [Listens]
    private static void Command(StarbaseRequested request)
    {
        var captain = request.Captain;
        if (
            captain.AllianceMembership < AllianceMembership.Lieutenant
            || captain.World.StarbaseOf(captain.AllianceId) is not { } starbase
        )
            return;
        captain.World.State<StarbaseControl>(starbase.Id).UserId = captain.Id;
        request.Starbase = starbase;
    }
}
