using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ChinaAlertPanel
{
    [Template("ChinaResources/ChinaAlertPanel")]
    private void BuildView()
    {
        MenuWindow(
            this,
            "",
            new(300, 0),
            Row(Figure().Size(20).Hidden().As(out TitleIcon), Label("", TextStyle.Heading).Grow().As(out title)).Gap(4),
            Figure().Hidden().As(out icon),
            Paragraph("", TextStyle.Body).As(out message),
            Box(Embed(out requirementsPanel)).Height(80).Hidden().As(out requirementsFrame),
            Checkbox("").As(out checkBoxPanel).PartAs("Text", out checkBoxText).Hidden(),
            Row(Spacer(), MainButton("Ok", HideAlertPanel).As(out button).PartAs("Text", out buttonText), Spacer())
        );

        // A click beside the dialog, beneath the window, asks it to close.
        var outside = Box().Named("Outside").Backdrop(Theme.Space.WithAlpha(0.01f)).Under(Transform);
        outside.Add(new PointerTrigger().Add(PointerEventKind.Click, ExternalClicked));
        outside.Transform.SetAsFirstSibling();
    }
}
