/*
 * Builds the rows of one requirement group and recurses for groups inside it. UpdateRequirementSet
 * hands single conditions to RequirementsConditionElement and nested groups to another
 * RequirementsListItem, and places a joining word between neighbours.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One group of requirements: its conditions and inner groups, with "And" or "Or" between them.</summary>
public sealed class RequirementsListItem : Component
{
    private const string OperatorTemplate = "RequirementsListItemConditionOperatorText";

    private static readonly Color MetColor = Color.FromBytes(26, 61, 123);
    private static readonly Color UnmetColor = Color.FromBytes(57, 69, 92);

    [Wired]
    private Image background = null!;

    /// <returns>Whether the group's last member is met, which also gives the row its colour.</returns>
    public bool UpdateRequirementSet(VWRequirementSet newRequirementSet)
    {
        // An empty group returns false and keeps the background that BuildView gave it.
        var isMet = false;
        var joint = (newRequirementSet.requirementOperator == RequirementSetOperator.Or ? "Or" : "And").Translate();
        // Children are added without clearing earlier ones, so this expects a freshly created row.
        foreach (var (index, member) in newRequirementSet.requirements.Index())
        {
            // The word is created before its member, and none precedes the first: three members
            // get two words.
            if (index > 0)
                Templates.Get(OperatorTemplate).Create<TextLabel>(Transform).Text = joint;
            // A VWRequirement of type Set is itself a group, so it takes the recursive branch.
            isMet = member is VWRequirement { type: not RequirementConditionType.Set } condition
                ? Templates.Of<RequirementsConditionElement>().Create(Transform).SetConditionDisplay(condition)
                : Templates.Of<RequirementsListItem>().Create(Transform).UpdateRequirementSet(member);
            background.Color = isMet ? MetColor : UnmetColor;
        }
        return isMet;
    }

    [Template]
    private void BuildView() =>
        Root(this).Clicks().Column().Gap(0).Pad(3, 1).Backdrop(UnmetColor).As(out background).Outlined(Theme.Panel);

    [Template(OperatorTemplate)]
    private static void BuildOperator(SceneObject root) =>
        root.AddComponent(
            new TextLabel
            {
                FontSize = TextStyle.Hint.Size,
                Color = Theme.Soft,
                Alignment = TextAlignment.Center,
            }
        );
}
