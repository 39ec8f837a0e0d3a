/*
 * Plays through the ladder window and what leads to and from it: achievements, the guide arrow,
 * leaderboards, objectives, and the log with its replays. Each test starts a captain, acts mostly
 * by clicking captions, and compares the screen with the server's record or the client's managers;
 * most go in through OpenLadder. The arrow tests share two checks, a loose one for what the player
 * sees and an exact one for where the arrow is anchored. The tests of refused requests count what
 * reached the server through Asked, so that a retry is proven by numbers.
 */
namespace Voidwright.Journeys;

public class LadderJourney : Journey
{
    /// <summary>
    /// Used both to tell the server what to refuse and to count what it was asked, so the two
    /// cannot drift apart. Asked looks for it anywhere within a logged request.
    /// </summary>
    private const string RankingPath = "/LadderService/FindUserRanking";

    [Fact]
    public void AnAchievementIsCollectedAndItsBadgePinned() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            OpenLadder(player, "Achievements");
            // Read before the click, because the reward is checked as a difference: a captain with
            // 50 credits must have 60 once the next achievement has taken this one's place.
            var glint = player.OnServer.Credits;
            player.Picture("achievements");
            MedalsLeaveThePicturesInView();
            player.Click("CollectButton".Near("Someone to Blame"));
            player.WaitFor("A Full Watch");
            Assert.Equal(glint + 10, player.OnServer.Credits);

            player.ScrollTo("Rock Bottom");
            player.Click("CollectButton".Near("Rock Bottom"));
            player.Wait(1);
            // The key's caption tells the state: it reads Pin once the achievement is collected
            // and Pinned after the click, so finding the second caption shows that the pin was
            // taken before the server's record is compared.
            player.ScrollTo("Pin");
            player.Click("Pin");
            player.ScrollTo("Pinned");
            player.Picture("pinned");
            var badge = AchievementManager
                .Instance.GetAchievementDesignList()
                .Single(design => design.AchievementTitle == "Rock Bottom");
            // Pinning a badge makes its sprite the captain's icon, which is why the server's icon
            // is compared with the achievement's design.
            Assert.Equal(badge.SpriteId, player.OnServer.IconSpriteId);
        });

    /// <summary>Each step's medal is pinned to a corner of the achievement's own picture, and most of that shows.</summary>
    private static void MedalsLeaveThePicturesInView()
    {
        var medals = Scenes
            .FindAll<AchievementsMenuItem>()
            .SelectMany(row => row.SceneObject.GetComponentsInChildren<Image>())
            .Where(image => image.SceneObject.Name == "Medal")
            .ToList();
        // Without a medal on screen the loop below would check nothing and still pass.
        Assert.NotEmpty(medals);
        foreach (var medal in medals)
        {
            // The picture is taken to be the first child beside the medal, so the order of
            // siblings in the row matters to this check.
            var picture = Glance.AreaOf(medal.Transform.Parent!.Children.First().SceneObject);
            var covered = Glance.AreaOf(medal.SceneObject).Intersect(picture);
            // The share is the overlap's area over the picture's. On a 100 by 100 picture, an
            // overlap of 40 by 50 gives 0.2 and passes, while 50 by 60 gives 0.3 and fails. A
            // medal wholly beside the picture counts as 0.
            var share = covered.IsEmpty ? 0 : covered.Width * covered.Height / (picture.Width * picture.Height);
            Assert.True(share <= 0.25f, $"A medal covers {share:P0} of its achievement's picture.");
        }
    }

    /// <summary>
    /// The same walk is made at two window sizes, since the arrow is placed in screen pixels while
    /// the canvas is scaled. The width also goes into one picture's name, which keeps the two runs'
    /// pictures of that step apart.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void AnIdleCaptainIsLedToAnAchievementsHintAndFromThereToTheCrewShop(int width, int height) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginSettled(SeededCaptains.Graduate());
            OpenLadder(player, "Achievements");
            // Two achievements are collected in turn so that the next one in line, A Full Watch,
            // comes to offer its hint. The guide that follows is built on that hint, so it has to
            // be there before the window is closed.
            player.Click("CollectButton".Near("Someone to Blame"));
            player.WaitFor("A Full Watch");
            player.Click("CollectButton".Near("Room to Swing a Cat"));
            player.WaitFor("Hint".Near("A Full Watch"));
            player.Click("CloseButton".In("LadderMenuPanel"));
            player.WaitForGone(Target.Of<LadderMenuPanel>());

            // Left alone for a while, the captain is pointed at the ladder, its achievements and the hint.
            player.Wait(7);
            AssertArrowOver(player, "RanksButton", clearOf: "ChatButton");
            AssertArrowHangsOver(player, "RanksButton");
            player.Picture("hint-ranks");
            player.Click("Ranks");
            player.WaitFor<LadderMenuPanel>();
            // The tab is lower than the arrow is long, and the arrow's tip stops at the same height over its centre as
            // over a taller key's.
            AssertArrowOver(player, "AchievementsTab", clearOf: "Ladder".In("LadderMenuPanel"));
            AssertArrowHangsOver(player, "AchievementsTab");
            player.Picture($"hint-achievements-{width}");
            player.Click("Achievements");
            AssertArrowOver(player, "Hint".Near("A Full Watch"));
            player.Picture("hint");

            player.Click("Hint");
            player.WaitForGone(Target.Of<LadderMenuPanel>());
            AssertArrowOver(player, "ShopButton");
            player.Picture("hint-shop");
            player.Click("Shop");
            // The category is found by the guide event its mark carries and not by its caption, so
            // this also shows that the mark for this step exists on the right control.
            AssertArrowOver(
                player,
                Target.Of<GuideObject>(mark => mark.GuideEvent == GuideEvent.ShopCrewCategoryClicked)
            );
            player.Click("Crew".In("ShopMenuPanel"));
            // The click on the category must itself move the guide on a step. Were the event still
            // the category's own, the arrow would have no reason to go to the recruit key.
            Assert.Equal(GuideEvent.ShopItemClicked, GuideController.Instance.currentGuideEvent);
            AssertArrowOver(player, "RecruitButton".In("Draw1"));
            player.Picture("hint-recruit");
            player.Click("Recruit".In("Draw1"));
            player.WaitForScene("CrewDisplayScene");
            // The count is taken from the server, so the recruit has to be on the ship there and
            // not just on the client's screen.
            Assert.Equal(3, player.OnServer.Ship.OwnCrew().Count());
        });

    [Fact]
    public void TheGuideToABattleLeadsToTheMapAndEndsWithTheChangeOfView() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Graduate());
            player.ArriveHome();
            // The battle achievement offers its hint only once it is the next one; the hint starts this guide.
            GuideController.Instance.StartGuide(GuideType.PVP);

            AssertArrowOver(player, "GalaxyButton");
            player.Click("Galaxy");
            player.WaitFor("PvPButton");
            // The arrow has to be gone before the guide's type is read, as the guide ends with the
            // change of view and not with a further click.
            player.WaitForGone("GuideArrow");
            Assert.Equal(GuideType.None, GuideController.Instance.GetCurrentGuideType());
            player.Picture("hint-battle");
        });

    [Fact]
    public void TheGuideToANewHullEndsOnTheShipyardsBuyButton() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Graduate());
            player.ArriveHome();
            // As the hint of the hull achievement starts it, when that achievement is the next one.
            GuideController.Instance.StartGuide(
                AchievementManager
                    .Instance.GetAchievementDesignList()
                    .First(design => design.GuideType == GuideType.BuyShip)
            );

            AssertArrowOver(player, "ShopButton");
            player.Click("Shop");
            AssertArrowOver(
                player,
                Target.Of<GuideObject>(mark => mark.GuideEvent == GuideEvent.ShopShipCategoryClicked)
            );
            player.Click("Ships".In("ShopMenuPanel"));
            AssertArrowOver(player, "BuyShipButton");
            player.Picture("hint-hull");
            player.Click("BuyShipButton");
            // The guide is over as soon as the buy key is clicked; the test does not go on to
            // complete a purchase.
            Assert.Equal(GuideEvent.End, GuideController.Instance.currentGuideEvent);
        });

    [Theory]
    // The face that a new captain chooses at the start, and the larger portrait that a captain made before faces came
    // at a list's size still wears.
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerIsRankedAmongTheOtherCaptains(bool madeEarlier) =>
        Play(player =>
        {
            // The face is set on the server's captain as the session begins, so the client meets
            // it as an existing record. One run takes the portrait, the other the list-sized face,
            // and the same checks on size and place hold for both.
            player.BeginSettled(
                SeededCaptains.Veteran(),
                captain =>
                    captain.IconSpriteId = madeEarlier
                        ? Content.CadetPortraits.Of(Content.GenderType.Male, Content.RaceType.White)
                        : Content.CadetPortraits.FaceOf(Content.GenderType.Male, Content.RaceType.White)
            );
            OpenLadder(player, "Starlog");
            player.WaitFor("Rank: * of * (* of active)");
            // Name and rank come from the server, and the row found by them on the client must
            // agree. They are read once the log page shows a rank, when the ranking has been
            // answered.
            var (name, rank) = (player.OnServer.Name, player.OnServer.Ranking);
            player.Click("Leaderboards");
            player.ScrollTo(name.In("LadderMenuPanel"), Target.Of<RecyclingList>());
            player.Picture(madeEarlier ? "captains-portrait" : "captains");
            // Ranks count from 1 and cells from 0, so the captain ranked 7th is in cell 6. The
            // scroll above has brought the row into view before its cell is asked for.
            var ownRow = Scenes.Find<RecyclingList>()!.CellAt(rank - 1);
            var captain = Assert.IsType<TopCaptainsMenuItem>(ownRow).VwUser!;
            Assert.Equal(name, captain.Name);
            // The captain's face stands at its own size.
            Assert.Contains(
                ownRow.GetComponentsInChildren<Image>(),
                image => image.Sprite == captain.IconSprite?.NativeSprite && image.KeepsNativeSize
            );
            // It keeps inside its slot and its row, and off the name beside it.
            var face = ownRow
                .GetComponentsInChildren<Image>()
                .First(image => image.Sprite == captain.IconSprite?.NativeSprite);
            var shown = ScreenSpace.RectOf(face.Transform);
            // A rectangle equals its intersection with another just when it lies wholly inside it.
            // The slot is widened by half a pixel on each side so that rounding does not fail a
            // face that fills it exactly.
            Assert.Equal(shown, shown.Intersect(ScreenSpace.RectOf(face.Transform.Parent!).Inflate(0.5f)));
            Assert.Equal(shown, shown.Intersect(ScreenSpace.RectOf(ownRow.Transform)));
            var nameText = ownRow.GetComponentsInChildren<TextLabel>().Single(text => text.Text == name);
            // The name is measured by the extent of its laid out text and not by the label's box,
            // which may reach further than the letters do.
            Assert.False(shown.Overlaps(ScreenSpace.RectOf(nameText.Transform, nameText.Layout.Extent)));

            player.Click("TopCaptainsSeasonalTab");
            player.WaitFor<TopCaptainsSeasonalMenuItem>();
            player.Picture("year");
        });

    [Fact]
    public void AFinishedObjectiveIsCollected() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            // The wins are written straight into the server's record, which the client does not
            // learn of by itself. The download that follows brings the objective's progress over
            // before the window is opened, and the credits are read after it, just ahead of the
            // collecting.
            player.Server.Edit(player.OnServer.Id, captain => captain.PVPAttackWins += 2);
            TaskManager.Instance.DownloadTasks(handler: null);
            var glint = player.OnServer.Credits;
            OpenLadder(player, "Objectives");
            player.Picture("objectives");
            player.Click("Collect".Near("Keep Your Hand In"));
            player.WaitFor("Collected");
            Assert.Equal(glint + 5, player.OnServer.Credits);
        });

    [Fact]
    public void ARefusedRankingIsAskedForAgainAtOnceUntilItComes() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            // Four refusals and then an answer make five requests in all, the number expected
            // below.
            player.Server.Refuse(RankingPath, "The ladder is closed.", times: 4);
            OpenLadder(player, "Starlog");
            // Each refusal is followed by the next question as soon as it comes back, with no pause between.
            player.WaitUntil(() => UserManager.PlayerRankingsUpdated, within: 3);
            player.WaitFor(UserManager.Instance.GetPlayerRankingText());
            Assert.Equal(5, Asked(player, RankingPath));
            // A minute passes after the answer has come, and the count must stay at five: success
            // has to end the asking, or the ladder would be asked for ever.
            player.FastForward(TimeSpan.FromSeconds(60));
            Assert.Equal(5, Asked(player, RankingPath));
        });

    [Fact]
    public void ALadderThatNeverGivesARankingIsAskedForAsLongAsItsWindowIsOpen() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            // Far more refusals than the test has time to use up, so the ranking cannot arrive
            // while it runs.
            player.Server.Refuse(RankingPath, "The ladder is closed.", times: 1000);
            OpenLadder(player, "Starlog");
            var asked = Asked(player, RankingPath);
            player.Wait(1);
            // At least three more requests within one second tell a steady retry from a single
            // late one.
            Assert.True(Asked(player, RankingPath) > asked + 2);
            Assert.True(player.Sees("Rank: Updating..."));
            player.Click("CloseButton");
            player.WaitForGone(Target.Of<LadderMenuPanel>());
            // A request already under way when the window closes may still reach the server. The
            // count is taken afresh after this pause, so that the two seconds that follow measure
            // new questions alone.
            player.Wait(0.5f);
            asked = Asked(player, RankingPath);
            player.Wait(2);
            Assert.Equal(asked, Asked(player, RankingPath));
            player.Server.Mend();
        });

    [Fact]
    public void ARefusedListOfTaskDesignsIsAskedForAgainAtOnceUntilItComesAndTheObjectivesStayUsable() =>
        Play(player =>
        {
            const string designsPath = "/TaskService/ListAllTaskDesigns2";
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            // The designs may have been asked for on the way home, so the expected count is
            // relative: with 1 request before, four refusals and the answer bring it to 6.
            var before = Asked(player, designsPath);
            player.Server.Refuse(designsPath, "The task board is closed.", times: 4);
            OpenLadder(player, "Objectives");
            player.WaitUntil(() => Asked(player, designsPath) == before + 5, within: 3);
            // The objective has to appear although the designs were refused at first, which shows
            // that the page recovers without being reopened.
            player.WaitFor("Keep Your Hand In");

            player.FastForward(TimeSpan.FromSeconds(90));
            player.Wait(1);
            Assert.Equal(before + 5, Asked(player, designsPath));
        });

    /// <summary>
    /// Counts the logged requests that contain the path, with case respected, since the start of
    /// the server's log; callers that need a span take the difference of two counts.
    /// </summary>
    private static int Asked(Player player, string path) =>
        player.Server.Requests.Count(request => request.Contains(path, StringComparison.Ordinal));

    [Fact]
    public void AFoughtBattleIsReplayedFromTheLog()
    {
        // Kept outside both sessions, because the battle fought in the first is looked for in the
        // second.
        var battleId = 0;
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            player.EnterBattle();
            // The id is noted while the battle is the current one; after the replay it is what
            // proves that the same battle was shown.
            battleId = BattleManager.Instance.currentBattle!.BattleId;
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.LeaveBattle();
            // The log holds the battle just fought, but its end and so its replay are the server's to tell, at the
            // log's next download.
            Assert.Equal(battleId, BattleManager.Instance.GetPvPBattleList()[0].BattleId);
            OpenLadder(player, "Starlog");
            player.Wait(1);
            Assert.DoesNotContain(battleId, Scenes.FindAll<StarlogMenuItem>().Select(row => row.VwBattle?.BattleId));
        });
        // No captain is begun here: this session goes on with the one the first left on the
        // server, whose log has by then been downloaded anew with the battle's end.
        Play(player =>
        {
            OpenLadder(player, "Starlog");
            player.WaitUntil(() => Scenes.FindAll<StarlogMenuItem>().Any(row => row.VwBattle?.BattleId == battleId));
            player.Picture("starlog");
            player.Click("Replay");
            player.WaitForScene("InspectScene");
            player.Click("GO!");
            player.WaitForScene("BattleScene");
            Assert.Equal(battleId, BattleManager.Instance.currentBattle?.BattleId);

            // Back from the replay, and from a captain inspected on the leaderboards, the home ship is as it was.
            player.WaitForBattleStart();
            player.Click("BACK");
            player.WaitForScene("MainScene");
            player.Wait(2);
            // Coming back must show the bare ship. The ladder window was open when the replay
            // began, and it may not open again by itself, nor after the inspection below.
            Assert.False(player.Sees(Target.Of<LadderMenuPanel>()));
            OpenLadder(player, "Leaderboards");
            player.Click("Inspect".Near("Vic Corvo"));
            player.WaitForScene("InspectScene");
            player.Click("BackButton");
            player.WaitForScene("MainScene");
            player.Wait(2);
            Assert.False(player.Sees(Target.Of<LadderMenuPanel>()));
            player.Picture("home-again");
        });
    }

    /// <summary>
    /// The arrow hovers just above the control (or its caption, which may sit off the button's centre), and leaves
    /// what lies above the control to be read.
    /// </summary>
    private static void AssertArrowOver(Player player, Target control, Target? clearOf = null)
    {
        player.WaitFor("GuideArrow");
        player.Wait(0.2f);
        var (arrow, below) = (player.PointOf("GuideArrow"), player.PointOf(control));
        // The arrow may stand up to 30 to either side of the control's point and must be 5 to 80
        // above it, with Y growing upwards. The range is wide because a caption's point can differ
        // from the button's centre.
        Assert.InRange(arrow.X - below.X, -30, 30);
        Assert.InRange(arrow.Y - below.Y, 5, 80);
        if (clearOf is not null)
            Assert.False(
                player.AreaOf("GuideArrow").Overlaps(player.AreaOf(clearOf)),
                $"The arrow covers {clearOf}: {player.AreaOf("GuideArrow")} over {player.AreaOf(clearOf)}"
            );
    }

    /// <summary>
    /// The arrow is placed above the centre of the control, raised by its own length and 5 more in screen pixels, not
    /// in the canvas's larger units, and it stands there on a point 0.4 of its length up: its tip comes down to that
    /// height less 0.4 of its drawn length, whatever the control's height.
    /// </summary>
    private static void AssertArrowHangsOver(Player player, Target control)
    {
        var (arrow, below) = (Scenes.FindByName("GuideArrow")!.Transform, player.AreaOf(control));
        // With an arrow 60 high the anchor is 65 above the control's centre. Drawn at a scale of
        // 0.5, the arrow reaches 0.4 * 60 * 0.5 = 12 below its anchor, so its tip is 53 above the
        // centre.
        var placed = below.Center + Vector2.Up * (arrow.Height + 5);
        Assert.Equal((placed.X, placed.Y, 0f), (arrow.Position.X, arrow.Position.Y, arrow.Position.Z));
        Assert.Equal(0.4f, arrow.Pivot.Y);
        var tip = player.AreaOf("GuideArrow");
        Assert.Equal(below.Center.X, tip.Center.X, 0.01f);
        Assert.Equal(placed.Y - 0.4f * arrow.Height * arrow.WorldScale.Y, tip.Y, 0.01f);
    }

    private static void OpenLadder(Player player, string tab)
    {
        player.ArriveHome();
        player.Click("Ranks");
        player.WaitFor<LadderMenuPanel>();
        // The window opens on the log, so that tab needs no click. The caption of any other tab is
        // clicked as it stands, and must match the screen's text.
        if (tab != "Starlog")
            player.Click(tab);
        player.Wait(0.5f);
    }
}
