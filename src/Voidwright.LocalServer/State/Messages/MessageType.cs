namespace Voidwright.LocalServer;

/// <summary>The store in which the client files a message.</summary>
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
