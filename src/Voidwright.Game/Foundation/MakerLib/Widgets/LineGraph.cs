namespace QuillEngine;

/// <summary>The name kept for a line graph of the library's own.</summary>
[Obsolete("Not implemented")]
public sealed class LineGraph;
