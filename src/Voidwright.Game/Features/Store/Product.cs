namespace Voidwright.Game;

/// <summary>What a store would hand to the hooks that end a purchase. The channels hand over none.</summary>
public sealed class Product;
