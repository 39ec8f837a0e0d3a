namespace Voidwright.Game;

/// <summary>The counters of the resource bar, each of which has a sub-menu.</summary>
public enum ResourceKind
{
    None = -1,
    Glint,
    Crew,
    Minerals,
    Gas,
    Items,
    Supplies,
    Build,
}
