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
            Figure().Hidden().NativeSize().As(out icon),
            Paragraph("", TextStyle.Body).Centered().As(out message),
            Box(Embed(out requirementsPanel)).Height(80).Hidden().As(out requirementsFrame),
            Checkbox("").As(out checkBoxPanel).PartAs("Text", out checkBoxText).Hidden(),
            Row(Spacer(), MainButton("Ok", HideAlertPanel).As(out button).PartAs("Text", out buttonText), Spacer())
        );
        // The title stands in the window's title bar, its picture at the bar's left.
        title = titleText;
        Figure()
            .Size(20)
            .At(TextAlignment.Left, 6, 1)
            .Hidden()
            .NativeSize()
            .As(out TitleIcon)
            .Under(titlePanel.Transform);

        // A click beside the dialog, beneath the window, asks it to close; over another window that is the dimmer.
        var outside = Box().Named("Outside").Backdrop(Theme.Space.WithAlpha(0.01f)).Under(Transform);
        outside.Transform.SetAsFirstSibling();
        foreach (var beside in Transform.Children.Where(child => child.SceneObject.Name is "Outside" or "Dimmer"))
            beside.SceneObject.AddComponent(new PointerTrigger().Add(PointerEventKind.Click, ExternalClicked));
    }
}
