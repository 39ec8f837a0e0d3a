/*
 * Plays the two ways a captain gives to a fleet, crew and Glint, and the way back, borrowing a
 * lent crew member. Both giving and borrowing run one session that acts and a second that arrives
 * at the ship again and looks for the result, with ids and totals carried between them in locals
 * outside the Play calls. The sessions that act join Copper Comets first, because the hall's
 * Request key and the treasury need a fleet. Results are read from the server's records as well as
 * from the client's own objects, so a change that reached only one side fails.
 */
namespace Voidwright.Journeys;

public class FleetDonationJourney : Journey
{
    [Fact]
    public void GlintAndACrewMemberAreGivenToTheFleetAndTheGiftsStayGivenAfterARestart()
    {
        // Both values outlive the first session: the lambda fills them in, and the second session
        // looks up the same crew member and the same treasury total.
        var (lentId, given) = (0, 0);
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            var hallId = player.RoomOf(Content.RoomIds.FleetHall).Room!.RoomId;
            // Takes the first character who stands in a room (RoomId 0 is ruled out), is not the
            // captain, and is not already in the hall, where a drag would move nobody.
            var crew = MainSceneController.Instance!.playerShipEntity!.characterEntities.First(view =>
                view.Character is { RoomId: not 0, CharacterDesign.IsCaptain: false } member && member.RoomId != hallId
            );
            lentId = crew.Character.CharacterId;
            player.Drag(player.SelectCrew(lentId).container, player.RoomOf(Content.RoomIds.FleetHall));
            player.WaitFor("Expedition");
            player.Picture("expedition");
            player.Click("Yes");
            // The loan counts once the server's own record of the crew member carries an owner's
            // name; Single fails if the id is missing or doubled on the ship.
            player.WaitUntil(() =>
                player.OnServer.Ship.Characters.Single(member => member.CharacterId == lentId).OwnerUsername is not null
            );
            player.Wait(1);
            player.Picture("lent");
            // Both balances are read after the loan and before the donation, so their difference
            // afterwards is the gift alone.
            var glint = player.OnServer.Credits;
            var treasury = FleetGlint(player);
            player.OpenOwnFleet();
            player.Click("Donate");
            player.WaitFor<DonationMenuPanel>();
            player.Wait(0.5f);
            // Five taps make a quantity of 5, which the window must show before Donate is pressed.
            for (var click = 0; click < 5; click++)
                player.Click("PlusButton");
            player.WaitFor("Quantity: 5/*");
            player.Picture("donation");
            player.Click("Donate".In("DonationMenuPanel"));
            player.WaitForGone(Target.Of<DonationMenuPanel>());
            player.WaitFor($"Glint: {treasury + 5}");
            player.Picture("donated");
            // With 100 Glint and a treasury of 40 this expects 95 and 45. The pair is compared as
            // one tuple, so Glint lost or created on the way fails here.
            Assert.Equal((glint - 5, treasury + 5), (player.OnServer.Credits, FleetGlint(player)));
            // The client's copy of the balance must have followed the server's without a new
            // login.
            Assert.Equal(glint - 5, UserManager.Instance.user.Credits);
            given = treasury + 5;
        });
        Play(player =>
        {
            player.ArriveAtShip();
            var crew = ShipManager.Instance.PlayerShip!.GetCharacterbyCharacterId(lentId)!;
            // A time above zero means that the loan is still running after the restart and has not
            // been forgotten by the client.
            Assert.True(crew.DeploymentTimeRemaining > 0);
            player.OpenOwnFleet();
            player.WaitFor($"Glint: {given}");
        });
    }

    [Fact]
    public void ACrewMemberLentToTheFleetIsBorrowedIntoTheFleetHallAndStaysForTheLoan()
    {
        var borrowedId = 0;
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.SelectRoom(player.RoomOf(Content.RoomIds.FleetHall).Room!.RoomId);
            player.Click("Request".In("SelectionMenu"));
            // While the lent crew is on its way, neither a tap beside the window nor a key in it closes it.
            Assert.True(player.Sees("Retrieving Data..."), "still retrieving");
            Assert.False(MainSceneUIManager.Instance!.GreyScreenTakesTaps);
            Assert.False(
                player.Sees("Close".In(Target.Of<AllianceRequestMenuPanel>())),
                "a close key while retrieving"
            );
            player.Picture("retrieving");
            // The first crew button is the sign that the list has arrived; only then may a tap on
            // the grey screen count again, as checked below.
            player.WaitFor<AllianceRequestMenuCharacterButton>(within: 60);
            player.Wait(0.5f);
            Assert.True(MainSceneUIManager.Instance!.GreyScreenTakesTaps);
            player.Picture("lent crew");
            // The rarity badges and the stat icons keep their own sizes.
            var shown = Scenes.Find<AllianceRequestMenuPanel>()!;
            // Images with no sprite are dropped, since they have no size to compare. The NotEmpty
            // check below matters because Assert.All passes on an empty list.
            var pictures = shown
                .crewRarityBadgePanel.SceneObject.GetComponentsInChildren<Image>()
                .Concat(Scenes.FindAll<AllianceRequestSelectionStat>().Select(stat => stat.icon))
                .Where(image => image.Sprite is not null)
                .ToList();
            Assert.NotEmpty(pictures);
            Assert.All(pictures, image => Assert.Equal(image.Sprite!.Size, image.Transform.Size));
            // Each button writes the value the list is sorted by, and follows a change of order.
            AssertSortLabels(crew => $"Level: {crew.Level}");
            player.Click("Sort: Level");
            player.Click("Attack".In(nameof(CrewSortTypeFilterDropdownMenu)));
            player.WaitForGone(nameof(CrewSortTypeFilterDropdownMenu));
            // The expected text is formatted with the invariant culture, so a decimal attack value
            // is written with a point whatever the machine's language.
            AssertSortLabels(crew =>
                $"Attack: {crew.currentStats.ATK.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
            );
            player.Picture("sorted by attack");
            player.Click("Borrow");
            player.WaitFor("Your requested Fleet crew has arrived on your ship!");
            player.Picture("arrived");
            player.Click("OK");
            var ship = player.OnServer.Ship;
            // The borrowed member is the one aboard whose owner ship is not this ship. Single
            // makes the check strict: no such member, or a second one, throws.
            borrowedId = ship.Characters.Single(crew => crew.OwnerShipId != ship.ShipId).CharacterId;
            // The server's record is not enough: the ship on screen must also hold an entity for
            // the newcomer.
            Assert.NotNull(MainSceneController.Instance!.playerShipEntity!.GetCharacterEntityByCharacterId(borrowedId));
        });
        Play(player =>
        {
            player.ArriveAtShip();
            Assert.NotNull(MainSceneController.Instance!.playerShipEntity!.GetCharacterEntityByCharacterId(borrowedId));
            player.Picture("borrowed aboard");
        });
    }

    [Fact]
    public void AFleetCrewListThatNeverComesIsReportedAndTheWindowGoesWithTheAlert() =>
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.SelectRoom(player.RoomOf(Content.RoomIds.FleetHall).Room!.RoomId);
            // The call is spoilt before Request is pressed, because that press opens the window
            // that asks for the list. Joining the fleet comes earlier still and runs undisturbed.
            player.Server.Spoil("ListCharactersGivenInAlliance", LocalServer.Spoilage.Unreachable, times: 10);
            player.ExpectError("AllianceManager:ListCharactersGivenInAlliance");
            player.ExpectError("An error occurred while sending the request.");
            player.Click("Request".In("SelectionMenu"));
            player.WaitFor("Oops", within: 120);
            // With the alert up the window no longer holds the player, unlike during retrieval,
            // when the same flag is false.
            Assert.True(MainSceneUIManager.Instance!.GreyScreenTakesTaps);
            player.Picture("crew list lost");
            player.Click("OK");
            player.WaitForGone(Target.Of<AllianceRequestMenuPanel>());
        });

    /// <summary>
    /// Compares the sort text of the crew buttons with what the given function makes of their
    /// characters. It reads the scene afresh on each call, so call it again after a change of
    /// order; an empty list fails instead of passing unnoticed.
    /// </summary>
    private static void AssertSortLabels(Func<VWMainCharacter, string> expected)
    {
        var buttons = Scenes.FindAll<AllianceRequestMenuCharacterButton>().ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.Equal(expected(button.Character!), button.sortStatText.Text);
    }

    /// <summary>
    /// Reads the treasury in the server's world, keyed by the fleet id of the signed-in captain. It
    /// follows the captain's present fleet, so call it only while the player is a member.
    /// </summary>
    private static int FleetGlint(Player player) =>
        player.Server.Transact(world =>
            world.State<LocalServer.FleetTreasury>(world.Captain(UserManager.Instance.user.Id).AllianceId).Glint
        );
}
