namespace Voidwright.Game;

/// <summary>What a table's download sends beside the version it wants.</summary>
[Flags]
public enum TableQuery
{
    VersionOnly = 0,
    Language = 1,
    Token = 2,
    Date = 4,
}
