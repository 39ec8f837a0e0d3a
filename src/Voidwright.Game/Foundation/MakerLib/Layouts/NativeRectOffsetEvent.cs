namespace QuillEngine;

/// <summary>Hears of a layout's new padding.</summary>
public delegate void NativeRectOffsetEvent(Padding padding);
