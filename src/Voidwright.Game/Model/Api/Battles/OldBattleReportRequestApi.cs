namespace Voidwright.Game;

/// <summary>The encrypted body around the older form of the battle report.</summary>
public class OldBattleReportRequestApi : BattleRequestApi
{
    public OldBattleReport? battleReport;
    public string? manualCommands;

    public static new T? FromJson<T>(string text) => BattleReportRequestApi.FromJson<T>(text);

    public override string ToJson() => Extension.GenerateEncryptedJSON(base.ToJson()).EncodeBase64String();
}
