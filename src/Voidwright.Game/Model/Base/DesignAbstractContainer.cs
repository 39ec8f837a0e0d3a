namespace Voidwright.Game;

/// <summary>A design table as a document: a versioned root with one child element for each record.</summary>
public abstract class DesignAbstractContainer
{
    [XmlAttribute("version")]
    public int Version { get; set; }

    public string Serialize() => RecordXml.Write(this);
}
