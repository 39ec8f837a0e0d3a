using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Items have been made from their ingredients.</summary>
public sealed record ItemsCrafted(Ship Ship, ItemRow Design, int Quantity);
