/*
 * Checks how SettingsManager downloads, stores and reloads settings, live ops and news, and how it
 * applies messages pushed by the server. Replies are queued on the fake Server before the call
 * that consumes them, and AwaitHandler turns the callback into an outcome to compare. Restart
 * followed by LoadSettings shows what was really stored and not merely held in memory. Errors
 * logged on the way are collected with TakeErrors.
 */
namespace Voidwright.Game.Tests;

public sealed class SettingsManagerTests : GameTest
{
    private static SettingsManager Manager => SettingsManager.Instance;

    [Fact]
    public void DownloadedSettingsAreThereAtTheNextStart()
    {
        Assert.Equal(new("DownloadSettings Success", true), DownloadSettings(SettingsReply("SpriteVersion='6'")));
        Assert.True(Manager.settingsDownloaded);
        Assert.Equal("DeviceTypeAndroid", Server.Requests[0].Query["deviceType"]);

        // After the restart the version can come only from the stored copy. Loading that copy does
        // not count as a download, so settingsDownloaded is false again.
        Restart();
        Assert.True(AwaitHandler(Manager.LoadSettings).Success);

        Assert.Equal(6, Manager.settings.SpriteVersion);
        Assert.False(Manager.settingsDownloaded);
    }

    /// <summary>
    /// An errorMessage fails the reply even though a Setting record is present, and logs nothing. A
    /// version that is not a number fails while parsing and logs one error.
    /// </summary>
    [Theory]
    [InlineData("<GetLatestSetting errorMessage='Down for maintenance'><Setting /></GetLatestSetting>", 0)]
    [InlineData("<GetLatestSetting><Setting SpriteVersion='many' /></GetLatestSetting>", 1)]
    public void ABadSettingsReplyFailsAndKeepsTheGoodCopy(string reply, int loggedErrors)
    {
        DownloadSettings(SettingsReply("SpriteVersion='6'"));

        var outcome = DownloadSettings(reply);

        Assert.Equal((false, "Settings"), (outcome.Success, outcome.Source));
        Assert.Equal(loggedErrors, TakeErrors().Count);
        Assert.Equal(6, Manager.settings.SpriteVersion);
        // Loading again proves that the bad reply did not overwrite the stored copy either.
        Assert.True(AwaitHandler(Manager.LoadSettings).Success);
        Assert.Equal(6, Manager.settings.SpriteVersion);
    }

    [Fact]
    public void ASettingsReplyWithoutARecordSucceedsAndKeepsTheGoodCopy()
    {
        DownloadSettings(SettingsReply("SpriteVersion='6'"));
        // Restarting and loading clears settingsDownloaded, so the check below shows that the
        // empty reply itself set it.
        Restart();
        Assert.True(AwaitHandler(Manager.LoadSettings).Success);

        Assert.Equal(new("DownloadSettings Success", true), DownloadSettings("<GetLatestSetting />"));

        Assert.True(Manager.settingsDownloaded);
        Assert.Equal(6, Manager.settings.SpriteVersion);
        // The second restart makes sure that the empty reply was not stored over the good
        // settings.
        Restart();
        Assert.True(AwaitHandler(Manager.LoadSettings).Success);
        Assert.Equal(6, Manager.settings.SpriteVersion);
    }

    [Fact]
    public void AFailedTransferNamesItsStatusAndRequest()
    {
        Server.Reply("", status: 503);

        var outcome = AwaitHandler(Manager.DownloadSettings);

        TakeErrors();
        Assert.StartsWith("(503) ", outcome.Message);
        // A transfer failure is reported under the name of its request, whereas a reply with bad
        // content is reported under "Settings".
        Assert.Equal("SettingsManager:GetLatestVersion", outcome.Source);
    }

    [Fact]
    public void UnionVersionsAreSumsThatWrapAround()
    {
        Manager.ParseSettings(
            $"<Setting FileVersion='{int.MaxValue}' SkinSetVersion='1' ItemDesignVersion='5' TaskDesignVersion='2' PlanetVersion='99' />"
        );

        // int.MaxValue + 1 wraps to int.MinValue for the static designs, 5 + 2 = 7 is the dynamic
        // sum, and the union adds both. PlanetVersion enters none of them. The sums must stay
        // unchecked, since a checked addition would throw here.
        Assert.Equal(
            (int.MinValue, 7, int.MinValue + 7),
            (Manager.StaticDesignVersion, Manager.DynamicDesignVersion, Manager.UnionDesignVersion)
        );
    }

    [Theory]
    [InlineData("LimitedCatalogQuantity='3'", 3)]
    [InlineData("LimitedCatalogQuantity='few'", 0)]
    [InlineData("", 20)]
    public void TheCatalogStockUpdatesTodaysLiveOps(string attribute, int stock)
    {
        // The order matters: the live ops reply sets the stock to 20, and the quantity reply then
        // changes that same record. Without the attribute 20 stays; an unreadable one gives 0.
        Server.Reply("<GetTodayLiveOps><LiveOps LimitedCatalogQuantity='20' /></GetTodayLiveOps>");
        Server.Reply($"<GetCatalogQuantity {attribute} />");

        Assert.Equal("DownloadLiveOps Success", AwaitHandler(Manager.DownloadLiveOps).Message);
        Assert.True(AwaitHandler(Manager.DownloadLimitedCatalogQuantity).Success);

        Assert.Equal(stock, Manager.liveOps.LimitedCatalogQuantity);
    }

    /// <summary>
    /// An index of -1 means that no news counts. A missing expiry leaves the news open, but an
    /// empty one shuts it out.
    /// </summary>
    [Theory]
    [InlineData("FromDate='2027-01-01T00:00:00'", 5)]
    [InlineData("FromDate='2027-03-01T10:20:30'", -1)]
    [InlineData("ExpiryDate='2027-02-01T00:00:00'", -1)]
    [InlineData("ExpiryDate=''", -1)]
    public void OnlyNewsInsideItsWindowCounts(string window, int lastIndex)
    {
        Manager.ParseNewsDesign($"<NewsDesign NewsDesignId='5' {window} />");

        Assert.Equal(lastIndex, Manager.GetNewsLastIndex());
    }

    [Fact]
    public void NewsWithoutAnExpiryStillShowsAfterMonthsInTheCache()
    {
        DesignUnionManager.Instance.ParseStaticDesigns(
            "<ListAllStaticDesigns><NewsDesigns><NewsDesign NewsDesignId='5' /></NewsDesigns></ListAllStaticDesigns>"
        );

        // The clock moves before the restart, so the cached news is read back 90 days later. An
        // expiry made up while caching would have to outlast that to go unnoticed.
        Clock.Advance(TimeSpan.FromDays(90));
        Restart();

        Assert.Equal(5, Manager.GetNewsLastIndex());
    }

    [Theory]
    [InlineData(MessageType.System, true, 900)]
    [InlineData(MessageType.System, false, 10)]
    [InlineData(MessageType.Private, true, 10)]
    public void OnlyAPushedSystemMessageUpdatesThePlayer(MessageType type, bool isPushed, int trophies)
    {
        UserManager.Instance.user.Trophy = 10;
        // In a raw string literal the backslashes are real characters, so the message arrives with
        // escaped quotes that must be undone before it can be parsed.
        var update =
            """<UpdateBattleStarlog BattleId=\"4\" OutcomeType=\"AttackerWon\"><User Trophy=\"900\" /></UpdateBattleStarlog>""";

        SettingsManager.ServerMessageReceived(
            new()
            {
                MessageType = type,
                ActivityType = ActivityType.ModelUpdate,
                ActivityArgument = update,
            },
            isPushed
        );

        Assert.Equal(trophies, UserManager.Instance.user.Trophy);
    }

    /// <summary>An outcome in the battle log's update is read by its name; one that names none stops the update, logged.</summary>
    [Theory]
    [InlineData("Attacker&#9;Won", OutcomeType.AttackerWon, 900, 0)]
    [InlineData("Bogus", OutcomeType.Waiting, 10, 1)]
    [InlineData("99", OutcomeType.Waiting, 10, 1)]
    [InlineData("AttackerWon, DefenderWon", OutcomeType.Waiting, 10, 1)]
    public void APushedOutcomeOfTheBattleLogIsReadByItsNameAndAnUnknownOneStopsTheUpdateUnseen(
        string outcome,
        OutcomeType read,
        int trophies,
        int loggedErrors
    )
    {
        UserManager.Instance.user.Trophy = 10;
        // The battle has to be held under the same id beforehand, so that the update has an
        // outcome to change.
        BattleManager.Instance.AddPvPBattle(new() { BattleId = 4, OutcomeType = OutcomeType.Waiting });

        SettingsManager.ServerMessageReceived(
            new()
            {
                MessageType = MessageType.System,
                ActivityType = ActivityType.ModelUpdate,
                ActivityArgument =
                    $"""<UpdateBattleStarlog BattleId="4" OutcomeType="{outcome}"><User Trophy="900" /></UpdateBattleStarlog>""",
            },
            isPusher: true
        );

        // The tab inside the first name is ignored. Enum.Parse would accept "99" and the comma
        // list, so names need a stricter check than that. The outcome is read before the user,
        // which is why a bad one leaves the trophies at 10.
        Assert.Equal(
            (read, trophies, loggedErrors),
            (
                BattleManager.Instance.GetPvPBattleList()[0].OutcomeType,
                UserManager.Instance.user.Trophy,
                TakeErrors().Count
            )
        );
    }

    [Fact]
    public void AModelUpdateThatBreaksOffKeepsWhatItApplied()
    {
        // Elements are applied in order: the first User sets 77, the unreadable RoomId stops the
        // run with one logged error, and the last User is not reached. Nothing is rolled back.
        SettingsManager.ParseMessageXML("<Update><User Trophy='77' /><Room RoomId='x' /><User Trophy='1' /></Update>");

        Assert.Equal(77, UserManager.Instance.user.Trophy);
        Assert.Single(TakeErrors());
    }

    private static string SettingsReply(string attributes) =>
        $"<SettingService><GetLatestSetting><Setting {attributes} /></GetLatestSetting></SettingService>";

    private Completion DownloadSettings(string reply)
    {
        Server.Reply(reply);
        return AwaitHandler(Manager.DownloadSettings);
    }
}
