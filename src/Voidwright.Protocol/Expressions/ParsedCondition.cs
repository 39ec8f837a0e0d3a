namespace Voidwright.Protocol;

/// <summary>A condition whose text has been read and follows the grammar, and whose names are bound one by one before
/// it is evaluated.</summary>
public sealed class ParsedCondition
{
    private readonly string text;
    private readonly Dictionary<string, double> variables = [];

    internal ParsedCondition(string text, IReadOnlyList<string> names)
    {
        this.text = text;
        Names = names;
    }

    /// <summary>The words of the text that stand as names (not numbers, functions or "true" and "false"), each once,
    /// in the order in which they first stand.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Gives a name its value; a bound name is read in place of a built-in constant of the same name.</summary>
    public void Bind(string name, double value) => variables[name] = value;

    /// <summary>The truth value with the names bound so far; an unbound name is the constant that it names, or 0.</summary>
    public bool Holds() => ExpressionParser.EvaluateLogic(text, variables);
}
