/*
 * Holds a research state, which starts at the enum's zero value.
 */
namespace Voidwright.Game;

public partial class VWResearch : VWObject
{
    public ResearchState ResearchState { get; set; }
}
