/*
 * Covers two independent pieces: the feature switches fetched from a remote configuration, and the
 * guide that leads a player from control to control. The switch tests check the question that is
 * sent, then which answers are applied, ignored or announced, first with hand-made configurations
 * and then over the wire from a local server. The guide tests start a guide, feed it events and
 * read the current one. Switch values live in static members of FeatureManager, so a test compares
 * them with the defaults it expects at its start.
 */
using Newtonsoft.Json.Linq;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

using static GuideEvent;

public class SwitchAndGuideTests : GameTest
{
    /// <summary>
    /// The second row gathers what is easily escaped wrongly: quotes, a backslash, a line break, a
    /// control character, a tab, accented and Chinese letters, a slash after an angle bracket and a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", 812, "Linux", false, false)]
    [InlineData("2.0 \"beta\"\\\n\u0001é</", -3, "平台\t", true, true)]
    public void TheRemoteQuestionIsWhatTheSerializerWrites(
        string version,
        int build,
        string platform,
        bool isMobile,
        bool isChina
    )
    {
        var app = new FeatureManager.AppAttributes(version, build, platform, isMobile, isChina);

        // Compared as text and not as parsed JSON, so the order of the properties and the style of
        // escaping count as well.
        Assert.Equal(
            Newtonsoft.Json.JsonConvert.SerializeObject(
                new
                {
                    environment = "production",
                    user = new { },
                    app,
                }
            ),
            RemoteConfigClient.Question(app)
        );
    }

    [Fact]
    public void RemoteValuesOverrideOnlyWhatTheyNameAndANewAddressIsAnnouncedOnce()
    {
        var announced = 0;
        FeatureManager.onAPIUrlFetched += () => announced++;
        // Three values are usable and one is not: "often" is no number, so the polling interval
        // keeps its 15. The targeting line is not mentioned and stays on.
        var config = new RemoteConfig(
            RemoteConfig.Source.Remote,
            new Dictionary<string, string>
            {
                ["APIUrl"] = "https://127.0.0.1:9",
                ["UsernameValidationInterval"] = "0.25",
                ["ShowAITutorial"] = "false",
                ["MessagePollingInterval"] = "often",
            }
        );

        FeatureManager.ApplyNativeRemoteSettings(config);
        // Applied a second time with the same address, which must not be announced again; the
        // count below stays at 1.
        FeatureManager.ApplyNativeRemoteSettings(config);

        Assert.Equal(
            (1, "https://127.0.0.1:9", Configuration.TapTapURL),
            (announced, FeatureManager.ApiUrl, FeatureManager.OriginalAPIUrl)
        );
        Assert.Equal(
            (0.25f, false, 15, true),
            (
                FeatureManager.usernameValidationInterval,
                FeatureManager.showAITutorial,
                FeatureManager.messagePollingInterval,
                FeatureManager.enableTargetingLine
            )
        );

        // Once a server has been chosen by hand, the remote address no longer replaces it and
        // nothing more is announced.
        Configuration.ChangeServer("Dev");
        FeatureManager.ApplyNativeRemoteSettings(config);
        Assert.Equal((1, Configuration.DevURL), (announced, FeatureManager.ApiUrl));
    }

    /// <summary>
    /// Among the refused addresses are one without a scheme and one with a file scheme. A refusal
    /// covers the address alone: the tutorial switch in the same answer is still applied.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("127.0.0.1:9")]
    [InlineData("file:///tmp/server")]
    public void ARemoteAddressThatIsNoServerIsIgnoredAndTheOtherValuesStillApply(string address)
    {
        var announced = 0;
        FeatureManager.onAPIUrlFetched += () => announced++;
        FeatureManager.ApplyNativeRemoteSettings(
            new(
                RemoteConfig.Source.Remote,
                new Dictionary<string, string> { ["APIUrl"] = address, ["ShowAITutorial"] = "false" }
            )
        );

        Assert.Equal(
            (0, Configuration.TapTapURL, false),
            (announced, FeatureManager.ApiUrl, FeatureManager.showAITutorial)
        );
    }

    [Fact]
    public void TheLocalServerHandsOutTheSwitchesOfItsSettingsAndAFailedFetchChangesNothing()
    {
        using var server = GameServer.Start(
            new ServerOptions(Path.Combine(Folder, "Server"))
            {
                Clock = Clock,
                Settings = new()
                {
                    RemoteSwitches = new Dictionary<string, string>
                    {
                        ["MessagePollingInterval"] = "40",
                        ["EnableTargetingLine"] = "false",
                    },
                },
            }
        );
        // Keeps the local server's settings but sends the configuration request to the stub, which
        // fails it and records its body.
        Restart(server.ClientSettings with { RemoteConfigUrl = Server.Url + "/remote-config" });
        Server.Reply("", status: 503);
        Fetch();
        // After the 503 both switches still have their defaults, 15 and true, which differ from
        // the 40 and false that the local server would have given.
        Assert.Equal((15, true), (FeatureManager.messagePollingInterval, FeatureManager.enableTargetingLine));
        var asked = JObject.Parse(Server.Requests.Single().Body);
        Assert.Equal(
            ("production", BuildInfo.BUILD_NUMBER, Configuration.isChinaBuild),
            (
                asked.Value<string>("environment"),
                asked["app"]!.Value<int>("appBuildVersion"),
                asked["app"]!.Value<bool>("isChina")
            )
        );

        // Now the question goes to the local server itself, and its two switches arrive. Its
        // settings name no address, so the address in use stays as it was.
        Restart(server.ClientSettings);
        Fetch();
        Assert.Equal((40, false), (FeatureManager.messagePollingInterval, FeatureManager.enableTargetingLine));
        Assert.Equal(Configuration.TapTapURL, FeatureManager.ApiUrl);

        void Fetch()
        {
            // The fetch goes over the wire outside the request runner, so frames alone do not wait for it: it is given
            // real time as well, with frames between for its ending to run on.
            var fetch = FeatureManager.FetchNativeRemoteConfig();
            var patience = System.Diagnostics.Stopwatch.StartNew();
            // Wait gives up after 10 ms and returns false, which leads to another frame. It would
            // throw if the fetch itself had failed, so the 503 case also shows that a bad reply
            // does not escape as an exception.
            while (!fetch.Wait(TimeSpan.FromMilliseconds(10)))
            {
                Assert.True(patience.Elapsed < TimeSpan.FromSeconds(30), "The remote configuration never came.");
                Step();
            }
            Step();
        }
    }

    /// <summary>
    /// Each row lists a guide's events in order, and the guide must go through exactly these before
    /// it reaches End.
    /// </summary>
    [Theory]
    [InlineData(
        GuideType.BuyRoom,
        ShopButtonClicked,
        ShopRoomCategoryClicked,
        ShopItemClicked,
        ShopItemBuyButtonClicked
    )]
    [InlineData(GuideType.UpgradeCharacter, CrewSelected, ProfileButtonClicked, ProfileUpgradeButtonClicked)]
    [InlineData(GuideType.PVP, MissionButtonClicked, PVPButtonClicked)]
    public void AGuideMovesOnOnlyAtTheControlThatItPointsAt(GuideType type, params GuideEvent[] steps)
    {
        var guide = GuideController.Instance;
        guide.StartGuide(type);
        foreach (var step in steps)
        {
            // An event that belongs to none of the listed steps is sent first, and the guide must
            // still be waiting for the expected one. Only then is the right event sent.
            guide.ToggleGuideEvent(LadderButtonClicked);
            Assert.Equal(step, guide.currentGuideEvent);
            guide.ToggleGuideEvent(step);
        }
        Assert.Equal(End, guide.currentGuideEvent);
    }

    [Fact]
    public void AForcedStepSkipsAheadButNeverBack()
    {
        var guide = GuideController.Instance;
        guide.StartGuide(GuideType.BuyRoom);
        // Forcing the third step of BuyRoom counts it as done, so the guide jumps from the first
        // step to the fourth.
        guide.ToggleGuideEvent(ShopItemClicked, forceToggle: true);
        // The first step now lies behind, so forcing it must leave the guide at the fourth.
        guide.ToggleGuideEvent(ShopButtonClicked, forceToggle: true);
        Assert.Equal(ShopItemBuyButtonClicked, guide.currentGuideEvent);
    }
}
