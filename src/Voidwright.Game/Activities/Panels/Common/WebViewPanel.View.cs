/*
 * Lays out the manual window from top to bottom: the address row, the page area, a note about the
 * browser, a status line and a close key. The `out` arguments fill the fields that the other half
 * of the class works with, so this layout has to exist before OnCreated uses them. There ShowWay
 * shows either the page area with its history keys or the browser note.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class WebViewPanel
{
    /// <summary>
    /// MakeWebView gives the page area to the web view as its reference rectangle, so this height
    /// bounds the page as well as the loading label behind it.
    /// </summary>
    private const float PageHeight = 216;

    [Template("ChinaResources/WebViewPanel")]
    private void BuildView()
    {
        MenuWindow(
            this,
            "Captain's Manual",
            new(460, 0),
            Row(
                    Row(
                            IconButton(Glyph.Left, OnClickGobackWebView).Named("GoBack").As(out _backKey),
                            IconButton(Glyph.Right, OnClickGoForwardWebView).Named("GoForward").As(out _forwardKey)
                        )
                        .Gap(4)
                        .As(out _historyKeys),
                    InputBox("Web address").Grow().As(out _inputFIeld),
                    IconButton(Glyph.Copy, OnClickCopyURL).Named("CopyAddress"),
                    MainButton("Open", OnClickGotoURL)
                )
                .Gap(4),
            Box(
                    Label("Loading the page...", TextStyle.Body).Tint(Tone.Steel).Centered().Fill(),
                    Box().Named("WebObject").Fill().As(out webObject)
                )
                .Named("Page")
                .Well()
                .Clipped()
                .Height(PageHeight)
                .As(out _webviewBgRectTransform),
            Paragraph(
                    "The manual is a web page. Open it in your browser to read how to fly, fight and grow your ship.",
                    TextStyle.Body
                )
                .As(out _browserNote),
            Paragraph("", TextStyle.Small).Tint(Tone.Amber).Hidden().As(out _status),
            Row(Spacer(), TextButton("Close", OnClickCloseWebView))
        );
        // The title bar's close key ends the page as the window's own does.
        closeButton.GetComponent<Button>()?.Clicked = OnClickCloseWebView;
    }
}
