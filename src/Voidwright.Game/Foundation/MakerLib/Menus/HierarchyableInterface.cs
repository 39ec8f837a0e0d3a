namespace QuillEngine;

/// <summary>An element of the library's focus stack.</summary>
public interface HierarchyableInterface
{
    bool IsFocused { get; set; }

    /// <summary>False once the element's object has gone.</summary>
    bool IsValid { get; }

    void RemovedFromHierarchy();
}
