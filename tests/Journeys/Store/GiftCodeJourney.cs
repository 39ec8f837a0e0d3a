/*
 * Redeems a gift code through the options menu and counts the messages it leaves in the captain's
 * inbox on the server. A wrong code, a right one in mixed case and a repeat after a restart are
 * tried in turn, and the count must stay at one.
 */
namespace Voidwright.Journeys;

public class GiftCodeJourney : Journey
{
    private static int Gifts(Player player, string code)
    {
        var id = UserManager.Instance.user.Id;
        // Contains minds upper and lower case, so the code must be passed as the message spells
        // it: "WELCOMEABOARD", not "welcomeAboard".
        return player.Server.Transact(world => world.Captain(id).Inbox.Count(message => message.Text.Contains(code)));
    }

    private static void Redeem(Player player, string code)
    {
        player.Click("Options");
        player.Click("Redeem Code");
        // With nothing typed yet, the button must refuse taps.
        Assert.False(player.CanClick("Redeem".In("CodeRedeemPanel")));
        player.Type("CodeField", code);
        player.Click("Redeem".In("CodeRedeemPanel"));
    }

    [Fact]
    public void AGiftCodeIsAcceptedOnceInAnyCaseAndNotAgainAfterARestart()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            Redeem(player, "nosuchcode");
            player.WaitFor("That code is not valid.");
            player.Click("OK");
            Assert.True(player.Sees("CodeRedeemPanel"));

            // The refusal left the panel open, so the next code is typed straight in: Redeem would
            // go through the options again.
            player.Type("CodeField", "welcomeAboard");
            player.Click("Redeem".In("CodeRedeemPanel"));
            player.WaitFor("Code Successfully Redeemed");
            player.Picture("redeemed");
            player.Click("OK");
            player.WaitForGone("CodeRedeemPanel");
            Assert.Equal(1, Gifts(player, "WELCOMEABOARD"));
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            Redeem(player, "WELCOMEABOARD");
            player.WaitFor("You have already redeemed this code.");
            player.Picture("refused");
            Assert.Equal(1, Gifts(player, "WELCOMEABOARD"));
        });
    }
}
