/*
 * Holds a battle's end date, DateTime.MinValue until set.
 */
namespace Voidwright.Game;

public partial class VWBattle : VWObject
{
    public DateTime BattleEndDate { get; set; }
}
