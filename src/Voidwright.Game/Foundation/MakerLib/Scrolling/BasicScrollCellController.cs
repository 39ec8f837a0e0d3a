namespace QuillEngine;

/// <summary>A cell of a <see cref="BasicScrollPanelController{T}"/>.</summary>
public class BasicScrollCellController<T> : BaseScrollCellController<T>;
