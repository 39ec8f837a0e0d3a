/*
 * Gives a developer two ways to check the expression held in the component, both reporting to the
 * log. TestExpression evaluates it whole against the current ship and user. SplitExpression only
 * takes it apart: bracketed groups are swapped for marks, the rest is split at || and &&, and each
 * mark is exchanged for its group again, in order.
 */
using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>Lets a developer try a requirement expression against the player's state.</summary>
public sealed partial class ExpressionTester : Component
{
    private const string GroupMark = "#";

    public string expression { get; set; } = "";

    [GeneratedRegex(@"(?:\|\||&&)")]
    private static partial Regex Operators { get; }

    /// <summary>Takes the outermost bracketed groups out of the input, leaving "#" in the place of each.</summary>
    public static List<string> SeparateBracketedText(ref string input)
    {
        List<string> groups = [];
        if (input.Length <= 2)
            return groups;

        // Each pass swaps one group for the mark, so the loop ends when no closed group is left.
        // "(a && b) || c" gives the group "(a && b)" and leaves "#||c".
        while (FirstGroup(input) is { } group)
        {
            groups.Add(group);
            input = input.ReplaceFirst(group, GroupMark).Replace(" ", "");
        }
        return groups;
    }

    public void TestExpression()
    {
        var result = ExpressionHelper.EvaluateExpression(
            ShipManager.Instance.PlayerShip,
            UserManager.Instance.user,
            expression
        );
        VWRDebug.Log($"Expression Result for {expression}: {result}");
    }

    /// <summary>Logs the conditions that the expression breaks into.</summary>
    public void SplitExpression()
    {
        var outline = expression;
        Queue<string> groups = new(SeparateBracketedText(ref outline));
        foreach (var (index, part) in Operators.Split(outline).Index())
            Log.Warning($"{index + 1}: {(part == GroupMark && groups.TryDequeue(out var group) ? group : part)}");
    }

    private static string? FirstGroup(string text)
    {
        for (var (i, depth) = (0, 0); i < text.Length && depth >= 0; i++)
        {
            // Depth returns to zero at the bracket that closes the first one opened, so nested
            // groups stay inside theirs. A stray closing bracket makes depth negative, which ends
            // the search with null.
            if (text[i] == '(')
                depth++;
            else if (text[i] == ')' && --depth == 0)
                return text[text.IndexOf('(')..(i + 1)];
        }
        return null;
    }
}
