namespace Voidwright.Journeys;

/// <summary>The captain's manual where a display is named but the web engine cannot reach it.</summary>
public sealed class ManualOnLostDisplayJourney : Journey
{
    /// <summary>A display that no server answers for.</summary>
    protected override string? GameDisplay => ":4093";

    [Fact]
    public void TheWindowFallsBackOnTheBrowserWhenTheWebEngineCannotReachTheDisplay() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1);
            player.Click("Manual");
            player.WaitFor("WebViewPanel");
            var panel = Scenes.Find<WebViewPanel>()!;

            // The page is tried, and given up once the engine finds no display: the window then offers the browser.
            player.WaitFor("*Open it in your browser*");
            player.WaitUntil(() => !panel._webview.Exists() && !WebView.IsAvailable);
            Assert.False(player.Sees("GoBack".In("WebViewPanel")));
            Assert.EndsWith("/guide/client/", panel._inputFIeld.Text);
            player.Picture("browser");
            player.Click("Open".In("WebViewPanel"));
            Assert.EndsWith("/guide/client/", Assert.Single(player.OpenedAddresses));
            player.Click("Close".In("WebViewPanel"));
            player.WaitForGone("WebViewPanel");
        });
}
