/*
 * Fills a scrolling list with one RequirementsListItem for each requirement set, each of which
 * then builds its own rows.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Lists what the player must have or have done, and which of it they have.</summary>
public sealed class RequirementsPanel : Component
{
    [Wired]
    public Transform requirementsContainer = null!;

    [Wired]
    private Template<RequirementsListItem> requirementSetTemplate = null!;

    public void InitializeRequirementsDisplay(List<VWRequirementSet> requirementSets)
    {
        // Clearing first lets the panel be filled again without keeping the rows of the previous
        // call.
        SharedManager.DestroyAllChildObjects(requirementsContainer);
        foreach (var set in requirementSets)
            requirementSetTemplate.Create(requirementsContainer).UpdateRequirementSet(set);
    }

    [Template]
    private void BuildView()
    {
        Root(this).Clicks().With(ScrollList().ContentAs(out requirementsContainer));
        // Must be set before InitializeRequirementsDisplay runs, which creates its rows from it.
        requirementSetTemplate = Templates.Of<RequirementsListItem>();
    }
}
