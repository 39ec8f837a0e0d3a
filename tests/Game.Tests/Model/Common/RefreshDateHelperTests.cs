namespace Voidwright.Game.Tests;

public class RefreshDateHelperTests : GameTest
{
    [Fact]
    public void AKeyIsDueOnceADayUnlessItsCallbackDeclines()
    {
        Assert.False(RefreshDateHelper.ShouldRefresh("news", callback: () => false));
        Assert.True(RefreshDateHelper.ShouldRefresh("news"));

        Clock.SetUtcNow(StartTime.Date.AddDays(1));
        Assert.False(RefreshDateHelper.ShouldRefresh("news"));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(RefreshDateHelper.ShouldRefresh("news"));
        Assert.False(RefreshDateHelper.ShouldRefresh("news"));
    }
}
