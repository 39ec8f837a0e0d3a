namespace Voidwright.Game.Tests;

/// <summary>The manual's window with a page inside it, on an engine of pages that the test plays.</summary>
public sealed class ManualPageTests : GameTest
{
    private readonly PlayedEngine engine = new();

    public ManualPageTests() => WebView.Engine = engine;

    public override void Dispose()
    {
        WebView.Engine = null;
        base.Dispose();
    }

    [Fact]
    public void The_guide_loads_after_the_cache_is_cleared_shows_once_loaded_and_steps_only_where_it_can()
    {
        var manual = OpenManual();
        var page = engine.Pages.Single();
        Assert.Equal(["clear", $"load {WebViewPanel._proUrl}"], page.Orders);
        Assert.False(manual._webview!.IsShown);

        page.Report([new(WebPageEventKind.Started, "a"), new(WebPageEventKind.Error, "b")]);
        Step();
        Assert.False(manual._webview.IsShown);
        page.Report([new(WebPageEventKind.Finished, WebViewPanel._proUrl)]);
        Step();
        Assert.True(manual._webview.IsShown);

        manual.OnClickGobackWebView();
        manual.OnClickGoForwardWebView();
        (page.CanGoBack, page.CanGoForward) = (true, true);
        manual.OnClickGobackWebView();
        manual.OnClickGoForwardWebView();
        Assert.Equal(["back", "forward"], page.Orders[2..]);

        // A second open of the animation does not load the guide again; an address typed by hand does.
        manual._isStart = false;
        manual.OpenAnimationFinished();
        manual._inputFIeld.Text = "http://example.test/other";
        manual.OnClickGotoURL();
        Assert.Equal(["clear", "load http://example.test/other"], page.Orders[4..]);
    }

    [Fact]
    public void A_page_that_asks_to_close_is_forgotten_and_the_close_key_destroys_the_page()
    {
        var manual = OpenManual();
        var first = engine.Pages.Single();
        first.Report([new(WebPageEventKind.CloseAsked)]);
        Step();
        Assert.Null(manual._webview);
        Assert.True(first.IsDisposed);
        Assert.Empty(manual.webObject.GetComponents<WebView>());

        // Without a page, back and forward do nothing, and Open makes a new page for the address.
        manual.OnClickGobackWebView();
        manual.OnClickGotoURL();
        var second = engine.Pages[1];
        manual.OnClickCloseWebView();
        Step();
        Assert.True(second.IsDisposed);
        Assert.False(manual._webview.Exists());
    }

    [Fact]
    public void Where_the_engine_cannot_show_pages_the_window_hands_the_address_to_the_browser()
    {
        List<string> opened = [];
        UrlOpener.Opening += opened.Add;
        var manual = OpenManual();
        Assert.Contains("GoBack", manual.GetComponentsInChildren<Button>().Select(key => key.SceneObject.Name));
        engine.Pages.Single().Report([new(WebPageEventKind.Broken, "no display")]);
        Step();

        Assert.False(manual._webview.Exists());
        Assert.DoesNotContain("GoBack", manual.GetComponentsInChildren<Button>().Select(key => key.SceneObject.Name));
        Assert.False(manual._webviewBgRectTransform.SceneObject.IsActiveInHierarchy);
        engine.IsWorking = false;
        manual.OnClickGotoURL();
        Assert.Equal([WebViewPanel._proUrl], opened);
        Assert.Single(engine.Pages);
        UrlOpener.Opening -= opened.Add;
    }

    private WebViewPanel OpenManual()
    {
        var manual = Templates.Get("ChinaResources/WebViewPanel").Create<WebViewPanel>();
        Step();
        manual.OpenAnimationFinished();
        Step();
        return manual;
    }

    private sealed class PlayedEngine : IWebEngine
    {
        public List<PlayedPage> Pages { get; } = [];
        public bool IsWorking { get; set; } = true;

        public IWebPage NewPage()
        {
            var page = new PlayedPage();
            Pages.Add(page);
            return page;
        }
    }

    /// <summary>A page that notes the orders it is given and reports what the test tells it to.</summary>
    private sealed class PlayedPage : IWebPage
    {
        private readonly Queue<WebPageEvent> reports = [];

        public List<string> Orders { get; } = [];
        public bool IsDisposed { get; private set; }
        public string Url => "";
        public string Title => "";
        public bool CanGoBack { get; set; }
        public bool CanGoForward { get; set; }

        public void Report(params IEnumerable<WebPageEvent> events)
        {
            foreach (var report in events)
                reports.Enqueue(report);
        }

        public void Resize(int width, int height, double zoom) { }

        public void Load(string url) => Orders.Add($"load {url}");

        public void ClearCache() => Orders.Add("clear");

        public void GoBack() => Orders.Add("back");

        public void GoForward() => Orders.Add("forward");

        public void PointerMove(float x, float y) { }

        public void PointerPress(float x, float y, int clickCount) { }

        public void PointerRelease(float x, float y) { }

        public void Wheel(float x, float y, int notches) { }

        public bool TryTakeEvent(out WebPageEvent report) => reports.TryDequeue(out report);

        public WebPageFrame? TakeFrame() => null;

        public void Recycle(WebPageFrame frame) { }

        public void Dispose() => IsDisposed = true;
    }
}
