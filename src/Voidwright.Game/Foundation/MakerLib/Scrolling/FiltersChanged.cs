namespace QuillEngine;

/// <summary>Says that a filter would now let other elements through.</summary>
public delegate void FiltersChanged();
