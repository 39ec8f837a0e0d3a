using System.Text;
using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>A requirement text as a tree, so that a screen can list its conditions and explain the one that fails.</summary>
/// <remarks>Whether the text holds is decided elsewhere, by <see cref="ExpressionHelper"/> on the raw text.</remarks>
public class VWRequirementSet
{
    private const string And = "&&";
    private const string Or = "||";
    private const string Placeholder = "#";

    // The texts come from the server, so their nesting must not be able to exhaust the stack.
    private const int MaxDepth = 100;

    public RequirementConditionType type = RequirementConditionType.Set;
    public RequirementSetOperator requirementOperator;
    public List<VWRequirementSet> requirements = [];

    /// <summary>One set for each term of the text that "&amp;&amp;" joins.</summary>
    /// <exception cref="FormatException">A bracket is not closed, or a term's number cannot be read.</exception>
    public static List<VWRequirementSet> ParseRequirementSets(string? text)
    {
        var outline = Compact(text);
        var groups = new Queue<string>(SeparateBracketedText(ref outline));
        return [.. Split(outline, And).Select(piece => ParseSet(piece, groups))];
    }

    /// <summary>Cuts out the outermost bracketed groups, brackets included, and leaves a "#" in the place of each.</summary>
    public static List<string> SeparateBracketedText(ref string text)
    {
        List<string> groups = [];
        var outline = new StringBuilder();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '(' && depth++ == 0)
                start = i;
            if (depth > MaxDepth)
                throw new FormatException("The requirement is nested too deeply.");

            if (depth == 0)
            {
                outline.Append(text[i]);
            }
            else if (text[i] == ')' && --depth == 0)
            {
                groups.Add(text[start..(i + 1)]);
                outline.Append(Placeholder);
            }
        }
        text = depth == 0 ? outline.ToString() : throw new FormatException("Bracket not closed!");
        return groups;
    }

    /// <summary>The trimmed matches of a pattern, without the blank ones.</summary>
    public static List<string> SplitByRegEx(string expression, string pattern) =>
        [.. Regex.Matches(expression, pattern).Select(match => match.Value.Trim()).Where(match => match.Length > 0)];

    /// <summary>Fills this set from terms that have no bracketed groups.</summary>
    public virtual void ParseRequirementString(string text)
    {
        var isOr = text.Contains(Or);
        requirementOperator = isOr ? RequirementSetOperator.Or : RequirementSetOperator.And;
        requirements.AddRange(Split(Compact(text), isOr ? Or : And).Select(ParseLeaf));
    }

    /// <summary>Fills this set from one bracketed group, given with its brackets.</summary>
    public void ParseRequirementSetRecursively(string expression)
    {
        var outline = expression is ['(', .. var inner, ')'] ? inner : expression;
        var groups = new Queue<string>(SeparateBracketedText(ref outline));
        var isOr = outline.Contains(Or) && !outline.Contains(And);
        requirementOperator = isOr ? RequirementSetOperator.Or : RequirementSetOperator.And;
        foreach (var piece in Split(outline, isOr ? Or : And))
        {
            // Brackets within a single term, as in (gas+mineral)>100, are arithmetic and make no set.
            var isSet = piece == Placeholder || piece.Contains(Or);
            requirements.Add(isSet ? ParseSet(piece, groups) : ParseLeaf(Restore(piece, groups)));
        }
    }

    /// <summary>Whether the tree holds a single requirement of this type about this id.</summary>
    public bool ContainsRequirementArgument(RequirementConditionType conditionType, int id) =>
        type == RequirementConditionType.Set
            ? requirements.Exists(child => child.ContainsRequirementArgument(conditionType, id))
            : this is VWRequirement leaf && type == conditionType && leaf.argument.ToNullableInt() == id;

    private static VWRequirementSet ParseSet(string piece, Queue<string> groups)
    {
        var set = new VWRequirementSet();
        var text = Restore(piece, groups);
        if (piece.Contains(Placeholder))
            set.ParseRequirementSetRecursively(piece == Placeholder ? text : $"({text})");
        else
            set.ParseRequirementString(text);
        return set;
    }

    private static VWRequirement ParseLeaf(string text)
    {
        var leaf = new VWRequirement();
        leaf.ParseRequirementString(text);
        return leaf;
    }

    private static string Restore(string piece, Queue<string> groups) =>
        piece
            .Split(Placeholder)
            .Aggregate(
                (done, next) =>
                    groups.TryDequeue(out var group)
                        ? done + group + next
                        : throw new FormatException($"Stray {Placeholder} in: {piece}")
            );

    private static string Compact(string? text) =>
        (text ?? "")
            .Replace(" and ", And, StringComparison.OrdinalIgnoreCase)
            .Replace(" or ", Or, StringComparison.OrdinalIgnoreCase)
            .Replace(" ", "");

    private static string[] Split(string text, string separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
}
