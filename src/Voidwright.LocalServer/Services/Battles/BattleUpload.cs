using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml.Linq;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The encrypted body that carries a battle's manual commands and, when it is finalised, its report.</summary>
internal sealed record BattleUpload(
    [property: JsonPropertyName("manualCommands")] string? Commands,
    [property: JsonPropertyName("battleReport")] BattleReport? Report,
    [property: JsonPropertyName("z")] string? Checksum
)
{
    private const string Unreadable = "The battle's report cannot be read.";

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

    /// <summary>Opens a call's body. One that does not decrypt, or whose log a replay could not read, is refused.</summary>
    public static BattleUpload Of(Call call)
    {
        try
        {
            var upload = JsonSerializer
                .Deserialize<BattleUpload>(
                    ReportCipher.DecryptBody(call.Body, call.World.Keys.ReportPassPhrase),
                    InputLimits.Json
                )
                .OrRefuse(Unreadable);
            upload.ParseLog();
            return upload;
        }
        catch (Exception fault) when (fault is FormatException or JsonException)
        {
            throw new Refusal(Unreadable);
        }
    }

    private XElement ParseLog() => Call.ParseXml(Commands ?? "");
}
