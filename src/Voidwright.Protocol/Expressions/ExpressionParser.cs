using System.Globalization;

namespace Voidwright.Protocol;

/// <summary>Evaluates the arithmetic and logic texts that design data carries.</summary>
/// <remarks>
/// Every value is a number: a comparison gives 1 or 0, and a number is true when it is above 0. From the weakest
/// binding: or, xor, and, one comparison between two formulas, not, then in formulas +, - (which also negates the
/// formula that it leads), *, / and power. So "not a > 1" and "2 * -1" are no expressions, while "not (a > 1)" and
/// "2 * (-1)" are. "true" and "false" stand only for conditions. Names are lower case; an unknown one is worth 0. A
/// text that does not follow the grammar throws <see cref="FormatException"/>.
/// </remarks>
public sealed class ExpressionParser
{
    // The texts come from the server, so their nesting must not be able to exhaust the stack.
    private const int MaxDepth = 100;

    private readonly string text;
    private readonly IReadOnlyDictionary<string, double>? variables;
    private readonly bool caretIsXor;
    private readonly List<string>? names;
    private int position;
    private int depth;

    private ExpressionParser(
        string text,
        IReadOnlyDictionary<string, double>? variables,
        bool caretIsXor,
        List<string>? names = null
    )
    {
        this.text = text;
        this.variables = variables;
        this.caretIsXor = caretIsXor;
        this.names = names;
    }

    /// <summary>The truth value of a condition, in which "^" means exclusive or.</summary>
    public static bool EvaluateLogic(string text, IReadOnlyDictionary<string, double>? variables = null) =>
        new ExpressionParser(text, variables, caretIsXor: true).ReadAll() > 0;

    /// <summary>Reads a condition, in which "^" means exclusive or, so that its names can be bound before it is
    /// evaluated.</summary>
    /// <exception cref="FormatException">The text does not follow the grammar; nothing has been bound yet.</exception>
    public static ParsedCondition ParseLogic(string text)
    {
        List<string> names = [];
        new ExpressionParser(text, null, caretIsXor: true, names).ReadAll();
        return new ParsedCondition(text, names);
    }

    /// <summary>The value of a formula, in which "^" means a power. A condition gives 1 or 0.</summary>
    public static double EvaluateNumber(string text, IReadOnlyDictionary<string, double>? variables = null) =>
        new ExpressionParser(text, variables, caretIsXor: false).ReadAll();

    /// <summary>
    /// Writes a value so that this parser reads it back wherever a name may stand: no exponent, no fraction on a whole
    /// number, and a negative value in brackets, since a minus sign may only lead a formula.
    /// </summary>
    public static string FormatNumber(double value)
    {
        var text = value.ToString("0.###############", CultureInfo.InvariantCulture);
        return value < 0 ? $"({text})" : text;
    }

    private static double Truth(bool value) => value ? 1 : 0;

    private static bool IsWordCharacter(char c) => char.IsLetterOrDigit(c) || c is '_' or '.' or ':';

    private double ReadAll()
    {
        var value = ReadOr();
        SkipBlanks();
        return position == text.Length ? value : throw Unexpected();
    }

    // The logic operators never short-circuit: the right side has to be read either way.
    private double ReadOr()
    {
        var value = ReadXor();
        while (Take("||") || TakeWord("or"))
            value = Truth(value > 0 | ReadXor() > 0);
        return value;
    }

    private double ReadXor()
    {
        var value = ReadAnd();
        while (TakeWord("xor") || (caretIsXor && Take("^")))
            value = Truth(value > 0 ^ ReadAnd() > 0);
        return value;
    }

    private double ReadAnd()
    {
        var value = ReadCondition();
        while (Take("&&") || TakeWord("and"))
            value = Truth(value > 0 & ReadCondition() > 0);
        return value;
    }

    private double ReadCondition()
    {
        if (TakeNegation())
            return Truth(!(ReadNegated() > 0));
        if (ReadTruthWord() is { } truth)
            return truth;

        var left = ReadSum();
        if (Take("=="))
            return Truth(left == ReadSum());
        if (Take("!="))
            return Truth(left != ReadSum());
        if (Take(">="))
            return Truth(left >= ReadSum());
        if (Take(">"))
            return Truth(left > ReadSum());
        if (Take("<="))
            return Truth(left <= ReadSum());
        if (Take("<"))
            return Truth(left < ReadSum());
        return left;
    }

    // A negation binds tighter than a comparison, so what it negates may not be compared without brackets.
    private double ReadNegated()
    {
        if (++depth > MaxDepth)
            throw new FormatException("The expression is nested too deeply.");
        var value =
            TakeNegation() ? Truth(!(ReadNegated() > 0))
            : ReadTruthWord() is { } truth ? truth
            : ReadSum();
        depth--;
        if (AtComparison())
            throw new FormatException($"A negated comparison needs brackets at {position} in: {text}");
        return value;
    }

    private bool TakeNegation() => TakeWord("not") || (!At("!=") && Take("!"));

    // "true" and "false" are conditions of their own; inside a formula they are names like any other.
    private double? ReadTruthWord()
    {
        var start = position;
        double? truth =
            TakeWord("true") ? 1
            : TakeWord("false") ? 0
            : null;
        if (truth == null || AtConditionEnd())
            return truth;
        position = start;
        return null;
    }

    private bool AtConditionEnd()
    {
        SkipBlanks();
        if (position == text.Length || At(")") || At(",") || At("||") || At("&&") || (caretIsXor && At("^")))
            return true;
        var start = position;
        var atWord = TakeWord("or") || TakeWord("and") || TakeWord("xor");
        position = start;
        return atWord;
    }

    private bool AtComparison() => At("==") || At("!=") || At(">") || At("<");

    private double ReadSum()
    {
        var value = ReadDifference();
        while (Take("+"))
            value += ReadDifference();
        return value;
    }

    private double ReadDifference()
    {
        var value = Take("-") ? -ReadProduct() : ReadProduct();
        while (Take("-"))
            value -= ReadProduct();
        return value;
    }

    private double ReadProduct()
    {
        var value = ReadQuotient();
        while (Take("*"))
            value *= ReadQuotient();
        return value;
    }

    private double ReadQuotient()
    {
        var value = ReadPower();
        while (Take("/"))
            value /= ReadPower();
        return value;
    }

    // Every recursion of the grammar passes through here or through a negation.
    private double ReadPower()
    {
        if (++depth > MaxDepth)
            throw new FormatException("The expression is nested too deeply.");
        var value = ReadOperand();
        if (!caretIsXor && Take("^"))
            value = Math.Pow(value, ReadPower());
        depth--;
        return value;
    }

    private double ReadOperand()
    {
        if (Take("("))
        {
            var value = ReadOr();
            CloseBracket();
            return value;
        }

        var word = ReadWord();
        if (double.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number))
            return number;
        if (Take("("))
            return ExpressionFunctions.Call(word, ReadArguments());
        if (names != null && !names.Contains(word))
            names.Add(word);
        if (variables != null && variables.TryGetValue(word, out var bound))
            return bound;
        return ExpressionFunctions.Constant(word);
    }

    private List<double> ReadArguments()
    {
        List<double> arguments = [];
        if (Take(")"))
            return arguments;
        do arguments.Add(ReadOr());
        while (Take(","));
        CloseBracket();
        return arguments;
    }

    private string ReadWord()
    {
        SkipBlanks();
        var start = position;
        while (position < text.Length && IsWordCharacter(text[position]))
            position++;
        return position > start ? text[start..position] : throw Unexpected();
    }

    private void CloseBracket()
    {
        if (!Take(")"))
            throw position == text.Length ? new FormatException("Bracket not closed!") : Unexpected();
    }

    private bool Take(string symbol)
    {
        if (!At(symbol))
            return false;
        position += symbol.Length;
        return true;
    }

    private bool At(string symbol)
    {
        SkipBlanks();
        return text.AsSpan(position).StartsWith(symbol);
    }

    private bool TakeWord(string word)
    {
        SkipBlanks();
        var end = position + word.Length;
        return (end >= text.Length || !IsWordCharacter(text[end])) && Take(word);
    }

    private void SkipBlanks()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
    }

    private FormatException Unexpected() =>
        new(
            position < text.Length
                ? $"Unexpected '{text[position]}' at {position} in: {text}"
                : $"Unfinished expression: {text}"
        );
}
