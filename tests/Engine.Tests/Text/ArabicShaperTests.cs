namespace Voidwright.Engine.Tests;

public class ArabicShaperTests
{
    [Theory]
    // Seen starts the run, lam joins the alef after it, and meem stands alone after the alef, which joins nothing on.
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEB3\uFEFC\uFEE1")]
    // Beh, yeh and teh in one run: start, middle, end.
    [InlineData("\u0628\u064A\u062A", "\uFE91\uFEF4\uFE96")]
    // Dal, alef and reh join nothing on, so each stands alone.
    [InlineData("\u062F\u0627\u0631", "\uFEA9\uFE8D\uFEAD")]
    [InlineData("\u0644\u0627", "\uFEFB")]
    // A vowel sign keeps the run, and the lam-alef pair keeps the marks between them.
    [InlineData("\u0628\u064E\u0628", "\uFE91\u064E\uFE90")]
    [InlineData("\u0644\u064E\u0627", "\uFEFB\u064E")]
    // Hamza joins nothing, and a tatweel joins on both sides.
    [InlineData("\u0628\u0621", "\uFE8F\uFE80")]
    [InlineData("\u0628\u0640\u0628", "\uFE91\u0640\uFE90")]
    [InlineData("Level 3: \u0628\u064A\u062A!", "Level 3: \uFE91\uFEF4\uFE96!")]
    [InlineData("Hello", "Hello")]
    public void EachLetterTakesTheFormOfItsPlaceInARun(string text, string shaped) =>
        Assert.Equal(shaped, ArabicShaper.Reshape(text));
}
