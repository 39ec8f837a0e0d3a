/*
 * Drives the fleet, council, starbase and donation panels against a local server and compares what
 * the client shows with what the server holds. Most fleet tests start with FoundedFleet, which
 * founds through the client and then enlists recruits directly on the server. OpenWindow shows the
 * member list, and Member picks a row's user by rank. The list fills over later steps, so tests
 * wait for its rows before selecting anyone. Refusals are set up through Controls before the
 * action that meets them.
 */
using Voidwright.Content;
using Voidwright.LocalServer;
using static Voidwright.Game.Kit;
using ServerMembership = Voidwright.LocalServer.AllianceMembership;

namespace Voidwright.Game.Tests;

public sealed partial class FleetWindowTests : LocalServerTest
{
    private static AllianceManager Fleets => AllianceManager.Instance;

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>
    /// Founds a fleet with the player as its admiral and gives it one recruit for each rank in
    /// others. The ranks are paired with generated captains who have no fleet; Zip ends with the
    /// shorter sequence, so an empty others enlists nobody. The panel's static VwAlliance is set
    /// here, so this must run before OpenWindow.
    /// </summary>
    private Stage FoundedFleet(params ServerMembership[] others)
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        Await<(string, bool)>(done =>
            Fleets.CreateAlliance(
                (text, ok, _) => done((text, ok)),
                "Glass Harbour",
                FleetBadges.SpriteIds[4],
                0,
                false
            )
        );
        EditOnServer(captain =>
        {
            var fleet = captain.World.Find<Fleet>(captain.AllianceId)!;
            foreach (
                var (rank, recruit) in others.Zip(
                    captain.World.GeneratedCaptains().Where(other => other.AllianceId == 0)
                )
            )
                fleet.Enlist(recruit, rank);
        });
        AllianceMenuPanel.VwAlliance = Fleets.PlayerVwAlliance;
        return stage;
    }

    private static AllianceMenuPanel OpenWindow(Stage stage)
    {
        var panel = stage.Open<AllianceMenuPanel>();
        return panel;
    }

    /// <summary>
    /// Needs the member rows to be on screen, and throws if none has the rank. The user returned is
    /// the very object the row holds, so a test can watch it change as the panel acts on it.
    /// </summary>
    private static VWUser Member(string rank) =>
        Scenes
            .FindAll<AllianceMenuMembersSelection>()
            .Select(row => row.VwUser!)
            .First(user => user.AllianceMembership.ToString() == rank);

    [Fact]
    public void A_refused_edit_leaves_the_fleet_record_as_it_was()
    {
        var stage = FoundedFleet();
        var panel = OpenWindow(stage);
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 0);
        // Kept from before the edit, so that the end of the test can tell whether the manager
        // still holds this same object.
        var record = Fleets.PlayerVwAlliance!;
        Controls.Refuse("/AllianceService/UpdateAlliance2", "The harbour master is out.");

        panel.OpenEditAlliance();
        Scenes.FindAll<TextField>().Last(field => field.IsMultiLine).Text = "Ships of glass, captains of stone.";
        panel.ChangeAllianceType();
        panel.ConfirmEdit();
        StepUntil(() => ShownTexts.Contains("The harbour master is out."));

        // Identity alone would not notice an edit written into the existing record, so the two
        // edited fields are compared as well. A missing description counts as an empty one.
        Assert.Same(record, Fleets.PlayerVwAlliance);
        Assert.Equal((false, ""), (record.RequiresApproval, record.AllianceDescription ?? ""));
    }

    [Fact]
    public void An_accepted_edit_replaces_the_fleet_record_with_the_edited_copy()
    {
        var panel = OpenWindow(FoundedFleet());
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 0);

        panel.OpenEditAlliance();
        panel.ChangeAllianceType();
        panel.ConfirmEdit();
        // The record is read anew on each check, because an accepted edit puts another object in
        // its place.
        StepUntil(() => Fleets.PlayerVwAlliance?.RequiresApproval == true);

        Assert.True(Controls.Transact(world => world.Find<Fleet>(Player.AllianceId)!.RequiresApproval));
    }

    [Fact]
    public void A_refused_hand_over_gives_the_admiral_back_the_rank()
    {
        var panel = OpenWindow(FoundedFleet(ServerMembership.ViceAdmiral));
        // More than one row means that the recruit is listed beside the admiral; waiting for the
        // first row could leave Member with nobody to find.
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 1);
        Controls.Refuse("/AllianceService/SetMembership", "The fleet's papers are lost.");

        panel.MemberSelected(Member("ViceAdmiral"));
        panel.MakeMemberFounder();
        Step(4 * 60);
        Click("Yes");
        StepUntil(() => ShownTexts.Contains("The fleet's papers are lost."));

        // The rank is checked on both sides: the client's copy of the player and the captain on
        // the server are separate records with separate enum types.
        Assert.Equal(AllianceMembership.FleetAdmiral, Player.AllianceMembership);
        Assert.Equal(ServerMembership.FleetAdmiral, OnServer.AllianceMembership);
    }

    [Fact]
    public void Going_on_to_the_starbase_sends_the_rank_change_that_waits()
    {
        var panel = OpenWindow(FoundedFleet(ServerMembership.Ensign));
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 1);
        var ensign = Member("Ensign");
        Fleets.PlayerVwAlliance!.AllianceShipUserId = ensign.Id;

        panel.MemberSelected(ensign);
        panel.PromoteMember();
        // No step comes between the promotion and this call, so the rank change has had no time to
        // go out by itself when the starbase is opened.
        panel.OpenEditStation();

        StepUntil(() =>
            Controls.Transact(world => world.Captain(ensign.Id).AllianceMembership) == ServerMembership.Lieutenant
        );
    }

    /// <summary>
    /// Rounding to the nearest hundredth would show 6001 as 6K, so 6.01K proves that the price is
    /// rounded up. 2999 goes up to 3.00 and loses its zeros, which gives 3K.
    /// </summary>
    [Fact]
    public void The_starbase_price_is_rounded_up_as_it_is_shortened()
    {
        var stage = FoundedFleet();
        ShipManager.Instance.GetShipDesignById(84)!.UnlockCostString = "mineral:6001|gas:2999";

        stage.Open<AllianceStationMenuPanel>();
        Step();

        Assert.Contains("6.01K", ShownTexts);
        Assert.Contains("3K", ShownTexts);
    }

    [Fact]
    public void A_refused_approval_shows_the_applicant_as_an_applicant_again()
    {
        var panel = OpenWindow(FoundedFleet(ServerMembership.Candidate));
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 1);
        Controls.Refuse("/AllianceService/ApproveApplicant", "Applications are closed.");
        var applicant = Member("Candidate");

        panel.MemberSelected(applicant);
        panel.ApproveMember();
        // Checked before any step, so the applicant already counts as an Ensign while the request
        // is still unanswered. The refusal then has to undo this.
        Assert.Equal(AllianceMembership.Ensign, applicant.PendingAllianceMembership);
        StepUntil(() => ShownTexts.Contains("Applications are closed."));

        Assert.Equal(AllianceMembership.Candidate, applicant.PendingAllianceMembership);
        Assert.Contains("Candidate", ShownTexts);
    }

    [Fact]
    public void A_joinable_fleet_whose_starbase_is_spared_shows_its_countdown_clear_of_the_join_button()
    {
        LoadEverything(SeededCaptains.Veteran());
        var canvas = ScreenCanvas(new SceneObject().Transform).Transform;
        var row = Templates.Of<AllianceMenuSearchResultsSelection>().Create(canvas);
        row.Show(
            new VWAlliance
            {
                AllianceId = 99,
                AllianceName = "Tin Cans",
                NumberOfMembers = 3,
                AllianceShipUserId = 5,
                ImmunityDate = SharedManager.CurrentTime().AddHours(2),
            }
        );
        Step(0.2f);

        var labels = row.SceneObject.GetComponentsInChildren<TextLabel>();
        var join = labels.Single(label => label.Text == "Join");
        // The immunity ends two hours after the row was filled and some time has passed since, so
        // the countdown has dropped below 2h and starts with 1h.
        var countdown = labels.Single(label => label.Text.StartsWith("1h", StringComparison.Ordinal));
        Assert.True(join.IsActiveAndEnabled && countdown.IsActiveAndEnabled);
        Assert.False(
            ScreenSpace.RectOf(join.Transform).Overlaps(ScreenSpace.RectOf(countdown.Transform)),
            "the countdown is drawn over the join button"
        );
        // One second short of a day, 86,399 seconds, gives a text with two-digit hours, which must
        // fit the label as well as the shorter text now shown.
        var longest = SharedManager.ConvertTimeToString(24 * 3600 - 1, TimeFormat.Suffix, true);
        Assert.True(countdown.MeasureWidth(longest) <= countdown.Transform.Width, $"\"{longest}\" is clipped");
    }

    /// <summary>
    /// A trailing asterisk in the expected error means that only the beginning has to match. The
    /// last case is one Glint short: 1,499 held and 1 more required puts the price at 1,500.
    /// </summary>
    [Theory]
    [InlineData("", true, 20_000, "You must choose a name for your Fleet!")]
    [InlineData("Tin Cans", false, 20_000, "You must choose a badge for your Fleet!")]
    [InlineData("Tin Cans", true, 1_499, "You require 1 more Glint for this purchase.*")]
    public void A_founding_without_a_name_a_badge_or_the_Glint_sends_nothing(
        string name,
        bool choosesBadge,
        int glint,
        string error
    )
    {
        var stage = LoadEverything(SeededCaptains.Veteran(), captain => captain.Credits = glint);
        var council = stage.Open<AllianceCouncilMenuPanel>();
        council.OpenCreateAlliancePanel();
        Scenes.FindAll<TextField>().Last().Text = name;
        if (choosesBadge)
            AllianceCouncilMenuPanel.SetNewBadge(SpriteManager.Instance.GetSpriteById(FleetBadges.SpriteIds[0]));

        council.ConfirmAllianceCreation();
        Step(30);

        // The server's captain must still be without a fleet and hold the full starting Glint, so
        // neither a founding nor a charge got through.
        Assert.Equal((0, glint), (OnServer.AllianceId, OnServer.Credits));
        Assert.Contains(
            ShownTexts,
            text => error.EndsWith('*') ? text.StartsWith(error.TrimEnd('*'), StringComparison.Ordinal) : text == error
        );
    }

    [Fact]
    public void With_no_Glint_the_donation_cannot_be_confirmed()
    {
        var stage = LoadEverything(SeededCaptains.Veteran(), captain => captain.Credits = 0);
        // A static choice that the panel takes up when it opens, so it is set first. With no Glint
        // to give, both the chosen and the greatest quantity read 0.
        DonationMenuPanel.isGlintDonation = true;
        stage.Open<DonationMenuPanel>();
        Step();

        Assert.Contains("Quantity: 0/0", ShownTexts);
        Assert.False(Scenes.FindAll<Button>().Single(button => button.SceneObject.Name == "DonateButton").Interactable);
    }
}
