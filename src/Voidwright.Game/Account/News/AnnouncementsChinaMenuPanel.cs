/*
 * Shows one titled notice in a popup, with its text taken from the activity configuration. The
 * template builds both labels empty, the start hook fills them, and the window's close action and
 * OK alike only deactivate the object.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The operator's notice on the loading screen.</summary>
public sealed class AnnouncementsChinaMenuPanel : Component
{
    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    public void OnClickClosedBtn() => SceneObject.SetActive(false);

    protected override void OnStarted()
    {
        // A missing configuration, notice or single field becomes an empty string, so both labels
        // are set in every case.
        var notice = ActivityConfigManager.Instance.GetConfigData()?.announcementInfo;
        (titleText.Text, descriptionText.Text) = (notice?.title ?? "", notice?.announcement ?? "");
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Popup(
                    Window(
                            "",
                            new(320, 170),
                            OnClickClosedBtn,
                            ScrollList().Pad(6).With(Paragraph().As(out descriptionText)),
                            Footer(MainButton("OK", OnClickClosedBtn))
                        )
                        .PartAs("Title", out titleText)
                )
            );
}
