namespace Voidwright.Engine;

/// <summary>Makes everything on and below its object sort as one thing, and keeps the sprite masks there to itself.</summary>
public sealed class SortingGroup : Sortable;
