/*
 * Checks how rich text is parsed, made harmless and drawn. The theories hand strings straight to
 * RichText, while the facts add a WorldText to the scene that DrawingTest gives and read the
 * picture back as a row or a grid of characters.
 */
namespace Voidwright.Engine.Tests;

public class RichTextTests : DrawingTest
{
    [Theory]
    [InlineData("<b>a</b><i>b</i><size=8>c</size><color=#f00>d</color>", "abcd")]
    [InlineData("<COLOR=\"Lime\">a", "a")]
    [InlineData("1 < 2 > 0 <u>a</u> <color=plaid>b <size=big>", "1 < 2 > 0 <u>a</u> <color=plaid>b <size=big>")]
    public void OnlyKnownTagsAreTakenOut(string text, string shown) => Assert.Equal(shown, RichText.Strip(text));

    [Theory]
    [InlineData("<color=red>a<color=#00ff00>b", "ab")]
    [InlineData("</color>a", "</color>a")]
    [InlineData("<size=400><b>a<sprite=gas>", "<size=400><b>a<sprite=gas>")]
    [InlineData("<<color=red>b>", "<b>")]
    [InlineData("<color=red", "<color=red")]
    public void APlayersTextCannotStyleWhatFollowsIt(string typed, string shown)
    {
        // The safe text goes inside an open blue tag with a bare '>' after it. If the typed text
        // closed the tag, opened one or left one half written, that last '>' would lose its blue
        // or vanish.
        var safe = RichText.MakeSafe(typed);
        List<Letter> letters = [];
        RichText.Parse($"<color=blue>{safe}>", isRich: true, bold: false, italic: false, letters);

        Assert.Equal(shown, RichText.Strip(safe));
        Assert.Equal(('>', Color.Blue), ((char)letters[^1].CodePoint, letters[^1].Color));
        Assert.All(letters, letter => Assert.False(letter.Bold || letter.TaggedSize > 0));
        Assert.Equal(safe, RichText.MakeSafe(safe));
    }

    [Fact]
    public void ColoursAndInlineSpritesAreDrawn()
    {
        // The lookup belongs to RichText itself, so it is set before the text is drawn; a null
        // means no such sprite.
        RichText.FindSprite = name => name == "gas" ? Solid(Color.Green) : null;
        Add(
            new WorldText
            {
                Text = "<b><color=red>H</color><sprite=gas><sprite=none>H",
                FontSize = 22,
                Color = Color.Blue,
            }
        );

        // The gaps allowed among the R and B pixels are the spaces between the stems of an H.
        Assert.Matches("^[.R]*R[.]+G+[.]+B[.B]*$", Row(-Half, Half));
    }

    [Fact]
    public void ACharacterThatNoFontHasShowsAsASquare()
    {
        const string missing = "\U0010FFFD";
        var text = Add(
            new WorldText
            {
                Text = missing,
                FontSize = 40,
                Color = Color.White,
            }
        );
        var drawn = Inked();
        text.Text = "\u25A1";

        // Without this, two blank pictures would count as equal.
        Assert.Contains('#', drawn);
        Assert.Equal(Inked(), drawn);
        Assert.False(RichText.CanShow($"a{missing}"));
        Assert.True(RichText.CanShow("a \u25A1"));
    }

    /// <summary>The whole picture, a # for each pixel that is not black.</summary>
    private static string Inked() =>
        string.Concat(
            Picture.Take().GetPixels(0, 0, 2 * Half, 2 * Half).Select(color => color.ToHex() == "000000" ? '.' : '#')
        );
}
