namespace Voidwright.LocalServer;

/// <summary>A fleet's Glint, kept under the fleet's id. Its starbase spends it.</summary>
public sealed class FleetTreasury
{
    public int Glint { get; set; }
}
