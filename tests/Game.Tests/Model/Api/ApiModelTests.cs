/*
 * Checks the texts that the request models and cipher helpers produce and accept: encrypted
 * bodies, JSON and query strings. The tests build a model or text in memory, convert it and
 * compare the result with a literal. The battle body test also restarts the game, because its pass
 * phrase comes from the configuration given to Restart.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public class ApiModelTests : GameTest
{
    // The cipher texts come from another implementation of the same standards.
    [Theory]
    [InlineData("", "JLfzxiKCaFsR73dJyPnSHA==")]
    [InlineData("""{"z":"Ω-7"}""", "PgYpIWmD20+PbmuHg14KIAWqiZKNE9NWMRDzWjcUWnc=")]
    public void TheCipherGivesTheAgreedBytes(string clear, string cipher)
    {
        Assert.Equal(cipher, Extension.GenerateEncryptedJSON(clear));
        // A plus sign in a form or query value can arrive as a space, so decryption has to take a
        // space for a plus; the second row's cipher text contains one.
        Assert.Equal(clear, Extension.DecryptEncryptedJSON(cipher.Replace('+', ' ')));
    }

    [Fact]
    public void OnlyATextThatIsNoBase64FailsToDecryptLoudly()
    {
        // Twenty bytes are valid Base64 but no multiple of 16, the size in which the agreed cipher
        // texts grow, and that gives an empty text instead of an exception.
        Assert.Equal("", Extension.DecryptEncryptedJSON(Convert.ToBase64String(new byte[20])));
        Assert.Throws<FormatException>(() => Extension.DecryptEncryptedJSON("not base64!"));
    }

    [Fact]
    public void ABattleBodyIsEncryptedUnderTheConfiguredPassPhrase()
    {
        Restart(new() { ServerUrl = Server.Url, ReportPassPhrase = "another server's" });
        // The body has to be made after the restart, since ToJson encrypts under the phrase
        // configured at that moment. DecryptBody is handed the phrase, while FromJson finds it by
        // itself.
        var body = new BattleReportRequestApi { manualCommands = "<UserCommands/>" }.ToJson();

        Assert.Equal(
            """{"battleReport":null,"manualCommands":"<UserCommands/>","z":null}""",
            ReportCipher.DecryptBody(body, "another server's")
        );
        Assert.Equal("<UserCommands/>", BattleReportRequestApi.FromJson<BattleReportRequestApi>(body)?.manualCommands);
    }

    [Fact]
    public void ALoginWritesNullsNumbersAndPlainDates()
    {
        var json = new PlatformLoginRequestApi
        {
            ClientDateTime = new(2027, 3, 1, 10, 20, 30),
            DeviceType = DeviceType.DeviceTypeAndroid,
            PlatformType = PlatformType.AggregatorSDK,
        }.ToJson();

        // Enumerations travel as numbers, and a date of unspecified kind carries no zone. Members
        // left unset are written too: RefreshToken as null, AccessToken as the empty Guid.
        string[] members =
        [
            "\"RefreshToken\":null",
            "\"DeviceType\":1",
            "\"PlatformType\":13",
            "\"ClientDateTime\":\"2027-03-01T10:20:30\"",
            $"\"AccessToken\":\"{Guid.Empty}\"",
        ];
        Assert.All(members, member => Assert.Contains(member, json));
    }

    [Fact]
    public void DesignListsWriteTheirVersionsInOrder()
    {
        var dynamicTables = new ListAllDynamicDesignsApi
        {
            ListItemDesignVersion = 12,
            ListAllPromotionDesignVersion = 3,
            ListAllTaskDesignVersion = 40,
        };
        var staticTables = new ListAllStaticDesignsApi { ListSkinSetVersion = 2 }
            .ToQueryString()
            .Split('&');

        Assert.Equal(
            "?LanguageKey=en&ListItemDesignVersion=12&ListAllPromotionDesignVersion=3&ListAllTaskDesignVersion=40",
            dynamicTables.ToQueryString()
        );
        // The total is the plain sum of the versions: 12 + 3 + 40 = 55.
        Assert.Equal(55, dynamicTables.GetVersionTotal());
        // Versions left unset are still written, as 0, so the number of pieces does not depend on
        // what was set.
        Assert.Equal(
            (35, "ListFileVersion=0", "ListSkinSetVersion=2"),
            (staticTables.Length, staticTables[1], staticTables[^1])
        );
    }

    [Fact]
    public void AMemberCanTravelAsJsonInsideAString()
    {
        var json = JsonConvert.SerializeObject(new Envelope(new() { Number = 4 }));

        Assert.Equal("""{"Number":4}""", (string?)JObject.Parse(json)["Data"]);
        Assert.Equal(4, JsonConvert.DeserializeObject<Envelope>(json)?.Data.Number);
    }

    /// <summary>
    /// A bare 4 is well-formed JSON but no object, so it does not pass for a PingPongInfo; null
    /// gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData(" {} ", true)]
    [InlineData("""{"Number":"many"}""", false)]
    [InlineData("{", false)]
    [InlineData("4", false)]
    [InlineData(null, false)]
    public void ChecksJson(string? text, bool valid) => Assert.Equal(valid, text.IsValidJson<PingPongInfo>());

    /// <summary>
    /// Without the property target the attribute would sit on the constructor parameter, and
    /// writing would not find the converter on Data.
    /// </summary>
    private sealed record Envelope([property: JsonConverter(typeof(StringTypeConverter))] PingPongInfo Data);
}
