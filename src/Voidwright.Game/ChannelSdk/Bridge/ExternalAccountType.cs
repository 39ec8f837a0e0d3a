namespace Voidwright.Game;

/// <summary>The messenger that a login came through, if any.</summary>
public enum ExternalAccountType
{
    Normal,
    QQ,
    Wechat,
}
