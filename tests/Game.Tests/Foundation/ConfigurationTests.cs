/*
 * Checks how server names, the settings file and a player's state decide which addresses, folders
 * and sale the game uses. Tests that need a settings file write it into the test's own folder
 * before loading it, and the retry test restarts the game with the result before it picks a
 * server. The sale test instead sets the user and the live settings directly, with dates counted
 * from StartTime.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public sealed class ConfigurationTests : GameTest
{
    [Fact]
    public void Every_server_is_told_apart_and_no_default_leaves_this_machine()
    {
        Assert.Equal("ChinaTapTap", Configuration.Server);
        foreach (var name in Enum.GetNames<ServerEnum>())
        {
            Configuration.ChangeServer(name);
            // Prod1 is the one name that reads back differently, as Prod; the others return
            // unchanged.
            Assert.Equal(name == "Prod1" ? "Prod" : name, Configuration.Server);
            string[] addresses =
            [
                Configuration.DefaultFallbackServerUrl,
                Configuration.AssetDownloadUrl,
                Configuration.ChannelUrl,
                Configuration.OperatorUrl,
                Configuration.AppStoreLink,
            ];
            Assert.All(addresses, address => Assert.True(new Uri(address).IsLoopback, address));
        }
    }

    [Fact]
    public void A_production_retry_goes_to_the_fallback_address_from_the_settings_file()
    {
        File.WriteAllText(
            Path.Combine(Folder, GameSettings.FileName),
            $$"""{ "otherServers": { "ProdRaw": "{{Server.Url}}/raw/" } }"""
        );
        // The restart puts the loaded settings in force, so it has to come before the server is
        // chosen and the call is sent.
        Restart(GameSettings.Load(Folder));
        Configuration.ChangeServer("Prod");
        Server.Reply("<Ping/>");

        // Nothing listens at the first address, so only the retry can be answered.
        var reply = Await<ServerReply>(done =>
            Configuration.Instance.Get("Test:Ping", "/Ping").Secure().Retry().Send(done)
        );

        // The configured address ends in a slash and the path begins with one, yet the final
        // address has a single slash between them.
        Assert.Equal((true, $"{Server.Url}/raw/Ping"), (reply.Succeeded, reply.Request.url));
        Assert.Equal(("mt1", true), (Configuration.PusherCluster, Configuration.IsProdEnvironment));
    }

    /// <summary>
    /// The three cases are JSON that breaks off, a misspelled key and a null value. Each must
    /// throw, since a silent default would hide the mistake, and the message must name the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"serverUrl\": ")]
    [InlineData("{ \"sevrerUrl\": \"https://example.test\" }")]
    [InlineData("{ \"checksumKey\": null }")]
    public void A_mistake_in_the_settings_file_is_reported_and_not_passed_over(string text)
    {
        File.WriteAllText(Path.Combine(Folder, GameSettings.FileName), text);
        Assert.Contains(
            GameSettings.FileName,
            Assert.Throws<InvalidDataException>(() => GameSettings.Load(Folder)).Message
        );
    }

    [Fact]
    public void Outside_servers_get_folders_of_their_own_inside_the_data_folder()
    {
        // The addresses differ by port, by path or by an IPv6 host, whose brackets and colons are
        // awkward in folder names. Four distinct folders must result, each directly under
        // "servers".
        string[] servers = ["https://a.test", "https://a.test:8443", "https://a.test/beta", "https://[::1]:5000"];
        var folders = servers.Select(server => GameBoot.FolderForServer(Folder, server)).ToHashSet();

        Assert.Equal(servers.Length, folders.Count);
        Assert.All(folders, folder => Assert.Equal(Path.Combine(Folder, "servers"), Path.GetDirectoryName(folder)));
    }

    /// <summary>
    /// At tutorial 57 even a running sale shows nothing. At 58 a player one day old sees it without
    /// a sale, while one three days old needs a running sale not yet bought from.
    /// </summary>
    [Theory]
    [InlineData(57, 1, SaleType.Item, false, false)]
    [InlineData(58, 1, SaleType.None, false, true)]
    [InlineData(58, 3, SaleType.None, false, false)]
    [InlineData(58, 3, SaleType.Item, false, true)]
    [InlineData(58, 3, SaleType.Item, true, false)]
    public void The_glint_sale_is_for_new_players_and_for_a_running_sale_not_yet_taken(
        int tutorial,
        int daysOld,
        SaleType sale,
        bool bought,
        bool shown
    )
    {
        var user = UserManager.Instance.user;
        (user.TutorialStatus, user.CreationDate) = (tutorial, StartTime.AddDays(-daysOld));
        // The sale began 24 hours before StartTime, so a purchase one hour ago falls inside it and
        // uses up the single offer, while one 30 hours ago came before it and does not count.
        user.LastPurchaseDate = StartTime.AddHours(bought ? -1 : -30);
        SettingsManager.Instance.liveOps = new()
        {
            SaleType = sale,
            SaleOnceOnly = true,
            SaleStartDate = StartTime.AddDays(-1),
            SaleEndDate = StartTime.AddDays(1),
        };

        Assert.Equal(shown, Configuration.ShouldShowGlintSale());
    }
}
