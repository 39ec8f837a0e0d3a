using System.Globalization;

namespace Voidwright.Game.Tests;

public sealed class NewsLogTests : GameTest
{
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
        Clock.SetUtcNow(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

        var line = Templates.Of<AnnouncementsMenuNewsLog>().Create();
        line.ShowTournamentCalender();

        Assert.Equal(shown, line.GetComponentInChildren<TextLabel>()!.Text);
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
