namespace QuillEngine;

/// <summary>The name kept for a scroller of collections, which has no behaviour.</summary>
public class CollectionScrollPanelController;
