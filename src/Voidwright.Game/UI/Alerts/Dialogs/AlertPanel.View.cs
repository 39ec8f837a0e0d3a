/*
 * Builds the alert's tree and, through As and PartAs, fills the fields that the other half of the
 * class switches on and off. The requirements list sits in a frame of fixed height, and showing or
 * hiding that frame is what shows or hides the list.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AlertPanel
{
    [Template("MenuTemplates/AlertPanel")]
    private void BuildView()
    {
        Dialog(
                this,
                ExternalClicked,
                Row(
                        Figure().As(out icon),
                        Icon(Glyph.Warning).Size(32).As(out errorMark),
                        DialogMessage(tallest: 150).Grow().As(out message)
                    )
                    .Gap(8)
                    .Pad(4, 2),
                Box(Embed(out requirementsPanel)).Height(80).As(out requirementsFrame),
                Checkbox().Centered().As(out checkBoxPanel).As(out checkBoxText),
                OkFooter()
            )
            .PartAs("Title", out title)
            .PartAs("TitleBar", out Transform titleBar);
        // Placed after Dialog has run, since the title bar it hangs under is handed out there.
        Icon().At(TextAlignment.Left, 6, 1).As(out TitleIcon).Under(titleBar);
    }
}
