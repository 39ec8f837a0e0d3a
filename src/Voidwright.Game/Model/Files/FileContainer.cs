namespace Voidwright.Game;

/// <summary>The table of asset files.</summary>
[XmlRoot("Files")]
public sealed class FileContainer : DesignContainer<FileContainer>
{
    [XmlElement("File")]
    public List<VWFile> files = [];
}
