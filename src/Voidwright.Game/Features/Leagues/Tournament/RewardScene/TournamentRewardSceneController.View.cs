/*
 * Lays out the reward scene under one canvas: a backdrop, three alternative views and a continue
 * button they share. The views and the background picture start hidden, and the controller's other
 * half turns on the view that fits the current message and fills it. BuildScene must run before
 * that, because it assigns the wired fields and the template for prize items.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class TournamentRewardSceneController
{
    [Wired]
    private SceneObject uiLayer = null!;

    [Wired]
    private SceneObject background = null!;

    [Wired]
    private SceneObject rewardView = null!;

    [Wired]
    private TextLabel topPanelText = null!;

    [Wired]
    private Image rewardBanner = null!;

    [Wired]
    private TextLabel rewardBannerText = null!;

    /// <summary>
    /// The two rows take the same place in the view's column. The controller puts the prizes into
    /// the valued row and keeps this one hidden.
    /// </summary>
    [Wired]
    private SceneObject plainRewardRow = null!;

    [Wired]
    private SceneObject valuedRewardRow = null!;

    [Wired]
    private SceneObject qualifyView = null!;

    [Wired]
    private Image qualifyBanner = null!;

    [Wired]
    private TextLabel qualifyBannerText = null!;

    [Wired]
    private SceneObject messageView = null!;

    [Wired]
    private TextLabel messageText = null!;

    [Wired]
    private TextLabel missionTitle = null!;

    [Wired]
    private TextLabel missionDescription = null!;

    /// <summary>
    /// Belongs to the message view and runs the same handler as continueButton, so the controller
    /// enables and disables the two together.
    /// </summary>
    [Wired]
    private Button actionButton = null!;

    [Wired]
    private TextLabel actionButtonText = null!;

    [Wired]
    private Button continueButton = null!;

    [Wired]
    private TextLabel continueButtonText = null!;

    [Wired]
    private Image continueButtonIcon = null!;

    /// <summary>
    /// ShowPrizes creates one item from this template for each prize.
    /// </summary>
    private Template rewardItemTemplate = null!;

    /// <summary>
    /// The continue button is a child of the canvas and not of a view, so it stays in place while
    /// ResetViews hides the views.
    /// </summary>
    [Scene("TournamentRewardScene")]
    private void BuildScene()
    {
        rewardItemTemplate = Templates.Of<TournamentRewardItem>();
        ScreenCanvas(Transform)
            .Clicks()
            .As(out uiLayer)
            .With(
                Box().Named("Space").Backdrop(Theme.Space),
                Box(Figure().Fill().Set<Image>(image => image.KeepsAspect = false))
                    .Named("Background")
                    .Fill()
                    .Hidden()
                    .As(out background),
                RewardView(),
                QualifyView(),
                MessageView(),
                MainButton("Continue", CollectRewardsPressed, Glyph.Gift)
                    .Size(140, 28)
                    .At(TextAlignment.Center, 0, -120)
                    .As(out continueButton)
                    .PartAs("Text", out continueButtonText)
                    .PartAs("Icon", out continueButtonIcon)
            );
    }

    /// <summary>
    /// The banner's text lies over its picture and starts hidden, as only some placings show a
    /// number. The view is 250 high and centred at 24, so it ends at -101; the continue button, 28
    /// high at -120, begins at -106, just clear of it.
    /// </summary>
    private View RewardView() =>
        Column(
                Label("", TextStyle.Banner).Centered().Outlined().As(out topPanelText),
                Box(
                        Figure().Fill().As(out rewardBanner),
                        Label("", TextStyle.Banner).Centered().Outlined().Fill().Hidden().As(out rewardBannerText)
                    )
                    .Size(288, 96),
                Row().Gap(8).Centered().Height(70).Hidden().As(out plainRewardRow),
                Row().Gap(8).Centered().Height(70).Hidden().As(out valuedRewardRow)
            )
            .Gap(6)
            .Centered()
            .Size(440, 250)
            .At(TextAlignment.Center, 0, 24)
            .Hidden()
            .As(out rewardView);

    /// <summary>
    /// Has no button of its own, so only the shared continue button leads on from it.
    /// </summary>
    private View QualifyView() =>
        Column(
                Box(Figure().Fill().As(out qualifyBanner)).Size(128, 128),
                Paragraph("", TextStyle.Title).Centered().As(out qualifyBannerText)
            )
            .Gap(8)
            .Centered()
            .Size(400, 220)
            .At(TextAlignment.Center, 0, 24)
            .Hidden()
            .As(out qualifyView);

    /// <summary>
    /// The mission title and description sit between the message and the button; the controller
    /// hides both for messages that carry no mission.
    /// </summary>
    private View MessageView() =>
        Column(
                Paragraph("", TextStyle.Title).Centered().As(out messageText),
                Label("", TextStyle.Heading).Centered().As(out missionTitle),
                Paragraph("", TextStyle.Body).Centered().As(out missionDescription),
                MainButton("", CollectRewardsPressed)
                    .Width(140)
                    .As(out actionButton)
                    .PartAs("Text", out actionButtonText)
            )
            .Gap(8)
            .Centered()
            .Card()
            .Size(360, 200)
            .At(TextAlignment.Center, 0, 24)
            .Hidden()
            .As(out messageView);
}
