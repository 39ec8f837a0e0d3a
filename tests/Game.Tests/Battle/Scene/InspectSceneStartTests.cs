using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class InspectSceneStartTests : LocalServerTest
{
    [Fact]
    public void A_failed_login_goes_home_at_once_without_an_alert()
    {
        LoadEverything(SeededCaptains.Veteran());
        UserManager.Instance.userLogin = new();
        Controls.Refuse("DeviceLogin16", "Not today.");

        Scenes.LoadNow("InspectScene");
        StepUntil(() => Scenes.Current == "MainScene");
        Assert.DoesNotContain("Not today.", ShownTexts);
    }

    [Fact]
    public void The_scene_asks_for_no_live_operations()
    {
        LoadEverything(SeededCaptains.Veteran());
        SettingsManager.Instance.liveOpsDownloaded = false;
        Controls.Refuse("GetTodayLiveOps2", "No events today.");
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;

        Scenes.LoadNow("InspectScene");
        Step(3);
        Assert.Equal("InspectScene", Scenes.Current);
        Assert.DoesNotContain("No events today.", ShownTexts);
        Assert.False(SettingsManager.Instance.liveOpsDownloaded);
    }
}
