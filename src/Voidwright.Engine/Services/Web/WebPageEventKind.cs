namespace Voidwright.Engine;

public enum WebPageEventKind
{
    Started,
    Finished,
    Progress,
    Error,

    /// <summary>The page's script asked for its window to be closed.</summary>
    CloseAsked,

    /// <summary>The engine cannot show pages here; the page is dead.</summary>
    Broken,
}
