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
            Assert.Matches("^http://127\\.0\\.0\\.1:[0-9]+/guide/client/$", address);
            string page;
            using (var browser = new HttpClient())
                page = browser.GetStringAsync(address).GetAwaiter().GetResult();
            Assert.Contains("How to play", page);

            // It tells a new captain what comes later and at which ship level, as this world has it.
            Assert.All(
                ["Fleets", "Research", "The market", "Crafting", "Training", "Rewards", "Scratch cards"],
                title => Assert.Contains($"<h2>{title}</h2>", page)
            );
            Assert.Contains("<tr><td>2</td><td>Fleet Council (fleets), Laboratory (research", page);
            Assert.Contains("<tr><td>3</td><td>Gym (training the body), Missile Launcher", page);
            Assert.Contains("researched Trading Licence I (laboratory level 1)", page);
            Assert.Contains("Scrap Plate, Copper Coil, Focusing Lens and Power Cell", page);
            Assert.Contains("A Lucky Star Ticket is a scratch card", page);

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
