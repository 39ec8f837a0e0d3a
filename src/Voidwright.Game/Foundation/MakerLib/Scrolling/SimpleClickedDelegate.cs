namespace QuillEngine;

/// <summary>Hears of a click on a list's cell.</summary>
public delegate void SimpleClickedDelegate<in TCell>(TCell cell);
