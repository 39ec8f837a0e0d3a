using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Items have gone out of the airlock, or been recycled for stardust.</summary>
public sealed record ItemsDiscarded(Ship Ship, ItemRow Design, int Quantity, bool WereRecycled);
