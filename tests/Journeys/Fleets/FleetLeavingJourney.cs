/*
 * Joins a fleet, leaves it through the fleet window, and checks that the captain is outside it on
 * the server, in the client and in the chat window. A second session then finds the council's
 * invitation to join, which shows that the departure was kept.
 */
namespace Voidwright.Journeys;

public class FleetLeavingJourney : Journey
{
    [Fact]
    public void AMemberLeavesTheFleetAndIsOutsideItAfterARestart()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.OpenOwnFleet();
            player.Click("Leave");
            player.WaitFor("Are you sure you want to leave your Fleet?");
            player.Picture("leaving");
            player.Wait(3.5f);
            player.Click("Yes");
            player.WaitForGone(Target.Of<AllianceMenuPanel>());
            // Fleet id 0 is how the server's record says no fleet, while the client says it with a
            // null alliance; both must have changed.
            Assert.Equal(0, player.OnServer.AllianceId);
            Assert.Null(AllianceManager.Instance.PlayerVwAlliance);

            // Out of the fleet, its chat tab gives the notice and takes no words.
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Fleet".In(Target.Named("Tabs")));
            player.WaitFor<AllianceChatTab>();
            player.WaitFor("You may only chat here after you have built a Fleet Council and joined a Fleet.");
            Assert.Equal(AllianceMembership.None, UserManager.Instance.user.AllianceMembership);
            // The tab still opens for an outsider, so the refusal shows in the Send key, which
            // must not take a press.
            Assert.False(player.CanClick("Send"));
            player.Picture("chat outside");
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenCouncil();
            player.WaitFor("Don't fight alone. Join a Fleet today and fight together!");
            player.Picture("outside");
        });
    }
}
