namespace Voidwright.Game;

public partial class RequirementsPanel : Component
{
    public void InitializeRequirementsDisplay(List<VWRequirementSet> requirements) => Unbuilt.Reached();

    // The alert embeds this template in a box 256 by 80 units, which it should fill.
    [Template]
    private void BuildView() => Kit.Root(this);
}
