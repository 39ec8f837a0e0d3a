using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The switches that a player may set on their own account.</summary>
internal static class StatusService
{
    // Only these four are the player's to change; the other bits are the server's to give.
    private const int MutePublicChat = 1 << 4;
    private const int MuteDonation = 1 << 5;
    private const int DisableAds = 1 << 6;
    private const int DisableGalaxyMap = 1 << 18;
    private const int Switchable = MutePublicChat | MuteDonation | DisableAds | DisableGalaxyMap;

    [Operation("/UserService/AddStatus")]
    private static Reply AddStatus(Call call)
    {
        call.Captain.Status |= Switch(call);
        return new(call.Captain);
    }

    [Operation("/UserService/RemoveStatus")]
    private static Reply RemoveStatus(Call call)
    {
        call.Captain.Status &= ~Switch(call);
        return new(call.Captain);
    }

    /// <summary>A captain of the legend league who has not fought there today may give up the day's battles.</summary>
    [Operation("/UserService/OptOutLegendaryLeague")]
    private static Reply OptOutLegendaryLeague(Call call)
    {
        var captain = call.Captain;
        call.CheckDigest(call.Date("clientDateTime"), call.AccessToken);
        Refuse.Unless(captain.LeagueType == LeagueType.Legendary, "You are not in the Legend League.");
        Refuse.If(
            captain.DailyPVPAttacks > 0,
            "You cannot opt-out if you have already completed any Legend League PvP battles for the day."
        );
        captain.DailyPVPAttacks = call.World.Settings.LegendaryBattleCount;
        return new(captain);
    }

    private static int Switch(Call call)
    {
        var status = call.Int("userStatus");
        Refuse.If(status == 0 || (status & ~Switchable) != 0, "That is not a switch of yours.");
        return status;
    }
}
