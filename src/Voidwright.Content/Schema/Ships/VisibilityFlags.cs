namespace Voidwright.Content;

/// <summary>Whether a hull or research is listed while its requirement fails.</summary>
public enum VisibilityFlags
{
    None,
    HideWhenNotSatisfied,
    ShowWhenNotSatisfied,
    AlwaysShow,
    AlwaysHide,
}
