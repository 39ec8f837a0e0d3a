/*
 * Pins down the formula language of ExpressionParser and the helpers built on it. EvaluateNumber
 * and EvaluateLogic read a text and answer at once, while ParseLogic gives a condition that can be
 * bound and asked repeatedly. The parser refuses faulty text with a FormatException;
 * SharedExpressionHelper.EvaluateExpression turns such a failure into 0.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public class ExpressionParserTests
{
    /// <summary>
    /// A power binds tighter than a leading minus, so -2^2 is -4, and groups from the right, so
    /// 2^3^2 is 2^9. An unknown name counts as 0: floor(pi) + ceil(e) + unknown is 3 + 3 + 0. A
    /// bracketed comparison gives 1 or 0, but true + 1 gives 1, not 2.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3 - 4 / 8", 6.5)]
    [InlineData("10 - 3 - 2", 5)]
    [InlineData("12 / 3 / 2 * 5", 10)]
    [InlineData("-2^2", -4)]
    [InlineData("2^3^2", 512)]
    [InlineData("-(1 + 0.5) * 2", -3)]
    [InlineData("2 * (-1.5) + 1 - 2", -4)]
    [InlineData("true + 1", 1)]
    [InlineData("max(1, min(7, 4), 2) + clamp(9, 0, 3) + lerp(0, 10, 0.5)", 12)]
    [InlineData("floor(pi) + ceil(e) + unknown", 6)]
    [InlineData("(3 > 2) * 10 + (1 == 2 && 1 < 2)", 10)]
    public void EvaluatesAFormula(string text, double expected) =>
        Assert.Equal(expected, ExpressionParser.EvaluateNumber(text));

    /// <summary>
    /// In a condition ^ is exclusive or and binds looser than &amp;&amp;, so 1 ^ 1 &amp;&amp; 0 is
    /// 1 ^ 0, which holds. A negative number does not hold. The names order and nothing must not be
    /// split into the words or and not.
    /// </summary>
    [Theory]
    [InlineData("1 || 0 && 0", true)]
    [InlineData("(1 or 0) and 0", false)]
    [InlineData("1 ^ 1", false)]
    [InlineData("1 xor 1 xor 1", true)]
    [InlineData("1 ^ 1 && 0", true)]
    [InlineData("!0 && not false && !!true", true)]
    [InlineData("not (2 > 3) && !(false)", true)]
    [InlineData("true == 1", false)]
    [InlineData("!1 + 1 || (true) and not 0 - 1", true)]
    [InlineData("!(0 / 0) && max(true, 0) == 1", true)]
    [InlineData("2 != 3 && 2 <= 2", true)]
    [InlineData("-1", false)]
    [InlineData("order || nothing", false)]
    public void EvaluatesACondition(string text, bool expected) =>
        Assert.Equal(expected, ExpressionParser.EvaluateLogic(text));

    [Fact]
    public void AParsedConditionNamesWhatItReadsAndHoldsWithWhatIsBound()
    {
        // Unbound names count as 0 and a name read twice is listed once. With a at 4 the left side
        // holds, e at 9 breaks it because 4 > 9 fails, and the item at 5 then satisfies the right
        // side.
        var condition = ExpressionParser.ParseLogic("max(a, b) > e && true || item:1x2 > a");
        Assert.Equal(["a", "b", "e", "item:1x2"], condition.Names);
        Assert.False(condition.Holds());

        condition.Bind("a", 4);
        Assert.True(condition.Holds());
        condition.Bind("e", 9);
        Assert.False(condition.Holds());
        condition.Bind("item:1x2", 5);
        Assert.True(condition.Holds());

        Assert.Throws<FormatException>(() => ExpressionParser.ParseLogic("a > (b"));
    }

    [Fact]
    public void RefusesFaultyTextWithoutExhaustingTheStack()
    {
        // A sign straight after an operator is refused, so a negative operand needs brackets. The
        // three long texts guard against unbounded recursion: a stack overflow in .NET cannot be
        // caught and would end the whole test run.
        string[] texts =
        [
            "",
            "1 +",
            "(1",
            "1)",
            "1 2",
            "1 = 1",
            "pow(2)",
            "nosuch(1)",
            "2 * -3",
            "2 / -3",
            "2 ^ -1",
            "1 - -1",
            "--1",
            new string('(', 100_000),
            new string('-', 100_000),
            string.Concat(Enumerable.Repeat("2^", 100_000)),
        ];
        Assert.All(texts, text => Assert.Throws<FormatException>(() => ExpressionParser.EvaluateNumber(text)));
    }

    [Theory]
    [InlineData("not 2 > 3")]
    [InlineData("!2 == 2")]
    [InlineData("1 < !0")]
    [InlineData("!!1 != 1")]
    public void ANegationMustBracketTheComparisonThatItNegates(string text) =>
        Assert.Throws<FormatException>(() => ExpressionParser.EvaluateLogic(text));

    /// <summary>
    /// Negative numbers are written in brackets because 2 * -86400 would be refused, and large ones
    /// without an exponent.
    /// </summary>
    [Theory]
    [InlineData(-86400, "(-86400)")]
    [InlineData(2.5, "2.5")]
    [InlineData(1e20, "100000000000000000000")]
    public void WritesNumbersThatReadBackAfterAnyOperator(double value, string expected)
    {
        Assert.Equal(expected, ExpressionParser.FormatNumber(value));
        Assert.Equal(value * 2, ExpressionParser.EvaluateNumber($"2 * {ExpressionParser.FormatNumber(value)}"));
    }

    /// <summary>
    /// With level at 7, level/2 is 3.5 and is written as 3. A result of 0 is written as 1. A text
    /// that does not mention the name is left as it stands, brackets included.
    /// </summary>
    [Theory]
    [InlineData("Buy [level*10] more", 7, "Buy 70 more")]
    [InlineData("Buy [level*10] more", 0, "Buy 1 more")]
    [InlineData("glint:[level/2]|gas:[5]", 7, "glint:3|gas:5")]
    [InlineData("Buy [2*10] more", 7, "Buy [2*10] more")]
    public void WorksOutBracketedFormulas(string text, int number, string expected) =>
        Assert.Equal(expected, SharedExpressionHelper.ReplaceFunction(text, "level", number));

    /// <summary>
    /// Names match whatever their case, and a bound true satisfies a condition.
    /// </summary>
    [Theory]
    [InlineData("Wins * 2", 6)]
    [InlineData("wins >= 3 && vip", 1)]
    [InlineData("wins *", 0)]
    [InlineData("wins >", 0)]
    [InlineData(" ", 0)]
    public void BindsParametersAndSwallowsFailures(string text, double expected) =>
        Assert.Equal(
            expected,
            SharedExpressionHelper.EvaluateExpression(
                text,
                new Dictionary<string, object> { ["wins"] = 3, ["vip"] = true }
            )
        );
}
