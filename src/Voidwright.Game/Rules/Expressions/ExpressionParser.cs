namespace Voidwright.Game;

/// <summary>Evaluates the arithmetic and logic texts that design data carries.</summary>
/// <remarks>
/// Every value is a number: a comparison gives 1 or 0, and a number is true when it is above 0. From the weakest
/// binding: or, xor, and, not, comparison, +, -, *, /, power. Names are lower case; an unknown one is worth 0. A text
/// that does not follow the grammar throws <see cref="FormatException"/>.
/// </remarks>
public sealed class ExpressionParser
{
    // The texts come from the server, so their nesting must not be able to exhaust the stack.
    private const int MaxDepth = 100;

    private readonly string text;
    private readonly IReadOnlyDictionary<string, double>? variables;
    private readonly bool caretIsXor;
    private int position;
    private int depth;

    private ExpressionParser(string text, IReadOnlyDictionary<string, double>? variables, bool caretIsXor)
    {
        this.text = text;
        this.variables = variables;
        this.caretIsXor = caretIsXor;
    }

    /// <summary>The truth value of a condition, in which "^" means exclusive or.</summary>
    public static bool EvaluateLogic(string text, IReadOnlyDictionary<string, double>? variables = null) =>
        new ExpressionParser(text, variables, caretIsXor: true).ReadAll() > 0;

    /// <summary>The value of a formula, in which "^" means a power. A condition gives 1 or 0.</summary>
    public static double EvaluateNumber(string text, IReadOnlyDictionary<string, double>? variables = null) =>
        new ExpressionParser(text, variables, caretIsXor: false).ReadAll();

    /// <summary>Writes a value so that this parser reads it back: no exponent, and no fraction on a whole number.</summary>
    public static string FormatNumber(double value) =>
        value.ToString("0.###############", CultureInfo.InvariantCulture);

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
        var value = ReadNot();
        while (Take("&&") || TakeWord("and"))
            value = Truth(value > 0 & ReadNot() > 0);
        return value;
    }

    private double ReadNot()
    {
        var negations = 0;
        while (Take("!") || TakeWord("not"))
            negations++;
        var value = ReadComparison();
        return negations == 0 ? value : Truth(value > 0 == (negations % 2 == 0));
    }

    private double ReadComparison()
    {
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

    private double ReadSum()
    {
        var value = ReadDifference();
        while (Take("+"))
            value += ReadDifference();
        return value;
    }

    private double ReadDifference()
    {
        var value = ReadProduct();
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
        var value = ReadSigned();
        while (Take("/"))
            value /= ReadSigned();
        return value;
    }

    // Every recursion of the grammar passes through here.
    private double ReadSigned()
    {
        if (++depth > MaxDepth)
            throw new FormatException("The expression is nested too deeply.");
        var value = Take("-") ? -ReadSigned() : ReadPower();
        depth--;
        return value;
    }

    private double ReadPower()
    {
        var value = ReadOperand();
        return !caretIsXor && Take("^") ? Math.Pow(value, ReadSigned()) : value;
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
        SkipBlanks();
        if (!text.AsSpan(position).StartsWith(symbol))
            return false;
        position += symbol.Length;
        return true;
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
