/*
 * Checks the sphere pages against hand-written backend replies. SpherePageTests builds a
 * three-level sphere with Level and Sphere, and Page loads it into ActivityManager before creating
 * the panel. SphereStageTests claims one stage reward and varies the server's answer. Both read
 * the result from texts, buttons, sounds and logged errors.
 */
namespace Voidwright.Game.Tests;

/// <summary>The sphere page on its own, fed with a three-level sphere.</summary>
public sealed class SpherePageTests : GameTest
{
    /// <summary>
    /// Each reward's quantity tells where it came from: the level's digit followed by its place in
    /// the list. The third gas reward of level 1 is 13, and that of level 0 is "03", read as 3. Ids
    /// are 30100 plus the level.
    /// </summary>
    private static string Level(int level, int need) =>
        $$"""
            "{{30100 + level}}":{"VavuvSphereDesignID":"{{30100
                + level}}","Level":"{{level}}","RequirementExp":"{{need}}",
            "RewardStringUpgrade":["gas:{{level}}1","gas:{{level}}2","gas:{{level}}3","gas:{{level}}4","gas:{{level}}5"],
            "RewardStringMature":["mineral:{{level}}1","mineral:{{level}}2","mineral:{{level}}3","mineral:{{level}}4","mineral:{{level}}5"]}
            """;

    /// <summary>
    /// The chosen element is fixed at 3, so the third reward of each list is the one a page should
    /// show. The upgrades argument holds the quoted ids of levels already claimed.
    /// </summary>
    private static string Sphere(int level, int exp, int coin, string upgrades = "") =>
        $$$"""
            {"Code":1,"Msg":{"Info":{"Exp":{{{exp}}},"Coin":{{{coin}}},"curLevel":{{{level}}},"LuckyElements":3},
            "rewardedUpgrade":[{{{upgrades}}}],"rewardedMature":[]}}
            """;

    private VavuvSpherePanel Page(string state)
    {
        var stage = Stage.Load();
        // The level designs go in first, then the player's state, and only then is the panel
        // created, since it draws from what the manager holds.
        ActivityManager.Instance.ParseVavuvSphereData(
            "{\"Code\":1,\"activityId\":3001,\"enumType\":3,\"Data\":{"
                + string.Join(",", Level(0, 0), Level(1, 120), Level(2, 160))
                + "}}"
        );
        ActivityManager.Instance.UpdateVavuvSphereInfoData(VWJsonObject.Create<VavuvSphereInfo>(state)!);
        var page = Templates.Of<VavuvSpherePanel>().Create<VavuvSpherePanel>(stage.GetMenuPanel().Transform);
        Step(2);
        return page;
    }

    private static List<int> Shown(SceneObject cells) =>
        [.. cells.GetComponentsInChildren<PromoBonusCell>().Select(cell => cell.resourceGroup!.quantity)];

    [Fact]
    public void At_level_0_the_upgrade_page_shows_level_1_unreached_and_the_maturity_page_both_first_levels()
    {
        // Level 1 needs 120, so 30 experience at level 0 reads 30/120. The upgrade page looks
        // ahead to level 1, while the maturity page starts from the level already held and can be
        // claimed at once.
        var page = Page(Sphere(level: 0, exp: 30, coin: 0));
        Assert.Equal(("0", "30/120"), (page._currLevText.Text, page._currExp.Text));
        Assert.Equal(("升到1级领取", "未达成"), (page._levUpText.Text, page._upgradeClaimText.Text));
        Assert.False(page.upgradeClaimButton.Interactable);
        Assert.Equal([13], Shown(page.upgradeItemTrans));
        Assert.Equal(("初始奖励", "一级奖励"), (page.levRewardText1.Text, page.levRewardText2.Text));
        // The 3 is level 0's third reward and the 13 is level 1's.
        Assert.Equal([3, 13], Shown(page.matureItemTrans));
        Assert.Equal(("领取", true), (page._matureClaimText.Text, page.matureClaimButton.Interactable));
        Assert.False(page.upgradeLeftArrowImage.IsActiveSelf);
        Assert.False(page.matureLeftArrowImage.IsActiveSelf);
    }

    [Fact]
    public void At_the_last_level_the_page_measures_against_its_own_need_and_offers_nothing_further()
    {
        // Level 2 is the last, so there is no next need to measure against and its own 160 is
        // used. Id 30102 is that level, listed as claimed.
        var page = Page(Sphere(level: 2, exp: 40, coin: 2, upgrades: "\"30102\""));
        Assert.Equal("40/160", page._currExp.Text);
        Assert.Equal(("已领取", "2"), (page._upgradeClaimText.Text, page._coinText.Text));
        Assert.False(page.upgradeClaimButton.Interactable);
        Assert.False(page.upgradeRightArrowImage.IsActiveSelf);
        Assert.False(page.matureRightArrowImage.IsActiveSelf);
        // With no level after this one, the second reward's caption and the arrow leading to it
        // are hidden too.
        Assert.False(page.levRewardText2.SceneObject.IsActiveSelf);
        Assert.False(page.matureArrowImage.IsActiveSelf);

        // One step back is level 1: reached, but its id 30101 is not among the claimed ones, so
        // its reward can be taken.
        page.UpgradeLeftArrowButtonClick();
        Assert.Equal(("领取", true), (page._upgradeClaimText.Text, page.upgradeClaimButton.Interactable));
    }
}

/// <summary>The daily-task page's stage rewards, fed with two stages of which the first is reached.</summary>
public sealed class SphereStageTests : GameTest
{
    /// <summary>
    /// Status 500 is a failed request and must sound and log an error. Status 200 with Code 0 is a
    /// proper refusal, which is only told to the player.
    /// </summary>
    [Theory]
    [InlineData(500, "Busy", true)]
    [InlineData(200, """{"Code":0,"Msg":"Already claimed"}""", false)]
    public void A_stage_reward_the_backend_refuses_is_told_plainly_and_only_a_failed_request_as_an_error(
        int status,
        string reply,
        bool isError
    )
    {
        var stage = Stage.Load();
        // The stages need 3 and 6 finished tasks and the state below has 4, so just the first is
        // available and Single finds one icon.
        ActivityManager.Instance.ParseVavuvSphereTaskStageData(
            """
            {"Code":1,"activityId":3003,"enumType":3,"Data":{
              "1":{"TaskCompleted":"3","RewardString":"gas:30"},
              "2":{"TaskCompleted":"6","RewardString":"gas:60"}}}
            """
        );
        ActivityManager.Instance.UpdateDailyTaskInfoData(
            VWJsonObject.Create<VavuvSphereTaskInfo>(
                """{"Code":1,"Msg":{"status":{},"stageInfo":{"curTaskCompleted":4,"TaskTotal":6,"rewardedStage":[]}}}"""
            )!
        );
        var page = Templates
            .Of<VavuvSphereDailyTaskPanel>()
            .Create<VavuvSphereDailyTaskPanel>(stage.GetMenuPanel().Transform);
        Step(3);
        var reached = page
            .taskProgressRewardItemTans.GetComponentsInChildren<VavuvSphereTaskProgressRewardItem>()
            .Single(icon => icon._isAvailable);

        // The reply is set up before the click, because the click sends the request.
        Server.Reply(reply, status);
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            reached.OnClickItemButton();
            // Both cases end in an alert, so its opening marks the point where the reply has been
            // handled.
            StepUntil(() => AlertController.IsAnyAlertOpen);
            Step(2);
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        // Single also proves that one click sends one request.
        Assert.Equal("/php/activity/VavuvSphereTaskStage-Reward.php", Server.Requests.Single().PathAndQuery);
        Assert.Equal(isError, heard.Contains("error.ogg"));
        Assert.Equal(isError, TakeErrors().Count > 0);
    }
}
