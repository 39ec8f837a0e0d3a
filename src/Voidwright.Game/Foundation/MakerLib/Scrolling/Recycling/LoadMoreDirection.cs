namespace QuillEngine;

/// <summary>The end of a paged list at which further pages come.</summary>
public enum LoadMoreDirection
{
    Bottom,
    Top,
}
