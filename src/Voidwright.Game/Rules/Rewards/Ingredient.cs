namespace Voidwright.Game;

/// <summary>So many of an item design, optionally with an enhancement. The design is none when its id is unknown.</summary>
public readonly record struct Ingredient(
    ItemDesign? Design,
    int Count,
    EnhancementType EnhancementType,
    double EnhancementValue
);
