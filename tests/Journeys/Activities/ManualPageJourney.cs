using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Voidwright.Journeys;

/// <summary>The captain's manual as a page inside the game's window, on a desktop that has a web engine.</summary>
public sealed class ManualPageJourney : Journey
{
    // The colours of the server's pages: their background, their headings and their links.
    private const int PageBackground = 0x0b1020;
    private const int Heading = 0xf2b33d;
    private const int LinkBlue = 0x7fc8ff;

    // A page with two fields, which the journey serves itself: its title shows what they hold, and what was sent.
    private const int FirstField = 0xffffff;
    private const string FieldsPage =
        "<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Fields</title><style>"
        + "body{margin:0;background:#0b1020}input{display:block;margin:24px;width:70%;font:28px sans-serif;border:0;"
        + "padding:6px;color:#000}#a{background:#ffffff}#b{background:#ffe0a0}</style></head><body>"
        + "<form onsubmit=\"document.title='sent '+a.value+'|'+b.value;return false\">"
        + "<input id=\"a\" oninput=\"show()\" onfocus=\"document.title='ready'\"><input id=\"b\" oninput=\"show()\"><button>Send</button></form>"
        + "<script>function show(){document.title=a.value+'|'+b.value}</script></body></html>";

    /// <summary>Real time, since the page is drawn by the engine in its own time, not the game's.</summary>
    private static readonly TimeSpan PagePatience = TimeSpan.FromSeconds(60);

    /// <summary>How long, in real time, a page that has come to rest stays unchanged before it is taken as still.</summary>
    private static readonly TimeSpan Stillness = TimeSpan.FromSeconds(1);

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
            WaitUntilStill(player, page);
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

    [Fact]
    public void AFieldOnAPageTakesWhatIsTypedAndTheEditingKeysWhileEscapeStillClosesTheWindow()
    {
        using var server = new HttpListener();
        var address = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(address);
        server.Start();
        _ = ServeFieldsPage(server);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1);
            player.Click("Manual");
            player.WaitFor("WebViewPanel");
            var panel = Scenes.Find<WebViewPanel>()!;
            WaitForPage(player, () => panel._webview is { IsShown: true, Title: "How to play" });

            // An address typed by hand opens a page with fields.
            player.Type("InputBox".In("WebViewPanel"), address);
            player.Click("Open".In("WebViewPanel"));
            WaitForPage(player, () => panel._webview!.Title == "Fields");
            var page = player.AreaOf("Page".In("WebViewPanel"));
            player.Click(FindOnPage(player, page, FirstField, "fields"));
            Assert.True(panel._webview!.HasKeyboard);
            Assert.True(TextField.IsTyping);
            // The engine hands the page its pointer and its keys each in their own turn, so the journey, which types
            // far sooner after a click than a player could, lets the click take effect first.
            WaitForPage(player, () => panel._webview!.Title == "ready");

            player.Type("Grüße, пилот 星");
            WaitForPage(player, () => panel._webview!.Title == "Grüße, пилот 星|");
            // The typed text is drawn in the field, black on white, many more pixels than its caret. The pictures of the
            // page come a little after what it reports, so it is given the time for a few.
            Thread.Sleep(500);
            FindOnPage(player, page, 0x000000, "typed", least: 200);
            player.Press(KeyCode.Backspace);
            player.Press(KeyCode.LeftArrow);
            player.Press(KeyCode.Delete);
            player.Press(KeyCode.Home);
            player.Type("¡");
            player.Press(KeyCode.End);
            player.Type("!");
            WaitForPage(player, () => panel._webview!.Title == "¡Grüße, пилот!|");
            player.Press(KeyCode.Tab);
            player.Type("b");
            player.Press(KeyCode.Return);
            WaitForPage(player, () => panel._webview!.Title == "sent ¡Grüße, пилот!|b");
            Assert.Equal(address, panel._inputFIeld.Text);

            // Escape is the game's own still: it closes the window, as it does from a text field.
            player.Press(KeyCode.Escape);
            player.WaitForGone("WebViewPanel");
            WaitForPage(player, () => !TextField.IsTyping);
        });
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task ServeFieldsPage(HttpListener server)
    {
        var body = Encoding.UTF8.GetBytes(FieldsPage);
        while (server.IsListening)
        {
            try
            {
                var asked = await server.GetContextAsync();
                asked.Response.ContentType = "text/html; charset=utf-8";
                await asked.Response.OutputStream.WriteAsync(body);
                asked.Response.Close();
            }
            catch (Exception fault) when (fault is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
        }
    }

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

    /// <summary>
    /// Looks at the page until it has stayed the same for a while. A page that the wheel has turned glides on for a
    /// moment, and on a busy machine for longer: what shows on the way is not where a click then finds it.
    /// </summary>
    private static void WaitUntilStill(Player player, Rect page)
    {
        var clock = Stopwatch.StartNew();
        var (last, since) = (Array.Empty<int>(), TimeSpan.Zero);
        while (clock.Elapsed < PagePatience)
        {
            player.Wait(0.2f);
            Thread.Sleep(100);
            var now = Colors(player.Picture("gliding"), page).Select(pixel => pixel.Color).ToArray();
            if (!now.AsSpan().SequenceEqual(last))
                (last, since) = (now, clock.Elapsed);
            else if (clock.Elapsed - since >= Stillness)
                return;
        }
        throw new JourneyFailure("The page never came to rest.");
    }

    /// <summary>Looks at the page until a colour shows on it, and gives the middle of where it shows.</summary>
    private static Vector2 FindOnPage(Player player, Rect page, int color, string picture = "link", int least = 20)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < PagePatience)
        {
            player.Wait(0.2f);
            Thread.Sleep(100);
            var found = Colors(player.Picture(picture), page).Where(pixel => Near(pixel.Color, color)).ToList();
            if (found.Count > least)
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
