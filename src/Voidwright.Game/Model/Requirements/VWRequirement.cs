namespace Voidwright.Game;

/// <summary>A single requirement: what it measures, of which design, and the goal that it is compared with.</summary>
public partial class VWRequirement : VWRequirementSet
{
    public new RequirementOperator requirementOperator;

    /// <summary>The design id, level, rarity or kind in decimal; for a mixed requirement, the text in its brackets.</summary>
    public string argument = "0";
    public int goal;

    /// <summary>The argument as a number, which is 0 for a mixed requirement.</summary>
    public int ArgumentId => type == RequirementConditionType.Mixed ? 0 : SafeParse.IntParse(argument);

    public override void ParseRequirementString(string text) =>
        ExpressionHelper.ParseRequirementData(text, out type, out argument, out requirementOperator, out goal);
}
