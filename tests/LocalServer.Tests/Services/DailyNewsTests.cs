/*
 * Reads the day's live-ops record through a caller who has not signed in, over five days of the
 * test's clock, and checks that news text and picture hold through a day and change with the next.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class DailyNewsTests : ServerTest
{
    [Fact]
    public void EachDayHeadsTheLogWithABulletinAndOneOfTheNewsPictures()
    {
        int[] pictures = [NewsPictures.Crew, NewsPictures.Hulls, NewsPictures.Beacons];
        var days = new List<(string News, int Picture)>();
        for (var day = 0; day < 5; day++)
        {
            var liveOps = Today();
            var (news, picture) = ((string?)liveOps.Attribute("News"), (int?)liveOps.Attribute("NewsSpriteId") ?? 0);
            Assert.False(string.IsNullOrWhiteSpace(news));
            Assert.Contains(picture, pictures);
            // Later the same day every captain still reads the same.
            Clock.Advance(TimeSpan.FromHours(6));
            Assert.Equal(news, (string?)Today().Attribute("News"));
            days.Add((news!, picture));
            // With the 6 hours above this makes 24, so each pass of the loop starts exactly one
            // day later.
            Clock.Advance(TimeSpan.FromHours(18));
        }

        Assert.All(days.Zip(days.Skip(1)), pair => Assert.NotEqual(pair.First.News, pair.Second.News));
        // The fifth day repeats the first in both text and picture.
        Assert.Equal(days[0], days[4]);
    }

    private System.Xml.Linq.XElement Today() =>
        Stranger.Ask("/LiveOpsService/GetTodayLiveOps2").DescendantsAndSelf("LiveOps").Single();
}
