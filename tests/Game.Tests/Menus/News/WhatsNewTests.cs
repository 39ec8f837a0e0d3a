/*
 * Covers how news designs become pages, how the window remembers the last one seen, and how its
 * cell treats markup and links. Designs go in through AddNews, SetInfoItemsFromNewsDesigns turns
 * the current ones into the shared page dictionary, and after that Open shows the panel; a test
 * that opens first would miss its own news. The last seen id lives in the stored settings and
 * resetIndex in a static field, so both outlast a single window.
 */
namespace Voidwright.Game.Tests;

public sealed class WhatsNewTests : GameTest
{
    private readonly Stage stage;

    public WhatsNewTests() => stage = Stage.Load();

    [Fact]
    public void OnlyNewsStrictlyInsideItsWindowIsCurrent()
    {
        // One reading of the time serves the three items, so items 1 and 2 touch it exactly with
        // one edge and are left out, while item 3 clears it by a second on both sides.
        var now = SharedManager.CurrentTime();
        AddNews(1, now, now.AddDays(1));
        AddNews(2, now.AddDays(-1), now);
        // The description holds a typed backslash and n, once with a space between them; both
        // forms must turn into a line break.
        AddNews(3, now.AddSeconds(-1), now.AddSeconds(1), description: "First\\nSecond\\ nThird");

        WhatsNewMenuPanel.SetInfoItemsFromNewsDesigns();

        var item = Assert.Single(PagedMenuPanel.infoItemsDictionary.Values);
        Assert.Equal((3, "First\nSecond\nThird"), (item.InfoItemId, item.Description));
    }

    /// <summary>
    /// Ids 3 and 7 make pages 0 and 1, so with 3 stored the window opens on page 1 and stores 7.
    /// </summary>
    [Fact]
    public void OpeningWalksUpFromTheLastSeenIdAndRecordsOnlyHigherOnes()
    {
        var now = SharedManager.CurrentTime();
        AddNews(3, now.AddDays(-1), now.AddDays(1));
        AddNews(7, now.AddDays(-1), now.AddDays(1));
        WhatsNewMenuPanel.SetInfoItemsFromNewsDesigns();
        StoredSettings.SetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey, 3);

        var panel = Open();
        Assert.Equal((7, 1), (StoredSettings.GetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey), panel.CurrentItemIndex));
        SavePicture("whats-new");
        panel.CloseMenu();
        Step(0.5f);

        // From the captain's log's button the window opens on the first page, and 3 is below what is stored.
        WhatsNewMenuPanel.resetIndex = true;
        panel = Open();
        Assert.Equal((0, 7), (panel.CurrentItemIndex, StoredSettings.GetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey)));
        Assert.False(WhatsNewMenuPanel.resetIndex);
    }

    [Fact]
    public void TurningToTheLastPageRecordsItsId()
    {
        var now = SharedManager.CurrentTime();
        foreach (var id in new[] { 4, 5, 6 })
            AddNews(id, now.AddDays(-1), now.AddDays(1));
        WhatsNewMenuPanel.SetInfoItemsFromNewsDesigns();
        // Starting on page 0 records id 4 first, so the later 6 can come from the page turn alone.
        WhatsNewMenuPanel.resetIndex = true;
        var panel = Open();
        Assert.Equal(4, StoredSettings.GetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey));

        panel.OnPageChanged(2);

        Assert.Equal(6, StoredSettings.GetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey));
    }

    [Fact]
    public void BracketTagsBecomeRichText() =>
        Assert.Equal(
            "Go <color=yellow>now</color>!",
            WhatsNewCell.FormatDescriptionString("Go [color=yellow]now[endcolor]!")
        );

    [Theory]
    [InlineData(" https://example.org/news ", "https://example.org/news")]
    [InlineData("http://example.org/news", "http://example.org/news")]
    [InlineData("mailto:crew@example.org", "mailto:crew@example.org")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void ALinkIsHandedTrimmedToTheOpenerWhichTakesOnlyWebAndMailAddresses(string link, string? expected)
    {
        List<string> opened = [];
        // The event outlives the test, so the handler is removed in the finally block; both
        // delegates name the same list and method, which makes them equal for the removal.
        UrlOpener.Opening += opened.Add;
        try
        {
            var cell = Templates.Of<WhatsNewCell>().Create();
            cell.InfoItem = new VWInfoItem { Link = link };
            cell.OnViewDetailClick();
        }
        finally
        {
            UrlOpener.Opening -= opened.Add;
        }
        Assert.Equal(expected is null ? [] : [expected], opened);
    }

    private WhatsNewMenuPanel Open()
    {
        var panel = stage.Open<WhatsNewMenuPanel>();
        Step(0.3f);
        return panel;
    }

    private static void AddNews(int id, DateTime from, DateTime expiry, string description = "Lanes relit.") =>
        SettingsManager.Instance.UpdateNewsDesign(
            new NewsDesign
            {
                NewsDesignId = id,
                Title = $"News {id}",
                Description = description,
                FromDate = from,
                ExpiryDate = expiry,
            }
        );
}
