using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class BattleUploadTests : ServerTest
{
    private const string Upload = "/BattleService/UpdateManualCommands";
    private const string Command = """<Command CommandType="UseItem" Frame="120" ItemDesignId="3" />""";

    /// <summary>The longest command that the client writes, with every number at its longest.</summary>
    private const string LongestCommand = """
        <Command Index="10800" CommandType="UseSpecialPower" Frame="7202" RoomId="-2147483648" CharacterId="-2147483648" TargetRoomId="-2147483648" />
        """;

    /// <summary>The longest note that the client writes of what a battle's rules saw, with every number at its longest.</summary>
    private const string LongestCircumstances = """
        <Circumstances Frame="7202" TutorialStep="-2147483648" KamikazeCraftEvasion="false" />
        """;

    private static readonly JsonSerializerOptions ClientEscaping = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    [Fact]
    public void A_log_of_commands_is_stored_as_it_came()
    {
        var (player, battleId) = Battle();
        var log = $"<Commands>{string.Concat(Enumerable.Repeat(Command, 500))}</Commands>";

        Assert.Contains("<UpdateManualCommands />", Send(player, battleId, log));
        Assert.Equal(log, StoredCommands(battleId));
    }

    /// <summary>Form decoding on the way turns the cipher's plus signs into spaces, and Base64 may be broken into lines.</summary>
    [Fact]
    public void A_body_whose_cipher_lost_its_plus_signs_or_is_broken_into_lines_is_read_as_it_was_sealed()
    {
        var (player, battleId) = Battle();
        var log = $"<Commands>{string.Concat(Enumerable.Repeat(Command, 300))}</Commands>";

        Assert.Contains(
            "<UpdateManualCommands />",
            Send(player, battleId, log, seal: cipher => Lines(Base64(Lines(cipher.Replace('+', ' ')))))
        );
        Assert.Equal(log, StoredCommands(battleId));

        static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        static string Lines(string text) => string.Join("\r\n", text.Chunk(76).Select(line => new string(line)));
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

    [Fact]
    public void A_log_as_long_as_a_battle_can_make_is_stored()
    {
        var (player, battleId) = Battle();
        var log = LongestLog();

        Assert.Contains("<UpdateManualCommands />", Send(player, battleId, log));
        Assert.Equal(log.Length, StoredCommands(battleId)?.Length);
    }

    /// <summary>
    /// The longest log leaves room beside it for a long report: the body is read, and what refuses it is the report's
    /// seal, which this one lacks.
    /// </summary>
    [Fact]
    public void A_battle_finalised_with_the_longest_log_and_a_long_report_is_read_whole()
    {
        var (player, battleId) = Battle();

        var reply = Caller.ElementOf(
            Send(
                player,
                battleId,
                LongestLog(),
                "/BattleService/FinaliseBattle13",
                report: new { attackingShipReport = new { note = new string('x', 500_000) } }
            )
        );

        Assert.Equal(
            ("FinaliseBattle", "The request lacks \"attackingShipHp\"."),
            (reply.Name.LocalName, (string?)reply.Attribute("errorMessage"))
        );
    }

    [Theory]
    // More commands than a battle can give, as a real log and as bare elements, either way the body is sent.
    [InlineData(Upload, "more commands", "The battle's log holds more than a battle can.")]
    [InlineData(Upload, "more elements", "The battle's log holds more than a battle can.")]
    [InlineData("/BattleService/FinaliseBattle13", "more elements", "The battle's log holds more than a battle can.")]
    // Longer than a battle's log, in few elements.
    [InlineData(Upload, "longer", "The battle's log holds more than a battle can.")]
    // Ten megabytes of elements two deep: refused before it is read.
    [InlineData(Upload, "wide", "The request is too large.")]
    public void A_log_beyond_what_a_battle_can_make_is_refused_and_nothing_is_stored(
        string path,
        string shape,
        string refusal
    )
    {
        var (player, battleId) = Battle();
        var log = shape switch
        {
            "more commands" => Wrapped(Command, BattleUpload.MostCommands + 1),
            "more elements" => Wrapped("<b/>", BattleUpload.MostElements - 1),
            "longer" => Wrapped($"<Command Note=\"{new string('x', BattleUpload.LongestLog)}\" />", 1),
            _ => $"<a>{string.Concat(Enumerable.Repeat("<b/>", 700_000))}</a>",
        };

        var reply = Caller.ElementOf(Send(player, battleId, log, path));

        Assert.Equal(
            (path.Split('/')[^1].TrimEnd([.. "0123456789"]), refusal),
            (reply.Name.LocalName, (string?)reply.Attribute("errorMessage"))
        );
        Assert.Null(StoredCommands(battleId));
    }

    /// <summary>The longest log that a battle can make: every command, every note and a declined revive at their longest.</summary>
    private static string LongestLog() =>
        Wrapped(LongestCommand, BattleUpload.MostCommands)
            .Replace(
                "</Commands>",
                "</Commands>"
                    + string.Concat(Enumerable.Repeat(LongestCircumstances, BattleUpload.MostCircumstances))
                    + "<ReviveDeclined Frame=\"-2147483648\" />"
            );

    private static string Wrapped(string command, int count) =>
        $"<UserCommands><Commands>{string.Concat(Enumerable.Repeat(command, count))}</Commands></UserCommands>";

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

    /// <summary>
    /// Sends a log of commands in the body that the client writes: its JSON, escaped as the client escapes it, encrypted,
    /// in Base64.
    /// </summary>
    private string Send(
        Caller player,
        int battleId,
        string log,
        string path = Upload,
        Func<string, string>? seal = null,
        object? report = null
    )
    {
        var json = JsonSerializer.Serialize(
            new
            {
                battleReport = report,
                manualCommands = log,
                z = (string?)null,
            },
            ClientEscaping
        );
        var cipher = ReportCipher.Encrypt(json, Server.ClientSettings.ReportPassPhrase);
        var body = new StringContent(
            seal?.Invoke(cipher) ?? Convert.ToBase64String(Encoding.UTF8.GetBytes(cipher)),
            Encoding.UTF8,
            "application/json"
        );
        return Caller.TextOf(player.Send($"{path}?battleId={battleId}&accessToken={player.Token}", body));
    }

    private string? StoredCommands(int battleId) => Controls.Transact(world => world.Find<Battle>(battleId)!.Commands);
}
