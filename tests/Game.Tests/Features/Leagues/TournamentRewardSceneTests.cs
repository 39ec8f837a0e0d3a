/*
 * Plays the tournament reward scene against the local server, with one system message waiting and
 * season points to replay. It follows the order a player would see: the message appears, two
 * progress windows open over it and close by themselves, and only then is the message dismissed,
 * which leads to the main scene.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class TournamentRewardSceneTests : LocalServerTest
{
    [Fact]
    public void The_scene_puts_its_windows_under_its_ui_layer_outside_the_stack_as_often_as_they_are_asked_for()
    {
        LoadEverything(SeededCaptains.Veteran());
        var season = UserManager.Instance.user.UserSeason!;
        season.Points = 60;
        // The 60 points must be cached before the user's points rise to 200; the difference is
        // what the progress windows have to replay.
        SeasonManager.Instance.CacheLatestUserPoint();
        season.Points = 200;
        var store = MessageManager.Instance.importantMessageDict;
        store.Clear();
        store[7] = new()
        {
            MessageId = 7,
            MessageType = MessageType.System,
            MessageString = "The harbour master sends word.",
        };
        Scenes.LoadNow("TournamentRewardScene");
        StepUntil(() => ShownTexts.Contains("The harbour master sends word."));
        var scene = Scenes.Find<TournamentRewardSceneController>()!;

        // The season replay, the one window the scene itself asks for, and a second one while the first still plays.
        scene.BattlePassProgressUpdate();
        scene.OpenMenuPanel("BattlePass/BPProgressTimelineUpdatePanel");

        var windows = Scenes.FindAll<BPProgressTimelineUpdateController>();
        Assert.Equal(2, windows.Count);
        Assert.All(
            windows,
            window =>
            {
                Assert.Same(scene.GetMenuPanel().Transform, window.Transform.Parent);
                Assert.Equal(Vector3.One, window.Transform.LocalScale);
                Assert.True(window.isShown);
            }
        );
        // The windows are children of the scene's own layer, so the shared panel controller must
        // not count them as an open menu.
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        StepUntil(() => Scenes.FindAll<BPProgressTimelineUpdateController>().Count == 0, withinSeconds: 10);
        // The replay moves the cached points up to the user's, so the same gain is not left to be
        // shown again.
        Assert.Equal(200, SeasonManager.Instance.GetLastCachedUserPoint());

        // The message under the windows still answers to the mouse once they are gone.
        Click("Continue");
        StepUntil(() => GameController.CurrentScene == GameSceneName.MainScene);
    }
}
