namespace QuillEngine;

/// <summary>The name kept for the owner of a <see cref="CollectionScrollPanelController"/>.</summary>
public interface ICollectionScrollerDelegate<T>;
