/*
 * Builds the controls of the missions menu in code and hands them to the fields that the panel's
 * other methods use. BuildView lays out two panes, one with the mission list and one with ranked
 * play, and takes the repeated pieces from small builders. The controls are caught through out
 * parameters while the tree is built, so the two lights, which hang under finished keys, are added
 * after the window. The bonus and challenge rows start hidden, and UpdateMultiplayerPanel decides
 * whether they appear.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class MissionsMenuPanel
{
    /// <summary>
    /// This size has to keep step with the pictures of "PVP_Button_Animation", which
    /// PlayPvPAnimation plays at their native size. If only one of them changes, the light no
    /// longer fits round the key.
    /// </summary>
    private const float PvPKeyWidth = 128;
    private const float PvPKeyHeight = 28;

    /// <summary>
    /// Stacks two empty labels without a gap, the upper one strong and the lower one small. Callers
    /// pass their fields as the out arguments, so the labels are stored as soon as the row is put
    /// together.
    /// </summary>
    private static View EventLines(out TextLabel name, out TextLabel time) =>
        Column(Label("", TextStyle.Strong).As(out name), Label("", TextStyle.Small).As(out time)).Gap(0).Grow();

    /// <summary>A small key whose picture, its "Icon", the panel gives it once it is made.</summary>
    private static View Info(Action clicked, out Button button) =>
        Row(Figure().Named("Icon").Size(Theme.IconSize))
            .Named("InfoButton")
            .Key(Tone.Steel, clicked)
            .Pad(new Padding(0, 0, 0, 2))
            .Centered()
            .Size(20)
            .As(out button);

    /// <summary>The light that plays over a key, which lets clicks through to it.</summary>
    private static View Glimmer(out SceneObject glimmer) =>
        Box()
            .Named("Glimmer")
            .Add(new Image { HidesWithoutSprite = true, IsRaycastTarget = false })
            .Fill()
            .ClickThrough()
            .As(out glimmer);

    /// <summary>
    /// Has to run before OnCreated, which already uses the trophies icon and the info buttons
    /// assigned here and finds each button's picture by the child name "Icon".
    /// </summary>
    [Template("MenuTemplates/MissionsMenuPanel")]
    private void BuildView()
    {
        // The slots are not part of the tree below. UpdateSingleplayerPanel makes one from this
        // template for each listed mission, so it must be set before the first showing.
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
                                    Info(TournamentInfoButtonClicked, out missionsMenuMultiplayerPvPEventInfoButton)
                                )
                                .Card()
                                .Pad(6, 4),
                            Row(
                                    Icon(Glyph.Star),
                                    Label().Grow().As(out missionsMenuMultiplayerPvPBonusStarsText),
                                    Info(BonusStarsInfoButtonCLicked, out _)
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
                            // As large as the light that kindles round it, which is shown at its own size.
                            Row(
                                    MainButton("PvP", StartPvP, Glyph.Battle)
                                        .Size(PvPKeyWidth, PvPKeyHeight)
                                        .Guides(GuideEvent.PVPButtonClicked)
                                        .As(out Button pvpButton)
                                )
                                .Centered()
                        )
                        .Grow()
                )
                .Grow()
        );
        // Both lights need the transform of a key that exists only once the tree above is built.
        // As a child of its key, each light is shown and hidden with it, so the challenge light
        // stays out of sight until ShowChallenge turns the row on.
        Glimmer(out challengeGlimmer).Under(missionsMenuMultiplayerChallengeButton.Transform);
        Glimmer(out pvpGlimmer).Under(pvpButton.Transform);
    }

    /// <summary>
    /// Puts the league picture in the free space above a row with the trophies, the league and rank
    /// lines and the info key. The trophies icon gets its picture once, in OnCreated, while the
    /// league picture is set on each showing because the league can change.
    /// </summary>
    private View Standing() =>
        Column(
                Figure().Grow().As(out missionsMenuLeagueIcon),
                Row(
                        Row(
                                Label("", TextStyle.Strong).Align(TextAlignment.Right).As(out missionsMenuTrophiesText),
                                Icon().As(out missionsMenuTrophiesIcon)
                            )
                            .Gap(2)
                            .Align(TextAlignment.Right),
                        EventLines(out missionsMenuLeagueText, out missionsMenuRankText),
                        Info(LeagueInfoButtonClicked, out missionsMenuLeagueInfoButton)
                    )
                    .Gap(8)
            )
            .Well()
            .Pad(6)
            .Grow();
}
