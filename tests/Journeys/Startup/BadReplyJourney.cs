/*
 * Spoils one chosen server reply, waits for the "Oops" alert, then mends the server and checks
 * that the game recovers. Stage sets up the mishap and ExpectError names the error it should
 * raise; both come before the wait for the alert. Mend has to come before the click on "Ok",
 * because a staged mishap lasts until then and would meet the next attempt too. Where caches
 * matter, a further Play or a byte-by-byte comparison shows that the bad reply left them whole.
 */
namespace Voidwright.Journeys;

using Spoilage = LocalServer.Spoilage;

/// <summary>
/// Replies on the road from loading to home that come cut short, as garbage, as a server error or not at all: each ends
/// in the loading scene's alert, and once the server is well the game comes home, and starts again from its caches.
/// </summary>
public class BadReplyJourney : Journey
{
    /// <summary>Withheld stands for a reply that never comes.</summary>
    public enum Mishap
    {
        /// <summary>
        /// Stage turns these names into Spoilage values by their text, so the first three must be
        /// spelt as they are there. Withheld takes a path of its own.
        /// </summary>
        CutShort,
        Garbage,
        ServerError,
        Withheld,
    }

    /// <summary>
    /// The start of the XML parser's message for text that is not XML at all, which is what a
    /// garbage reply raises.
    /// </summary>
    private const string NotXml = "Data at the root level is invalid";

    [Theory]
    [InlineData("/SettingService/GetLatestVersion4", Mishap.Garbage, NotXml)]
    [InlineData("/UserService/UserLogin", Mishap.CutShort, "XmlException")]
    [InlineData("/RoomService/ListRoomDesigns2", Mishap.ServerError, "RoomDesigns")]
    [InlineData("/ShipService/GetShipByUserId", Mishap.Withheld, "GetShipByUserId")]
    [InlineData("/CharacterService/ListAllCharactersOfUser", Mishap.Garbage, NotXml)]
    public void ABadReplyWhileLoadingEndsInAnAlertAndLeavesTheCachesWhole(string path, Mishap mishap, string error)
    {
        // Declared outside both Plays to carry the count from the recovered start to the next one.
        var rooms = 0;
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            Stage(player, path, mishap);
            player.ExpectError(error);
            player.WaitFor("Oops", within: 120);
            player.Wait(0.5f);
            player.Picture($"{mishap}");

            player.Server.Mend();
            player.Click("Ok");
            player.ArriveHome();
            // Counted after a healthy load. The next start must reach the same number, which it
            // would not if the bad reply had left a partial list in the caches.
            rooms = RoomManager.Instance.GetRoomDesignList().Count;
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(rooms, RoomManager.Instance.GetRoomDesignList().Count);
            Assert.Equal("Graduate", UserManager.Instance.user.Name);
        });
    }

    [Theory]
    [InlineData("/SettingService/GetLatestVersion4", Mishap.CutShort, "XmlException")]
    [InlineData("/ShipService/GetShipByUserId", Mishap.Garbage, NotXml)]
    public void ABadReplyOnALaterStartLeavesTheCachedRepliesAsTheyWere(string path, Mishap mishap, string error)
    {
        Dictionary<string, byte[]> cached = [];
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
        });
        Play(player =>
        {
            // Taken before the mishap is staged, so it holds what the first, healthy start left
            // behind.
            cached = CachedReplies();
            Stage(player, path, mishap);
            player.ExpectError(error);
            player.WaitFor("Oops", within: 120);

            // Read while the alert still stands, since a healthy load after Mend could write files
            // of its own. Files that were there before must be present with the same bytes; a new
            // file is not counted as a failure.
            var now = CachedReplies();
            Assert.All(
                cached,
                file =>
                    Assert.True(
                        now.TryGetValue(file.Key, out var bytes) && bytes.AsSpan().SequenceEqual(file.Value),
                        file.Key
                    )
            );
            player.Server.Mend();
            player.Click("Ok");
            player.ArriveHome();
        });
        // Assert.All passes on an empty collection, so without this line a first start that cached
        // nothing would look like a success.
        Assert.NotEmpty(cached);
    }

    [Theory]
    [InlineData(Mishap.ServerError)]
    [InlineData(Mishap.Withheld)]
    public void ABadReplyToTheSearchForAnOpponentLeadsHome(Mishap mishap) =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            // Staged once the captain is home, so that loading is healthy and the search alone
            // fails.
            Stage(player, "/BattleService/CreateBattle8", mishap);
            player.ExpectError("CreateBattle");
            player.EnterInspection(() => BattleSceneController.battleType = BattleType.PVP);
            player.WaitFor("Oops", within: 120);
            player.Wait(0.5f);
            player.Picture($"search-{mishap}");
            player.Server.Mend();
            player.Click("Ok");
            player.WaitForScene("MainScene");
            player.ArriveHome();
        });

    [Theory]
    [InlineData(Mishap.CutShort)]
    [InlineData(Mishap.Garbage)]
    [InlineData(Mishap.ServerError)]
    public void ABadReplyAtTheEndOfABattleIsToldAndTheNextStartAgreesWithTheServer(Mishap mishap)
    {
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            // The defending ship is altered before the fight begins: it is made idle and given a
            // hull of 6.
            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            Stage(player, "/BattleService/FinaliseBattle13", mishap);
            // A server error is reported under the name of the request, while a cut or garbled
            // reply gets as far as the XML parser and fails there.
            player.ExpectError(mishap == Mishap.ServerError ? "FinaliseBattle" : "XmlException");
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.WaitFor("Oops", within: 120);
            player.Wait(0.5f);
            player.Picture($"finalise-{mishap}");
            player.Server.Mend();
            player.Click("Ok");
            // The battle's result may have reached one side and not the other, so this session is
            // not held to the comparison with the server. The next Play does not skip it.
            player.SkipServerCheck();
        });
        Play(player => player.ArriveHome());
    }

    /// <summary>The client's cached replies of the server in use, by their path in its cache folder.</summary>
    private static Dictionary<string, byte[]> CachedReplies() =>
        Directory
            .EnumerateFiles(SimpleManager.dataServerPath, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(SimpleManager.dataServerPath, file), File.ReadAllBytes);

    /// <summary>
    /// A mishap other than Withheld is parsed by name, so Mishap.CutShort becomes
    /// Spoilage.CutShort, and a name without a counterpart throws. The count of int.MaxValue keeps
    /// the mishap in force through repeated requests until Mend.
    /// </summary>
    private static void Stage(Player player, string path, Mishap mishap)
    {
        if (mishap == Mishap.Withheld)
            player.Server.Withhold(path, int.MaxValue);
        else
            player.Server.Spoil(path, Enum.Parse<Spoilage>($"{mishap}"), int.MaxValue);
    }
}
