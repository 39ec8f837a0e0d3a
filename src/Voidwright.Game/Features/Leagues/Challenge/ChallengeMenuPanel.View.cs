/*
 * Builds the window's scene tree and hands its live parts to the fields that the rest of the class
 * writes to. BuildView lays two pages over each other: EventPage, visible at first, and MatchPage,
 * hidden. The helper methods each build one region and pass its parts back through As(out ...), so
 * the view must exist before ShowMenu or a Show...Button method touches those fields. Texts that
 * depend on the event start empty and their panels start hidden; ShowEvent and the Show...Button
 * methods fill and reveal them.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ChallengeMenuPanel
{
    /// <summary>
    /// The left column keeps this width, while the right one grows into what is left of the row.
    /// </summary>
    private const float EventColumnWidth = 176;

    [Template("MenuTemplates/ChallengeMenuPanel")]
    private void BuildView()
    {
        // The rungs of the bounty ladder are made at run time, as many as the event has ships or
        // rewards, so the page holds only an empty container and this template is kept for
        // UpdateShipChallengeProgress.
        shipChallengeProgressTemplate = Templates.Of<ShipChallengeProgress>();
        // Both pages fill the same Box, so changing page means switching mainMenuFrame and
        // matchLoadingDialog together; with both active, one would lie over the other.
        MenuWindow(
                this,
                "Challenge",
                FullWindow,
                Box(EventPage().Fill().As(out mainMenuFrame), MatchPage().Fill().Hidden().As(out matchLoadingDialog))
                    .Grow()
            )
            .Clicks();
    }

    /// <summary>
    /// The stat lines and the ladder are both built for every event, and ShowEvent picks by type:
    /// AI reveals eventParametersPanel, ShipChallenge the ladder, GalaxyMap neither. The Spacer
    /// takes up the slack, which keeps the timer and the buttons at the bottom whichever panel is
    /// visible.
    /// </summary>
    private View EventPage() =>
        Row(
                Column(
                        Box(Figure().At(TextAlignment.Center).NativeSize().As(out challengeImage)).Well().Height(72),
                        Label("", TextStyle.Heading).As(out subtitleText),
                        Paragraph("", TextStyle.Small).Grow().As(out descriptionText),
                        Row(
                                Figure().Size(20).NativeSize().As(out rewardIcon),
                                Column(
                                        Label("Leads to", TextStyle.Hint),
                                        Label("", TextStyle.Strong).As(out achievementText)
                                    )
                                    .Gap(0)
                            )
                            .Gap(4)
                            .Card()
                            .Pad(4)
                            .Hidden()
                            .As(out achievementPanel)
                    )
                    .Gap(4)
                    .Width(EventColumnWidth)
                    .Tall(),
                Column(
                        Column(
                                StatLine("Wins", Glyph.Trophy, out winParameterText),
                                StatLine("Losses", Glyph.Heart, out loseParameterText)
                            )
                            .Gap(4)
                            .Hidden()
                            .As(out eventParametersPanel),
                        Column(
                                Heading("Wanted ships"),
                                ScrollRow().Height(104).ContentAs(out shipChallengeProgressContainer),
                                Paragraph(
                                    "Beat the wanted ships in turn. Each bounty is paid out when you collect.",
                                    TextStyle.Hint
                                )
                            )
                            .Gap(4)
                            .Hidden()
                            .As(out shipChallengeProgressPanel),
                        Spacer(),
                        Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out joinTimerText)).Gap(2),
                        ActionChoices()
                    )
                    .Gap(6)
                    .Grow()
                    .Tall()
            )
            .Gap(8);

    /// <summary>
    /// Being static, it cannot reach the window's fields, so the caller passes the field that is to
    /// receive the right-hand label. ShowEvent later writes texts such as "3/12" there.
    /// </summary>
    private static View StatLine(string caption, Glyph icon, out TextLabel value) =>
        Row(Icon(icon), Label(caption).Grow(), Label("", TextStyle.Strong).Align(TextAlignment.Right).As(out value))
            .Gap(4)
            .Card()
            .Pad(6, 4);

    /// <summary>
    /// The join panel and the two main buttons share one Box and start hidden, so nothing is
    /// offered until a Show...Button method turns one on and the other two off. The fixed height
    /// keeps the layout steady whichever is active, or when none is. "Price" and "Icon" name parts
    /// inside the PriceButton, which lets ShowJoinButton change the fee text and hide the icon
    /// separately.
    /// </summary>
    private View ActionChoices() =>
        Box(
                Row(
                        Label("", TextStyle.Strong).Grow().As(out joinInfoText),
                        PriceButton("Enter", JoinButtonClicked, Glyph.Glint)
                            .Width(112)
                            .As(out joinButton)
                            .PartAs("Price", out joinButtonText)
                            .PartAs("Icon", out joinCostIcon)
                    )
                    .Gap(6)
                    .Fill()
                    .Hidden()
                    .As(out joinPanel),
                MainButton("Battle", MatchButtonClicked, Glyph.Battle)
                    .Width(140)
                    .At(TextAlignment.Right)
                    .Hidden()
                    .As(out matchButton),
                MainButton("Collect", CollectButtonClicked, Glyph.Gift)
                    .Width(140)
                    .At(TextAlignment.Right)
                    .Hidden()
                    .As(out collectButton)
            )
            .Height(Theme.ButtonHeight + 8);

    /// <summary>
    /// searchPanel is visible as built and progressPanel is hidden, so the page opens on the search
    /// stage once matchLoadingDialog is revealed. The Cancel button sits inside searchPanel and
    /// therefore disappears with it.
    /// </summary>
    private View MatchPage() =>
        Column(
                Column(
                        Box(
                                Figure()
                                    .Size(32)
                                    .At(TextAlignment.Center)
                                    .Add(new AnimationInitializer { animationKey = "LoadingAnimation" })
                                    .As(out searchStatusIcon)
                            )
                            .Height(32),
                        Label("Searching for an opponent...", TextStyle.Heading).Centered(),
                        TextButton("Cancel", CancelChallengeClicked).Width(100).As(out cancelButton)
                    )
                    .Gap(8)
                    .Centered()
                    .As(out searchPanel),
                Column(
                        Label("Both captains are getting ready", TextStyle.Heading).Centered(),
                        LoadingLine(out player1Icon, out player1ProgressSlider),
                        LoadingLine(out player2Icon, out player2ProgressSlider)
                    )
                    .Gap(8)
                    .Hidden()
                    .As(out progressPanel)
            )
            .Centered()
            .Pad(40, 24);

    /// <summary>
    /// The maximum of 100 in whole steps suits integer percentages, such as those that
    /// ChallengeManager.UpdateChallengeLoading sends. Interactable is off because the bar only
    /// reports progress and must not be dragged by the player.
    /// </summary>
    private static View LoadingLine(out Image icon, out Slider slider) =>
        Row(
                Box(Figure().Fill(2).As(out icon)).Skin("SlotTeal").Size(28),
                SliderBar()
                    .Grow()
                    .Set<Slider>(bar =>
                    {
                        (bar.MaxValue, bar.WholeNumbers, bar.Interactable) = (100, true, false);
                    })
                    .As(out slider)
            )
            .Gap(6);
}
