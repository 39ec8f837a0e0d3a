namespace Voidwright.Game;

/// <summary>The servers that the client knows by name.</summary>
public enum ServerEnum
{
    Dev,
    Staging,
    Test,
    Backup,
    Prod,
    Prod1,
    Prod2,
    China,
    ChinaDev,
    ChinaTapTap,
}
