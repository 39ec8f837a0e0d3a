/*
 * Opens the ladder window on a loaded stage and checks what it shows and requests, and clicks one
 * captain row on its own. The window takes its starting state from static fields, the station
 * login and the default tab, so the tests set these before opening it. They then step the game
 * half a second for the window to settle, and take the logged errors before asserting.
 */
namespace Voidwright.Game.Tests;

public sealed class LadderWindowTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFleetStationSeesNeitherAchievementsNorCollectiblesNorItsRank(bool station)
    {
        // The value is discarded; the property is read only for the effect of asking for the
        // instance before the stage loads.
        _ = BattleManager.Instance;
        UserManager.stationLogin = station;
        var stage = Stage.Load();

        stage.Open<LadderMenuPanel>();
        Step(0.5f);
        // The scripted server leaves the leaderboards unanswered.
        TakeErrors();

        Assert.Equal(
            [!station, !station],
            new[] { "AchievementsTab", "CollectiblesTab" }.Select(name =>
                Scenes.ActiveObjects().Any(found => found.Name == name)
            )
        );
        Assert.Equal(!station, ShownTexts.Contains("Rank: Updating..."));
        // The hidden rank is not merely left undrawn: a station must not send the ranking request
        // either.
        Assert.Equal(!station, Server.Requests.Any(request => request.PathAndQuery.Contains("FindUserRanking")));
    }

    /// <summary>
    /// With Starlog shown, the reading puts up the loading sign and disables the tab button, and
    /// both are undone when the reply is in. With Achievements shown, no loading sign appears, and
    /// the button is not interactable either during the reading or after it.
    /// </summary>
    [Theory]
    [InlineData(LadderMenuTab.Starlog, true)]
    [InlineData(LadderMenuTab.Achievements, false)]
    public void AchievementsReadAgainShutTheirTabOnlyWhenSeenFromAnotherTab(LadderMenuTab shown, bool waits)
    {
        _ = BattleManager.Instance;
        const string list = """
            <Achievements><Achievement AchievementId="7" AchievementDesignId="1" ProgressValue="1" Collected="false" /></Achievements>
            """;
        AchievementManager.Instance.ReadFromContainer(
            new()
            {
                achievementDesigns =
                [
                    new()
                    {
                        AchievementDesignId = 1,
                        RootAchievementDesignId = 1,
                        AchievementGoal = 1,
                        AchievementTitle = "First Steps",
                    },
                ],
            }
        );
        AchievementManager.Instance.ParseAchievements(list);
        // The same list is served again, so the second reading changes no achievement and only the
        // state of the tab is under test.
        Server.ReplyTo(
            "/AchievementService/ListAchievementsOfAUser",
            $"<AchievementService><ListAchievementsOfAUser>{list}</ListAchievementsOfAUser></AchievementService>"
        );
        LadderMenuPanel.defaultTab = shown;
        var panel = Stage.Load().Open<LadderMenuPanel>();
        Step(0.5f);
        TakeErrors();
        var tab = Scenes.FindAll<Button>().Single(found => found.SceneObject.Name == "AchievementsTab");
        // Only a loading sign inside this panel counts; one elsewhere on the stage, or none at
        // all, gives false.
        bool Waiting() => Scenes.FindByName("Loading")?.Transform.IsChildOf(panel.Transform) ?? false;
        Assert.Equal(shown, LadderMenuPanel.currentTab);
        Assert.False(Waiting());

        panel.ClearAndRedownloadAchievements();
        // Checked before any step, while the reply is still outstanding; after a step the waiting
        // state could already be over.
        Assert.Equal((waits, false), (Waiting(), tab.Interactable));
        Step(0.5f);
        TakeErrors();
        Assert.Equal((false, shown != LadderMenuTab.Achievements), (Waiting(), tab.Interactable));
    }

    [Fact]
    public void TheCaptainRowsInspectKeyMakesNoSoundUnderTheWindowsTap()
    {
        var canvas = Stage.Load().GetUICanvas().Transform;
        // The row sits in a column that takes clicks itself, so a click on the key has a clickable
        // parent that might sound as well.
        var list = Kit.Column().Clicks().Size(320, 60).Under(canvas).Transform;
        Templates.Of<TopCaptainsMenuItem>().Create(list);
        Step();
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            Click("Inspect");
        }
        finally
        {
            // The event is static and outlives the test, so the handler must come off even when
            // the click throws, or later tests would go on filling this list.
            SoundMixer.Played -= Hear;
        }

        Assert.Empty(heard);
    }
}
