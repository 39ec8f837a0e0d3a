namespace Voidwright.LocalServer.Tests;

public sealed class PageServiceTests
{
    /// <summary>The pages that the game opens in the browser by name, the agreements of its consent panel among them.</summary>
    [Theory]
    [InlineData("service.htm")]
    [InlineData("privacy.htm")]
    [InlineData("eula")]
    [InlineData("privacy")]
    [InlineData("guide")]
    [InlineData("subscriptions")]
    public void A_page_that_the_game_links_to_is_served(string name) =>
        Assert.Equal(200, PageService.Fetch(PageService.Folder + name).Status);

    [Fact]
    public void The_new_captains_guide_is_served_at_its_own_path() =>
        Assert.True(
            PageService.Serves(PageService.GuidePath) && PageService.Fetch(PageService.GuidePath).Status == 200
        );

    [Fact]
    public void A_name_without_a_page_is_not_found() =>
        Assert.Equal(404, PageService.Fetch(PageService.Folder + "service.html").Status);
}
