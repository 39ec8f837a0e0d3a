namespace Voidwright.Content;

/// <summary>A crew member, posted to one of the ship's rooms by its index.</summary>
public sealed record CrewBlueprint(CharacterRow Design, int Level, int RoomIndex, IReadOnlyList<Command> Commands);
