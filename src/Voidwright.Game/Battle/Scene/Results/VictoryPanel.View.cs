using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class VictoryPanel
{
    /// <summary>Recruits are made at their menu size and shown larger, as the line-up's crew are.</summary>
    private const float RecruitScale = 2;

    /// <summary>The width of a count beside a bar, so that the bars of a column start together.</summary>
    private const float BarredCountWidth = 48;

    private const float CountWidth = 30;

    /// <summary>
    /// How far below the top edge the title begins: the banners that a battle's result stacks there rest 5 units down
    /// and two of them reach 85, so the title stays clear of two at any height of the window.
    /// </summary>
    public const float TitleTop = 5 + 2 * NotificationSlide.BannerHeight + 7;

    /// <summary>How far below the top edge the title ends, so that what is shown under it can keep clear.</summary>
    public const float TitleBottom = TitleTop + TitleHeight;

    private const float TitleHeight = 56;

    [Template]
    private void BuildView()
    {
        // The result is only looked at: a tap on any of it but the membership key goes through to what lies behind,
        // which on the results screen is the tap that moves on.
        Root(this)
            .Clicks()
            .With(
                // The title drops to its holder's middle, which hangs from the top edge.
                Box(BattleViews.ResultTitle(out victoryImage, Tone.Amber, 0))
                    .Size(300, TitleHeight)
                    .At(TextAlignment.Top, 0, -TitleTop)
                    .ClickThrough(),
                Row()
                    .Named("Recruits")
                    .At(TextAlignment.Center, 0, 10)
                    .ClickThrough()
                    .Hidden()
                    .As(out victoryRewardsCharacterPanel),
                Column(
                        Box(LineUp().ClickThrough()).Height(CharacterUIEntity.CellSize.Y + 2),
                        Panes(WinningsCard().ClickThrough().Width(250), MembersCard().Width(130))
                            .Named("Rewards")
                            .Gap(4)
                            .Centered()
                            .PopsIn()
                            .Hidden()
                            .As(out victoryRewardsPanel)
                    )
                    .Gap(0)
                    .Width(470)
                    .At(TextAlignment.Bottom, 0, 33)
            );
        victoryRewardsCharacterPanel.Transform.LocalScale = new(RecruitScale, RecruitScale, 1);
    }

    /// <summary>An icon and its count, which the winnings count up from "0".</summary>
    private static View Counter(Glyph glyph, out SceneObject panel, out Image icon, out TextLabel text) =>
        Row(Icon(glyph).NativeSize().As(out icon), Label("0", TextStyle.Strong).MinSize(CountWidth, 0).As(out text))
            .Gap(2)
            .As(out panel);

    /// <summary>
    /// A count beside the store it goes into: the bar shows in the store's colour what it held before the win, and
    /// in amber what the win brings on top.
    /// </summary>
    private static View StoreCounter(
        Glyph glyph,
        Tone tone,
        out SceneObject panel,
        out Image icon,
        out TextLabel text,
        out Image barCurrent,
        out Image barGains
    )
    {
        var gains = Bar(Tone.Amber).ContentAs(out barGains);
        Box()
            .Add(barCurrent = new() { Sprite = StoreFill(tone), Mode = ImageMode.Filled })
            .Fill(1)
            .Under(gains.Transform);
        return Row(
                Icon(glyph).NativeSize().As(out icon),
                Label("0", TextStyle.Strong).MinSize(BarredCountWidth, 0).As(out text),
                gains.Grow()
            )
            .Gap(2)
            .As(out panel);
    }

    private static Sprite? StoreFill(Tone tone) => Theme.Frame($"Fill{tone}");

    private static View LeagueBonus(out TextLabel text) =>
        Label("", TextStyle.Strong).Tint(Tone.Amber).Align(TextAlignment.Right).Width(48).Hidden().As(out text);

    private View LineUp()
    {
        var row = Row()
            .Named("Crew")
            .Glass()
            .Pad(6, 0)
            .Gap(0)
            .Height(CharacterUIEntity.CellSize.Y)
            .At(TextAlignment.Center)
            .Add(out CanvasGroup group)
            .Add(out Animator animator)
            .As(out victoryCrewPanel);
        group.Alpha = 0;
        animator
            .Add("WalkOn", 2)
            .When(WalkOnFlag)
            .Move(row.Transform, new(-160, 0), Vector2.Zero, Ease.Out)
            .Between(0, 0.5f)
            .Fade(group, 0, 1);
        return row;
    }

    private View WinningsCard() =>
        Column(
                Heading("Rewards").With(Icon().Hidden().As(out victoryRewardsLeagueBonusIcon)).Height(16),
                StoreCounter(
                        Glyph.Mineral,
                        Tone.Violet,
                        out victoryRewardsDefaultMineralPanel,
                        out victoryRewardsDefaultMineralIcon,
                        out victoryRewardsDefaultMineralText,
                        out victoryRewardsDefaultMineralBarCurrent,
                        out victoryRewardsDefaultMineralBarGains
                    )
                    .With(LeagueBonus(out victoryRewardsLeagueMineralBonusText)),
                StoreCounter(
                        Glyph.Gas,
                        Tone.Green,
                        out victoryRewardsDefaultGasPanel,
                        out victoryRewardsDefaultGasIcon,
                        out victoryRewardsDefaultGasText,
                        out victoryRewardsDefaultGasBarCurrent,
                        out victoryRewardsDefaultGasBarGains
                    )
                    .With(LeagueBonus(out victoryRewardsLeagueGasBonusText)),
                Row(
                        Counter(
                            Glyph.Trophy,
                            out victoryRewardsDefaultTrophyPanel,
                            out victoryRewardsDefaultTrophyIcon,
                            out victoryRewardsDefaultTrophyText
                        ),
                        Counter(
                            Glyph.Experience,
                            out victoryRewardsDefaultXPPanel,
                            out _,
                            out victoryRewardsDefaultXPText
                        ),
                        Counter(
                            Glyph.Star,
                            out victoryRewardsDefaultScorePanel,
                            out victoryRewardsDefaultScoreIcon,
                            out victoryRewardsDefaultScoreText
                        ),
                        Counter(
                            Glyph.Glint,
                            out victoryRewardsDefaultGlintPanel,
                            out victoryRewardsDefaultGlintIcon,
                            out victoryRewardsDefaultGlintText
                        )
                    )
                    .Gap(6),
                Row().As(out victoryRewardsDefaultOthersPanel)
            )
            .Glass()
            .Pad(8, 4)
            .Gap(2);

    private View MembersCard() =>
        Column(
                Row(Label("Membership Bonus", TextStyle.Heading).Tint(Tone.Amber).Grow()).Height(16),
                Counter(
                    Glyph.Mineral,
                    out victoryRewardsVIPMineralPanel,
                    out victoryRewardsVIPMineralIcon,
                    out victoryRewardsVIPMineralText
                ),
                Counter(
                    Glyph.Gas,
                    out victoryRewardsVIPGasPanel,
                    out victoryRewardsVIPGasIcon,
                    out victoryRewardsVIPGasText
                ),
                Row().As(out victoryRewardsVIPOthersPanel),
                Box(Icon(Glyph.Lock).At(TextAlignment.TopRight, -5, -4))
                    .Backdrop(Theme.Space.WithAlpha(0.35f))
                    .Fill(1)
                    .ClickThrough()
                    .As(out victoryRewardsVIPBlocker),
                TextButton("Join", JoinPressed, Tone.Teal)
                    .Add(new BankButtonGeneric())
                    .MinSize(48, 22)
                    .Width(48)
                    .At(TextAlignment.BottomRight, -4, 4)
                    .As(out victoryRewardsVIPJoinButton)
            )
            .Named("MembersBonus")
            .Glass()
            .Set<Image>(card => card.IsRaycastTarget = false)
            .Pad(8, 4)
            .Gap(2)
            .Hidden()
            .As(out victoryRewardsVIPPanel);
}
