namespace Voidwright.Game;

/// <summary>
/// The window of the operator's novice guide. A desktop has no page view inside the game, so the window holds the
/// guide's address, which the player opens in the browser, and a field for any other web address.
/// </summary>
public sealed partial class WebViewPanel : MenuPanel
{
    private const string SeenKey = "closedxinshoushouce";
    public const string _baseStr1 = "https://";
    public const string _baseStr2 = "http://";

    /// <summary>The web view window that is enabled now, or none.</summary>
    public static WebViewPanel? instance;

    [Wired]
    public TextField _inputFIeld = null!;

    /// <summary>What became of the last attempt to open or copy the address.</summary>
    [Wired]
    private TextLabel _status = null!;

    /// <summary>The address typed by hand.</summary>
    public string _url = "";

    /// <summary>The guide still has to be shown.</summary>
    public bool _isStart = true;

    static WebViewPanel() => Runtime.Resetting += () => instance = null;

    /// <summary>The novice guide on the operator's web host.</summary>
    public static string _proUrl =>
        Configuration.Settings.Links.GetValueOrDefault("guide") ?? $"{Configuration.PagesUrl}/guide/client/";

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

    public override void OpenAnimationFinished()
    {
        base.OpenAnimationFinished();
        if (_isStart)
            DefaultGotoURL();
    }

    /// <summary>Puts the guide's address in the field, ready for the browser.</summary>
    public void DefaultGotoURL()
    {
        if (CheckUrl(_proUrl))
            _inputFIeld.Text = _proUrl;
        else
            VWRDebug.Log("error, parameters error");
    }

    /// <summary>Only a web address is let through: its scheme must be http or https, not merely mention them.</summary>
    public static bool CheckUrl(string? urlStr)
    {
        if (
            Uri.TryCreate(urlStr, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
        )
            return true;
        VWRDebug.Log("url is not valid , return");
        return false;
    }

    /// <summary>
    /// Opens the address in the field in the browser. What goes wrong is told in the window, since an alert would close
    /// it, and where no browser can be started the address is left to be copied.
    /// </summary>
    public void OnClickGotoURL()
    {
        _url = _inputFIeld.Text.Trim();
        if (!CheckUrl(_url))
        {
            VWRDebug.Log("error, parameters error");
            Tell("That is not a web address. It must begin with https:// or http://.");
        }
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

    private void Tell(string news)
    {
        _status.Text = news.Translate();
        _status.SetActive(news.Length > 0);
    }

    /// <summary>There is no page view to step back or forward in.</summary>
    public void OnClickGobackWebView() { }

    public void OnClickGoForwardWebView() { }

    public void OnClickCloseWebView() => HandleClose();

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
}
