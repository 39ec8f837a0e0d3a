namespace Voidwright.Game;

/// <summary>Marks a layer of scenery. The home scene's controller does the spawning.</summary>
public sealed class BackgroundObjectSpawner : Component;
