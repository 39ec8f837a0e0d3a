/*
 * Lays out the help window: a faint picture with the text over it and an OK button. Title and text
 * start empty, since InitPanel fills them once the content is loaded.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class HelpThemeActivityPanel
{
    [Template("ChinaResources/HelpThemeActivityPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            new(320, 220),
            Box(
                    Figure().Fill().Tint(Theme.Text.WithAlpha(0.35f)).As(out backgroundImage),
                    Paragraph("", TextStyle.Body).Fill(8).As(out desText)
                )
                .Well()
                .Grow(),
            Footer(MainButton("OK", HandleClose))
        );
}
