/*
 * Plays the part of the web engine so that the manual's window can be tested without a real
 * browser. PlayedEngine hands out pages that write down the orders they get, and a test sends
 * events the other way with Report. Those wait in a queue until the view takes them, so a Step has
 * to follow each report before its effect is checked. The lists of orders are compared exactly,
 * often by a slice that skips what earlier steps added, so an extra order from the window fails a
 * test as surely as a missing one.
 */
namespace Voidwright.Game.Tests;

/// <summary>The manual's window with a page inside it, on an engine of pages that the test plays.</summary>
public sealed class ManualPageTests : GameTest
{
    private readonly PlayedEngine engine = new();

    /// <summary>
    /// The engine must be in place before a window opens, because the window's page comes from it.
    /// The property is static, so Dispose clears it again for the tests that follow.
    /// </summary>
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

        // Neither a start nor an error may show the page; it stays hidden until the load has
        // finished.
        page.Report([new(WebPageEventKind.Started, "a"), new(WebPageEventKind.Error, "b")]);
        Step();
        Assert.False(manual._webview.IsShown);
        page.Report([new(WebPageEventKind.Finished, WebViewPanel._proUrl)]);
        Step();
        Assert.True(manual._webview.IsShown);

        // The page says it can go neither way yet, so these two calls must leave no order. The
        // slice below skips the opening clear and load and finds just the later pair.
        manual.OnClickGobackWebView();
        manual.OnClickGoForwardWebView();
        (page.CanGoBack, page.CanGoForward) = (true, true);
        manual.OnClickGobackWebView();
        manual.OnClickGoForwardWebView();
        Assert.Equal(["back", "forward"], page.Orders[2..]);

        // A second open of the animation does not load the guide again; an address typed by hand does.
        manual._isStart = false;
        // With the start flag down this call adds no order. The slice from 4 skips clear, load,
        // back and forward, and so holds only the clear and load of the typed address.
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
        // The closed page stays in the engine's list, so the new one is at index 1.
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
        // Listens before the window opens, so that an address handed over too early would also be
        // noted.
        UrlOpener.Opening += opened.Add;
        var manual = OpenManual();
        Assert.Contains("GoBack", manual.GetComponentsInChildren<Button>().Select(key => key.SceneObject.Name));
        engine.Pages.Single().Report([new(WebPageEventKind.Broken, "no display")]);
        Step();

        Assert.False(manual._webview.Exists());
        // Back is of no use once the address goes to the browser, so its button is gone along with
        // the page's background.
        Assert.DoesNotContain("GoBack", manual.GetComponentsInChildren<Button>().Select(key => key.SceneObject.Name));
        Assert.False(manual._webviewBgRectTransform.SceneObject.IsActiveInHierarchy);
        // Opening an address now must not ask the engine for another page; the count of pages
        // stays at 1 and the address is handed to the browser once.
        engine.IsWorking = false;
        manual.OnClickGotoURL();
        Assert.Equal([WebViewPanel._proUrl], opened);
        Assert.Single(engine.Pages);

        // Text that holds a web scheme but is no address is told so, not taken for a missing browser.
        manual._inputFIeld.Text = "see https://example.test/guide";
        manual.OnClickGotoURL();
        // The list still holds the first address alone, so the bad text was not passed on.
        Assert.Equal([WebViewPanel._proUrl], opened);
        Assert.StartsWith("The browser opens a web address alone", manual._status.Text);
        UrlOpener.Opening -= opened.Add;
    }

    [Fact]
    public void A_press_on_the_page_gives_it_the_keyboard_and_the_game_keys_keep_still_until_a_press_elsewhere()
    {
        var manual = OpenManual();
        var page = engine.Pages.Single();
        page.Report([new(WebPageEventKind.Finished, WebViewPanel._proUrl)]);
        Step();
        Click("WebObject");
        Assert.True(manual._webview!.HasKeyboard);
        Assert.Equal("focus", page.Orders[^1]);
        // Drops the clear, load and focus orders, so that the comparison below covers the typing
        // alone.
        page.Orders.Clear();

        InputFeed.Text("Grüße 星");
        foreach (
            var key in (KeyCode[])[KeyCode.Backspace, KeyCode.Delete, KeyCode.Return, KeyCode.Home, KeyCode.PageDown]
        )
            Press(key);
        // Shift is held over two presses and both must carry it. It is let go before Control goes
        // down, or V would be reported with both.
        InputFeed.KeyDown(KeyCode.LeftShift);
        Press(KeyCode.Tab);
        Press(KeyCode.LeftArrow);
        InputFeed.KeyUp(KeyCode.LeftShift);
        InputFeed.KeyDown(KeyCode.LeftControl);
        Press(KeyCode.V);
        InputFeed.KeyUp(KeyCode.LeftControl);
        // Letters come as text; Escape is the game's.
        Press(KeyCode.Q);
        Press(KeyCode.Escape);
        Assert.Equal(
            [
                "type Grüße 星",
                "key Backspace",
                "key Delete",
                "key Return",
                "key Home",
                "key PageDown",
                "key Shift+Tab",
                "key Shift+LeftArrow",
                "key Control+V",
            ],
            page.Orders
        );

        // While the page has the keyboard the game's keys keep still, as for a text field, but for Escape.
        Assert.True(TextField.IsTyping);
        // Both keys are held through one step: D would pan the camera but is kept from the game,
        // while Escape still gets through.
        InputFeed.KeyDown(KeyCode.D);
        InputFeed.KeyDown(KeyCode.Escape);
        Step();
        Assert.False(VWRKeyBindings.GetButton(VWRKeyBindings.PanCameraRight));
        Assert.True(VWRKeyBindings.GetButton(VWRKeyBindings.QuitOrCancel));

        // A press on the address field takes the keyboard from the page; what is typed then goes to the field.
        InputFeed.KeyUp(KeyCode.D);
        InputFeed.KeyUp(KeyCode.Escape);
        Click("InputBox");
        Assert.False(manual._webview.HasKeyboard);
        Assert.Equal("blur", page.Orders[^1]);
        // The field is emptied first, so that "x" can be compared as its whole text.
        manual._inputFIeld.Text = "";
        InputFeed.Text("x");
        Step();
        Step();
        Assert.Equal("x", manual._inputFIeld.Text);
        // The last order is still the blur, so the typed letter did not reach the page as well.
        Assert.Equal("blur", page.Orders[^1]);

        // Taken back, the keyboard goes when the page is hidden; with nothing taking it the game's keys act again.
        Click("WebObject");
        Assert.True(manual._webview.HasKeyboard);
        manual._webview.Hide();
        Assert.False(TextField.IsTyping);
        Assert.Equal(["focus", "blur"], page.Orders[^2..]);
        InputFeed.KeyDown(KeyCode.D);
        Step();
        Assert.True(VWRKeyBindings.GetButton(VWRKeyBindings.PanCameraRight));
        InputFeed.KeyUp(KeyCode.D);
    }

    /// <summary>
    /// Opens the window as far as the guide's load order, with the page not yet shown. The end of
    /// the opening animation is called by hand, because that is what starts the load; the steps let
    /// the window settle before and after it.
    /// </summary>
    private WebViewPanel OpenManual()
    {
        var canvas = Kit.ScreenCanvas(null).Transform;
        var manual = Templates.Get("ChinaResources/WebViewPanel").Create<WebViewPanel>(canvas);
        Step();
        manual.OpenAnimationFinished();
        Step();
        return manual;
    }

    private sealed class PlayedEngine : IWebEngine
    {
        public List<PlayedPage> Pages { get; } = [];
        /// <summary>
        /// A test turns this off to make the window treat the engine as unable to show pages.
        /// </summary>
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
        /// <summary>
        /// Keeps reports in the order they were given, so a start is seen before the finish that
        /// follows it.
        /// </summary>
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

        /// <summary>
        /// Size, pointer and wheel calls are not written down, so that moving or clicking over the
        /// page does not disturb the exact lists of orders.
        /// </summary>
        public void Resize(int width, int height, double zoom) { }

        public void Load(string url) => Orders.Add($"load {url}");

        public void ClearCache() => Orders.Add("clear");

        public void GoBack() => Orders.Add("back");

        public void GoForward() => Orders.Add("forward");

        public void PointerMove(float x, float y) { }

        public void PointerPress(float x, float y, int clickCount) { }

        public void PointerRelease(float x, float y) { }

        public void Wheel(float x, float y, int notches) { }

        public void Focus(bool focused) => Orders.Add(focused ? "focus" : "blur");

        public void Type(string text) => Orders.Add($"type {text}");

        /// <summary>
        /// Control is written before Shift whatever the order of pressing, so V with both held
        /// reads "key Control+Shift+V".
        /// </summary>
        public void PressKey(KeyCode key, bool shift, bool control) =>
            Orders.Add($"key {(control ? "Control+" : "")}{(shift ? "Shift+" : "")}{key}");

        public bool TryTakeEvent(out WebPageEvent report) => reports.TryDequeue(out report);

        /// <summary>
        /// No picture is ever offered, so whether the page is shown depends on its reports alone.
        /// </summary>
        public WebPageFrame? TakeFrame() => null;

        public void Recycle(WebPageFrame frame) { }

        public void Dispose() => IsDisposed = true;
    }
}
