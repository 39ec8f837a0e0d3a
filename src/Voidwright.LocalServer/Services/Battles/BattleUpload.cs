using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;
using System.Xml.Linq;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The encrypted body that carries a battle's manual commands and, when it is finalised, its report.</summary>
/// <remarks>
/// Its log holds no more than a battle can make. A battle lasts at most 7,200 frames, three minutes at 40 frames a
/// second, in which the client draws at most 10,800 frames at its 60 a second. Every command in the log is an order
/// given by hand, and an order takes a click, which is a frame pressed and a later one let go: one command for every
/// drawn frame leaves room for a second pointer and for the first lesson's orders to every room besides. What the
/// battle's rules saw of the client besides is noted at most once a frame. The largest real upload over the journeys is
/// some 112 KB, against some 9 MB for the longest log that this allows.
/// </remarks>
internal sealed record BattleUpload(
    [property: JsonPropertyName("manualCommands")] string? Commands,
    [property: JsonPropertyName("battleReport")] BattleReport? Report,
    [property: JsonPropertyName("z")] string? Checksum
)
{
    /// <summary>The most commands that one battle's log holds.</summary>
    public const int MostCommands = 10_800;

    /// <summary>
    /// The most notes in one battle's log of what its rules saw of the client besides the battle: one for each frame of
    /// the longest battle at most.
    /// </summary>
    public const int MostCircumstances = 7_200;

    /// <summary>
    /// The most elements in one battle's log: its commands, the two elements that wrap them, and after the commands the
    /// notes of what its rules saw and the one revive that the player may have declined, since the battle ends with it.
    /// </summary>
    public const int MostElements = MostCommands + MostCircumstances + 3;

    /// <summary>The longest log, in characters: its commands and notes inside the two elements that wrap them.</summary>
    public const int LongestLog = MostCommands * LongestCommand + MostCircumstances * LongestCircumstances + 64;

    /// <summary>
    /// The largest body, in bytes, that carries a log alone as the client seals it: the JSON text as UTF-16, padded to
    /// the cipher's blocks of 16 bytes, in Base64 twice.
    /// </summary>
    public const int LargestLogBody = (((2 * LongestLogJson / 16 + 1) * 16 + 2) / 3 * 4 + 2) / 3 * 4;

    /// <summary>
    /// The largest body, in bytes, that finalises a battle: the longest log and beside it a report as long as a battle's
    /// can be, sealed together.
    /// </summary>
    public const int LargestFinaliseBody =
        (((2 * (LongestLogJson + LongestReportJson) / 16 + 1) * 16 + 2) / 3 * 4 + 2) / 3 * 4;

    /// <summary>
    /// The longest battle report, as JSON text, with room to spare: a real one, of the busiest battle, is a few tens of
    /// thousands of characters.
    /// </summary>
    private const int LongestReportJson = 600_000;

    /// <summary>The client's longest element for a command, with every number at its longest, is 142 characters.</summary>
    private const int LongestCommand = 150;

    /// <summary>The client's longest note of what a battle's rules saw, with every number at its longest, is 86 characters.</summary>
    private const int LongestCircumstances = 90;

    /// <summary>The quotes around a command's attributes, each of which JSON text escapes with one more character.</summary>
    private const int QuotesInCommand = 12;

    private const int QuotesInCircumstances = 6;

    /// <summary>The JSON text of the longest log with the names and empty members around it.</summary>
    private const int LongestLogJson =
        LongestLog + MostCommands * QuotesInCommand + MostCircumstances * QuotesInCircumstances + 128;

    private const string Unreadable = "The battle's report cannot be read.";
    private const string TooLong = "The battle's log holds more than a battle can.";

    private XElement? log;

    /// <summary>The designs of the items that were used by hand, one entry for each use.</summary>
    public IEnumerable<int> UsedItemDesignIds =>
        from command in ParseLog().Descendants("Command")
        where command.Attribute("CommandType")?.Value == "UseItem"
        select int.TryParse(command.Attribute("ItemDesignId")?.Value, out var id) ? id : 0;

    /// <summary>The crew that the player sent into a ground battle, in the order they were chosen.</summary>
    public IEnumerable<int> SelectedCrewIds =>
        from command in ParseLog().Descendants("Command")
        where command.Attribute("CommandType")?.Value == "SelectCharacter"
        select int.TryParse(command.Attribute("CharacterId")?.Value, out var id) ? id : 0;

    /// <summary>The call's body, read before its transaction where the operation asked for that.</summary>
    public static BattleUpload Of(Call call) =>
        call.OpenedBody as BattleUpload ?? Open(call.BodyBytes, call.World.Keys);

    /// <summary>
    /// Opens a body. One that does not decrypt, whose log a replay could not read, or whose log holds more than a
    /// battle can make, is refused. The log is read through once, as it stands, without building it.
    /// </summary>
    public static BattleUpload Open(byte[] body, GameSettings keys)
    {
        try
        {
            var upload = JsonSerializer
                .Deserialize<BattleUpload>(ReportCipher.DecryptBody(body, keys.ReportPassPhrase), InputLimits.Json)
                .OrRefuse(Unreadable);
            Refuse.If(upload.Commands?.Length > LongestLog, TooLong);
            var (elements, commands) = CountElements(upload.Commands);
            Refuse.If(elements > MostElements || commands > MostCommands, TooLong);
            RecordJson.EscapeAhead(upload.Commands);
            return upload;
        }
        catch (Exception fault) when (fault is FormatException or JsonException)
        {
            throw new Refusal(Unreadable);
        }
    }

    /// <summary>
    /// Reads a log through, counting its elements and the commands among them and stopping once there are too many,
    /// and refuses one that a replay could not read, as its parse would.
    /// </summary>
    private static (int Elements, int Commands) CountElements(string? text)
    {
        var (elements, commands) = (0, 0);
        try
        {
            using var reader = InputLimits.OpenXml(text ?? "");
            while (elements <= MostElements && reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                elements++;
                commands += reader.Name == "Command" ? 1 : 0;
            }
        }
        catch (XmlException)
        {
            throw new Refusal(Call.UnreadableXml);
        }
        return (elements, commands);
    }

    private XElement ParseLog() => log ??= Call.ParseXml(Commands ?? "");
}
