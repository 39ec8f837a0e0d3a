namespace Voidwright.Journeys;

public class SeasonPassJourney : Journey
{
    [Fact]
    public void TheButtonIsRevealedAndAReachedRewardIsCollected() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran(), captain => captain.UserSeason.Points = 200);
            player.ArriveHome();
            // The season has not been introduced on this device, so the home opens its introduction first. Its OK
            // does not open the pass yet: the pass's button has not been shown.
            player.WaitFor(Target.Of<BPIntroMenuPanel>(), within: 20);
            player.Wait(0.5f);
            player.Picture("intro");
            player.Heard.Clear();
            player.Click("OK");
            player.WaitForGone(Target.Of<BPIntroMenuPanel>());
            // The key's own click and the window's closing click; the key gives no press tick.
            Assert.Equal(
                ["Click.ogg", "Click.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg")
            );
            Assert.Null(BPPanelController.instance);

            player.WaitFor(Target.Of<BPFirstTimeBehaviour>(), within: 20);
            player.Wait(1.2f);
            player.Picture("reveal");
            // Once it has shrunk back, the copy stands over the real key.
            var copy = Scenes.FindAll<BPFirstTimeBehaviour>().Single().SceneObject.Transform.Find("BattlePassButton")!;
            var real = Scenes.FindAll<BPFirstTimeController>().Single().battlePassButtonRef!;
            var (under, over) = (ScreenSpace.RectOf(real.Transform), ScreenSpace.RectOf(copy));
            Assert.True(Vector2.Distance(under.Center, over.Center) < 1, $"the copy {over} stands off the key {under}");
            player.WaitForGone(Target.Of<BPFirstTimeBehaviour>(), within: 20);
            Assert.True(BPFirstTimeController.HasActive);

            // The key wears the season's icon at the icon's own size, which its column does not undo.
            var key = Scenes.FindAll<BPHeadquartersButton>().Single();
            var icon = key.GetComponentsInChildren<Image>().First(image => image.SceneObject.Name == "Icon");
            var seasonIcon = SeasonManager.Instance.CurrentActiveSeasonDesign!.IconSprite!;
            Assert.Equal(seasonIcon.NativeSprite, icon.Sprite);
            Assert.Equal(new Vector2(seasonIcon.Width, seasonIcon.Height), icon.Transform.Size);

            // Nobody has told this device of the captain's league yet, so it counts as a promotion.
            player.WaitFor(Target.Of<LeagueLevelUp>(), within: 10);
            player.Wait(2);
            player.Picture("promotion");
            player.WaitForGone(Target.Of<LeagueLevelUp>(), within: 10);

            player.Click("Season");
            player.WaitFor(Target.Of<BPPanelController>());
            Assert.False(player.Sees(Target.Of<BPIntroMenuPanel>()));
            player.Wait(2);
            player.Picture("track");

            player.DragBy("Beacon 2".Nth(0), 500, 0);
            player.Wait(1);
            player.Heard.Clear();
            player.Click("Beacon 1".Nth(0));
            player.Wait(4);
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.Picture("collected");
            Assert.False(BPPanelController.instance!.TouchesBlocked);
            Assert.Contains(101, player.OnServer.UserSeason.UnlockedRewardDesignIds);
            // The card says so at once, without a change of tab.
            Assert.True(player.Sees("Collected".Near("Beacon 1".Nth(0))), "The collected card does not say so.");

            player.Heard.Clear();
            player.Click("Tasks");
            player.Wait(1);
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.Picture("tasks");
            player.Click("Prologue");
            player.Wait(0.5f);
            player.Picture("prologue");
        });

    [Fact]
    public void ANewSeasonBeginsWhenTheClockMovesOn()
    {
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran(), captain => captain.UserSeason.Points = 200);
            player.OpenSeasonPass();
            Assert.Equal("The Long Relighting", BPPanelController.instance!.ActiveSeasonDesign!.SeasonName);
        });
        Skip(TimeSpan.FromDays(31));
        Play(player =>
        {
            // The new month pays last month's cup first.
            player.PassLoading();
            player.WaitForScene("TournamentRewardScene");
            player.WaitFor("Collect");
            player.Click("Collect");
            player.WaitForScene("MainScene");
            player.WaitUntil(() => MainSceneController.Instance is { gameReady: true });
            // The home introduces the new season by itself, and its OK opens the pass.
            player.WaitFor("Salt and Static".In(Target.Of<BPIntroMenuPanel>()), within: 20);
            player.Wait(0.5f);
            player.Picture("new-season");
            player.Click("OK");
            player.WaitForGone(Target.Of<BPIntroMenuPanel>());
            player.WaitFor(Target.Of<BPPanelController>(), within: 20);
            player.Wait(2);
            player.Picture("new-track");
            Assert.True(player.Sees("Buoy 1"));
            Assert.Equal((0, 2), (player.OnServer.UserSeason.Points, player.OnServer.UserSeason.SeasonDesignId));
            Assert.Equal(0, UserManager.Instance.user.UserSeason!.Points);
        });
    }

    [Fact]
    public void ThePassOpensFromTheGalaxyMapToo() =>
        Play(player =>
        {
            player.BeginNewToTheSeason(SeededCaptains.Veteran(), captain => captain.UserSeason.Points = 200);
            player.ArriveHome();
            player.SeeTheSeasonButtonRevealed();
            player.OpenGalaxy();
            player.Click("Season");
            player.WaitFor(Target.Of<BPPanelController>());
            player.Wait(1.5f);
            player.Picture("from-galaxy");
            Assert.NotNull(BPPanelController.instance!.BloomController);
        });
}
