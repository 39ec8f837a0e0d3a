using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class MissionsMenuPanel
{
    private static View EventLines(out TextLabel name, out TextLabel time) =>
        Column(Label("", TextStyle.Strong).As(out name), Label("", TextStyle.Small).As(out time)).Gap(0).Grow();

    private static View Info(Action clicked) => IconButton(Glyph.Info, clicked, size: 20);

    /// <summary>The light that plays over a key, which lets clicks through to it.</summary>
    private static View Glimmer(out SceneObject glimmer) =>
        Box()
            .Named("Glimmer")
            .Add(new Image { HidesWithoutSprite = true, IsRaycastTarget = false })
            .Fill()
            .ClickThrough()
            .As(out glimmer);

    [Template("MenuTemplates/MissionsMenuPanel")]
    private void BuildView()
    {
        slotTemplate = Templates.Of<MissionSlot>();
        Root(this).Clicks();
        MenuWindow(
            this,
            "Missions",
            FullWindow,
            Panes(
                    Column(
                            Heading("Singleplayer Missions"),
                            ScrollList("No missions are available.").ContentAs(out missionList)
                        )
                        .Grow(),
                    Column(
                            Heading("Ranked Multiplayer"),
                            Standing(),
                            Row(
                                    Icon(Glyph.Calendar),
                                    EventLines(
                                        out missionsMenuMultiplayerPvPEventNameText,
                                        out missionsMenuMultiplayerPvPEventTimeText
                                    ),
                                    Info(TournamentInfoButtonClicked)
                                )
                                .Card()
                                .Pad(6, 4),
                            Row(
                                    Icon(Glyph.Star),
                                    Label().Grow().As(out missionsMenuMultiplayerPvPBonusStarsText),
                                    Info(BonusStarsInfoButtonCLicked)
                                )
                                .Card()
                                .Pad(6, 2)
                                .Hidden()
                                .As(out missionsMenuMultiplayerPvPBonusStarsPanel),
                            Row(
                                    Icon(Glyph.Medal),
                                    EventLines(
                                        out missionsMenuMultiplayerChallengeEventNameText,
                                        out missionsMenuMultiplayerChallengeEventTimeText
                                    ),
                                    Icon(Glyph.Right)
                                )
                                .Pad(6, 4)
                                .OnClick(ChallengeButtonClicked)
                                .Hidden()
                                .As(out missionsMenuMultiplayerChallengeButton),
                            MainButton("PvP", StartPvP, Glyph.Battle)
                                .Height(28)
                                .Guides(GuideEvent.PVPButtonClicked)
                                .As(out Button pvpButton)
                        )
                        .Grow()
                )
                .Grow()
        );
        Glimmer(out challengeGlimmer).Under(missionsMenuMultiplayerChallengeButton.Transform);
        Glimmer(out pvpGlimmer).Under(pvpButton.Transform);
    }

    private View Standing() =>
        Column(
                Figure().Grow().As(out missionsMenuLeagueIcon),
                Row(
                        Amount(Glyph.Trophy).As(out missionsMenuTrophiesText),
                        EventLines(out missionsMenuLeagueText, out missionsMenuRankText),
                        Info(LeagueInfoButtonClicked)
                    )
                    .Gap(8)
            )
            .Well()
            .Pad(6)
            .Grow();
}
