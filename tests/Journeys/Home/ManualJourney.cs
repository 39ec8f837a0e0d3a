using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>The captain's manual, a web page that the game hands to the browser.</summary>
public class ManualJourney : Journey
{
    [Fact]
    public void TheManualIsAPlainLocalPageAndWhereNoBrowserOpensItsAddressIsToBeCopied() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Click("Manual");
            player.WaitFor("Captain's Manual");
            var field = Scenes.Find<WebViewPanel>()!._inputFIeld;
            player.WaitUntil(() => field.Text.Length > 0);
            var address = field.Text;

            // A browser is sent to the server's pages on a plain local address, which it opens without a warning.
            Assert.Matches("^http://127\\.0\\.0\\.1:[0-9]+/pages/guide$", address);
            using (var browser = new HttpClient())
                Assert.Contains("How to play", browser.GetStringAsync(address).GetAwaiter().GetResult());

            // Where no browser can be started, the window says so and the address can be copied from it.
            UrlOpener.System = _ => false;
            player.Click("Open");
            player.WaitFor("No browser could be opened*");
            player.Picture("no-browser");
            player.Click("CopyAddress");
            player.WaitFor("The address is on the clipboard.");
            Assert.Equal(address, Clipboard.Text);

            // With one, the page opens and nothing more is said.
            UrlOpener.System = _ => true;
            player.Click("Open");
            player.WaitForGone("The address is on the clipboard.");
            Assert.Equal([address, address], player.OpenedAddresses);
        });
}
