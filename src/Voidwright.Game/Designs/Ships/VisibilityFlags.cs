namespace Voidwright.Game;

/// <summary>Whether a hull or a research is listed while its requirements are not met.</summary>
public enum VisibilityFlags
{
    None = 0,
    HideWhenNotSatisfied = 1,
    ShowWhenNotSatisfied = 2,
    AlwaysShow = 3,
    AlwaysHide = 4,
}
