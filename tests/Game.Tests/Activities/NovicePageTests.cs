/*
 * Checks the novice activity's pages and cells, from the pass level and task order to payments,
 * limits and click sounds. Static helpers such as GetCurLevel and Lines are called directly. The
 * other tests create a component from a template, hand it a design or state, and read back its
 * texts and flags. The constructor loads the stage before every test, since xUnit makes a new
 * instance for each case. Task and Day build the input records, and AssertClickHeardOnce holds the
 * sound check that three kinds of cell share.
 */
namespace Voidwright.Game.Tests;

public sealed class NovicePageTests : GameTest
{
    public NovicePageTests() => Stage.Load();

    private static NoviceActivityManager Novice => NoviceActivityManager.Instance;

    /// <summary>
    /// The steps are 0, 100 and 200. For 150 the first step above is 200, at index 2, and for 99 it
    /// is 100, at index 1. Zero is not above zero, so experience 0 already gives 1. At 200 no step
    /// is above, and the result stays at the last index, 2, rather than running past the list.
    /// </summary>
    [Theory]
    [InlineData(150, 2)]
    [InlineData(200, 2)]
    [InlineData(99, 1)]
    [InlineData(0, 1)]
    public void ThePassLevelIsThePlaceOfTheFirstStepAboveTheExperience(int experience, int level) =>
        Assert.Equal(level, NovicePanelPasses.GetCurLevel([0, 100, 200], experience));

    /// <summary>
    /// With no steps there is no valid index, so a caller has to check for -1 before using the
    /// result to look up a step.
    /// </summary>
    [Fact]
    public void AnEmptyPassHasNoLevel() => Assert.Equal(-1, NovicePanelPasses.GetCurLevel([], 50));

    [Fact]
    public void ADaysClaimableTasksGatherAtTheTopAndItsClaimedOnesAtTheFoot()
    {
        // The states come in as 3, 1, 2, 1 and must go out as 1, 1, 2, 3. The two tasks in state 1
        // keep their given order, 11 before 10, so the sort must be stable and must not fall back
        // on the id.
        NoviceTaskDesign[] tasks = [Task("12", "3"), Task("11", "1"), Task("13", "2"), Task("10", "1")];
        var list = new SceneObject("Tasks", Stage.Load().GetMenuPanel().Transform).Transform;
        foreach (var task in NovicePanelTask.Ordered(tasks))
            Templates.Of<NoviceTaskItem>().Create<NoviceTaskItem>(list).init(task);

        // Reads the order from the list's children after init has run, so a cell that moved itself
        // during init would also show up here.
        Assert.Equal(
            ["11", "10", "13", "12"],
            list.Children.Select(cell => cell.SceneObject.GetComponent<NoviceTaskItem>()!._taskData!.Reg7TaskDesignID)
        );
    }

    [Fact]
    public void TheFirstChargeLeadsToTheBankOnEveryDayUntilItIsMadeThenClaimsTheShownDay()
    {
        var page = Templates.Get("ChinaResources/NovicePanelTripleRecharge").Create<NovicePanelTripleRecharge>();
        Step();
        // Day writes at a zero-based index, while RefreshRewardsItems takes the day counted from
        // one: index 0 is day 1.
        Day(page, 0, state: 2);
        Day(page, 1, state: 2);
        Day(page, 2, state: 2);
        foreach (var day in new[] { 1, 2, 3 })
        {
            page.RefreshRewardsItems(day);
            Assert.Equal("储点小钱", page.receiveText.Text);
            Assert.True(page.receiveButton.Interactable);
        }

        Day(page, 0, state: 3);
        Day(page, 1, state: 1);
        // Day 2 reads index 1, whose state 1 is claimable. Day 1 then reads state 3, already
        // claimed, and its button is dead.
        page.RefreshRewardsItems(2);
        Assert.Equal("领取", page.receiveText.Text);
        page.RefreshRewardsItems(1);
        Assert.Equal("已领取", page.receiveText.Text);
        Assert.False(page.receiveButton.Interactable);
        // Day 3 is still in state 2, as it was in the loop above, but now reads as not claimable
        // instead of leading to the bank. The label therefore depends on the other days as well as
        // on the shown one.
        page.RefreshRewardsItems(3);
        Assert.Equal("不可领取", page.receiveText.Text);
    }

    [Fact]
    public void TooFewStarsStopAnExchangeBeforeItIsSent()
    {
        Novice.UpdateNoviceUserInfo(new() { Coin = 30 });
        var page = Templates.Get("ChinaResources/NovicePanelExchange").Create<NovicePanelExchange>();
        var sent = false;

        // The balance is 30, so a price of 50 must show the shortage and leave the callback
        // uncalled. A price of exactly 30 is affordable, which pins the comparison at the
        // boundary.
        page.HandlePayment(50, () => sent = true);
        Assert.False(sent);
        Assert.Contains("星耀之石不足", ShownTexts);

        page.HandlePayment(30, () => sent = true);
        Assert.True(sent);
    }

    [Theory]
    [InlineData("0", "已售罄", true)]
    [InlineData("2", "限购2次", false)]
    public void AGoodShowsItsLimitOrThatItIsSoldOut(string limit, string shown, bool soldOut)
    {
        var cell = Templates.Of<NoviceExchangeItemButton>().Create<NoviceExchangeItemButton>();
        cell.SetDesign(
            new()
            {
                Reg7ShopDesignID = "67001",
                Title = "Fuel",
                LimitNum = limit,
                CoinPrice = "10",
            }
        );
        // No player record is passed, so the limit comes from the design's own LimitNum: "0" locks
        // the cell, while "2" is written into the limit text.
        cell.UpdateUI(null);
        Assert.Equal(shown, cell.subtitleText.Text);
        Assert.Equal(soldOut, cell.lockIcon.IsActiveSelf);
    }

    [Fact]
    public void NoTopUpsSaySoAndEachTopUpIsALine()
    {
        // A null list gives the same single line as an empty one, so the panel is not left blank.
        Assert.Equal([HelpRebatePanel.NoRecords], NoviceChargeTotalRecordHelpPanel.Lines(null, "  "));
        // The price is in hundredths, so "600" is written as 6, and the date is cut before its
        // time of day. The second argument goes between the columns.
        Assert.Equal(
            ["<color=#67ffc3>Clip of Glint  6  2027-03-01</color>"],
            NoviceChargeTotalRecordHelpPanel.Lines(
                [
                    new()
                    {
                        NameZH = "Clip of Glint",
                        Price = "600",
                        PurchaseDate = "2027-03-01 10:20:30",
                    },
                ],
                "  "
            )
        );
    }

    [Fact]
    public void TheBuyKeysOfPacksGiftsAndGoodsPlayOnlyTheirOwnClick()
    {
        // The three cells carry different prices, 60, 70 and 80, because the helper finds the key
        // to click by its shown text.
        var menu = Stage.Load().GetMenuPanel().Transform;
        var pack = Templates.Of<NoviceSpecialOfferPackItemButton>().Create<NoviceSpecialOfferPackItemButton>(menu);
        pack.SetDesign(
            new()
            {
                Reg7SpecialOfferPackDesignID = "64001",
                Title = "Pack",
                Price = 60,
                state = 1,
            },
            1
        );
        pack.UpdateUI(null);
        AssertClickHeardOnce(pack, "60");

        var gift = Templates.Of<NoviceFreeGiftItemButton>().Create<NoviceFreeGiftItemButton>(menu);
        gift.SetDesign(
            new()
            {
                Reg7ZeroGiftDesignID = "65001",
                Title = "Gift",
                Price = 70,
            }
        );
        gift.UpdateUI(null);
        AssertClickHeardOnce(gift, "70");

        var good = Templates.Of<NoviceExchangeItemButton>().Create<NoviceExchangeItemButton>(menu);
        good.SetDesign(
            new()
            {
                Reg7ShopDesignID = "67001",
                Title = "Fuel",
                LimitNum = "2",
                CoinPrice = "80",
            }
        );
        good.UpdateUI(null);
        AssertClickHeardOnce(good, "80");
        // Takes the errors logged along the way without checking them, as only the sounds matter
        // here.
        TakeErrors();
    }

    /// <summary>Clicks a cell's price key: its own click is heard once, with no press tick on top.</summary>
    private void AssertClickHeardOnce(Component cell, string price)
    {
        Step(0.3f);
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            Click(price);
        }
        finally
        {
            // Played is a static event, so a handler left on it would go on hearing sounds after
            // this cell's check, even when the click throws.
            SoundMixer.Played -= Hear;
        }
        // Other sounds are filtered out, such as those of a window the click opens. Comparing with
        // a one-item list demands exactly one click and no tick.
        Assert.Equal(["Click.ogg"], heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
        // Closes whatever the click opened and removes the cell, so the next cell's check starts
        // on a clear stage.
        AlertController.HideOptionPanel();
        cell.SceneObject.Destroy();
        Step(0.5f);
    }

    private static NoviceTaskDesign Task(string id, string state) =>
        new()
        {
            Reg7TaskDesignID = id,
            state = state,
            Title = $"Task {id}",
            day = "1",
        };

    private static void Day(NovicePanelTripleRecharge page, int index, int state) =>
        page._infos[index] = new() { Reg7TripleDesignID = 61001 + index, state = state };
}
