namespace Voidwright.Content;

/// <summary>A quantity of one item design.</summary>
public readonly record struct ItemStack(int DesignId, int Quantity);
