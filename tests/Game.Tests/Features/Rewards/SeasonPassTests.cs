/*
 * Checks the season pass as the player sees it: reward cards, progress line, task windows,
 * notices, banners and the replay of newly won points. Each test starts from a loaded veteran
 * captain on a stage, changes the server with EditOnServer or the client's records directly, and
 * creates or opens the view in question. Step and StepUntil then run frames, because tints,
 * tweens, timers and closing windows take effect over time. Loading again after a restart is
 * needed before the client shows another season's tasks and rewards.
 */
using QuillEngine;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class SeasonPassTests : LocalServerTest
{
    /// <summary>
    /// The numbers are task ids except for FirstPremiumTier, which is a reward. One win finishes
    /// ClearTheLane, two finish KeepYourHandIn, and TheLongWatch is a task that offers no reroll.
    /// </summary>
    private const int ClearTheLane = 101;
    private const int FirstPremiumTier = 201;
    private const int KeepYourHandIn = 2;
    private const int TheLongWatch = 121;

    /// <summary>
    /// Views are created under this stage, and windows are opened through it.
    /// </summary>
    private readonly Stage stage;

    public SeasonPassTests() => stage = LoadEverything(SeededCaptains.Veteran());

    private static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// Built afresh from the current season on each read, so after a change of season it gives the
    /// new season's cards. It throws when no season is active.
    /// </summary>
    private static List<BPCardData> Cards =>
        [
            .. RewardManager
                .Instance.GetAllRewardDesignsForSeason(SeasonManager.Instance.CurrentActiveSeasonDesign!.SeasonDesignId)
                .Select(reward => new BPCardData(reward)),
        ];

    [Fact]
    public void ALockedRewardCardGreysEveryPictureOnIt()
    {
        var cell = Templates.Of<BPVIPInfoCellController>().Create<BPVIPInfoCellController>(stage.Transform);
        cell.UpdateCell(Cards.First(card => card.RewardDesign.RewardType == RewardType.BattlePassPremium), index: 0);
        // Lets the cell settle before it is locked, so that the later tint comes from the lock.
        Step(1);
        var button = cell.SceneObject.GetComponentInChildren<MultiGraphicButton>();
        Assert.NotNull(button);

        cell.SceneObject.GetComponentInChildren<BPCardUI>()!
            .UpdateState(BPCardUI.BPCardStateEnum.Lock, RewardType.BattlePassPremium);
        // Gives the buttons' colour change time to finish; checked at once, the pictures could
        // still be between two tints.
        Step(0.5f);
        var shown = button.GetComponentsInChildren<Graphic>().Where(graphic => graphic.IsActiveAndEnabled).ToList();
        // With a single picture the test would say nothing about the others on the card.
        Assert.True(shown.Count > 1);
        Assert.All(shown, graphic => Assert.Equal(button.Colors.Disabled, graphic.Tint));
    }

    /// <summary>The icon in a card's corner that names its track is shown at its own size.</summary>
    [Theory]
    [InlineData(RewardType.BattlePassPremium)]
    [InlineData(RewardType.BattlePassStandard)]
    public void ACardsTrackIconKeepsItsOwnSize(RewardType track)
    {
        var cell = Templates.Of<BPCardCellViewController>().Create<BPCardCellViewController>(stage.Transform);
        cell.UpdateState(BPCardUI.BPCardStateEnum.Unlock, track);
        var icon = track == RewardType.BattlePassPremium ? CardLooks.PremiumIcon! : CardLooks.FreeIcon!;
        // Hidden images are searched too, and Single fails if the icon is missing or there twice.
        var shown = cell
            .SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Single(image => image.SceneObject.Name == "TopLeftIcon");
        Assert.Equal((icon, icon.Size), (shown.Sprite, shown.Transform.Size));
    }

    /// <summary>A card shows its reward's own picture as drawn; a reward without one shows none, whatever it gives.</summary>
    /// <summary>
    /// A card stretches its picture across its width, so a picture drawn small on a wide canvas reads as a speck beside
    /// the others: what is drawn on every reward's picture spans most of it.
    /// </summary>
    [Fact]
    public void EveryRewardsPictureFillsItsCanvas()
    {
        Assert.All(
            Cards,
            card =>
            {
                var sprite = SpriteManager.Instance.GetSpriteById(card.RewardDesign.SpriteId)!.NativeSprite!;
                var (texture, area) = (sprite.Texture, sprite.Rect);
                // A pixel counts as drawn when it is more than half opaque, so faint glows and
                // shadows do not make a picture seem larger. Only the sprite's own area of the
                // texture is looked at.
                var inked = (
                    from x in Enumerable.Range((int)area.X, (int)area.Width)
                    from y in Enumerable.Range((int)area.Y, (int)area.Height)
                    where texture.GetPixel(x, y).A > 0.5f
                    select (x, y)
                ).ToList();
                Assert.NotEmpty(inked);
                // Both edge pixels belong to the drawing, hence the 1: columns 10 to 69 are 60
                // wide, which on a canvas of 100 gives 0.6 and just passes.
                var across = (inked.Max(p => p.x) - inked.Min(p => p.x) + 1) / area.Width;
                var down = (inked.Max(p => p.y) - inked.Min(p => p.y) + 1) / area.Height;
                // Only the larger of the two shares has to reach 60 percent, so a tall narrow
                // figure or a long flat one is accepted.
                Assert.True(
                    Math.Max(across, down) >= 0.6f,
                    $"{card.RewardDesign.RewardName} ({card.RewardDesign.ArgumentString}) is drawn across {across:P0} "
                        + $"and down {down:P0} of its picture."
                );
            }
        );
    }

    [Fact]
    public void ACardShowsItsRewardsOwnPictureAndNoneWithoutOne()
    {
        Assert.All(Cards, card => Assert.NotNull(SpriteManager.Instance.GetSpriteById(card.RewardDesign.SpriteId)));
        // Some rewards may have no gift that can be read, so the type is compared through a null
        // check.
        var crate = Cards.First(card => CardLooks.GiftOf(card.RewardDesign)?.resourceType == CurrencyType.Item);
        Picture(crate, out var shown);
        Assert.Equal(SpriteManager.Instance.GetSpriteById(crate.RewardDesign.SpriteId)!.NativeSprite, shown.Sprite);

        // The card shows a Glint reward's whole picture, in its proportions.
        var glint = Cards.First(card => CardLooks.GiftOf(card.RewardDesign)?.resourceType == CurrencyType.Glint);
        var pile = SpriteManager.Instance.GetSpriteById(glint.RewardDesign.SpriteId)!;
        Picture(glint, out shown);
        Assert.Equal(pile.NativeSprite, shown.Sprite);
        // Compares the shape and not the size, since the card may scale the picture; the two
        // ratios must agree to three decimals.
        Assert.Equal((float)pile.Width / pile.Height, shown.Transform.Size.X / shown.Transform.Size.Y, 3);

        // Has the crate's argument but no picture id, so a picture drawn from what the reward
        // gives would show up here.
        var bare = new BPCardData(
            new RewardDesign
            {
                RewardName = "Bare",
                ArgumentString = crate.RewardDesign.ArgumentString,
                RewardType = RewardType.BattlePassPremium,
            }
        );
        Picture(bare, out shown);
        Assert.Null(shown.Sprite);

        // Makes a new cell for each card, so no picture is left over from the card before, and
        // finds the image by its object's name.
        void Picture(BPCardData card, out Image image)
        {
            var cell = Templates.Of<BPVIPInfoCellController>().Create<BPVIPInfoCellController>(stage.Transform);
            cell.UpdateCell(card, index: 0);
            image = cell
                .SceneObject.GetComponentsInChildren<Image>()
                .Single(found => found.SceneObject.Name == "RewardImage");
        }
    }

    /// <summary>A core picture is hidden without an id, shown when found, and left as it stood when not found.</summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(-1, true, true)]
    [InlineData(-1, false, false)]
    public void TheCoreBackgroundIsShownOnlyWhenItsPictureIsFound(int which, bool shownBefore, bool shownAfter)
    {
        var found = SeasonManager.Instance.CurrentActiveSeasonDesign!.IconSprite!;
        // 0 stands for no picture, 1 for one that is loaded, and -1 for an id that no loaded
        // picture is expected to have.
        var id = which switch
        {
            0 => 0,
            1 => found.SpriteId,
            _ => int.MaxValue,
        };
        BPBackgroundRenderer.Build(out var renderer).Under(stage.Transform);
        var core = renderer
            .SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Single(image => image.SceneObject.Name == "CoreBackground");
        // The starting state matters for the id that is not found, where the picture must stay
        // shown or hidden as it was.
        core.SetActive(shownBefore);

        // The doubled braces write single ones, so the metadata is a small JSON object with the id
        // as a number.
        renderer.UpdateBackground(new SeasonDesign { Metadata = $"{{\"CoreBackgroundSpriteId\":{id}}}" });

        Assert.Equal(shownAfter, core.SceneObject.IsActiveSelf);
        // The sprite may match only in the case with the real id; an unknown id can leave the
        // image visible but must not give it this picture.
        Assert.Equal(which == 1, core.Sprite == found.NativeSprite);
    }

    [Fact]
    public void DestroyingAPremiumRewardCellStopsItsOwnTweensOnly()
    {
        var other = new SceneObject("Other", stage.Transform).AddComponent<Animator>();
        // Lasts ten seconds, far longer than the test, so it can stop early only if something
        // cancels it.
        var elsewhere = Tweens.Value(other, 0, 1, 10, _ => { });
        var cell = Templates.Of<BPVIPInfoCellController>().Create<BPVIPInfoCellController>(stage.Transform);
        cell.UpdateCell(Cards.First(card => card.RewardDesign.RewardType == RewardType.BattlePassPremium), index: 5);
        // Shows that the cell has a tween of its own; without one the later check would pass for
        // no reason.
        Assert.True(Tweens.IsRunning(cell.SceneObject));

        cell.SceneObject.DestroyNow();
        // Runs a frame after the cell is destroyed, before the tweens are looked at.
        Step();
        Assert.False(Tweens.IsRunning(cell.SceneObject));
        Assert.Equal(TweenStatus.Running, elsewhere.Status);
    }

    [Fact]
    public void ACrewRewardsFigureStandsAboveItsNameOnBothKindsOfCard()
    {
        // The index is used both to pick the card and to find its cell on the track. The season
        // must have a crew reward, as -1 would fail on the next line.
        var crew = Cards.FindIndex(card => CardLooks.GiftOf(card.RewardDesign)?.resourceType == CurrencyType.Character);
        var name = Cards[crew].RewardDesign.RewardName;
        var cell = Templates.Of<BPVIPInfoCellController>().Create<BPVIPInfoCellController>(stage.Transform);
        cell.UpdateCell(Cards[crew], index: 0);

        var root = new SceneObject("Track", stage.Transform);
        // The track needs a size of its own, since it creates cells only for what fits in view.
        root.Transform.Size = new(600, 240);
        BPCardScrollViewController.Build(out var track).Under(root.Transform);
        Step();
        // Brings the crew card into view, because the track has no cell to inspect for a card far
        // outside it.
        track.FoceJumpToDataIndex(crew, 0.5f);
        Step(0.5f);

        // The same check runs on the premium cell and on the card in the track, which are built
        // differently.
        foreach (var card in (SceneObject[])[cell.SceneObject, track.GetCellViewAtDataIndex(crew)!.SceneObject])
        {
            var figure = card.GetComponentsInChildren<Image>()
                .Single(image => image.SceneObject.Name == "RewardImage")
                .Transform.WorldRect;
            var title = card.GetComponentsInChildren<TextLabel>()
                .Single(label => label.Text == name)
                .Transform.WorldRect;
            Assert.True(figure.Height > 0);
            // Heights grow upwards here, so the figure's lowest edge must be at or above the top
            // of the name.
            Assert.True(
                figure.Min.Y >= title.Max.Y,
                $"{name}'s figure reaches down to {figure.Min.Y}, over its name at {title.Max.Y}"
            );
        }
    }

    /// <summary>
    /// The first node is 62 along and the others follow every 124. With 25 of the first 50 points
    /// the line fills half of 62, which is 31; with 50 it reaches 186. At 100 it is 50 of 115
    /// points into the next stretch, 186 + 53.9, about 239.9. Any surplus stops at the last node,
    /// 62 + 124 * 19 = 2,418.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 31)]
    [InlineData(50, 186)]
    [InlineData(100, 186 + 124 * 50f / 115)]
    [InlineData(100_000, 62 + 124 * 19)]
    public void PointsFillTheLineToTheirPlaceBetweenTheNodes(int points, float x)
    {
        var root = new SceneObject("Track", stage.Transform);
        root.Transform.Size = new(600, 240);
        BPCardScrollViewController.Build(out var track).Under(root.Transform);
        Step();

        // Without animation and with no duration the width is final at once, so no frames need to
        // run before it is read.
        track.UpdateProgressTimeline(Cards, points, animation: false, startFromZero: true, duration: 0);
        Assert.Equal(x, track.ProgressRenderer.FillWidth, 0.01f);
    }

    [Fact]
    public void TheLineZigZagsThroughTheNodesAndItsFillEndsOnIt()
    {
        BPProgressRenderer.Build(out var line).Under(stage.Transform);
        // Five nodes give six points, as the line begins at the left edge before the first node.
        line.UpdateUI(5);

        Assert.Equal([new(0, 50), new(62, 50), new(186, 40), new(310, 50), new(434, 40), new(558, 50)], line.Points);
        // The height follows the segment's direction, not its slope.
        var down = new Vector2(124, -10).Normalized;
        // Half way along the second segment this gives about 45.016, whereas plain interpolation
        // gives 45. The tolerance of 0.001 is fine enough to tell them apart.
        Assert.Equal(50 + 62 * down.Y, line.GetCurrentYBaseOnX(124), 0.001f);
        // A place left of the start takes the height of the first point.
        Assert.Equal(50, line.GetCurrentYBaseOnX(-5));
        // The fill is cut half way between the nodes at 62 and 186, so its last point has the
        // height midway between 50 and 40.
        Assert.Equal([new(0, 50), new(62, 50), new(124, 45)], line.FilledPart(124));
        Assert.Empty(line.FilledPart(0));
    }

    [Fact]
    public void RerollingAllDailyTasksCostsWhatTheWindowAsks()
    {
        // Finishes the one-win task, so that one daily task is already collected and is left out
        // of the reroll's price.
        EditOnServer(captain => captain.PVPAttackWins += 1);
        Download(done => TaskManager.Instance.CollectTask(ClearTheLane, done));
        Assert.Equal(1, SeasonManager.Instance.CompletedDailyTasksInCurrentSeason);
        // Both are read before the request, because the reroll changes the balance and may change
        // the next price.
        var (price, before) = (BPTaskRefreshPanel.RefreshCost, OnServer.Credits);

        Assert.Null(
            Await<VWServerMessage?>(done => TaskManager.Instance.RefreshDailyTasks(new(stage.SceneObject, done)))
        );
        // The price for the tasks still open is 2 * 10, and the server must have taken exactly
        // what the window asked.
        Assert.Equal((2 * 10, before - price), (price, OnServer.Credits));
        Assert.Equal(OnServer.Credits, User.Credits);
    }

    /// <summary>
    /// A collection's reply hands over the reward points, the Glint balance and the season record, which is taken even
    /// by a user who held none.
    /// </summary>
    [Fact]
    public void ACollectionTakesTheSeasonTheRewardPointsAndTheGlintOfTheReply()
    {
        // The values are put on the server and loaded, then the client's season and used points
        // are wiped, so whatever the client has at the end must have come with the reply.
        EditOnServer(captain =>
        {
            captain.UserSeason.Points = 50;
            captain.UserSeason.PurchaseVIPStatus = LocalServer.PurchaseVIPStatus.VIP;
            captain.UsedRewardPoints = 7;
        });
        LoadEverything();
        var before = User.Credits;
        (User.UserSeason, User.UsedRewardPoints) = (null, 0);
        var reward = RewardManager.Instance.GetRewardDesignById(FirstPremiumTier)!;
        Assert.Null(
            Await<VWServerMessage?>(done =>
                RewardManager.Instance.PurchaseRewardDesign(reward, (error, _, _, _) => done(error))
            )
        );
        // The reward gives 30 Glint; the second pair checks that the client's balance is also the
        // server's.
        Assert.Equal((before + 30, OnServer.Credits), (User.Credits, User.Credits));
        Assert.Equal(7, User.UsedRewardPoints);
        Assert.Equal(50, User.UserSeason?.Points);
        Assert.Contains(FirstPremiumTier, User.UserSeason!.UnlockedRewardDesignIdsList);
    }

    [Fact]
    public void OneFinishedTaskIsNamedUnlessItWasCollectedFirst()
    {
        // The container is set when the component is made, so the panel has a layer for its
        // notices from the start.
        var flash = new SceneObject("Flash", stage.Transform).AddComponent(
            new FlashPanelController { Container = new SceneObject("Layer", stage.Transform).Transform }
        );
        EditOnServer(captain => captain.PVPAttackWins += 1);
        Download(TaskManager.Instance.DownloadTasks);
        // The notice comes with a delay, which leaves time for a task to be collected before it is
        // announced.
        Step(2.1f);
        Assert.Equal(
            "<color=orange>Clear the Lane (1/1)</color> successfully completed!",
            flash.CurrentNotice?.FlashTextComp?.Text
        );
        // Removes the first notice, so one found later could only be new.
        flash.CurrentNotice!.SceneObject.DestroyNow();

        // The second win finishes the daily objective of two, and only that.
        EditOnServer(captain => captain.PVPAttackWins += 1);
        Download(TaskManager.Instance.DownloadTasks);
        Assert.Equal(
            (1, TaskManager.TaskContextEnum.Objective),
            (TaskManager.Instance.GetTotalAvailableCompleteTask(out var context), context)
        );
        // Collects within the delay, before the notice is due, so nothing may be announced once
        // the delay has passed.
        Download(done => TaskManager.Instance.CollectTask(KeepYourHandIn, done));
        Step(2.1f);
        Assert.Null(flash.CurrentNotice?.FlashTextComp?.Text);
    }

    [Fact]
    public void SeveralFinishedTasksAreSummedUp()
    {
        var flash = new SceneObject("Flash", stage.Transform).AddComponent(
            new FlashPanelController { Container = new SceneObject("Layer", stage.Transform).Transform }
        );
        // Calls the panel directly with a count of 3, so no tasks have to be finished for the
        // summary.
        flash.ShowFlashPanelWithTask(FlashPanelController.FlashTaskPanelDesign.SHOWING_GENERAL, 3);
        Assert.Equal(
            "<color=orange>3 Objectives</color> <color=white>Completed!</color>",
            flash.CurrentNotice?.FlashTextComp?.Text
        );
    }

    [Fact]
    public void APromotionIsToldOnceAndADemotionNotAtAll()
    {
        var layer = new SceneObject("Layer", stage.Transform).Transform;
        var league = new SceneObject("League", stage.Transform).AddComponent(
            new LeagueLevelUpController { Container = layer }
        );
        var current = User.VwLeague!;
        // The captain must be above the lowest league, or there would be no promotion to announce.
        Assert.True(current.LeagueId > 1);
        // Forgets any league stored earlier, so the present one counts as new.
        StoredSettings.DeleteKey(LeagueLevelUpController.STORE_KEY);

        league.CheckLeagueLevelUp();
        Assert.NotNull(league.CurrentBanner);
        Assert.Equal(current.LeagueId, StoredSettings.GetInt(LeagueLevelUpController.STORE_KEY, 0));
        // Takes the shown banner away, and the frame after it lets that take effect, so a banner
        // found later must be a second one.
        layer.DestroyChildren();
        Step();

        league.CheckLeagueLevelUp();
        Assert.Null(league.CurrentBanner);
        // Storing a league with a higher trophy minimum makes the captain's present one look like
        // a demotion.
        var higher = LeagueManager.Instance.GetLeagueList().Last(found => found.MinTrophy > current.MinTrophy);
        StoredSettings.SetInt(LeagueLevelUpController.STORE_KEY, higher.LeagueId);
        league.CheckLeagueLevelUp();
        Assert.Null(league.CurrentBanner);
        // The higher league stays stored after the demotion; the check does not lower it.
        Assert.Equal(higher.LeagueId, StoredSettings.GetInt(LeagueLevelUpController.STORE_KEY, 0));
    }

    [Fact]
    public void ASeasonTableWithAnIdTwiceStopsAtTheSecondKeepingTheSeasonsBeforeIt()
    {
        var seasons = SeasonManager.Instance;
        // Seasons are loaded beforehand, so the result also shows that reading a table clears the
        // old entries first.
        Assert.NotEmpty(seasons.GetSeasonDesignDictionary());
        SeasonDesign Season(int id) => new() { SeasonDesignId = id };
        // The repeated 7 is third and a valid 9 follows it, which tells stopping there apart from
        // skipping the repeated entry.
        var container = new SeasonDesignContainer { seasonDesigns = [Season(7), Season(8), Season(7), Season(9)] };

        Assert.Throws<ArgumentException>(() => seasons.ReadFromContainer(container));

        // 7 and 8 were stored before the exception and stay, while 9 was not reached.
        Assert.Equal([7, 8], seasons.GetSeasonDesignDictionary().Keys);
    }

    [Fact]
    public void TheSeasonsTakeTurnsAMonthEachWithTasksAndRewardsOfTheirOwn()
    {
        // Reads the season anew at each call, as it changes with the restarts below.
        int Season() => SeasonManager.Instance.CurrentActiveSeasonDesign!.SeasonDesignId;
        Assert.Equal(1, Season());
        Assert.Equal(2, SeasonManager.Instance.NextSeasonDesign!.SeasonDesignId);

        RestartBoth(after: TimeSpan.FromDays(31));
        LoadEverything();
        Assert.Equal((2, 2), (Season(), OnServer.UserSeason.SeasonDesignId));
        Assert.Equal("Buoy 1", Cards[0].RewardDesign.RewardName);
        var seasonal = OnServer.State<TaskLog>().Tasks.Select(task => task.Design.SeasonDesignId).Distinct();
        // The server holds tasks that belong to no season, with 0, next to those of season 2, and
        // none left over from season 1.
        Assert.Equal([0, 2], seasonal.Order());
        Assert.Contains(
            TaskManager.Instance.GetSeasonTaskByTaskCategory(2, TaskCategory.BattlePassDaily),
            task => task.TaskDesign!.Name == "Clear the Lane"
        );

        // Counted from the restart before, so 92 days have passed in all and the turn is back at
        // season 1.
        RestartBoth(after: TimeSpan.FromDays(61));
        LoadEverything();
        Assert.Equal(1, Season());
    }

    [Fact]
    public void TheProgressReplayUnlocksTheCardsPassedAndRemembersThePoints()
    {
        var season = User.UserSeason!;
        season.Points = 60;
        // Stores 60 as the points last seen; the replay then runs from there to the 200 set on the
        // next line.
        SeasonManager.Instance.CacheLatestUserPoint();
        season.Points = 200;
        var closed = false;
        var replay = stage.Open<BPProgressTimelineUpdateController>("BattlePass/BPProgressTimelineUpdatePanel");
        replay.OnCloseCallback = () => closed = true;

        // Long enough for the replay to reach the 165-point tier, but not its end, so the unlock
        // animations are still there to be found.
        Step(1.5f);
        var unlocking = Scenes
            .FindAll<BPCardUnlockAnimation>()
            .Select(animation => animation.BpCardCellViewController!.Reward!.RewardName);
        // Two cards were passed between 60 and 200, and both carry the same reward name.
        Assert.Equal(["Beacon 2", "Beacon 2"], unlocking);
        StepUntil(() => closed, withinSeconds: 8);
        // The replay stores the points it ended on, so the same gain is not played again.
        Assert.Equal(200, SeasonManager.Instance.GetLastCachedUserPoint());
    }

    /// <summary>The battle's Continue waits for the replay to say that it has gone, however it goes.</summary>
    [Fact]
    public void TheProgressReplayClosesAtOnceWhenTheRememberedPointsReachedNothing()
    {
        User.UserSeason!.Points = 0;
        // With 0 remembered there is no reached tier to start from, so the window is expected to
        // close without playing.
        SeasonManager.Instance.CacheLatestUserPoint();
        User.UserSeason.Points = 200;
        var closed = 0;
        stage.Open<BPProgressTimelineUpdateController>("BattlePass/BPProgressTimelineUpdatePanel").OnCloseCallback =
            () => closed++;
        // Half a second is too short for a full replay, so a window that is gone by now has closed
        // by itself.
        Step(0.5f);
        Assert.Null(MenuPanelController.GetOpenMenuPanelOfType<BPProgressTimelineUpdateController>());
        Assert.Equal(0, SeasonManager.Instance.GetLastCachedUserPoint());
        // A count and not a flag, so that a second call would be noticed.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheProgressReplayClosedByThePlayerBeforeItsEndSaysSoOnce()
    {
        var season = User.UserSeason!;
        season.Points = 60;
        SeasonManager.Instance.CacheLatestUserPoint();
        season.Points = 200;
        var closed = 0;
        var replay = stage.Open<BPProgressTimelineUpdateController>("BattlePass/BPProgressTimelineUpdatePanel");
        replay.OnCloseCallback = () => closed++;
        Step(1.5f);
        // Closes the window in the middle of the replay, as the player's back key would.
        MenuPanelController.GoBack();
        // Waits past the point where the replay would have ended, which would bring out a second
        // call from a timer or tween still running.
        Step(8);
        Assert.Null(MenuPanelController.GetOpenMenuPanelOfType<BPProgressTimelineUpdateController>());
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(Rarity.Common, 1)]
    [InlineData(Rarity.Hero, 5)]
    [InlineData(Rarity.Special, 1)]
    [InlineData(Rarity.Legendary, 1)]
    [InlineData(Rarity.None, 0)]
    public void ARaritysBadgesAreOneMoreThanItsRankOrASingleOneOfItsOwn(Rarity rarity, int badges)
    {
        // Three empty designs are enough, because the check compares references and not contents.
        var (normal, special, legendary) = (new SpriteDesign(), new SpriteDesign(), new SpriteDesign());
        // Common gives one normal badge and Hero five, while Special and Legendary give one of
        // their own. None gives no badges but still returns the normal picture.
        var (sprite, count) = BPRewardCollectPanel.BadgesOf(rarity, normal, special, legendary);
        Assert.Equal(badges, count);
        Assert.Same(
            rarity switch
            {
                Rarity.Special => special,
                Rarity.Legendary => legendary,
                _ => normal,
            },
            sprite
        );
    }

    [Fact]
    public void ALockedPremiumCrewRewardShowsItsDetailsAndOffersThePass()
    {
        var blink = CharacterManager.Instance.GetCharacterDesignByID(CrewIds.Blink)!;
        BPCardCellViewController.OpenCrewInfoPanel(blink, isVipReward: true);
        // The panel is opened through a static call, so it is looked up among the open windows
        // once it has had time to appear.
        Step(0.5f);
        var panel = MenuPanelController.GetOpenMenuPanelOfType<BPCrewInfoPanel>()!;
        Assert.Equal((int)blink.Rarity + 1, panel.BadgeCount);
        Assert.Equal(blink.CharacterDesignName, panel.titleText.Text);
        // The button must be there because the reward is premium and the captain does not have the
        // pass.
        Assert.True(panel.actionButton.IsActiveSelf);
        AssertStandsStill(panel.SceneObject);

        var profile = blink.ProfileSprite!;
        AssertHeldAtItsOwnSize(panel, "ProfileFrame", new(profile.Width, profile.Height));
    }

    /// <summary>
    /// A ship skin's wide picture and its small one are both shown at their own size, each frame growing to hold its
    /// picture where the picture is the larger.
    /// </summary>
    [Fact]
    public void AnItemsPicturesKeepTheirOwnSizeInFramesThatHoldThem()
    {
        // Needs an item whose logo is wider than 72 and differs from its small picture, since
        // otherwise the frame would not have to grow or both frames would show the same thing.
        var skin = ItemManager
            .Instance.GetItemDesignsList()
            .First(design =>
                design.LogoSprite is { Width: > 72 } logo && logo.SpriteId != design.ImageSprite?.SpriteId
            );
        SharedManager.ShowItemInfoPanel(skin);
        Step(1);
        var panel = MenuPanelController.GetOpenMenuPanelOfType<BPItemInfoPanel>()!;
        AssertHeldAtItsOwnSize(panel, "ProfileFrame", new(skin.LogoSprite!.Width, skin.LogoSprite.Height));
        AssertHeldAtItsOwnSize(panel, "SpritePanel", new(skin.ImageSprite!.Width, skin.ImageSprite.Height));
        SavePicture("item-details-wide-picture");
    }

    /// <summary>
    /// Finds the picture by the name of its parent frame. The picture must have exactly its own
    /// size and the frame at least 8 more in each direction, so one of 100 by 50 needs a frame of
    /// 108 by 58 or larger.
    /// </summary>
    private static void AssertHeldAtItsOwnSize(MenuPanel panel, string frameName, Vector2 own)
    {
        var picture = panel
            .SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Single(image => image.Transform.Parent?.SceneObject.Name == frameName);
        Assert.Equal(own, picture.Transform.Size);
        var frame = picture.Transform.Parent!.Size;
        Assert.True(frame.X >= own.X + 8 && frame.Y >= own.Y + 8, $"{frameName} of {frame} round {own}");
    }

    [Fact]
    public void KeysWhoseActionPlaysASoundDoNotTickAsWell()
    {
        var layer = new SceneObject("Layer", stage.Transform).Transform;
        var flash = new SceneObject("Flash", stage.Transform).AddComponent(
            new FlashPanelController { Container = layer }
        );
        flash.ShowFlashPanelWithTask(FlashPanelController.FlashTaskPanelDesign.SHOWING_GENERAL, 3);
        // The notice has to be in place before it is tapped, as the tap is aimed at its position
        // on the screen.
        Step(1);
        // The notice's tap plays its own opening sound, so the strip gives no press tick of its own.
        var strip = flash.CurrentNotice!.SceneObject.GetComponentInChildren<Button>()!;
        Assert.Empty(HeardOnTapping(strip.SceneObject));

        BPCardCellViewController.OpenCrewInfoPanel(
            CharacterManager.Instance.GetCharacterDesignByID(CrewIds.Blink)!,
            isVipReward: true
        );
        Step(0.5f);
        var panel = MenuPanelController.GetOpenMenuPanelOfType<BPCrewInfoPanel>()!;
        // Picks the button by the method its click calls, which does not depend on its label or
        // place; a wrapping lambda would have another name and would not be found.
        var abilityInfo = panel
            .SceneObject.GetComponentsInChildren<Button>()
            .Single(button => button.Clicked?.Method.Name == nameof(BPCrewInfoPanel.CharacterAbilityInfoButtonClicked));
        // A single click and no tick: the list would have two entries if the button also made its
        // press sound.
        Assert.Equal(["Click.ogg"], HeardOnTapping(abilityInfo.SceneObject));
    }

    /// <summary>
    /// Taps the middle of an object and returns which of the two button sounds were played, in
    /// order. Other sounds, such as music, are ignored.
    /// </summary>
    private List<string> HeardOnTapping(SceneObject target)
    {
        List<string> heard = [];
        void Hear(SoundClip clip)
        {
            if (HeardSounds.NameOf(clip) is "Click.ogg" or "ButtonTick.ogg")
                heard.Add(HeardSounds.NameOf(clip));
        }
        SoundMixer.Played += Hear;
        // The event is static, so the listener has to be removed even if the tap fails, or it
        // would go on hearing sounds in later tests.
        try
        {
            InputFeed.MoveMouse(ScreenSpace.RectOf(target.Transform).Center);
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            // The three inputs are queued and handled over several frames; one more frame runs
            // after the last, so that its effects are included.
            StepUntil(() => InputFeed.IsDrained);
            Step();
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }
        return heard;
    }

    [Fact]
    public void ACollectedCrewMemberIsShownStandingStill()
    {
        var collected = Templates.Of<BPRewardCollectPanel>().Create(stage.Transform);
        // Fills the panel directly with a crew design, so no reward has to be bought to see it.
        collected.UpdateCharacterUI(CharacterManager.Instance.GetCharacterDesignByID(CrewIds.Blink)!);
        Step(0.5f);
        AssertStandsStill(collected.SceneObject);
    }

    [Fact]
    public void CollectedGlintIsShownAsDrawnWithItsNameAndAmount()
    {
        var collected = Templates.Of<BPRewardCollectPanel>().Create(stage.Transform);
        collected.UpdateOtherUI(new(CurrencyType.Glint, 30));
        var image = collected
            .SceneObject.Transform.Find("ItemInfo")!
            .SceneObject.GetComponentInChildren<Image>(includeInactive: true)!;
        // The picture must be the very sprite registered under this key, not merely one like it.
        Assert.Same(SpriteManager.GetSpriteByKey("inAppPurchaseGlint_1")!.NativeSprite, image.Sprite);
        // The label holds the name followed by the amount, so only its ending is compared.
        Assert.Contains(
            collected.GetComponentsInChildren<TextLabel>(includeInactive: true),
            label => label.Text.EndsWith(" x30")
        );
    }

    /// <summary>
    /// Expects exactly one figure below the holder, with none of its parts animating and its bars
    /// hidden.
    /// </summary>
    private static void AssertStandsStill(SceneObject holder)
    {
        var figure = Assert.Single(holder.GetComponentsInChildren<CharacterUIEntity>());
        Assert.All(figure.parts, part => Assert.False(part.animating));
        Assert.False(figure.barContainer.IsActiveSelf);
    }

    [Theory]
    [InlineData(ClearTheLane, 3, true)]
    [InlineData(ClearTheLane, 0, false)]
    [InlineData(TheLongWatch, 3, false)]
    public void OnlyAnOpenDailyTaskOffersAReroll(int taskId, int rerolls, bool offered)
    {
        // The limit is set on the client's settings; with 0 even an open daily task offers no
        // reroll.
        SettingsManager.Instance.settings.TaskRerollMaxCount = rerolls;
        var panel = stage.Open<BPTaskInfoPanel>("BattlePass/BPTaskInfoPanel");
        panel.task = TaskManager.Instance.GetTaskById(taskId);
        // The panel was opened without a task, so it has to be refreshed after one is assigned.
        panel.UpdateTaskInfo();
        Assert.Equal(offered, panel.OffersReroll);
    }

    [Fact]
    public void AFinishedDailyTaskOffersNoReroll()
    {
        // The win is made on the server, so the client learns that the task is finished only from
        // the download that follows.
        EditOnServer(captain => captain.PVPAttackWins += 1);
        Download(TaskManager.Instance.DownloadTasks);
        var panel = stage.Open<BPTaskInfoPanel>("BattlePass/BPTaskInfoPanel");
        panel.task = TaskManager.Instance.GetTaskById(ClearTheLane);
        panel.UpdateTaskInfo();
        // ClearTheLane offers a reroll while it is open, so its being finished is what takes the
        // offer away.
        Assert.False(panel.OffersReroll);
    }

    [Fact]
    public void TheRerollOfAllSaysTheAttemptsLeftAndThePriceOfTheTasksStillToDo()
    {
        // One daily task is finished and collected first, so the price covers only those still
        // open.
        EditOnServer(captain => captain.PVPAttackWins += 1);
        Download(done => TaskManager.Instance.CollectTask(ClearTheLane, done));
        var settings = SettingsManager.Instance.settings;
        (settings.TaskRerollMaxCount, settings.TaskRerollCost, User.TaskRerollCount) = (5, 10, 2);

        // Opened after the settings and the count are changed. With 5 attempts allowed and 2 used,
        // the text must say 3.
        var panel = stage.Open<BPTaskRefreshPanel>("BattlePass/BPTaskRefreshPanel");
        Assert.Equal(
            (
                "Are you sure you want to re-roll your available Daily Tasks?\n(<color=yellow>3</color> re-roll attempts remaining)",
                "40"
            ),
            panel.Shown
        );
    }

    [Fact]
    public void WhenASeasonEndsItsTimerSaysSoAndThenCountsDownTheNext()
    {
        var text = new SceneObject("Timer", stage.Transform).AddComponent<TextLabel>();
        text.SceneObject.AddComponent<SeasonPassTimer>();
        // A little over a second, so that the timer has written its text at least once.
        Step(1.1f);
        Assert.NotEqual("Expired", text.Text);

        // The next season's dates are those the table was given at loading, so it has begun when the first ends.
        Clock.Advance(TimeSpan.FromDays(31));
        Step(1.1f);
        // The first text after the season's end is the notice of expiry, even though the next
        // season has already begun.
        Assert.Equal("Expired", text.Text);
        // The following update leaves the notice behind and counts towards the end of the new
        // season.
        Step(1.1f);
        Assert.NotEqual("Expired", text.Text);
        Assert.Equal(SeasonIds.SaltAndStatic, SeasonManager.Instance.CurrentActiveSeasonDesign!.SeasonDesignId);
    }

    [Fact]
    public void TheButtonsRevealWaitsForOpenWindowsAndIsShownOnce()
    {
        // Removes the mark of an earlier showing, since the reveal is shown only once.
        StoredSettings.DeleteKey(BPFirstTimeController.BP_FirstTime_Intro);
        // This open window is what the reveal has to wait for.
        var window = stage.Open<BPTaskRefreshPanel>("BattlePass/BPTaskRefreshPanel");
        var finished = 0;
        var reveal = new SceneObject("Reveal", stage.Transform).AddComponent(
            new BPFirstTimeController { OnAnimationFinish = () => finished++ }
        );
        // Longer than the 3 seconds within which the reveal must appear once the window is closed,
        // so the open window is what holds it back.
        Step(4.5f);
        Assert.Null(reveal.Shown);
        Assert.False(BPFirstTimeController.HasActive);

        window.HandleClose();
        StepUntil(() => reveal.Shown is not null, withinSeconds: 3);
        Assert.True(BPFirstTimeController.HasActive);
        // The reveal switches its own object off when it is done, and that is taken as its end.
        StepUntil(() => !reveal.SceneObject.IsActiveSelf, withinSeconds: 8);
        Assert.Equal(1, finished);
        // Nothing of the animation may be left in the scene after the callback has come once.
        Assert.Empty(Scenes.FindAll<BPFirstTimeBehaviour>());
    }
}
