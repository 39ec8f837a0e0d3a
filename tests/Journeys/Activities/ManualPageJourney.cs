using System.Diagnostics;

namespace Voidwright.Journeys;

/// <summary>The captain's manual as a page inside the game's window, on a desktop that has a web engine.</summary>
public sealed class ManualPageJourney : Journey
{
    // The colours of the server's pages: their background, their headings and their links.
    private const int PageBackground = 0x0b1020;
    private const int Heading = 0xf2b33d;
    private const int LinkBlue = 0x7fc8ff;

    /// <summary>Real time, since the page is drawn by the engine in its own time, not the game's.</summary>
    private static readonly TimeSpan PagePatience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay display = new();

    protected override string? GameDisplay => display.Name;

    public override void Dispose()
    {
        base.Dispose();
        display.Dispose();
    }

    [Fact]
    public void TheManualKeyShowsTheGuideInsideTheWindowWhoseLinksAndKeysStepThroughItsPages() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1);
            player.Click("Manual");
            player.WaitFor("WebViewPanel");
            var panel = Scenes.Find<WebViewPanel>()!;

            // The guide loads by itself once the window has opened, and shows once it has loaded.
            WaitForPage(player, () => panel._webview is { IsShown: true, HasPicture: true, Title: "How to play" });
            Assert.EndsWith("/guide/client/", panel._webview!.Url);
            Assert.False(player.Sees("*browser*"));
            player.Wait(0.5f);
            var page = player.AreaOf("Page".In("WebViewPanel"));
            var guide = Colors(player.Picture("guide"), page);
            Assert.True(Share(guide, PageBackground) > 0.3, "The guide's background does not fill the page area.");
            Assert.True(guide.Count(pixel => Near(pixel.Color, Heading)) > 100, "The guide's heading is not drawn.");

            // Its one link, at its foot, is found by the wheel and followed by a click.
            player.Wheel("Page".In("WebViewPanel"), -60);
            var link = FindOnPage(player, page, LinkBlue);
            player.Click(link);
            WaitForPage(player, () => panel._webview!.Title == "Voidwright");
            Assert.True(panel._webview!.CanGoBack);

            player.Click("GoBack".In("WebViewPanel"));
            WaitForPage(player, () => panel._webview!.Title == "How to play" && panel._webview.CanGoForward);
            player.Click("GoForward".In("WebViewPanel"));
            WaitForPage(player, () => panel._webview!.Title == "Voidwright");
            Assert.EndsWith("/", panel._webview!.Url);
            FindOnPage(player, page, Heading, "front");

            // The close key ends the page at once, before the window has closed.
            player.Click("Close".In("WebViewPanel"));
            Assert.False(panel._webview.Exists());
            Assert.Empty(panel.webObject.GetComponents<WebView>());
            player.WaitForGone("WebViewPanel");
            Assert.Equal(1, StoredSettings.GetInt("closedxinshoushouce", 0));
        });

    /// <summary>Runs frames until the page is so, giving the engine real time between them.</summary>
    private static void WaitForPage(Player player, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > PagePatience)
                throw new JourneyFailure("The page never came to be as the journey waited for.");
            player.Step();
            Thread.Sleep(10);
        }
    }

    /// <summary>Looks at the page until a colour shows on it, and gives the middle of where it shows.</summary>
    private static Vector2 FindOnPage(Player player, Rect page, int color, string picture = "link")
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < PagePatience)
        {
            player.Wait(0.2f);
            Thread.Sleep(100);
            var found = Colors(player.Picture(picture), page).Where(pixel => Near(pixel.Color, color)).ToList();
            if (found.Count > 20)
                return new((float)found.Average(pixel => pixel.Point.X), (float)found.Average(pixel => pixel.Point.Y));
        }
        throw new JourneyFailure($"The colour {color:x6} never showed on the page.");
    }

    /// <summary>The colours, as 0xRRGGBB, of a saved picture's pixels inside a screen rectangle.</summary>
    private static List<(Vector2 Point, int Color)> Colors(string picture, Rect area)
    {
        var image = Texture.Decode(File.ReadAllBytes(picture))!;
        var pixels = new List<(Vector2, int)>();
        for (var y = (int)area.Y + 2; y < (int)area.Top - 2; y++)
        for (var x = (int)area.X + 2; x < (int)area.Right - 2; x++)
        {
            var pixel = image.GetPixel(x, y);
            var rgb = (Channel(pixel.R) << 16) | (Channel(pixel.G) << 8) | Channel(pixel.B);
            pixels.Add((new(x + 0.5f, y + 0.5f), rgb));
        }
        image.Destroy();
        return pixels;
    }

    private static int Channel(float value) => (int)MathF.Round(value * 255);

    private static double Share(List<(Vector2 Point, int Color)> pixels, int color) =>
        pixels.Count(pixel => pixel.Color == color) / (double)pixels.Count;

    /// <summary>Whether two colours differ by little in every channel, as the edges of drawn text do.</summary>
    private static bool Near(int a, int b) =>
        Math.Abs((a >> 16) - (b >> 16)) < 24
        && Math.Abs(((a >> 8) & 0xff) - ((b >> 8) & 0xff)) < 24
        && Math.Abs((a & 0xff) - (b & 0xff)) < 24;
}
