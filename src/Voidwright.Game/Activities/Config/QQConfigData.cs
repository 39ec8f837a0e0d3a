namespace Voidwright.Game;

/// <summary>The players' messenger group that the options menu names.</summary>
public sealed class QQConfigData : VWJsonObject
{
    /// <summary>1 when the options menu names the group.</summary>
    public int isQQ;
    public string? pf;
    public int QQ;

    /// <summary>What the channel needs to join the group.</summary>
    public string codeKey = "";
    public string imgUrl = "";
}
