using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class MissionScreenTests : LocalServerTest
{
    [Fact]
    public void Reward_boxes_open_singly_or_all_at_once_before_the_way_home_shows()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("RewardCollectionScene");
        StepUntil(() => ShownTexts.Contains("No challenge event assigned!"));

        // The alert stays up, since closing it would restart the game; the boxes are filled by hand behind it.
        RewardCollectionSceneController.Instance!.RewardsDownloaded(
            null,
            [.. SharedManager.ParseRewardStrings("glint:1001|gas:500|mineral:70")]
        );
        Pass(4);
        var boxes = Scenes.FindAll<RewardItemBox>();
        Assert.Equal(Rarity.Legendary, RewardItemBox.RarityOf(boxes[0].itemReward!));
        boxes[1].button.Click();
        Pass(3);
        Assert.Equal([true, false, true], boxes.Select(box => box.IsClosed));
        Assert.DoesNotContain("Return", ShownTexts);

        Scenes.FindByName("Collect AllButton")!.RequireComponent<Button>().Click();
        Pass(3);
        Assert.Contains("1001", ShownTexts);
        Assert.Contains("Return", ShownTexts);
    }

    [Fact]
    public void The_menu_lists_the_next_chapter_before_the_errands_and_holds_to_the_daily_limit()
    {
        var stage = LoadEverything(
            SeededCaptains.Veteran(),
            captain => captain.DailyMissionsAttempted.AddRange(Enumerable.Repeat(MissionIds.LostProperty, 3))
        );
        stage.Open<MissionsMenuPanel>();
        Pass(1);
        SavePicture("missions-menu");
        Assert.Equal(
            ["Lamp Oil", "Lost Property"],
            ShownTexts.Where(text => text is "Lamp Oil" or "Lost Property" or "Boot Camp" or "Short Measure")
        );
        Click("Lost Property");
        Pass(0.5f);
        Assert.Contains("Daily Limit Reached", ShownTexts);
    }

    private void Pass(float seconds)
    {
        for (var frame = 0; frame < seconds * 20; frame++)
            Step(0.05f);
    }
}
