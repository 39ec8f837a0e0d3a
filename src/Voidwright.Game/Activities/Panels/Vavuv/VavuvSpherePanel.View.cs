/*
 * Builds the sphere page's widget tree in one expression and hands its live parts to the fields
 * that the class's other methods write to. The left column, 176 wide, holds the sphere's picture,
 * level, experience, charges and the cultivate button; the right one grows beside it with a card
 * for upgrade rewards and one for maturity rewards. The tree carries no player data: the value
 * labels start empty and the reward rows have no cells until SetUp calls UpdateView. Clicks go
 * straight to the class's handlers, and those that change a selection or the sphere redraw through
 * the same fields.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class VavuvSpherePanel
{
    /// <summary>
    /// Passed to Resources.Sprite as a key without a file extension, while the pictures under
    /// PictureFolder go to ActivityPanels.LoadPicture with ".png" added; keep to the form that goes
    /// with the loader.
    /// </summary>
    private const string Core = "ChinaResources/UI/vavuvsphere/sphereCore";

    /// <summary>
    /// The out arguments are assigned while the expression is evaluated, so the wired fields are
    /// set when this method returns. Dropping a part still compiles, but leaves its field null for
    /// SetUp or UpdateView to trip over. The sizes 110 and 90 of the rays and the core are only
    /// starting values, which SetUp replaces. PartAs picks the caption out of each claim button so
    /// that ShowClaim can recolour it separately from switching the button. The Help glyph runs
    /// ShowDescPanel and the Info glyph runs HelpBtnClick, so go by the handlers when moving them.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Column(
                        Box(
                                Rays(110, Tone.Violet).At(TextAlignment.Center).As(out lightImage),
                                Figure(Resources.Sprite(Core)).Size(90).At(TextAlignment.Center).As(out progressImage)
                            )
                            .Height(110)
                            .As(out bgImage),
                        Row(Label("Level", TextStyle.Hint), Label("", TextStyle.Title).As(out _currLevText))
                            .Gap(4)
                            .Centered(),
                        Row(
                                Bar(Tone.Violet, 8).Grow().ContentAs(out _expImage),
                                Label("", TextStyle.Small).Width(52).As(out _currExp)
                            )
                            .Gap(3),
                        Row(
                                Figure().Size(16).OnClick(ShowInfo).NativeSize().As(out IconImage),
                                Figure().Size(16).As(out rechargeableImage),
                                Label("", TextStyle.Strong).As(out _coinText),
                                Label("charges", TextStyle.Small),
                                Spacer(),
                                IconButton(Glyph.Help, ShowDescPanel),
                                IconButton(Glyph.Info, HelpBtnClick)
                            )
                            .Gap(3),
                        MainButton("Cultivate", CultureButtonClick, Glyph.Upgrade),
                        Label("", TextStyle.Hint).Centered().As(out _timeText)
                    )
                    .Gap(4)
                    .Pad(4)
                    .Width(176),
                Column(
                        Column(
                                Heading("Upgrade Reward"),
                                Row(
                                        IconButton(Glyph.Left, UpgradeLeftArrowButtonClick)
                                            .Named("UpgradeLeft")
                                            .As(out upgradeLeftArrowImage),
                                        Row().Gap(4).Centered().Grow().Height(38).As(out upgradeItemTrans),
                                        IconButton(Glyph.Right, UpgradeRightArrowButtonClick)
                                            .Named("UpgradeRight")
                                            .As(out upgradeRightArrowImage)
                                    )
                                    .Gap(4),
                                Row(
                                        Label("", TextStyle.Body).Grow().As(out _levUpText),
                                        TextButton("", UpgradeClaimButtonClick, Tone.Green)
                                            .Named("UpgradeClaim")
                                            .PartAs("Text", out _upgradeClaimText)
                                            .As(out upgradeClaimButton)
                                    )
                                    .Gap(4)
                            )
                            .Gap(4)
                            .Pad(6)
                            .Card(),
                        Column(
                                Heading("Maturity Reward"),
                                Row(
                                        Label("", TextStyle.Strong).As(out levRewardText1),
                                        Icon(Glyph.Right).As(out matureArrowImage),
                                        Label("", TextStyle.Strong).As(out levRewardText2)
                                    )
                                    .Gap(6)
                                    .Centered(),
                                Row(
                                        IconButton(Glyph.Left, MatureLeftArrowButtonClick)
                                            .Named("MatureLeft")
                                            .As(out matureLeftArrowImage),
                                        Row().Gap(4).Centered().Grow().Height(38).As(out matureItemTrans),
                                        IconButton(Glyph.Right, MatureRightArrowButtonClick)
                                            .Named("MatureRight")
                                            .As(out matureRightArrowImage)
                                    )
                                    .Gap(4),
                                Row(
                                    Spacer(),
                                    TextButton("", MatureClaimButtonClick, Tone.Green)
                                        .Named("MatureClaim")
                                        .PartAs("Text", out _matureClaimText)
                                        .As(out matureClaimButton)
                                )
                            )
                            .Gap(4)
                            .Pad(6)
                            .Card()
                    )
                    .Gap(6)
                    .Grow()
            )
            .Gap(6)
            .Pad(4);
}
