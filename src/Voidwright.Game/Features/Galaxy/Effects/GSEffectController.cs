namespace Voidwright.Game;

/// <summary>Marks the object that holds the map's effects.</summary>
public sealed class GSEffectController : Component;
