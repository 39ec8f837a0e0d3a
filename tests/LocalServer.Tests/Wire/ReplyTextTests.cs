/*
 * Compares the bytes that ReplyText writes for an XML element with the framework's own, which
 * AsBefore supplies. Plain writes directly and returns null for an element it leaves alone; Utf8
 * must match the framework even then. Outcome turns either bytes or a refusal into a string, so
 * the two can be compared where both throw.
 */
using System.Text;
using System.Xml.Linq;

namespace Voidwright.LocalServer.Tests;

/// <summary>A reply's elements written straight to UTF-8 are the bytes of the framework's own writing of them, encoded.</summary>
public sealed class ReplyTextTests
{
    /// <summary>What a reply was before: the element written by the framework without formatting, then encoded.</summary>
    private static byte[] AsBefore(XElement root) =>
        Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting));

    /// <summary>
    /// Range takes a count, so 0xFFFE - 0x20 makes 0xFFFD the last code. Surrogates are filtered
    /// out because they are valid only in pairs, which the emoji strings cover.
    /// </summary>
    public static TheoryData<string> Texts =>
        [
            "",
            "plain",
            "a<b>c&d\"e'f",
            "tab\there, lines\nand\r\nand\rand\n\r, ends\r",
            "\r\n\r\n\n\r\r",
            "ünïcödé Ω ≠ 中文 🚀 𝄞 at the end 🚀",
            "\u0085 \u2028 \u2029 \u007F \uFFFD \uE000 \uD7FF",
            "]]> and --> and <!-- -->",
            // Every character that XML allows in the first plane, one after the other.
            string.Concat(
                Enumerable
                    .Range(0x20, 0xFFFE - 0x20)
                    .Where(code => code is < 0xD800 or > 0xDFFF)
                    .Select(code => (char)code)
            ),
        ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void Attributes_and_texts_are_written_as_the_framework_writes_them(string text)
    {
        // The text goes into an attribute, alone and among other nodes, because a quote is escaped
        // in an attribute but not in text. Empty must get an opening and a closing tag, while Shut
        // closes itself.
        var root = new XElement(
            "Reply",
            new XAttribute("Value", text),
            new XElement("Text", text),
            new XElement("Mixed", new XText(text), new XElement("Inner", new XAttribute("A", text)), text),
            new XElement("Empty", ""),
            new XElement("Shut"),
            new XElement("Ünïcödé", new XAttribute("Ñame", "1"))
        );

        // Plain is called here instead of Utf8 so that a null, meaning the framework is needed,
        // fails the test.
        Assert.Equal(AsBefore(root), ReplyText.Plain(root));
    }

    [Theory]
    [InlineData("\u0001")]
    [InlineData("\u001F")]
    [InlineData("\uFFFE")]
    [InlineData("\uFFFF")]
    [InlineData("lone \uD83D high")]
    [InlineData("lone \uDE80 low")]
    [InlineData("reversed \uDE80\uD83D pair")]
    [InlineData("high at the end \uD83D")]
    public void What_XML_cannot_hold_is_refused_or_written_as_before(string text)
    {
        foreach (var root in new[] { new XElement("A", new XAttribute("B", text)), new XElement("A", text) })
            Assert.Equal(Outcome(() => AsBefore(root)), Outcome(() => ReplyText.Utf8(root)));
    }

    /// <summary>The bytes written, or the kind of refusal.</summary>
    private static string Outcome(Func<byte[]> write)
    {
        try
        {
            return Convert.ToHexString(write());
        }
        catch (ArgumentException refusal)
        {
            // The exact type counts: an EncoderFallbackException is caught here too, but would not
            // equal a plain ArgumentException.
            return refusal.GetType().Name;
        }
    }

    [Fact]
    public void Namespaces_sections_and_comments_are_left_to_the_framework()
    {
        XNamespace space = "urn:voidwright";
        var root = new XElement(
            "Reply",
            new XElement(space + "Spaced", new XAttribute(XNamespace.Xmlns + "v", space)),
            new XElement("Plain", new XAttribute("xmlns", "")),
            new XCData("<kept>"),
            new XComment("said"),
            new XProcessingInstruction("do", "this"),
            new XElement("Lang", new XAttribute(XNamespace.Xml + "lang", "en"))
        );

        // Plain gives null for the whole root, not bytes for a part of it.
        Assert.Null(ReplyText.Plain(root));
        Assert.Equal(AsBefore(root), ReplyText.Utf8(root));
    }
}
