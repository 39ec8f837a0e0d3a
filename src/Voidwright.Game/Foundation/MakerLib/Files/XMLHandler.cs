using Voidwright.Game;

namespace QuillEngine;

/// <summary>Reads records out of XML texts.</summary>
public sealed class XMLHandler : DataHandler
{
    /// <summary>The first element of that name, at any depth; null when there is none.</summary>
    public static T? DeserializeXML<T>(string xmlText, string xmlTag)
        where T : class => RecordXml.ReadEach<T>(xmlText, xmlTag).FirstOrDefault();
}
