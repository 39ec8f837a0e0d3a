namespace Voidwright.Game;

/// <summary>What the crafting window's quantity panel chooses: how many to build, or how many a rearm keeps in store.</summary>
public enum QuantityQueueMode
{
    Crafting = 0,
    Rearm = 1,
}
