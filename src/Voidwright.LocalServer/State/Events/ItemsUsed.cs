using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Items have been used up for their effect.</summary>
public sealed record ItemsUsed(Ship Ship, ItemRow Design, int Quantity);
