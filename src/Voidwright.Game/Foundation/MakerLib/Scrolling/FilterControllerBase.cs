namespace QuillEngine;

/// <summary>The base of what narrows a scroll panel's elements. It lets nothing through by itself.</summary>
public class FilterControllerBase : Component
{
    /// <summary>For a filter to call when its settings change. It reloads the panel that was filtered last.</summary>
    public FiltersChanged? FiltersChangedDelegate { get; set; }

    public virtual List<T>? RunFilter<T>(List<T> items) => null;
}
