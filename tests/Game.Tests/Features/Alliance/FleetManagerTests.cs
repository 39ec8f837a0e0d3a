/*
 * Runs AllianceManager against the local server through founding, joining, leaving and borrowing
 * crew, and checks how rank names are read and shown. The manager answers through callbacks, which
 * Await turns into plain results. OnServer and EditOnServer reach the server's own record of the
 * captain, so a test can compare both sides or change one alone. Client and server have separate
 * rank enums, hence the ServerMembership alias.
 */
using System.Text.Json.Nodes;
using Voidwright.Content;
using Voidwright.LocalServer;
using ServerMembership = Voidwright.LocalServer.AllianceMembership;

namespace Voidwright.Game.Tests;

public sealed class FleetManagerTests : VeteranTest
{
    private static AllianceManager Fleets => AllianceManager.Instance;

    /// <summary>
    /// Both spellings of Vice Admiral match once blanks are dropped, while lower-case "ensign"
    /// falls to None. "Starbase" also gives None although the enum has that member.
    /// </summary>
    [Theory]
    [InlineData("Vice Admiral", AllianceMembership.ViceAdmiral)]
    [InlineData("ViceAdmiral", AllianceMembership.ViceAdmiral)]
    [InlineData("Fleet Admiral", AllianceMembership.FleetAdmiral)]
    [InlineData("Candidate", AllianceMembership.Candidate)]
    [InlineData("ensign", AllianceMembership.None)]
    [InlineData("Starbase", AllianceMembership.None)]
    [InlineData("", AllianceMembership.None)]
    [InlineData(null, AllianceMembership.None)]
    public void A_rank_is_read_from_its_name_with_blanks_ignored_and_case_kept(string? text, AllianceMembership rank) =>
        Assert.Equal(rank, AllianceManager.MembershipStringToEnum(text));

    [Fact]
    public void Ranks_show_by_their_names_and_the_starbase_and_none_as_none() =>
        Assert.Equal(
            ["None", "Candidate", "Vice Admiral", "Fleet Admiral", "None"],
            new[]
            {
                AllianceMembership.None,
                AllianceMembership.Candidate,
                AllianceMembership.ViceAdmiral,
                AllianceMembership.FleetAdmiral,
                AllianceMembership.Starbase,
            }.Select(AllianceManager.GetMembershipString)
        );

    [Fact]
    public void A_founded_fleet_makes_the_player_admiral_survives_a_restart_and_lists_the_founder()
    {
        // Founding a fleet also counts as joining one, so the delegate must fire exactly once.
        var joined = 0;
        Fleets.joinedAllianceDelegate += () => joined++;
        var (message, success) = Await<(string, bool)>(done =>
            Fleets.CreateAlliance((text, ok, _) => done((text, ok)), "Night & Day", FleetBadges.SpriteIds[0], 0, false)
        );

        Assert.Equal(("CreateAlliance Success", true, 1), (message, success, joined));
        Assert.Equal(AllianceMembership.FleetAdmiral, User.AllianceMembership);
        Assert.Equal("Night & Day", Fleets.PlayerVwAlliance?.AllianceName);
        // After the restart the name, ampersand included, has to come from saved data and not from
        // what the earlier session held in memory.
        RestartBoth();
        Assert.Equal(
            ("Night & Day", 1),
            (Fleets.PlayerVwAlliance?.AllianceName, Fleets.PlayerVwAlliance?.NumberOfMembers)
        );

        var (error, fleet, members) = Await<(VWServerMessage?, VWAlliance?, List<VWUser>?)>(done =>
            Fleets.DownloadAllianceMembers((e, f, m) => done((e, f, m)), User.AllianceId, 0, 100)
        );
        Assert.Null(error);
        Assert.Equal(User.AllianceId, fleet?.AllianceId);
        Assert.Equal(AllianceMembership.FleetAdmiral, Assert.Single(members!).AllianceMembership);
    }

    [Fact]
    public void An_application_is_answered_by_a_push_that_sets_the_rank_on_the_main_thread()
    {
        var found = Await<List<VWAlliance>>(done => Fleets.SearchAlliances(list => done(list), "comets", 0, 25));
        var comets = Assert.Single(found);
        var (joined, error) = Await<(VWAlliance?, string)>(done =>
            Fleets.JoinAlliance((fleet, text) => done((fleet, text)), comets.AllianceId)
        );
        // A join that succeeds hands over an empty text, not null.
        Assert.Equal(("", comets.AllianceId), (error, joined?.AllianceId));
        // The client records itself as Candidate here, which gives the later push a rank to
        // change.
        AllianceManager.TakeFleet(joined!, AllianceMembership.Candidate);

        // The server's record reads Ensign once 31 seconds have passed and another request has
        // been made. The reply to that request leaves the client's own rank alone, as the
        // Candidate check below shows.
        Clock.Advance(TimeSpan.FromSeconds(31));
        Accepted(done => Fleets.GetAlliance(comets.AllianceId, (e, _) => done(e)));
        Assert.Equal(ServerMembership.Ensign, OnServer.AllianceMembership);
        // Both managers are reached before the push is heard, so that they exist when it is
        // handled.
        _ = MessageManager.Instance;
        _ = SettingsManager.Instance;
        // The newest push on the captain's own channel is the one that carries the acceptance.
        Hear(Controls.PushesOn(Channel.User(CaptainId))[^1]);
        Assert.Equal(AllianceMembership.Candidate, User.AllianceMembership);
        // Handling the push only queues the change: the rank is still Candidate until a step runs,
        // then becomes Ensign.
        Step();
        Assert.Equal(AllianceMembership.Ensign, User.AllianceMembership);
    }

    [Fact]
    public void Leaving_resets_the_fleet_on_this_device_and_a_refused_join_reports_the_server()
    {
        var left = 0;
        Fleets.leaveAllianceDelegate += () => left++;
        var ashfall = Await<List<VWAlliance>>(done => Fleets.SearchAlliances(list => done(list), "Ashfall", 0, 25))[0];
        // Ten trophies is below the 1000 that Ashfall asks for, so the server has a reason to
        // refuse.
        EditOnServer(captain => captain.Trophy = 10);
        var (_, refusal) = Await<(VWAlliance?, string)>(done =>
            Fleets.JoinAlliance((fleet, text) => done((fleet, text)), ashfall.AllianceId)
        );
        Assert.Contains("at least 1000 trophies", refusal);

        // The refused join left the player without a fleet, so one is founded to have something to
        // leave.
        Await<(string, bool)>(done =>
            Fleets.CreateAlliance((text, ok, _) => done((text, ok)), "Solo", FleetBadges.SpriteIds[1], 0, false)
        );
        var (_, ok) = Await<(string, bool)>(done => Fleets.LeaveAlliance((text, success, _) => done((text, success))));
        Fleets.ResetCurrentAlliance();

        Assert.True(ok);
        // The count of 1 covers leaving and resetting together, so the pair must raise the
        // delegate once, not twice.
        Assert.Equal(
            (0, 0, (VWAlliance?)null, 1),
            (User.AllianceId, PlayerShip.AllianceId, Fleets.PlayerVwAlliance, left)
        );
        Assert.Equal(0, OnServer.AllianceId);
    }

    [Fact]
    public void Lent_crew_are_listed_and_a_borrowed_one_comes_back_as_a_record_of_another_ship()
    {
        Fleets.PlayerVwAlliance = null;
        var comets = Await<List<VWAlliance>>(done => Fleets.SearchAlliances(list => done(list), "Copper", 0, 25))[0];
        // The captain is enlisted directly on the server, with no join request, so the client's
        // own fleet stays null while it asks for the lent crew.
        EditOnServer(captain =>
        {
            var fleet = captain.World.Find<Fleet>(comets.AllianceId)!;
            fleet.Enlist(captain, ServerMembership.Ensign);
        });
        var lent = Await<List<VWMainCharacter>>(done =>
            Fleets.DownloadAllianceDonatedCharacters(list => done(list), comets.AllianceId, 0, 0)
        );
        Assert.NotEmpty(lent);
        Assert.All(lent, crew => Assert.False(string.IsNullOrEmpty(crew.OwnerUsername)));

        var borrowed = Result<VWCharacter>(done => Fleets.BorrowCharacter(lent[0].CharacterId, done));
        Assert.Equal(lent[0].CharacterId, borrowed.CharacterId);
        // The lent crew member belongs to another ship, so borrowing must not depend on finding it
        // aboard the player's own.
        Assert.NotEqual(PlayerShip.ShipId, lent[0].ShipId);
    }

    /// <summary>
    /// Plays a server push into the client as a raw channel event. The payload goes in as a string
    /// inside the outer JSON, so it is serialised twice, and passing the node itself would change
    /// the shape the handler receives.
    /// </summary>
    private static void Hear(JsonNode push) =>
        PusherManager.Instance.HandlePusherChannelEvent(
            new JsonObject
            {
                ["event"] = "message",
                ["channel"] = "private",
                ["data"] = push.ToJsonString(),
            }.ToJsonString()
        );
}
