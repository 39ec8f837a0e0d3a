/*
 * Checks the data that clients load before and beside play: the design tables and their versions,
 * the compressed unions of tables, the translation file, the activity configuration and the
 * content catalogue. Nearly all tests ask the running server as a client would and take the reply
 * apart; the one on masks builds an ActivityConfig directly.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class DesignTableTests : ServerTest
{
    [Fact]
    public void Every_table_of_the_pack_is_served_with_the_version_that_the_settings_name()
    {
        var setting = Assert.Single(Stranger.Ask("/SettingService/GetLatestVersion4").Elements("Setting"));

        // Translations is added by hand because the pack holds it but DesignTable.All does not; a
        // table missing on either side fails here.
        Assert.Equal(
            BuiltPack.Starter.TableNames.Order(),
            DesignTable.All.Select(table => table.Name).Append("Translations").Order()
        );
        // Tables outside the unions are left out, so only those in one are checked for a version
        // key in the settings.
        foreach (var table in DesignTable.All.Where(table => table.Union != UnionPart.None))
        {
            var list = Stranger.Ask(table.Path);
            var version = (int?)setting.Attribute(table.VersionKey);
            Assert.True(version >= 1, table.Name);
            Assert.Single(list.Descendants(table.Name));
            // Each list element, nested ones included, must carry the version that the settings
            // name for that table.
            Assert.All(
                list.DescendantsAndSelf().Where(element => element.Name.LocalName.StartsWith("List")),
                element => Assert.Equal(version, (int?)element.Attribute("version"))
            );
        }
        Assert.Single(Stranger.Ask("/ShipService/ListAllShipDesigns2").Elements("ListShipDesigns"));
    }

    /// <summary>
    /// All three rows send the same query and differ only in the operation, which decides which of
    /// the requested tables may appear.
    /// </summary>
    [Theory]
    [InlineData("ListAllStaticDesigns", "ListAllStaticDesigns", "Files ShipDesigns")]
    [InlineData("ListAllDynamicDesigns", "ListAllDynamicDesigns", "TaskDesigns")]
    [InlineData("ListAllDesigns6", "ListAllDesigns", "Files ShipDesigns TaskDesigns")]
    public void A_union_is_compressed_and_holds_only_the_tables_asked_for(
        string operation,
        string element,
        string tables
    )
    {
        // Sprites are sent with version 0 and stay out of every expected list; files, ships and
        // tasks have versions above 0 and appear where the union includes them.
        var packed = Stranger.Post(
            $"/DesignService/{operation}?ListFileVersion=1&ListSpriteVersion=0&ListAllShipDesignVersion=9&ListAllTaskDesignVersion=2"
        );

        // The reply is base64 text around gzip data, so it is decoded and then unpacked before it
        // can be read as XML.
        var reply = XElement.Load(
            new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress)
        );
        // The names are joined in document order, so the order of the tables in the reply is
        // checked too.
        Assert.Equal(tables, string.Join(' ', reply.Elements(element).Elements().Select(table => table.Name)));
    }

    [Fact]
    public void The_translation_file_holds_the_unit_symbols()
    {
        // Asked for without signing in, at a fixed asset path.
        var file = XElement.Parse(Caller.TextOf(Stranger.Send("/assets/ChinaTapTap/Files/zh-China.xml?version=1")));

        var minutes = file.Elements("Translation")
            .Single(row => (string?)row.Attribute("SentenceKey") == "minutesSymbol");
        Assert.Equal("m", (string?)minutes.Attribute("TranslatedValue"));
    }

    [Fact]
    public void The_activity_configuration_checks_its_sum_and_switches_by_code()
    {
        var player = SignInNew();
        // Made from the token and the current time; the same time must go out as clientDateTime
        // for the sum to match.
        var sum = Checksums.OfTokenAndTime(player.Token ?? "", Now);

        var config = player.AskJson("/php/setting/global8.php", new { clientDateTime = Now, checksum = sum });
        Assert.Equal((SwitchCodes.MessengerGroup, ""), ($"{config["isQQ"]}", $"{config["isCDK"]}"));
        // With an altered sum the reply carries a Code of 0.
        Assert.Equal(
            0,
            (int?)player.AskJson("/php/setting/global8.php", new { clientDateTime = Now, checksum = sum + 1 })["Code"]
        );
    }

    [Fact]
    public void Shown_activities_become_the_masks_that_the_client_tests()
    {
        var config = new ActivityConfig();
        foreach (var id in new[] { 3002, 3003, 6001 })
            config.Show(id, "Title");

        // The expected 6 has two bits set (2 + 4) and the 1 has one, so three activities shown
        // leave three bits across the two masks.
        Assert.Equal(
            ("20", 6, 1),
            (config.ActivityType, (int)config.ActivityInfo["VavuvSphere"], (int)config.ActivityInfo["Reg7"])
        );
    }

    [Fact]
    public async Task TheEventWindowsContentIsListedByKeyAndFetchedByTheDigestOfItsBytes()
    {
        var catalog = JsonNode.Parse(Caller.TextOf(Stranger.Send("/content-catalog/catalog.json")))!;
        var entries = catalog["entries"]!.AsArray();
        var config = entries.Single(entry => (string?)entry!["key"] == "ChinaResources/ItemConfig")!;

        using var file = Stranger.Send($"/content-catalog/{config["digest"]}");
        var bytes = await file.Content.ReadAsByteArrayAsync();
        // The size and digest in the catalogue must be those of the bytes actually served; the
        // digest is their SHA-256 in lower-case hex and also the name they are fetched by.
        Assert.Equal(
            ((long)config["size"]!, (string?)config["digest"]),
            (bytes.LongLength, Convert.ToHexStringLower(SHA256.HashData(bytes)))
        );
        // 64 characters is the length of a SHA-256 written in hex.
        Assert.Equal(64, ((string?)catalog["version"])?.Length);
    }
}
