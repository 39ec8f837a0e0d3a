/*
 * Lays out one achievement's row from left to right: picture with medal, texts, hint button, then
 * the status at the end. The status has two sets of parts, the prize with the progress bar and the
 * completed label with the collect button, and UpdateUI shows one or the other for each
 * achievement. The buttons lead to ShowHint and CollectReward.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AchievementsMenuItem
{
    /// <summary>
    /// The progress bar and the collect button take each other's place, so they share a width to
    /// keep the rows aligned.
    /// </summary>
    private const float StatusWidth = 104;

    /// <summary>
    /// Every row is built with the tutorial step on its collect button; UpdateUI takes it off where
    /// it does not belong. The icon and text of the amount and the button are fetched by part name,
    /// so those strings must match the names used inside the widgets.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                // The achievement's own picture, with the medal of its step in the chain pinned to the corner.
                Box(
                        Slot(34).ContentAs(out achievementPicture),
                        Figure().Named("Medal").Size(18).At(TextAlignment.BottomRight, 4, -4).As(out achievementIcon)
                    )
                    .Size(34),
                Column(
                        Label("", TextStyle.Strong).As(out achievementNameText),
                        Label("", TextStyle.Small).As(out achievementDescriptionText)
                    )
                    .Gap(1)
                    .Grow(),
                TextButton("Hint", ShowHint, Tone.Teal, Glyph.Help)
                    .Guides(GuideEvent.AchievementGuideButtonClicked)
                    .Hidden()
                    .As(out achievementHintButton),
                Row(
                        Label("", TextStyle.Hint).As(out achievementPrizeTitleText),
                        Amount().As(out achievementPrizeText).PartAs("Icon", out achievementPrizeIcon)
                    )
                    .Align(TextAlignment.Right)
                    .Width(76)
                    .As(out achievementPrizePanel),
                LadderViews
                    .ProgressBar(out achievementProgressBar, out achievementProgressText)
                    .Width(StatusWidth)
                    .As(out achievementProgressBarFrame),
                Label("Complete", TextStyle.Strong).Tint(Tone.Green).Hidden().As(out completeText),
                TextButton("Collect", CollectReward, Tone.Amber, Glyph.Glint)
                    .Width(StatusWidth)
                    .Hidden()
                    .As(out collectButton)
                    .PartAs("Icon", out collectIcon)
                    .PartAs("Text", out collectText)
                    .Teaches(TutorialStep.CollectAchievementReward)
            )
            .Card()
            .As(out background)
            .Pad(new Padding(4, 8, 3, 3))
            .Gap(8)
            .Height(42);
}
