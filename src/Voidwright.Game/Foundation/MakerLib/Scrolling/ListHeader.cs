namespace QuillEngine;

/// <summary>Marks the header of a list's section.</summary>
public class ListHeader : Component;
