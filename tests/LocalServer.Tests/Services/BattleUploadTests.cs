using System.Text;
using System.Text.Json;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class BattleUploadTests : ServerTest
{
    private const string Upload = "/BattleService/UpdateManualCommands";
    private const string Command = """<Command CommandType="UseItem" Frame="120" ItemDesignId="3" />""";

    [Fact]
    public void A_log_of_commands_is_stored_as_it_came()
    {
        var (player, battleId) = Battle();
        var log = $"<Commands>{string.Concat(Enumerable.Repeat(Command, 500))}</Commands>";

        Assert.Contains("<UpdateManualCommands />", Send(player, battleId, log));
        Assert.Equal(log, StoredCommands(battleId));
    }

    [Theory]
    [InlineData(InputLimits.Depth + 1)]
    [InlineData(60_000)]
    public void A_log_nested_too_deep_is_refused_and_nothing_is_stored(int depth)
    {
        var (player, battleId) = Battle();
        var log = string.Concat(Enumerable.Repeat("<a>", depth)) + string.Concat(Enumerable.Repeat("</a>", depth));

        var reply = Caller.ElementOf(Send(player, battleId, log));

        Assert.Equal(
            ("UpdateManualCommands", "The request holds XML that cannot be read."),
            (reply.Name.LocalName, (string?)reply.Attribute("errorMessage"))
        );
        Assert.Null(StoredCommands(battleId));
    }

    private (Caller Player, int BattleId) Battle()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var date = Now.ToString("s");
        var created = player.Ask(
            "/MissionService/CreateMission2",
            new
            {
                missionDesignId = MissionIds.FirstLamp,
                messageId = 0,
                clientDateTime = date,
                checksum = player.Digest(date, MissionIds.FirstLamp, 0, player.Token),
            }
        );
        return (player, (int)created.Element("Battle")!.Attribute("BattleId")!);
    }

    /// <summary>Sends a log of commands in the body that the client writes: its JSON, encrypted, in Base64.</summary>
    private string Send(Caller player, int battleId, string log)
    {
        var json = JsonSerializer.Serialize(new { manualCommands = log });
        var cipher = ReportCipher.Encrypt(json, Server.ClientSettings.ReportPassPhrase);
        var body = new StringContent(
            Convert.ToBase64String(Encoding.UTF8.GetBytes(cipher)),
            Encoding.UTF8,
            "application/json"
        );
        return Caller.TextOf(player.Send($"{Upload}?battleId={battleId}&accessToken={player.Token}", body));
    }

    private string? StoredCommands(int battleId) => Controls.Transact(world => world.Find<Battle>(battleId)!.Commands);
}
