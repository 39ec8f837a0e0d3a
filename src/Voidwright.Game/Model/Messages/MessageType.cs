namespace Voidwright.Game;

/// <summary>The kind of channel that a message travels on.</summary>
public enum MessageType
{
    Public,
    Private,
    System,
    Alliance,
    Moments,
    Market,
    Catalog,
    Battle,
    Tournament,
    Mission,
    Task,
    Global,
    NoviceTask,
}
