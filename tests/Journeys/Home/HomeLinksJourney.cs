/*
 * Checks links by handing them to the device, either before arrival or while the ship is shown,
 * and looking at which window opens. The sound journey empties the list of heard sounds before
 * each key, so that only what follows is judged. All start from the veteran without tips, whose
 * windows might otherwise be mistaken for the link's.
 */
namespace Voidwright.Journeys;

/// <summary>The links that a start may carry to the home ship, and the sounds of the keys that lead away from it.</summary>
public class HomeLinksJourney : Journey
{
    /// <summary>
    /// The rows cover links with and without the scheme or a query; the last expects no window.
    /// </summary>
    [Theory]
    [InlineData("vwr://subscription", nameof(SubscriptionInfoPanel))]
    [InlineData("seasonpass?from=mail", nameof(BPPanelController))]
    [InlineData("vwr://news?id=3", nameof(AnnouncementsMenuPanel))]
    [InlineData("iap", nameof(BankMenuPanel))]
    [InlineData("vwr://News", null)]
    public void ALinkOfTheStartOpensItsWindowOnceTheShipHasArrived(string link, string? window) =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            // Set before the arrival, because the link is to be waiting when the ship comes in.
            Device.LaunchLink = link;
            player.ArriveHome();
            player.Wait(3);
            player.Picture(window ?? "none");

            var shown = MenuPanelController.GetVisibleMenuPanel()?.GetType().Name;
            // The season pass is looked for in the scene by its own type and outranks the visible
            // menu panel. For "iap" it is null and the panel's name decides; for a null window
            // both must be absent.
            var pass = Scenes.Find<BPPanelController>() is not null ? nameof(BPPanelController) : null;
            Assert.Equal(window, pass ?? shown);
            Assert.False(DeepLinkManager.Instance.checkDeepLink);
            // The membership that a link opens only tells of it: it has no join key.
            if (window == nameof(SubscriptionInfoPanel))
                Assert.Empty(Scenes.FindAll<SubscriptionJoinButton>());
        });

    [Fact]
    public void ALinkThatArrivesWhileTheGameRunsOpensItsWindowAtOnce() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(3);
            Assert.False(MenuPanelController.IsMenuPanelOpen);

            Device.ActivateLink("vwr://iap");
            player.WaitFor(Target.Of<BankMenuPanel>());
            player.Wait(3);
            player.Picture("link-while-running");
            Assert.Equal("vwr://iap", DeepLinkManager.Instance.deeplinkURL);
        });

    [Fact]
    public void TheGalaxyAndSeasonKeysPlayTheirOwnSoundAndNoTick() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.WaitUntil(() => player.CanClick("Season"));

            player.Heard.Clear();
            player.Click("Season");
            player.WaitFor(Target.Of<BPPanelController>());
            Assert.Contains("menuOpen.ogg", player.Heard);
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            player.Wait(0.5f);

            player.Heard.Clear();
            player.OpenGalaxy();
            // Other sounds are filtered out, so this demands exactly one click and no tick.
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
        });
}
