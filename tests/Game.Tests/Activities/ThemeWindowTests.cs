/*
 * Plays through the festival window's task page with real replies from the local server. Each test
 * loads a seeded captain, calls OpenTasks to get from the window to its task page, and compares
 * the lists and tabs there with what the captain has done. The first test also claims a task and
 * restarts a day later, so the lists must come from what the server kept.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>The festival window against the local server: which tasks each tab lists, and what it says when empty.</summary>
public sealed class ThemeWindowTests : LocalServerTest
{
    private ThemeTaskPanel OpenTasks()
    {
        // The home ship's strip makes the tree; this stage has none.
        RedPointSystem.InitRedPointTreeNode();
        ActivityManager.Instance.OpenThemeActivityAllPanel("ThemeActivityPanel");
        // The window object exists before its contents do, so the tab is clicked only once
        // _lastTimePanel has been filled. The page is likewise waited for after the click.
        StepUntil(() => ThemeAllPanel.currentInstance?.GetComponent<ThemeAllPanel>()?._lastTimePanel is not null);
        var window = ThemeAllPanel.currentInstance!.GetComponent<ThemeAllPanel>()!;
        Click("Festival Tasks");
        StepUntil(() => window._themeTaskPanel.IsActiveSelf);
        Step(2);
        return window._themeTaskPanel.GetComponent<ThemeTaskPanel>()!;
    }

    private static List<string?> Listed(List<ThemeTaskDesign> tasks) => [.. tasks.Select(task => task.Title)];

    [Fact]
    public void A_claimed_daily_task_is_listed_nowhere_the_next_day_and_the_missed_ones_offer_themselves_back()
    {
        // Five collections are counted for the captain while loading, which finishes the harvest
        // task before the window first opens.
        LoadEverything(
            SeededCaptains.Graduate(),
            captain => captain.State<ActivityCounters>().Add(TaskGoal.Collect, captain.World.Now, 5)
        );
        var page = OpenTasks();
        Assert.Equal(["Festival Harvest", "Lantern Duel", "Festival Spirit"], Listed(page.dailyTaskList));
        Assert.Equal(["Lantern Bearer", "Busy Decks"], Listed(page.allTaskList));
        Assert.Empty(page.expiredTaskList);
        // The finished task rises to the top of its list.
        Assert.Equal("Festival Harvest", page.dailyTaskContainer.Transform.Children.First().SceneObject.Name);

        // Nothing has been missed on the first day, so this tab shows its empty text.
        Click("Missed");
        Assert.Contains("当前没有可找回的任务", ShownTexts);
        Click("Today");
        Click("Claim");
        // The ten coins arrive with the claim's reply. Restarting before that could lose the claim
        // and put the task among the missed ones.
        StepUntil(() => ActivityManager.Instance.themeInfo?.Coin == 10);

        RestartBoth(TimeSpan.FromDays(1));
        // Loads again without naming a captain, so the claim made before the restart is still
        // there. The page is opened anew because the old one belongs to the previous run.
        LoadEverything();
        page = OpenTasks();
        // Only the two tasks left unclaimed can be retrieved; the claimed harvest is not among
        // them. The new day lists three daily tasks again.
        Assert.Equal(["Lantern Duel", "Festival Spirit"], Listed(page.expiredTaskList));
        Assert.Equal(3, page.dailyTaskList.Count);
        Click("Missed");
        Assert.Contains(TaskRows.RetrieveText("10"), ShownTexts);
        Assert.DoesNotContain("当前没有可找回的任务", ShownTexts);
    }

    [Fact]
    public void Each_task_tab_knows_its_list_shows_its_chosen_look_and_tells_the_page_when_chosen()
    {
        LoadEverything(SeededCaptains.Graduate());
        var page = OpenTasks();
        // The array's order is used by every check below, so position 0 is the daily tab, 1 the
        // tab for all tasks and 2 the missed ones.
        var tabs = new[] { page.dailyTaskToggle, page.allTaskToggle, page.expiredTaskToggle }
            .Select(tab => tab.GetComponent<ThemeTaskToggle>()!)
            .ToArray();
        Assert.Equal(
            [ToggleTaskType.DailyTaskToggle, ToggleTaskType.AllTaskToggle, ToggleTaskType.ExpiredTaskToggle],
            tabs.Select(tab => tab.ttt)
        );
        // A tab counts as chosen only if the selected look is on and the other is off, so a tab
        // showing both or neither look reads as false.
        bool[] Chosen() => [.. tabs.Select(tab => tab.selectedState.IsActiveSelf && !tab.unSelectedState.IsActiveSelf)];
        Assert.Equal([true, false, false], Chosen());

        Click("Missed");

        Assert.Equal([false, false, true], Chosen());
        // The look alone is not enough: the page must also take over the new type and swap its
        // panels.
        Assert.Equal(ToggleTaskType.ExpiredTaskToggle, page.taskType);
        Assert.True(page.expiredTaskPanel.IsActiveSelf);
        Assert.False(page.dailyTaskPanel.IsActiveSelf);
    }

    [Fact]
    public void A_task_row_shows_the_description_as_the_backend_writes_it_and_its_icon_at_its_own_size()
    {
        LoadEverything(SeededCaptains.Graduate());
        var page = OpenTasks();
        // The row and its task are taken together from the first cell, so the test does not depend
        // on which task is listed on top.
        var row = page.dailyTaskContainer.Transform.Children.First().SceneObject.GetComponent<ThemeTaskItem>()!;
        var task = row._taskData!;
        var picture = task.IconSprite!;

        // The backend's text already says what the task pays besides its rewards; the row adds nothing to it.
        Assert.Equal(task.Description, row.descriptionText.Text);
        Assert.EndsWith("+40 Cheer, +10 Lantern Tokens</color>", task.Description);
        // The size is compared with the sprite's own, so an icon stretched to a fixed frame would
        // fail.
        Assert.Equal(new Vector2(picture.Width, picture.Height), row.taskIcon.Transform.Size);
    }
}
