/*
 * Pairs a system id with a cost, which TotalCost reads afresh each time.
 */
namespace Voidwright.Game;

public partial class AStarNode2D
{
    public int SystemId { get; set; }
    public double Cost { get; set; }
    public double TotalCost => Cost;
}
