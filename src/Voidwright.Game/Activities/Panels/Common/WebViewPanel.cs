namespace Voidwright.Game;

/// <summary>
/// The window of the operator's novice guide, a web page shown inside the window. Where the system has no web engine
/// for the game, the window holds the guide's address for the browser instead, and a field for any other web address.
/// </summary>
public sealed partial class WebViewPanel : MenuPanel
{
    private const string SeenKey = "closedxinshoushouce";
    public const string _baseStr1 = "https://";
    public const string _baseStr2 = "http://";

    /// <summary>How long the page takes to show once it has loaded.</summary>
    private const float RevealSeconds = 0.4f;

    /// <summary>The web view window that is enabled now, or none.</summary>
    public static WebViewPanel? instance;

    /// <summary>The page inside the window, or none.</summary>
    public WebView? _webview;

    /// <summary>The object that carries the page.</summary>
    [Wired]
    public SceneObject webObject = null!;

    [Wired]
    public TextField _inputFIeld = null!;

    /// <summary>The rectangle that the page fills.</summary>
    [Wired]
    public Transform _webviewBgRectTransform = null!;

    /// <summary>The keys that step through the pages seen, which only a page inside the window has.</summary>
    [Wired]
    private SceneObject _historyKeys = null!;

    [Wired]
    private Button _backKey = null!;

    [Wired]
    private Button _forwardKey = null!;

    /// <summary>What the window says of the browser where it cannot show the page itself.</summary>
    [Wired]
    private SceneObject _browserNote = null!;

    /// <summary>What became of the last attempt to open or copy the address.</summary>
    [Wired]
    internal TextLabel _status = null!;

    /// <summary>The address typed by hand.</summary>
    public string _url = "";

    /// <summary>The guide still has to be shown.</summary>
    public bool _isStart = true;

    static WebViewPanel() => Runtime.Resetting += () => instance = null;

    /// <summary>The novice guide on the operator's web host.</summary>
    public static string _proUrl =>
        Configuration.Settings.Links.GetValueOrDefault("guide") ?? $"{Configuration.PagesUrl}/guide/client/";

    /// <summary>Whether the page is shown inside the window, rather than handed to the browser.</summary>
    private bool HasPage => _webview.Exists();

    protected override void OnCreated()
    {
        base.OnCreated();
        webObject.SetActive(true);
        if (_webview.Exists())
            Subscribe(_webview);
        ShowWay(WebView.IsAvailable);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        instance ??= this;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (instance == this)
            instance = null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The keys show whether there is a page to step to.
        _backKey.Interactable = _webview.Exists() && _webview.CanGoBack;
        _forwardKey.Interactable = _webview.Exists() && _webview.CanGoForward;
    }

    public override void OpenAnimationFinished()
    {
        base.OpenAnimationFinished();
        if (_isStart)
            DefaultGotoURL();
    }

    /// <summary>Loads the guide into the page, which is made first if need be.</summary>
    public void DefaultGotoURL()
    {
        if (!_webview.Exists())
            MakeWebView();
        if (_webview.Exists() && CheckUrl(_proUrl))
        {
            _webview.Enabled = true;
            _webview.CleanCache();
            _webview.Load(_proUrl);
            _inputFIeld.Text = _proUrl;
            return;
        }
        VWRDebug.Log("error, parameters error");
        // Without a page the guide's address stands in the field, ready for the browser.
        if (CheckUrl(_proUrl))
            _inputFIeld.Text = _proUrl;
    }

    /// <summary>An address is taken when it holds one of the two web schemes; any other text is not loaded.</summary>
    public static bool CheckUrl(string? urlStr)
    {
        if (
            urlStr is not null
            && (
                urlStr.Contains(_baseStr1, StringComparison.Ordinal)
                || urlStr.Contains(_baseStr2, StringComparison.Ordinal)
            )
        )
            return true;
        VWRDebug.Log("url is not valid , return");
        return false;
    }

    /// <summary>
    /// Loads the address in the field into the page, or, without one, opens it in the browser. What goes wrong is told
    /// in the window, since an alert would close it, and where no browser can be started the address is left to be
    /// copied.
    /// </summary>
    public void OnClickGotoURL()
    {
        if (!_webview.Exists())
            MakeWebView();
        _url = _inputFIeld.Text.Trim();
        if (!CheckUrl(_url))
        {
            VWRDebug.Log("error, parameters error");
            Tell("That is not a web address: it holds neither https:// nor http://.");
        }
        else if (_webview.Exists())
        {
            _webview.CleanCache();
            _webview.Load(_url);
            Tell("");
        }
        else if (!UrlOpener.Accepts(_url))
            Tell("The browser opens a web address alone: type just the address, from its https:// or http://.");
        else if (UrlOpener.Open(_url))
            Tell("");
        else
            Tell("No browser could be opened from the game. Copy the address and open it in your browser.");
    }

    /// <summary>Puts the address in the field on the clipboard.</summary>
    public void OnClickCopyURL()
    {
        Clipboard.Text = _inputFIeld.Text.Trim();
        Tell("The address is on the clipboard.");
    }

    public void OnClickGobackWebView()
    {
        if (_webview.Exists() && _webview.CanGoBack)
            _webview.GoBack();
    }

    public void OnClickGoForwardWebView()
    {
        if (_webview.Exists() && _webview.CanGoForward)
            _webview.GoForward();
    }

    public void OnClickCloseWebView()
    {
        if (_webview.Exists())
            _webview.DestroyComponentNow();
        _webview = null;
        HandleClose();
    }

    /// <summary>The first close marks the guide as seen, so that it no longer opens by itself at login.</summary>
    public override void HandleClose()
    {
        if (StoredSettings.GetInt(SeenKey, 0) == 0)
        {
            StoredSettings.SetInt(SeenKey, 1);
            StoredSettings.Save();
        }
        _isStart = false;
        base.HandleClose();
    }

    /// <summary>Closes the enabled web view window, so that no page covers an overlay that is about to show.</summary>
    public static void OnClosePanel()
    {
        if (instance.Exists() && instance.IsActiveAndEnabled)
            instance.HandleClose();
    }

    /// <summary>Makes the page that fills the window's page area, where the system has a web engine.</summary>
    private void MakeWebView()
    {
        if (!WebView.IsAvailable)
            return;
        _webview = webObject.AddComponent<WebView>();
        _webview.ReferenceRectangle = _webviewBgRectTransform;
        Subscribe(_webview);
    }

    private void Subscribe(WebView view)
    {
        view.PageStarted += url => VWRDebug.Log($"web view: page started {url}");
        view.ProgressChanged += progress => VWRDebug.Log($"web view: progress {progress:0.00}");
        view.ErrorReceived += error => VWRDebug.Log($"web view: error {error}");
        view.PageFinished += url => PageFinished(view, url);
        view.ShouldClose = () =>
        {
            _webview = null;
            return true;
        };
        view.Broke += _ =>
        {
            _webview = null;
            ShowWay(inPage: false);
        };
    }

    private void PageFinished(WebView view, string url)
    {
        VWRDebug.Log($"web view: page finished {url}");
        view.Show(fade: false, edgeTransition: false, RevealSeconds);
        if (Control.Selected != _inputFIeld)
            _inputFIeld.Text = url;
    }

    /// <summary>Shows the page area and its keys, or, where no page can be shown here, the word on the browser.</summary>
    private void ShowWay(bool inPage)
    {
        _webviewBgRectTransform.SceneObject.SetActive(inPage);
        _historyKeys.SetActive(inPage);
        _browserNote.SetActive(!inPage);
    }

    private void Tell(string news)
    {
        _status.Text = news.Translate();
        _status.SetActive(news.Length > 0);
    }
}
