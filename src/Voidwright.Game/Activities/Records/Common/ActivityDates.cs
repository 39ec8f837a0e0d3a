using System.Xml;

namespace Voidwright.Game;

/// <summary>Reads the dates of the activity designs: UTC texts in the XML-schema form, with no zone applied.</summary>
public static class ActivityDates
{
    /// <summary>An empty text, or one that is not a date, stands for the game's origin date.</summary>
    public static DateTime Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Configuration.OriginDate;
        try
        {
            return XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.Unspecified);
        }
        catch (FormatException)
        {
            return Configuration.OriginDate;
        }
    }
}
