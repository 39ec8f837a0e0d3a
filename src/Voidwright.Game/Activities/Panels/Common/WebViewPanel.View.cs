using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class WebViewPanel
{
    [Template("ChinaResources/WebViewPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Captain's Manual",
            new(360, 0),
            Paragraph(
                "The manual is a web page. Open it in your browser to read how to fly, fight and grow your ship.",
                TextStyle.Body
            ),
            InputBox("Web address").As(out _inputFIeld),
            Row(Spacer(), TextButton("Close", OnClickCloseWebView).OwnSound(), MainButton("Open", OnClickGotoURL))
                .Gap(6)
        );
}
