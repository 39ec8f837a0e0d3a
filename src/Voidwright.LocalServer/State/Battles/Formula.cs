using System.Globalization;

namespace Voidwright.LocalServer;

/// <summary>Works out a formula of numbers, as the client reads those that task designs carry.</summary>
/// <remarks>
/// Every value is a number: a comparison gives 1 or 0, and a number is true when it is above 0. From the weakest
/// binding: or ("||"), xor, and ("&amp;&amp;"), one comparison between two sums, not ("!"), then +, - (which also negates
/// the term that it leads), *, / and the power "^", with brackets around any of them. "true" and "false" stand for
/// conditions, "e", "pi", "r2d" and "d2r" for their constants, and any other name is worth 0. The text is read once
/// from left to right, and its nesting is bounded.
/// </remarks>
internal sealed class Formula
{
    private const int MaxDepth = 100;

    private readonly string text;
    private int position;
    private int depth;

    private Formula(string text) => this.text = text;

    /// <exception cref="FormatException">The text is no formula, or is nested too deeply.</exception>
    public static double Evaluate(string text)
    {
        var formula = new Formula(text);
        var value = formula.ReadOr();
        formula.SkipBlanks();
        return formula.position == text.Length ? value : throw formula.Unexpected();
    }

    private static double Truth(bool value) => value ? 1 : 0;

    private static bool IsWordCharacter(char c) => char.IsLetterOrDigit(c) || c is '_' or '.' or ':';

    // Both sides are always read, so that a faulty text is refused whatever its left side is worth.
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
        while (TakeWord("xor"))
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

    // What a negation negates may not be compared without brackets.
    private double ReadNegated()
    {
        Enter();
        var value =
            TakeNegation() ? Truth(!(ReadNegated() > 0))
            : ReadTruthWord() is { } truth ? truth
            : ReadSum();
        depth--;
        if (At("==") || At("!=") || At(">") || At("<"))
            throw new FormatException($"A negated comparison needs brackets at {position} in: {text}");
        return value;
    }

    private bool TakeNegation() => TakeWord("not") || (!At("!=") && Take("!"));

    // Inside a sum, "true" and "false" are names like any other.
    private double? ReadTruthWord()
    {
        var start = position;
        double? truth =
            TakeWord("true") ? 1
            : TakeWord("false") ? 0
            : null;
        if (truth is null || AtConditionEnd())
            return truth;
        position = start;
        return null;
    }

    private bool AtConditionEnd()
    {
        SkipBlanks();
        if (position == text.Length || At(")") || At("||") || At("&&"))
            return true;
        var start = position;
        var atWord = TakeWord("or") || TakeWord("and") || TakeWord("xor");
        position = start;
        return atWord;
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

    // Every nesting of the grammar passes through here or through a negation.
    private double ReadPower()
    {
        Enter();
        var value = ReadOperand();
        if (Take("^"))
            value = Math.Pow(value, ReadPower());
        depth--;
        return value;
    }

    private double ReadOperand()
    {
        if (Take("("))
        {
            var value = ReadOr();
            if (!Take(")"))
                throw position == text.Length ? new FormatException("Bracket not closed!") : Unexpected();
            return value;
        }

        SkipBlanks();
        var start = position;
        while (position < text.Length && IsWordCharacter(text[position]))
            position++;
        if (position == start)
            throw Unexpected();
        var word = text[start..position];
        if (At("("))
            throw new FormatException(
                $"A formula of a battle's report calls no function, as {word} at {start} in: {text}"
            );
        return double.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            ? number
            : Constant(word);
    }

    // The names that the client's reader knows the value of; the rest are worth 0 there too.
    private static double Constant(string name) =>
        name switch
        {
            "e" => Math.E,
            "pi" => Math.PI,
            "r2d" => 180 / Math.PI,
            "d2r" => Math.PI / 180,
            _ => 0,
        };

    private void Enter()
    {
        if (++depth > MaxDepth)
            throw new FormatException("The formula is nested too deeply.");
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
        return text.AsSpan(position).StartsWith(symbol, StringComparison.Ordinal);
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
