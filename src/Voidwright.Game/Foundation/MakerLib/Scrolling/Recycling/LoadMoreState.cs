namespace QuillEngine;

/// <summary>What the last cell of a paged list says.</summary>
public enum LoadMoreState
{
    None,
    Loading,
    NoMoreToLoad,
}
