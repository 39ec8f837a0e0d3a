namespace Voidwright.Game;

/// <summary>An asset file in the server's store, with what the client holds of it.</summary>
[XmlRoot("File")]
public class VWFile : VWObject
{
    public VWFile() { }

    /// <summary>Makes a placeholder for a file that the server does not list.</summary>
    public VWFile(int requestedId)
    {
        Id = requestedId;
        Filename = "UnknownFile";
        DateUpdated = WireText.OriginDate;
    }

    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute]
    public string? Filename { get; set; }

    /// <summary>A stored copy that is older than this counts as missing.</summary>
    [XmlAttribute]
    public DateTime DateUpdated
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlIgnore]
    public FileType FileType { get; set; }

    [XmlAttribute("FileType")]
    public string FileTypeString
    {
        get => FileType.ToString();
        set => FileType = WireText.ReadEnum<FileType>(value);
    }

    [XmlIgnore]
    public FileDownloadCategory FileDownloadCategory { get; set; }

    [XmlAttribute("FileDownloadCategory")]
    public string FileDownloadCategoryString
    {
        get => FileDownloadCategory.ToString();
        set => FileDownloadCategory = WireText.ReadEnum<FileDownloadCategory>(value);
    }

    /// <summary>The file's name in the store.</summary>
    [XmlAttribute]
    public string? AwsFilename { get; set; }

    [XmlAttribute]
    public double Size { get; set; }

    [XmlAttribute]
    public bool IsLanguageSpecific { get; set; }

    [XmlIgnore]
    public bool ShouldPersistTextureData { get; set; }

    [XmlIgnore]
    public bool UseLocalFile { get; set; }

    [XmlIgnore]
    public bool InMemory { get; set; }

    [XmlIgnore]
    public byte[]? ByteData { get; set; }

    /// <summary>The decoded image, which all the sprites cut from this file share.</summary>
    [XmlIgnore]
    public Texture? texture;

    /// <summary>The name from its last dot on; empty when it has none.</summary>
    public string FileExtension => Filename?.LastIndexOf('.') is >= 0 and int dot ? Filename[dot..] : "";

    public string DownloadUrl => Configuration.AssetDownloadUrl + AwsFilename;
}
