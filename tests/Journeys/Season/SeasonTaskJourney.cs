namespace Voidwright.Journeys;

public class SeasonTaskJourney : Journey
{
    private const int ClearTheLane = 101;
    private const int NoOneLeftBehind = 124;
    private const int HullBreaker = 125;

    [Fact]
    public void AFinishedPassTaskIsAnnouncedAndItsNoticeOpensTheTasks() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.ArriveHome();
            player.SeeTheSeasonButtonRevealed();
            player.Server.Edit(player.OnServer.Id, captain => captain.PVPAttackWins += 1);
            TaskManager.Instance.DownloadTasks(handler: null);
            player.WaitFor("Clear the Lane (1/1) successfully completed!", within: 10);
            player.Wait(0.5f);
            player.Picture("notice");
            player.Click("Clear the Lane (1/1) successfully completed!");
            player.WaitFor(Target.Of<BPPanelController>());
            player.Wait(1);
            player.Picture("tasks");
            Assert.Equal("Task", BPPanelController.instance!.ShownPanel);
            Assert.True(TaskManager.Instance.GetTaskById(ClearTheLane)!.IsCollectable);
        });

    /// <summary>
    /// A task's notice opens the pass anew while the home's pass is open: the new window takes the old one's place, and
    /// once it closes the home's top keys, which the home's pass locked, take clicks again.
    /// </summary>
    [Fact]
    public void APassThatANoticeOpensOverTheHomesPassLeavesTheTopKeysFreeOnceClosed() =>
        Play(player =>
        {
            const string notice = "Clear the Lane (1/1) successfully completed!";
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.ArriveHome();
            player.SeeTheSeasonButtonRevealed();
            player.Server.Edit(player.OnServer.Id, captain => captain.PVPAttackWins += 1);
            TaskManager.Instance.DownloadTasks(handler: null);
            player.WaitFor(notice, within: 10);
            player.Click("Season");
            player.WaitFor(Target.Of<BPPanelController>());
            var first = BPPanelController.instance;
            player.Click(notice);
            player.WaitFor(Target.Of<BPPanelController>(window => window != first));
            player.Wait(1);
            Assert.False(first.Exists());
            player.Click("CloseButton".In(Target.Of<BPPanelController>()));
            player.WaitForGone(Target.Of<BPPanelController>());
            player.Click("RanksButton");
            player.WaitFor(Target.Of<LadderMenuPanel>());
        });

    /// <summary>A pass task that moves on drops its banner in, counted up from where it stood; an upward swipe ends it.</summary>
    [Fact]
    public void ATaskThatMovesOnShowsItsBannerAndAnUpwardSwipeSendsItAway() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.ArriveHome();
            player.SeeTheSeasonButtonRevealed();
            player.Server.Edit(
                player.OnServer.Id,
                captain => LocalServer.TaskLog.Count(captain, Content.ObjectiveType.CollectGeneratedGasCount, 120)
            );
            TaskManager.Instance.DownloadTasks(handler: null);
            const string Banner = "Collect 300 gas from your rooms.";
            player.WaitFor(Banner, within: 10);
            player.WaitFor("120/300".In(Target.Of<TaskProgressNotification>()), within: 2);
            player.Picture("task-banner");
            Assert.Equal(1, player.Count(Target.Of<TaskProgressNotification>()));

            // Pressed in the band at the banner's top edge and let go above it, which no tap would be.
            var banner = player.AreaOf(Target.Of<TaskProgressNotification>());
            var (x, top) = (banner.Center.X, banner.Y + banner.Height);
            player.Heard.Clear();
            player.Hold(new Vector2(x, top - 6));
            player.MoveTo(new Vector2(x, top + 4));
            player.Release();
            player.WaitForGone(Target.Of<TaskProgressNotification>(), within: 0.6f);
            Assert.DoesNotContain("Click.ogg", player.Heard);
            Assert.False(player.Sees(Banner));
        });

    /// <summary>
    /// A battle fought to its end moves the season's battle tasks on with their banners, counted from its report, and
    /// the server, sent the same report, lists them as far along.
    /// </summary>
    [Fact]
    public void ABattleFoughtToItsEndMovesTheSeasonsBattleTasksOnHereAndOnTheServer() =>
        Play(player =>
        {
            const string Banner = "Deal 1,000 hull damage to enemy ships.";
            int[] battleTasks = [NoOneLeftBehind, HullBreaker];
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.ArriveHome();
            player.SeeTheSeasonButtonRevealed();
            Assert.Equal([0, 0], Shown());

            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            var breach = BattleManager.Instance.currentBattleReport!.EvalInt("enemyhulldamage");
            player.WaitFor(Banner, within: 10);
            player.WaitFor($"{breach}/1000".In(Target.Of<TaskProgressNotification>()), within: 3);
            player.Picture("battle-task-banner");
            Assert.InRange(breach, 1, 6);
            Assert.Equal([1, breach], Shown());
            player.WaitUntil(() => Served().SequenceEqual([1, breach]), what: "the server has counted the report");

            player.LeaveBattle();
            TaskManager.Instance.DownloadTasks(handler: null);
            player.Wait(1);
            Assert.Equal([1, breach], Shown());
            Assert.Equal([1, breach], Served());

            int[] Shown() => [.. battleTasks.Select(id => TaskManager.Instance.GetTaskById(id)!.ProgressValue)];

            int[] Served() =>
                [
                    .. battleTasks.Select(id =>
                        player
                            .OnServer.State<LocalServer.TaskLog>()
                            .Tasks.Single(task => task.TaskId == id)
                            .ProgressValue
                    ),
                ];
        });

    /// <summary>On the galaxy map, whose cover must not keep the notice to the home underneath.</summary>
    [Fact]
    public void TwoFinishedDailyTasksAreAnnouncedTogetherAndPayTheirSeasonPoints() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.ArriveHome();
            player.SeeTheSeasonButtonRevealed();
            player.OpenGalaxy();
            var points = player.OnServer.UserSeason.Points;
            player.Server.Edit(
                player.OnServer.Id,
                captain =>
                {
                    captain.PVPAttackWins += 1;
                    LocalServer.TaskLog.Count(captain, Content.ObjectiveType.LevelUpCrew);
                }
            );
            TaskManager.Instance.DownloadTasks(handler: null);
            player.WaitFor("2 Season Tasks Completed!", within: 10);
            player.Wait(0.5f);
            player.Picture("two-done");
            player.Click("2 Season Tasks Completed!");
            player.WaitFor(Target.Of<BPPanelController>());
            Assert.Equal("Task", BPPanelController.instance!.ShownPanel);

            // The pass has nothing to collect: the server pays a finished task once the client has been shown it.
            player.WaitUntil(
                () =>
                    UserManager.Instance.user.UserSeason?.Points == points + 100
                    && TaskManager.Instance.GetTaskById(ClearTheLane)!.Collected,
                within: 90,
                what: "both tasks are paid"
            );
            player.Click("CloseButton".In(Target.Of<BPPanelController>()));
            player.WaitForGone(Target.Of<BPPanelController>());
            player.Click("Season");
            player.WaitFor(Target.Of<BPPanelController>());
            player.Click("Tasks");
            player.Wait(1);
            player.Picture("paid");
            Assert.True(player.Sees($"{points + 100}/2165"));
        });

    /// <summary>
    /// The second hull, at the tutorial's end, does not open the pass: its tasks wait, and what is announced is what
    /// the ladder holds.
    /// </summary>
    [Fact]
    public void AtTheTutorialsEndTheNoticeOpensTheObjectives() =>
        Play(player =>
        {
            player.BecomeACaptainOf("The Lamplighters");
            player.FollowTutorTo(TutorialStep.EndPhase);
            player.WaitFor("Room for Improvement (1/1) successfully completed!", within: 10);
            player.Wait(0.5f);
            player.Picture("tutorial-end-notice");
            player.Click("Room for Improvement (1/1) successfully completed!");
            player.WaitFor(Target.Of<LadderMenuPanel>());
            Assert.Equal(LadderMenuTab.Tasks, LadderMenuPanel.currentTab);
            Assert.Equal(0, player.OnServer.UserSeason.Points);
            Assert.All(
                TaskManager.Instance.GetAllTasks().Where(task => task.TaskDesign!.IsBattlePassTask),
                task => Assert.Equal(0, task.ProgressValue)
            );
        });

    [Fact]
    public void ADailyTaskIsRerolledAloneAndThenWithTheOthers() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.OpenSeasonPass();
            player.Click("Tasks");
            player.Wait(0.5f);
            var glint = player.OnServer.Credits;
            player.Click("Top Up the Tanks");
            player.WaitFor(Target.Of<BPTaskInfoPanel>());
            player.Wait(0.5f);
            player.Picture("task-info");
            player.Click("Re-roll".In(Target.Of<BPTaskInfoPanel>()));
            player.WaitFor("Re-roll Task");
            player.Picture("reroll-question");
            player.Click("Yes");
            player.WaitUntil(() => player.OnServer.TaskRerollCount == 1, what: "the server has rerolled the task");
            player.Wait(0.5f);
            player.Picture("rerolled");
            Assert.Equal(glint - 10, player.OnServer.Credits);
            var rerolled = TaskManager.Instance.GetTaskById(102)!.TaskDesign!;
            Assert.Equal(TaskCategory.BattlePassDailyReroll, rerolled.TaskCategory);
            Assert.True(player.Sees(rerolled.Name.In(Target.Of<BPTaskInfoPanel>())));

            player.Click("CloseButton".In(Target.Of<BPTaskInfoPanel>()));
            player.WaitForGone(Target.Of<BPTaskInfoPanel>());
            Assert.True(player.Sees(rerolled.Name.In(Target.Of<BPSeasonDailyBasicCellController>())));
            player.Click("Re-roll All");
            player.WaitFor(Target.Of<BPTaskRefreshPanel>());
            player.Wait(0.5f);
            player.Picture("reroll-all");
            player.Click("Re-roll".In(Target.Of<BPTaskRefreshPanel>()));
            player.WaitUntil(() => player.OnServer.TaskRerollCount == 2, what: "the server has rerolled them all");
            // Three daily tasks still to do: a reroll's price for each.
            Assert.Equal(glint - 10 - 30, player.OnServer.Credits);
            player.Wait(1);
            player.Picture("rerolled-all");
        });

    /// <summary>
    /// The tasks page is one strip, the daily list and then the season grid, and the strip is also the grid's scroll
    /// view, which reaches past the page by the daily list's width. A drag that starts down the grid, the grid's own,
    /// takes the strip along sideways until the grid fills the page; with the strip at its end and the grid at its
    /// start, the next one brings the daily list back. A sideways drag on the daily list moves the strip too.
    /// </summary>
    [Fact]
    public void TheSeasonGridHandsTheTaskStripItsDrags() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran());
            player.OpenSeasonPass();
            player.Click("Tasks");
            player.Wait(0.5f);
            var panel = Scenes.FindByName("TaskPanel")!.GetComponent<BPSubTaskPanelController>()!;
            var strip = Scenes.FindByName("TaskStrip")!.Transform;
            Assert.Equal(226, panel.subScroller.Transform.OffsetMax.X, 1);
            Assert.Same(strip, panel.subScroller.Transform);
            Assert.Equal(0, strip.OffsetMin.X, 1);
            Assert.True(player.CanClick("Re-roll All"));
            player.Picture("strip-start");

            DragAlongTheGrid(-600);
            Assert.Equal(-226, strip.OffsetMin.X, 1);
            Assert.False(player.CanClick("Re-roll All"));
            Assert.True(player.CanClick("The Long Watch"));
            // The end of a drag handed over at the strip's end leaves the hand-over standing.
            Assert.True(panel.drag);
            player.Picture("strip-end");

            DragAlongTheGrid(600);
            Assert.Equal(0, strip.OffsetMin.X, 1);
            Assert.True(player.CanClick("Re-roll All"));

            player.Hold("Clear the Lane");
            player.MoveTo(Input.MousePosition + new Vector2(-600, 0));
            player.Wait(0.4f);
            player.Release();
            player.Wait(0.5f);
            Assert.Equal(-226, strip.OffsetMin.X, 1);

            void DragAlongTheGrid(float sideways)
            {
                player.Hold("The Long Watch");
                player.MoveTo(Input.MousePosition + new Vector2(0, 16));
                player.MoveTo(Input.MousePosition + new Vector2(sideways, 0));
                player.Wait(0.4f);
                player.Release();
                player.Wait(0.5f);
            }
        });
}
