/*
 * Opens the manual from the home ship and checks its two keys: Open passes an address to the
 * browser and leaves the window up, while Close takes it down and stores the mark that it was
 * seen.
 */
namespace Voidwright.Journeys;

public class NoviceManualJourney : Journey
{
    [Fact]
    public void TheManualKeyOpensTheGuideInTheBrowserAndClosingItMarksItSeen()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1);
            player.Click("Manual");
            player.WaitFor("WebViewPanel");
            player.Wait(0.5f);
            player.Picture("manual");

            // The guide's address stands in the field; Open hands it to the browser and keeps the window.
            player.Click("Open".In("WebViewPanel"));
            // Single fails on none or two, so one press must open one address.
            Assert.Contains("guide", Assert.Single(player.OpenedAddresses));
            Assert.True(player.Sees("WebViewPanel"));
            player.Click("Close".In("WebViewPanel"));
            player.WaitForGone("WebViewPanel");
            // The default of 0 makes an unwritten setting fail.
            Assert.Equal(1, StoredSettings.GetInt("closedxinshoushouce", 0));
        });
    }
}
