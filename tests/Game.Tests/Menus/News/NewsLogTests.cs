/*
 * Sets the clock and the shared managers by hand, makes a single news line from its template,
 * calls the method that fills it and reads the label beneath it. The managers and the sold-items
 * count are shared state which the line reads while it fills itself, so a test must set them
 * before that call. The picture test differs: it creates the whole panel and lets some time pass
 * before it looks at the image.
 */
using System.Globalization;

namespace Voidwright.Game.Tests;

public sealed class NewsLogTests : GameTest
{
    /// <summary>
    /// A final of 7 days fills 25 to 31 March. The numbers match a difference of dates: from 21
    /// March 10:20 to the 25th is less than 4 full days yet shows 4, and the last day reads as
    /// today.
    /// </summary>
    [Theory]
    [InlineData("2027-03-21T10:20:00", "4 days until March Tournament starts!")]
    [InlineData("2027-03-24T06:00:00", "March Tournament starts tomorrow!")]
    [InlineData("2027-03-25T09:00:00", "March Tournament has started!")]
    [InlineData("2027-03-28T10:20:00", "3 days until March Tournament ends!")]
    [InlineData("2027-03-30T00:00:00", "March Tournament ends tomorrow!")]
    [InlineData("2027-03-31T08:00:00", "March Tournament ends today!")]
    public void TheTournamentLineCountsDownToItsStartAndThenToItsEnd(string now, string shown)
    {
        SettingsManager.Instance.settings.TournamentFinalDuration = 7;
        // The strings name no offset, so the parsed time stays as written whatever the time zone
        // of the machine.
        Clock.SetUtcNow(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

        var line = Templates.Of<AnnouncementsMenuNewsLog>().Create();
        line.ShowTournamentCalender();

        Assert.Equal(shown, line.GetComponentInChildren<TextLabel>()!.Text);
    }

    /// <summary>
    /// Noon on 28 March is 3.5 days before the start and counts as 4; 20 hours before it reads as
    /// tomorrow.
    /// </summary>
    [Theory]
    [InlineData("2027-04-01T09:00:00", "Ember Season starts today!")]
    [InlineData("2027-03-31T04:00:00", "Ember Season starts tomorrow!")]
    [InlineData("2027-03-28T12:00:00", "4 days until Ember Season starts!")]
    public void TheSeasonLineTellsOfTheSeasonThatStartsTodayOrOfTheDaysUntilTheNext(string now, string shown)
    {
        Clock.SetUtcNow(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));
        var start = new DateTime(2027, 4, 1, 0, 0, 0, DateTimeKind.Utc);
        SeasonManager.Instance.ReadFromContainer(
            new SeasonDesignContainer
            {
                seasonDesigns =
                [
                    new SeasonDesign
                    {
                        SeasonDesignId = 3,
                        SeasonName = "Ember Season",
                        FromDate = start,
                        EndDate = start.AddDays(30),
                    },
                ],
            }
        );

        var line = Templates.Of<AnnouncementsMenuNewsLog>().Create();
        line.ShowBattlePassCalender();

        Assert.Equal(shown, line.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void TheNewsPictureKeepsItsOwnSizeInTheCard()
    {
        var stage = Stage.Load();
        var picture = new SpriteDesign
        {
            SpriteId = 41,
            SpriteKey = "TodaysNews",
            Width = 150,
            Height = 44,
        };
        SpriteManager.Instance.ReadFromContainer(new() { sprites = [picture] });
        // NewsSpriteId has to match the SpriteId registered above, or the card could not find this
        // picture.
        SettingsManager.Instance.liveOps = new() { News = "The yards are open late.", NewsSpriteId = 41 };

        // Made without being shown, so that the window's other lines ask the server nothing.
        var log = Templates.Of<AnnouncementsMenuPanel>().Create(stage.GetUICanvas().Transform);
        Step(1);

        Assert.Equal(picture.NativeSprite, log.newsImage.Sprite);
        Assert.Equal(new Vector2(150, 44), log.newsImage.Transform.Size);
    }

    [Fact]
    public void AWelcomeBackCountIsShownInYellow()
    {
        AnnouncementsMenuPanel.totalSoldItems = 4;
        var line = Templates.Of<AnnouncementsMenuNewsLog>().Create();
        line.ShowMarketLogs();
        Assert.Equal(
            "<color=yellow>4</color> items successfully sold on the market.",
            line.GetComponentInChildren<TextLabel>()!.Text
        );
    }
}
