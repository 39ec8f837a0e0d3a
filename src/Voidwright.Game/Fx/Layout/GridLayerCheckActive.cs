namespace Voidwright.Game;

/// <summary>Marks the layer of a ship that holds its grid.</summary>
public sealed class GridLayerCheckActive : Component;
