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
            Row(
                    InputBox("Web address").Grow().As(out _inputFIeld),
                    IconButton(Glyph.Copy, OnClickCopyURL).Named("CopyAddress")
                )
                .Gap(4),
            Paragraph("", TextStyle.Small).Tint(Tone.Amber).Hidden().As(out _status),
            Row(Spacer(), TextButton("Close", OnClickCloseWebView).OwnSound(), MainButton("Open", OnClickGotoURL))
                .Gap(6)
        );
}
