/*
 * Plays the sphere activity through its JSON endpoints: the table of levels, the claiming of
 * rewards and the loading of an older save. Ask signs and posts each operation, and a reply's Code
 * is 1 when the call was accepted and 0 when it was refused. A design id is 30100 plus the level,
 * so level 9 is 30109.
 */
using System.Text.Json.Nodes;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class VavuvSphereTests : ServerTest
{
    private const string Path = "/php/activity/VavuvSphere-";

    private static JsonNode? Info(JsonNode reply) => reply["Msg"]?["Info"];

    /// <summary>
    /// The checksum covers the player's token and the same time that is sent as clientDateTime.
    /// Operations that need no argument send 0.
    /// </summary>
    private JsonNode Ask(Caller player, string operation, int argument = 0) =>
        player.AskJson(
            Path + operation,
            new
            {
                argument,
                clientDateTime = Now,
                checksum = Checksums.OfTokenAndTime(player.Token ?? "", Now),
            }
        );

    [Fact]
    public void TheSphereRunsFromItsStartingLevel0ToLevel9AndPaysTheStartingMaturityRewardAtOnce()
    {
        var player = SignInNew();
        var rows = player.AskJson(Path + "GetDesigns.json")["Data"]!.AsObject().Select(row => row.Value!).ToList();
        Assert.Equal(
            [.. Enumerable.Range(0, 10).Select(level => $"{level}")],
            rows.Select(row => (string?)row["Level"])
        );
        var start = rows[0];
        Assert.Equal("30100", (string?)start["VavuvSphereDesignID"]);
        Assert.All(start["RewardStringUpgrade"]!.AsArray(), text => Assert.Equal("", (string?)text));
        Assert.All(start["RewardStringMature"]!.AsArray(), text => Assert.NotEqual("", (string?)text));

        Assert.Equal(1, (int?)Ask(player, "SelectLucky.php", 2)["Code"]);
        var claimed = Ask(player, "RewardMature.php", 30100);
        Assert.Equal(1, (int?)claimed["Code"]);
        Assert.Equal(["30100"], claimed["Msg"]!["rewardedMature"]!.AsArray().Select(id => (string?)id));
        // The starting level has blank upgrade rewards, so there is nothing to claim, and 30110
        // would be level 10, past the last row.
        Assert.Equal(0, (int?)Ask(player, "RewardUpgrade.php", 30100)["Code"]);
        Assert.Equal(0, (int?)Ask(player, "RewardMature.php", 30110)["Code"]);
    }

    [Fact]
    public void ASphereSavedFullyGrownAtLevel10LoadsFullyGrownAtLevel9WithItsClaimsKept()
    {
        var player = SignInNew();
        Assert.Equal(1, (int?)Ask(player, "SelectLucky.php", 1)["Code"]);
        player.Edit(captain =>
        {
            // Upgrades holds bare levels, so [1, 10] must come back as 30101 and 30110, although
            // the table ends at level 9.
            var sphere = captain.State<VavuvSphereService.SphereState>();
            (sphere.Level, sphere.Coin, sphere.Upgrades) = (10, 3, [1, 10]);
        });
        // The restart makes the server load the saved state again, which is where level 10 becomes
        // 9.
        Restart();
        player = SignIn(player.Id);

        var reply = Ask(player, "GetInfo.php");
        Assert.Equal((9, 3), ((int?)Info(reply)!["curLevel"], (int?)Info(reply)!["Coin"]));
        Assert.Equal(VavuvSphereEdition.ExpFor(9), (int?)Info(reply)!["MaxExp"]);
        Assert.Equal(["30101", "30110"], reply["Msg"]!["rewardedUpgrade"]!.AsArray().Select(id => (string?)id));
        Assert.Equal(0, (int?)Ask(player, "Culture.php")["Code"]);
        Assert.Equal(1, (int?)Ask(player, "RewardMature.php", 30109)["Code"]);
    }
}
