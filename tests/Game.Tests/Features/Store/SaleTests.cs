using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class SaleTests : GameTest
{
    [Theory]
    [InlineData(1, 500)]
    [InlineData(6, 2500)]
    [InlineData(16, 14000)]
    [InlineData(64, 0)]
    public void ASalesMaskNamesOnePackWhoseGlintTheTileShows(int mask, int glint) =>
        Assert.Equal(glint, SaleItemPanel.PackGlint(SaleItemPanel.PackIndex(mask)!.Value));

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void AMaskOfTheFirstPackAmongOthersNamesNone(int mask) => Assert.Null(SaleItemPanel.PackIndex(mask));

    [Theory]
    [InlineData(-60, "0")]
    [InlineData(0.5, "0")]
    [InlineData(1, "1s")]
    [InlineData(2 * 3600 + 5 * 60 + 9, "2h 5m")]
    [InlineData(40 * 86400, "5w 5d")]
    public void TheBoxsClockTellsTheWholeSecondsLeftOrNoneOnceTheEndHasPassed(double secondsLeft, string text) =>
        Assert.Equal(text, SalePanel.TimeText(StartTime.AddSeconds(secondsLeft), StartTime));

    [Fact]
    public void AnEndTooFarToCountInSecondsIsNotReadAsPassed() =>
        Assert.NotEqual("0", SalePanel.TimeText(DateTime.MaxValue, StartTime));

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
            var fit = MathF.Min(1, 26 / MathF.Max(native.X, native.Y));
            Assert.Equal(native * fit, tile.icon.Transform.Size);
        }
        Assert.Equal(SpriteManager.GetSpriteByKey("iconCash")!.NativeSprite, panel.glintPanel.icon.Sprite);
    }

    [Fact]
    public void TheBoxWritesItsTimeLeftOnceWhenFilledEvenForAnEndMonthsAwayAndZeroOnceItHasPassed()
    {
        LoadEverything(SeededCaptains.Veteran());
        var deal = PromotionManager.Instance.GetValidDailySalePromotion()!;
        var panel = Templates.Of<SalePanel>().Create();
        var now = SharedManager.CurrentTime();
        Assert.True((deal.ToDate - now).TotalDays > 31);

        panel.SetUpDailySalePromo(deal);
        var written = panel.saleTimeText.Text;
        Assert.Equal(SalePanel.TimeText(deal.ToDate, now), written);
        Step(0.1f);
        Assert.Contains("Dockside Deal", ShownTexts);
        Assert.Contains(written, ShownTexts);

        // An end seconds away is not counted down: the text stays as it was written until the box is filled again.
        deal.ToDate = SharedManager.CurrentTime().AddSeconds(3.5);
        panel.SetUpDailySalePromo(deal);
        written = panel.saleTimeText.Text;
        Assert.Equal("3s", written);
        Step(2);
        Assert.Equal(written, panel.saleTimeText.Text);
        Step(2);
        Assert.Equal(written, panel.saleTimeText.Text);

        panel.SetUpDailySalePromo(deal);
        Step(0.1f);
        Assert.True(panel.saleTimeText.SceneObject.IsActiveInHierarchy);
        Assert.Contains("0", ShownTexts);
        Assert.Equal("0", panel.saleTimeText.Text);
    }
}
