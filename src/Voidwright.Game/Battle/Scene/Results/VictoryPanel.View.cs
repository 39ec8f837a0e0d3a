using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class VictoryPanel
{
    /// <summary>Recruits are made at their menu size and shown larger, as the line-up's crew are.</summary>
    private const float RecruitScale = 2;

    [Template]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .With(
                BattleViews.ResultTitle(out victoryImage, Tone.Amber, 72),
                Row().Named("Recruits").At(TextAlignment.Center, 0, 10).Hidden().As(out victoryRewardsCharacterPanel),
                Column(
                        Box(LineUp()).Height(CharacterUIEntity.CellSize.Y + 2),
                        Panes(WinningsCard().Width(250), MembersCard().Width(130))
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
                RewardCounter
                    .BuildWithBar(out victoryRewardsDefaultMineralPanel, Glyph.Mineral, Tone.Violet)
                    .With(LeagueBonus(out victoryRewardsLeagueMineralBonusText)),
                RewardCounter
                    .BuildWithBar(out victoryRewardsDefaultGasPanel, Glyph.Gas, Tone.Green)
                    .With(LeagueBonus(out victoryRewardsLeagueGasBonusText)),
                Row(
                        RewardCounter.Build(out victoryRewardsDefaultTrophyPanel, Glyph.Trophy),
                        RewardCounter.Build(out victoryRewardsDefaultXPPanel, Glyph.Experience),
                        RewardCounter.Build(out victoryRewardsDefaultScorePanel, Glyph.Star),
                        RewardCounter.Build(out victoryRewardsDefaultGlintPanel, Glyph.Glint)
                    )
                    .Gap(6),
                Row().As(out victoryRewardsDefaultOthersPanel)
            )
            .Glass()
            .Pad(8, 4)
            .Gap(2);

    private View MembersCard() =>
        Column(
                Row(Label("VIP Bonus", TextStyle.Heading).Tint(Tone.Amber).Grow()).Height(16),
                RewardCounter.Build(out victoryRewardsVIPMineralPanel, Glyph.Mineral),
                RewardCounter.Build(out victoryRewardsVIPGasPanel, Glyph.Gas),
                Row().As(out victoryRewardsVIPOthersPanel),
                Box(Icon(Glyph.Lock).At(TextAlignment.TopRight, -5, -4))
                    .Backdrop(Theme.Space.WithAlpha(0.35f))
                    .Fill(1)
                    .As(out victoryRewardsVIPBlocker),
                TextButton("Join", JoinPressed, Tone.Teal)
                    .OwnSound()
                    .Add(new BankButtonGeneric())
                    .MinSize(48, 22)
                    .Width(48)
                    .At(TextAlignment.BottomRight, -4, 4)
                    .As(out victoryRewardsVIPJoinButton)
            )
            .Named("MembersBonus")
            .Glass()
            .Pad(8, 4)
            .Gap(2)
            .As(out victoryRewardsVIPPanel);
}
