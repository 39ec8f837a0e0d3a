namespace QuillEngine;

/// <summary>The name kept for a cell of <see cref="CollectionScrollPanelController"/>.</summary>
public class CollectionScrollCellController;
