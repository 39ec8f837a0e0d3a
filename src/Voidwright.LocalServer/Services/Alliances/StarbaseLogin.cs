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

    /// <summary>A member who signs in as themselves again has left the starbase, which is then free for others.</summary>
    [Listens]
    private static void Release(LoggedIn login)
    {
        var captain = login.Captain;
        if (captain.IsStarbase || captain.World.StarbaseOf(captain.AllianceId) is not { } starbase)
            return;
        var control = captain.World.State<StarbaseControl>(starbase.Id);
        if (control.UserId == captain.Id)
            control.UserId = 0;
    }
}
