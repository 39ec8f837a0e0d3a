/*
 * Visits a fleet's starbase, empties its printers and buys a new one. A starbase is held on the
 * server as a captain with a ship of its own, which is why it is read by a user id and has a name.
 * Visits go from the home ship through the fleet window into InspectScene, and the way back ends
 * in MainScene, where the player must arrive again before the next visit. The restart checks use a
 * second session in the same test.
 */
namespace Voidwright.Journeys;

public class FleetStarbaseJourney : Journey
{
    [Fact]
    public void AMemberVisitsTheFleetsStarbaseBeforeAndAfterARestart()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.VisitOwnStarbase();
            player.Picture("visit");
            // The inspected user's id is that of the starbase, so its name proves that the right
            // ship was opened and not merely some inspection scene.
            Assert.Equal("Copper Comets Anchorage", player.Server.Read(MatchmakingController.inspectedUserId).Name);
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            player.Click("Starbase");
            player.WaitForScene("InspectScene");
            player.WaitFor("Copper Comets Anchorage");
            player.Picture("visit after a restart");
        });
    }

    /// <summary>
    /// Finds the crate by what its source room makes; ItemType.None picks the Glint printer. A
    /// crate with no room or design yields null, which is not equal to None, so it is not mistaken
    /// for Glint.
    /// </summary>
    private static Target Print(ItemType product) =>
        Target.Of<ResourceItemMainEntity>(crate => crate.sourceRoom?.RoomDesign?.ManufactureType == product);

    /// <summary>
    /// Adds the quantities of the two kinds of printed part and leaves other items out: 5 plates
    /// and 2 coils give 7, and a captain with neither gives 0.
    /// </summary>
    private static int Parts(LocalServer.Captain captain) =>
        captain
            .Ship.Items.Where(item => item.ItemDesignId is Content.ItemIds.ScrapPlate or Content.ItemIds.CopperCoil)
            .Sum(item => item.Quantity);

    [Fact]
    public void AMemberTakesTheStarbasePrintersGlintAndPartsOnceAndFindsNothingOnTheNextVisit()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.VisitOwnStarbase();
            player.Picture("prints waiting");

            var glint = player.OnServer.Credits;
            player.Click(Print(ItemType.None));
            // Only an increase is awaited, so the journey does not depend on how much the printer
            // had made.
            player.WaitUntil(() => player.OnServer.Credits > glint, what: "the printed Glint has been taken");
            player.Wait(0.5f);
            player.Picture("glint taken");
            // Counted after the Glint is taken and just before the crate is pressed, so that a
            // rise can come only from this crate.
            var parts = Parts(player.OnServer);
            player.Click(Print(ItemType.Equipment));
            player.WaitUntil(() => Parts(player.OnServer) > parts, what: "the printed parts have been taken");
            player.Wait(0.5f);
            player.Picture("parts taken");
            Assert.Equal(player.OnServer.Credits, UserManager.Instance.user.Credits);

            player.Click("Back");
            player.WaitForScene("MainScene");
            player.ArriveAtShip();
            player.VisitOwnStarbase();
            // Neither crate may appear again on a visit made straight afterwards; otherwise the
            // same print could be collected twice.
            Assert.False(player.Sees(Print(ItemType.None)) || player.Sees(Print(ItemType.Equipment)));
            player.Picture("nothing printed yet");
        });
    }

    [Fact]
    public void AnAdmiralOfTenMembersBuysAStarbaseWhichIsThereAfterARestart()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.FoundFleet("Harbour Lights");
            player.Click("OK");
        });
        // Gives the new fleet time to gather members; the next session requires 10 of 100 before
        // it turns to the purchase.
        Skip(TimeSpan.FromMinutes(25));
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            player.WaitFor("10/100");
            var minerals = player.OnServer.Ship.Minerals.Quantity;
            // Clearing here leaves out the sounds of opening the fleet window, so exactly one
            // opening sound must follow from the Starbase key.
            player.Heard.Clear();
            player.Click("Starbase");
            player.WaitFor<AllianceStationMenuPanel>(within: 60);
            player.Wait(0.5f);
            Assert.Single(player.Heard, sound => sound == "menuOpen.ogg");
            // The fleet window's keys click on a tap, in place of the press tick.
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            player.Type(Target.Of<TextField>(), "Lighthouse");
            player.Picture("purchase");
            player.Click("Build");
            player.WaitFor("You have successfully purchased a Starbase for your Fleet!");
            player.Picture("purchased");
            player.Click("OK");
            player.WaitForScene("InspectScene");
            player.Wait(2);
            player.Picture("new starbase");
            // The price is 6000 minerals from the admiral's own ship: 10000 before the purchase
            // leaves 4000.
            Assert.Equal(minerals - 6000, player.OnServer.Ship.Minerals.Quantity);
        });
        Play(player =>
        {
            player.ArriveAtShip();
            // A missing alliance is turned into 0 and so fails here, before the next check reads
            // the id without a null test.
            Assert.NotEqual(0, AllianceManager.Instance.PlayerVwAlliance?.AllianceShipUserId ?? 0);
            Assert.Equal(
                "Lighthouse",
                player.Server.Read(AllianceManager.Instance.PlayerVwAlliance!.AllianceShipUserId).Name
            );
        });
    }
}
