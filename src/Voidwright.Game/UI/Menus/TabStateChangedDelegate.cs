namespace Voidwright.Game;

/// <summary>Tells that a tab was shown or hidden.</summary>
public delegate void TabStateChangedDelegate(bool shown, int tabIndex);
