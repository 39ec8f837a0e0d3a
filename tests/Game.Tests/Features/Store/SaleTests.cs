/*
 * Checks the sale box of the captain's log, the VIP progress bar and the news renewal date. The
 * first class calls static functions with fixed times and numbers; the second loads the starter
 * content and draws its daily offer in a real SalePanel. There the panel is filled by
 * SetUpDailySalePromo, which can be called again on the same panel after the offer has changed.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class SaleTests : GameTest
{
    /// <summary>
    /// More than one bit can stand for a single pack: 6 is 2 + 4 and names the 2500 one. A mask of
    /// 64 also names a pack, but one with 0 Glint, which differs from naming none.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(6, 2500)]
    [InlineData(16, 14000)]
    [InlineData(64, 0)]
    public void ASalesMaskNamesOnePackWhoseGlintTheTileShows(int mask, int glint) =>
        Assert.Equal(glint, SaleItemPanel.PackGlint(SaleItemPanel.PackIndex(mask)!.Value));

    /// <summary>
    /// The mask 3 is 1 + 2, the first pack's bit together with another, and gives null just as an
    /// empty mask does.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void AMaskOfTheFirstPackAmongOthersNamesNone(int mask) => Assert.Null(SaleItemPanel.PackIndex(mask));

    [Fact]
    public void ACountdownShowsOnlyWhileTimeIsLeftAndSaysHowMuch()
    {
        Assert.False(SalePanel.ShowsCountdown(StartTime, StartTime.AddSeconds(5)));
        Assert.True(SalePanel.ShowsCountdown(StartTime.AddHours(2), StartTime));
        Assert.EndsWith(" Left", SalePanel.TimeText(StartTime.AddHours(2), StartTime));
    }

    /// <summary>
    /// Progress is measured between the two ranks: (150 - 100) / (200 - 100) = 50 %. Past the next
    /// rank it stops at 100 %, and equal thresholds count as full, not as a division by zero. No
    /// progress shows as a bare percent sign.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 200, "%")]
    [InlineData(150, 100, 200, "50%")]
    [InlineData(250, 100, 200, "100%")]
    [InlineData(5, 5, 5, "100%")]
    public void TheVipBarShowsTheShareOfTheWayToTheNextRank(int points, int current, int next, string text) =>
        Assert.Equal(text, VipInfoPopupPanel.ProgressText(VipInfoPopupPanel.Progress(points, current, next)));

    [Fact]
    public void ExtraCrewDrawsAreCountedWithoutAPercentSign()
    {
        Assert.Equal(
            "Extra Daily Crew Draws: <color=lime>2</color>",
            VipInfoPopupPanel.BenefitText("Extra Daily Crew Draws", 2, false)
        );
        Assert.Equal("Rush Discount: <color=lime>5</color>%", VipInfoPopupPanel.BenefitText("Rush Discount", 5, true));
    }

    /// <summary>
    /// The update's first day ended six hours ago, and two days after that lies 42 hours ahead.
    /// </summary>
    [Fact]
    public void ANewsUpdateThirtyHoursAgoIsRenewedTwoDaysAfterItsFirstDay() =>
        Assert.Equal(
            StartTime.AddHours(-30 + 24).AddDays(2),
            DropShipBehavior.NextRenewal(StartTime.AddHours(-30), StartTime)
        );
}

/// <summary>The offer box of the captain's log, on the starter content's own offers.</summary>
public sealed class SaleBoxTests : LocalServerTest
{
    [Fact]
    public void TheBoxsTilesShowTheirPicturesAtTheirOwnSizeWithinTheirSockets()
    {
        LoadEverything(SeededCaptains.Veteran());
        var deal = PromotionManager.Instance.GetValidDailySalePromotion()!;
        var panel = Templates.Of<SalePanel>().Create();
        panel.SetUpDailySalePromo(deal);
        Step(0.1f);

        foreach (var tile in (SaleItemPanel[])[panel.itemPanel, panel.glintPanel])
        {
            var native = tile.icon.Sprite!.Size;
            // The longer side is brought down to 26 and the other keeps its proportion, so 52 by
            // 26 becomes 26 by 13. A smaller picture is not enlarged, because the factor stops at
            // 1.
            var fit = MathF.Min(1, 26 / MathF.Max(native.X, native.Y));
            Assert.Equal(native * fit, tile.icon.Transform.Size);
        }
        Assert.Equal(SpriteManager.GetSpriteByKey("iconCash")!.NativeSprite, panel.glintPanel.icon.Sprite);
    }

    [Fact]
    public void TheLogsOfferBoxCountsDownOnlyToAnEndWithinAMonth()
    {
        LoadEverything(SeededCaptains.Veteran());
        var deal = PromotionManager.Instance.GetValidDailySalePromotion()!;
        var panel = Templates.Of<SalePanel>().Create();
        var now = SharedManager.CurrentTime();
        // The starter offer must end more than a month away, or the first half of the test would
        // prove nothing.
        Assert.True((deal.ToDate - now).TotalDays > 31);

        panel.SetUpDailySalePromo(deal);
        Step(0.1f);
        // Seeing the title first shows that the box was drawn, so the missing countdown is not
        // just an empty panel.
        Assert.Contains("Dockside Deal", ShownTexts);
        Assert.DoesNotContain(SalePanel.TimeText(deal.ToDate, now), ShownTexts);

        // The clock is read again because the step has moved it on; the new end, 30 days ahead,
        // falls inside the month.
        now = SharedManager.CurrentTime();
        var ending = now.AddDays(30);
        deal.ToDate = ending;
        panel.SetUpDailySalePromo(deal);
        Step(0.1f);
        // The countdown ticks on its own, so within the step it may already read a moment later.
        var later = SharedManager.CurrentTime();
        Assert.Contains(
            ShownTexts,
            text => text == SalePanel.TimeText(ending, now) || text == SalePanel.TimeText(ending, later)
        );
    }
}
