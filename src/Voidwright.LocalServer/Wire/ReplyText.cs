using System.Buffers;
using System.Text;
using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>
/// Writes a reply's elements straight to UTF-8, byte for byte as the framework's XML writer writes them without
/// formatting, and then encoded: that writer checks every name and attribute of a reply again and goes through a text
/// of its own, which cost more than making the reply. Only plain elements are written here: names without namespaces,
/// attributes, texts and child elements, holding only what XML allows. Anything else is left to the framework's writer,
/// which writes it or refuses it as it always has.
/// </summary>
internal static class ReplyText
{
    /// <summary>The element's text in UTF-8.</summary>
    public static byte[] Utf8(XElement root) => Plain(root) ?? Encoding.UTF8.GetBytes(Wire.Xml(root));

    /// <summary>The element's text in UTF-8 as written here, or null when it is the framework's to write.</summary>
    public static byte[]? Plain(XElement root)
    {
        var output = new Output();
        try
        {
            return output.Element(root) ? output.ToArray() : null;
        }
        finally
        {
            output.Dispose();
        }
    }

    /// <summary>Bytes written into a lent buffer, which grows as they come.</summary>
    private struct Output : IDisposable
    {
        private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

        // A reply is mostly a few kilobytes; a larger text, such as a table of designs, is written into a buffer of its
        // own that goes with it, so that the pool does not keep megabytes lent once.
        private const int LargestLent = 64 * 1024;

        private byte[] bytes;
        private int length;
        private bool isLent;

        public Output() => (bytes, isLent) = (ArrayPool<byte>.Shared.Rent(4096), true);

        public readonly byte[] ToArray() => bytes.AsSpan(0, length).ToArray();

        public readonly void Dispose()
        {
            if (isLent)
                ArrayPool<byte>.Shared.Return(bytes);
        }

        /// <summary>Writes an element, or tells that it holds what is not written here.</summary>
        public bool Element(XElement element)
        {
            if (element.Name.NamespaceName.Length != 0)
                return false;
            Write("<"u8);
            Text(element.Name.LocalName);
            for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            {
                if (attribute.Name.NamespaceName.Length != 0 || attribute.Name.LocalName == "xmlns")
                    return false;
                Write(" "u8);
                Text(attribute.Name.LocalName);
                Write("=\""u8);
                if (!Escaped(attribute.Value, isAttribute: true))
                    return false;
                Write("\""u8);
            }
            // An element with no content at all closes itself; one with an empty text is written with its end tag.
            if (element.IsEmpty)
            {
                Write(" />"u8);
                return true;
            }
            Write(">"u8);
            for (var node = element.FirstNode; node is not null; node = node.NextNode)
            {
                var isWritten = node switch
                {
                    XElement child => Element(child),
                    XText text when text.GetType() == typeof(XText) => Escaped(text.Value, isAttribute: false),
                    _ => false,
                };
                if (!isWritten)
                    return false;
            }
            Write("</"u8);
            Text(element.Name.LocalName);
            Write(">"u8);
            return true;
        }

        /// <summary>
        /// Writes a text as the framework's writer does, marks and line ends made entities in an attribute, and line
        /// ends written as this system's own in a text; or tells that it holds a character that XML cannot hold.
        /// </summary>
        private bool Escaped(string text, bool isAttribute)
        {
            var plain = 0;
            for (var index = 0; index < text.Length; index++)
            {
                var character = text[index];
                ReadOnlySpan<byte> written;
                switch (character)
                {
                    case '<':
                        written = "&lt;"u8;
                        break;
                    case '>':
                        written = "&gt;"u8;
                        break;
                    case '&':
                        written = "&amp;"u8;
                        break;
                    case '"' when isAttribute:
                        written = "&quot;"u8;
                        break;
                    case '\t' when isAttribute:
                        written = "&#x9;"u8;
                        break;
                    case '\n':
                        written = isAttribute ? "&#xA;"u8 : NewLine;
                        break;
                    case '\r':
                        written = isAttribute ? "&#xD;"u8 : NewLine;
                        break;
                    case '\t':
                        continue;
                    case < ' ' or '\uFFFE' or '\uFFFF':
                        return false;
                    case >= '\uD800'
                    and <= '\uDBFF' when index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]):
                        index++;
                        continue;
                    case >= '\uD800' and <= '\uDFFF':
                        return false;
                    default:
                        continue;
                }
                Text(text.AsSpan(plain, index - plain));
                Write(written);
                // A carriage return and the line feed after it are one line end in a text.
                if (character == '\r' && !isAttribute && index + 1 < text.Length && text[index + 1] == '\n')
                    index++;
                plain = index + 1;
            }
            Text(text.AsSpan(plain));
            return true;
        }

        private void Text(ReadOnlySpan<char> text)
        {
            Room(Encoding.UTF8.GetMaxByteCount(text.Length));
            length += Encoding.UTF8.GetBytes(text, bytes.AsSpan(length));
        }

        private void Write(ReadOnlySpan<byte> written)
        {
            Room(written.Length);
            written.CopyTo(bytes.AsSpan(length));
            length += written.Length;
        }

        private void Room(int needed)
        {
            if (length + needed <= bytes.Length)
                return;
            var size = Math.Max(bytes.Length * 2, length + needed);
            var larger = size <= LargestLent ? ArrayPool<byte>.Shared.Rent(size) : new byte[size];
            bytes.AsSpan(0, length).CopyTo(larger);
            Dispose();
            (bytes, isLent) = (larger, size <= LargestLent);
        }
    }
}
