/*
 * Covers how a device, a channel account or a fleet's starbase is turned into a signed-in user,
 * and when a login or its token is refused. Most tests go through LogIn, which posts as a caller
 * without a session and returns the raw reply, and UserId, which reads who was signed in. SignIn
 * then gives a caller for that captain, whose state can be edited between requests. Several tests
 * log the same device in repeatedly, so the order of those logins is part of what they check.
 */
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public void A_device_keeps_its_captain_and_its_token_across_a_restart()
    {
        var first = LogIn("device-a");
        // The second login, three hours later, has to report this moment as the previous one and
        // its own time as the latest.
        var firstDate = Now;
        Clock.Advance(TimeSpan.FromHours(3));
        Restart();
        var second = LogIn("device-a");

        Assert.Equal("UserLogin", second.Name);
        Assert.Equal(UserId(first), UserId(second));
        Assert.Equal(firstDate, (DateTime?)second.Attribute("PreviousLastLoginDate"));
        Assert.Equal(Now, (DateTime?)second.Element("User")?.Attribute("LastLoginDate"));
        Assert.Equal(UserId(first), (int?)second.Element("User")?.Element("UserSeason")?.Attribute("UserId"));
        Assert.NotEqual(UserId(first), UserId(LogIn("device-b")));

        // This token comes from the first login but is used after the restart and after a second
        // login on the device, so a newer token must not end it at once.
        var firstToken = Stranger with { Token = ((Guid?)first.Attribute("accessToken")).ToString() };
        Assert.Equal(
            UserId(first),
            (int?)firstToken.Ask("/UserService/GetCurrentUser").Element("User")?.Attribute("Id")
        );
    }

    [Fact]
    public void A_channel_account_follows_its_owner_to_a_new_device_only_with_its_token()
    {
        var owner = UserId(LogIn("device-a", channelToken: "secret"));

        // Both logins send the same platform user id, so the token alone decides whether the owner
        // or another captain is returned.
        Assert.NotEqual(owner, UserId(LogIn("device-b", channelToken: "guess")));
        Assert.Equal(owner, UserId(LogIn("device-c", channelToken: "secret")));
        // The newest push on the owner's channel names the device that just got in, by the MD5 of
        // its key and not the key itself.
        var notice = Controls.PushesOn(Channel.User(owner))[^1];
        Assert.Equal(
            ("DeviceLogin", Checksums.Md5("device-c")),
            ($"{notice["ActivityType"]}", $"{notice["ActivityArgument"]}")
        );
    }

    [Fact]
    public void A_wrong_checksum_a_ban_and_a_missing_starbase_are_refused()
    {
        Assert.Contains("checksum", (string?)LogIn("device-a", checksum: "0").Attribute("errorMessage"));
        // The refusal must come before a captain is created, so a bad checksum leaves no trace in
        // the world.
        Assert.Empty(Controls.Transact(world => world.All<Captain>()));

        var player = SignIn(UserId(LogIn("device-a")));
        Assert.Contains("starbase", (string?)LogIn("device-a", asStarbase: true).Attribute("errorMessage"));

        // The ban works in both places: a new login gets code 444, and the session opened before
        // the ban is refused as well.
        player.Edit(captain => captain.UserType = UserType.Banned);
        Assert.Equal(444, (int?)LogIn("device-a").Attribute("errorCode"));
        Assert.Contains("banned", player.Refusal("/UserService/GetCurrentUser"));
    }

    [Fact]
    public void A_lieutenant_or_above_of_a_fleet_with_a_starbase_logs_in_as_the_starbase()
    {
        var player = SignIn(UserId(LogIn("device-a")));
        var comets = player
            .Ask(
                "/AllianceService/SearchAlliances",
                new
                {
                    name = "Copper Comets",
                    skip = 0,
                    take = 1,
                }
            )
            .Element("Alliance")!;
        // The starbase has a user id of its own, apart from the fleet's id; a starbase login is
        // expected to return that id and not the captain's.
        var (fleetId, starbaseId) = (
            (int)comets.Attribute("AllianceId")!,
            (int)comets.Attribute("AllianceShipUserId")!
        );
        Controls.Transact(world =>
        {
            // Membership alone is not enough: candidate and ensign are both refused before
            // lieutenant is let in.
            world.Find<Fleet>(fleetId)!.Enlist(world.Captain(player.Id), AllianceMembership.Candidate);
            return 0;
        });
        Assert.Contains("starbase", (string?)LogIn("device-a", asStarbase: true).Attribute("errorMessage"));
        // An ensign may not yet view the starbase, so may not command it either.
        player.Edit(captain => captain.AllianceMembership = AllianceMembership.Ensign);
        Assert.Contains("starbase", (string?)LogIn("device-a", asStarbase: true).Attribute("errorMessage"));

        player.Edit(captain => captain.AllianceMembership = AllianceMembership.Lieutenant);
        Assert.Equal(starbaseId, UserId(LogIn("device-a", asStarbase: true)));
        Assert.Equal(
            player.Id,
            (int?)
                player
                    .Ask("/AllianceService/GetControllingStarbaseUser", new { starbaseUserId = starbaseId })
                    .Element("User")
                    ?.Attribute("Id")
        );

        // Signing in as themselves again, they leave the starbase free for the others.
        Assert.Equal(player.Id, UserId(LogIn("device-a")));
        Assert.Null(
            player
                .Ask("/AllianceService/GetControllingStarbaseUser", new { starbaseUserId = starbaseId })
                .Element("User")
        );
    }

    [Fact]
    public void A_seeded_captain_goes_to_the_first_new_device_only()
    {
        // Seeded before any login, so the captain is waiting when the first unknown device
        // arrives; the second device gets another.
        var seeded = Controls.Seed(SeededCaptains.Graduate());

        Assert.Equal(seeded, UserId(LogIn("device-a")));
        Assert.NotEqual(seeded, UserId(LogIn("device-b")));
    }

    [Fact]
    public void Old_tokens_lapse_as_new_ones_are_given()
    {
        var oldest = SignInNew();
        // ToList makes the four sign-ins happen now; a lazy query would run them only after the
        // oldest token had been tested. Five tokens are then given in all, of which the first has
        // lapsed and the last four still work.
        var newer = Enumerable.Range(0, 4).Select(_ => SignIn(oldest.Id)).ToList();

        Assert.Contains("log in again", oldest.Refusal("/UserService/GetCurrentUser"));
        newer.ForEach(caller => caller.Ask("/UserService/GetCurrentUser"));
    }

    [Fact]
    public void The_heartbeat_counts_on_checks_its_sum_and_reports_maintenance()
    {
        var player = SignInNew();
        var sum = Checksums.OfAccess(player.Token ?? "", Now);
        var path = $"/UserService/HeartBeat4?clientDateTime={Now:s}&checksum={sum}&accessToken={player.Token}";

        Assert.Equal(8, (int?)Caller.ElementOf(player.PostJson(path, new { Number = 7 })).Attribute("number"));
        // The altered sum is sent beside a path that still carries the right one, and must lead to
        // a refusal.
        Assert.Contains("checksum", player.Refusal(path, new { checksum = sum + 1 }));

        Controls.Settings.MaintenanceMessage = "Back soon";
        Assert.Equal(500, (int?)Caller.ElementOf(player.Post(path)).Attribute("errorCode"));
    }

    /// <summary>
    /// Throws with the whole reply in the message, so a login refused by surprise shows its reason.
    /// </summary>
    private static int UserId(XElement login) =>
        (int?)login.Attribute("UserId") ?? throw new InvalidOperationException($"{login}");

    /// <summary>
    /// A channel token selects the channel login; without one the device login is used, with the
    /// same fields. The checksum is taken over the date cut to whole seconds, although the date
    /// sent has a fraction, and over the device type's name where the field holds 1. Changing the
    /// key, date or type in one place only breaks every login here that relies on the default
    /// checksum.
    /// </summary>
    private XElement LogIn(
        string deviceKey,
        string? channelToken = null,
        string? checksum = null,
        bool asStarbase = false
    ) =>
        Caller.ElementOf(
            Stranger.PostJson(
                channelToken is null ? "/UserService/DeviceLogin16" : "/UserService/UserLogin",
                new
                {
                    DeviceKey = deviceKey,
                    ClientDateTime = "2027-03-10T09:20:30.7654321Z",
                    DeviceType = 1,
                    Checksum = checksum ?? Stranger.Digest(deviceKey, "2027-03-10T09:20:30", "DeviceTypeAndroid"),
                    Signal = asStarbase,
                    AccessToken = Guid.Empty,
                    PlatformType = 13,
                    PlatformUserId = "1|someone",
                    PlatformToken = channelToken,
                }
            )
        );
}
