using System.Xml;

namespace Voidwright.Game;

/// <summary>One pass over an XML reply, element by element in document order.</summary>
internal static class ReplyWalk
{
    public const string ErrorAttribute = "errorMessage";

    /// <summary>What the visitor did with the element that it was shown.</summary>
    public enum Step
    {
        /// <summary>The reader still stands on the element, and the walk goes into it.</summary>
        Enter,

        /// <summary>The element was read whole, which left the reader after it.</summary>
        Consumed,
        Stop,
    }

    public static void Run(string text, Func<XmlReader, Step> visit)
    {
        using var reader = RecordXml.OpenReader(text);
        while (!reader.EOF)
        {
            var step = reader.NodeType == XmlNodeType.Element ? visit(reader) : Step.Enter;
            if (step == Step.Stop)
                return;
            if (step == Step.Enter)
                reader.Read();
        }
    }

    /// <summary>The first refusal that any element states, or null. The word inside a player's text is none.</summary>
    public static string? FirstRefusal(string text)
    {
        string? refusal = null;
        Run(text, element => (refusal = element.GetAttribute(ErrorAttribute)) is null ? Step.Enter : Step.Stop);
        return refusal?.Trim();
    }

    public static Step Consume(XmlReader reader, Action<string> parse)
    {
        parse(reader.ReadOuterXml());
        return Step.Consumed;
    }
}
