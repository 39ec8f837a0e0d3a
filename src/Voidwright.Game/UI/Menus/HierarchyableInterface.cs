namespace Voidwright.Game;

/// <summary>A window that takes a place in <see cref="UIHierarchyController"/>'s stack.</summary>
public interface HierarchyableInterface
{
    bool isFocused { get; set; }

    void RemovedFromHierarchy();

    bool IsValid();
}
