namespace QuillEngine;

/// <summary>A cell of a <see cref="SectionScrollPanelController{T}"/>.</summary>
public class SectionScrollCellController<T> : BaseScrollCellController<T>;
