/*
 * Builds the whole widget tree of the ladder window once and hands its parts to the panel's fields
 * through the out arguments of As and ContentAs. MainTab and Page also enter their results in
 * tabButtons and tabPanels, the lists that HideAllTabPanels walks when the tab changes. The
 * leaderboard categories go into leaderboardButtons instead, where OpenTab looks them up. Pages
 * start hidden, so nothing shows until a tab is opened.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class LadderMenuPanel
{
    /// <summary>
    /// Shared by the two battle log tabs, the leaderboard's category column and the rays at its
    /// foot, so a change here moves them together.
    /// </summary>
    private const float CategoryWidth = 88;

    /// <summary>
    /// Collectibles calls its own method, so it passes by TabClicked and the sound played there.
    /// The loading box lies among the pages but is not made by Page; it is therefore missing from
    /// tabPanels, and HideAllTabPanels has to switch it off by itself.
    /// </summary>
    [Template("MenuTemplates/LadderMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "Ladder",
                FullWindow,
                Row(
                        MainTab("Starlog", Glyph.Book, () => TabClicked(LadderMenuTab.Starlog))
                            .As(out starlogTabButton)
                            .With(Badge().Hidden().As(out starlogBadge).As(out starlogBadgeText)),
                        MainTab("Leaderboards", Glyph.Trophy, () => TabClicked(LadderMenuTab.TopCaptains))
                            .As(out leaderboardsTabButton),
                        MainTab("Objectives", Glyph.Target, () => TabClicked(LadderMenuTab.Tasks))
                            .As(out tasksTabButton),
                        MainTab("Achievements", Glyph.Medal, () => TabClicked(LadderMenuTab.Achievements))
                            .As(out achievementsTabButton)
                            .With(Badge().Hidden().As(out achievementsBadge).As(out achievementsBadgeText))
                            .Teaches(TutorialStep.SelectAchievementLabel)
                            .Guides(GuideEvent.LadderAchievementButtonClicked),
                        MainTab("Collectibles", Glyph.Star, ShowCrewCollectionsPanel).As(out collectiblesTabButton)
                    )
                    .Gap(2),
                Box(
                        Page(StarlogPage()).As(out starlogPanel),
                        Page(LeaderboardsPage()).As(out leaderboardsPanel),
                        Page(TasksPage()).As(out tasksPanel),
                        Page(Column(ScrollList().ContentAs(out achievementList))).As(out achievementsPanel),
                        Page(CollectiblesPage()).As(out collectiblesPanel),
                        Box(Spinner().Size(32).At(TextAlignment.Center)).Named("Loading").Hidden().As(out loadingPanel),
                        Embed(out shareReplayControlPanel)
                    )
                    .Grow()
            )
            .Clicks();
        // The close button is not part of the tree above, so its tutorial step is attached
        // separately.
        Root(closeButton).Teaches(TutorialStep.CloseAchievementPanel);
    }

    /// <summary>
    /// Made by CreateTasks after the rows rather than by TasksPage, because the task list is filled
    /// only when the tab is first opened.
    /// </summary>
    private static View TaskDisclaimer() =>
        Row(Label("Make sure to collect rewards! They expire in 7 days if left uncollected.", TextStyle.Hint))
            .Centered()
            .Height(18);

    /// <param name="marksOpen">Whether the button shows the open frame while pressed or chosen; the badges and skins
    /// categories keep the tab's own.</param>
    private static View CategoryTab(string caption, Glyph? icon, Action clicked, bool marksOpen = true) =>
        TabButton(caption, clicked, icon)
            .Set<Button>(button =>
            {
                button.GetComponent<Image>()?.ShowFrame("chatTagFrame");
                if (marksOpen)
                {
                    var open = SpriteManager.GetSpriteByKey("chatTagFrameActive");
                    SharedManager.SetImageSpriteStates(button, open, open, null, null);
                }
                // This has to follow the frames set above: the copy keeps the other states as they
                // are by then and replaces only the highlighted one.
                button.Sprites = button.Sprites with { Highlighted = Theme.Frame("TabHover") };
            });

    /// <summary>
    /// Being in tabButtons is what makes a tab clickable again when another is chosen. Opening
    /// Objectives, for example, first enables every button in the list and then disables the
    /// Objectives one.
    /// </summary>
    private View MainTab(string caption, Glyph icon, Action clicked) =>
        CategoryTab(caption, icon, clicked).Pad(new Padding(3, 3, 0, 2)).Gap(2).Grow().Into(tabButtons);

    /// <summary>
    /// A page left out of tabPanels would stay visible beneath the next tab, since nothing else in
    /// the tab change hides it.
    /// </summary>
    private View Page(View page) => page.Hidden().Into(tabPanels);

    /// <summary>
    /// The PvP log is the one shown first, which takes two matching settings: its button starts
    /// disabled, as the chosen one, and the mission scroller starts hidden. Change both together if
    /// the first log is to be another.
    /// </summary>
    private View StarlogPage() =>
        Column(
            Row(
                    CategoryTab("PvP", Glyph.Battle, ShowPvPBattleLogs)
                        .Width(CategoryWidth)
                        .As(out pvpLogButton)
                        .Set<Button>(button => button.Interactable = false),
                    CategoryTab("Missions", Glyph.Galaxy, ShowMissionBattleLogs)
                        .Width(CategoryWidth)
                        .As(out missionLogButton),
                    Label("", TextStyle.Heading).Align(TextAlignment.Right).Grow().As(out rankText)
                )
                .Gap(2),
            ScrollList("No battles against other captains yet.").As(out pvpLogScroller).ContentAs(out pvpLogList),
            ScrollList("No mission battles yet.").Hidden().As(out missionLogScroller).ContentAs(out missionLogList)
        );

    private View LeaderboardsPage()
    {
        // The tab value names the button, keys it in leaderboardButtons and is what a click opens.
        // The captions occur twice, so only the tab tells the buttons apart: the two Fleets
        // buttons become TopAlliancesTab and TopAlliancesSeasonalTab. A category added here is
        // accepted by OpenTab without a case of its own, because its last case asks the
        // dictionary.
        View Category(string caption, Glyph icon, LadderMenuTab tab) =>
            CategoryTab(caption, icon, () => SubTabClicked(tab))
                .Named($"{tab}Tab")
                .Align(TextAlignment.Left)
                .Set<Button>(button => leaderboardButtons[tab] = button);

        // Both headings are built empty; ShowMenu writes the month and the year into them.
        return Panes(
            Column(
                    Label("", TextStyle.Heading).As(out monthlyTitleText),
                    Category("Captains", Glyph.Crew, LadderMenuTab.TopCaptains),
                    Category("Fleets", Glyph.Fleet, LadderMenuTab.TopAlliances),
                    Box().Height(4),
                    Label("", TextStyle.Heading).As(out annualTitleText),
                    Category("Captains", Glyph.Crew, LadderMenuTab.TopCaptainsSeasonal),
                    Category("Fleets", Glyph.Fleet, LadderMenuTab.TopAlliancesSeasonal),
                    Box(
                            Rays(CategoryWidth).At(TextAlignment.Center),
                            Figure(Glyph.Trophy.Sprite()).Size(48).At(TextAlignment.Center)
                        )
                        .Grow()
                )
                .Width(CategoryWidth),
            RecycledList("Nobody is ranked here yet.").As(out leaderboardList)
        );
    }

    /// <summary>
    /// The empty text is not hidden here. CreateTasks decides on it in the same call that first
    /// shows the page.
    /// </summary>
    private View TasksPage() =>
        Column(
            ScrollList().ContentAs(out taskList),
            Label("No objectives just now. Come back tomorrow.")
                .Tint(Theme.Muted)
                .Centered()
                .Fill(8)
                .As(out noTasksText)
        );
}
