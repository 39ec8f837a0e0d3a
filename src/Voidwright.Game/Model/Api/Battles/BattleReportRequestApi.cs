namespace Voidwright.Game;

/// <summary>The encrypted body that finalises a battle, or that uploads its manual commands while it runs.</summary>
public class BattleReportRequestApi : BattleRequestApi
{
    public BattleReport? battleReport;
    public string? manualCommands;

    /// <summary>The finalise request's checksum; none in an upload of commands alone.</summary>
    public string? z;

    /// <summary>Reads an encrypted body; one that does not decrypt gives none.</summary>
    public static new T? FromJson<T>(string text) =>
        Jsonable.FromJson<T>(Extension.DecryptEncryptedJSON(text.DecodeFromBase64String()));

    public override string ToJson() => Extension.GenerateEncryptedJSON(base.ToJson()).EncodeBase64String();
}
