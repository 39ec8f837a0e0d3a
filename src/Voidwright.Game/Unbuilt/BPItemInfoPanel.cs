/*
 * Extends the info panel with an item design, null until assigned.
 */
namespace Voidwright.Game;

public partial class BPItemInfoPanel : BPInfoPanel
{
    public ItemDesign? itemDesign;
}
