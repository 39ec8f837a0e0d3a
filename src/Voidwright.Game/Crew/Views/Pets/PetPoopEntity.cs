namespace Voidwright.Game;

/// <summary>What a pet leaves behind on the deck; it carries nothing of its own.</summary>
public sealed class PetPoopEntity;
