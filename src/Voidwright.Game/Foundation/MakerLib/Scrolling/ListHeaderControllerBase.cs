namespace QuillEngine;

/// <summary>The base of what puts headers over the sections of a list.</summary>
public class ListHeaderControllerBase : Component
{
    /// <param name="index">The header's place among its siblings; -1 for the end.</param>
    /// <param name="created">Told of the new header and its section.</param>
    public virtual void AddHeader(
        int index,
        int sectionIndex,
        string title,
        string? secondTitle,
        HeaderType type,
        Action<ListHeader, int>? created
    ) { }

    public virtual void ClearHeaders() { }
}
