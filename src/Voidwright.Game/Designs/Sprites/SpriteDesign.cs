namespace Voidwright.Game;

/// <summary>A named rectangle of an image file, which is how the tables refer to every picture.</summary>
[XmlRoot("Sprite")]
public sealed partial class SpriteDesign : VWObject
{
    public SpriteDesign() { }

    /// <summary>Makes the stand-in for a sprite that the table lacks.</summary>
    public SpriteDesign(int requestedId)
    {
        SpriteId = requestedId;
        SpriteKey = DesignPlaceholder.Name("Image");
        ImageFileId = 1537;
        (X, Y, Width, Height) = (617, 136, 15, 19);
    }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public int ImageFileId { get; set; }

    [XmlAttribute]
    public int X { get; set; }

    /// <summary>The top edge, counted down from the top of the image.</summary>
    [XmlAttribute]
    public int Y { get; set; }

    [XmlAttribute]
    public int Width { get; set; }

    [XmlAttribute]
    public int Height { get; set; }

    [XmlAttribute]
    public string SpriteKey { get; set; } = "";

    [XmlIgnore]
    public VWFile? ImageVwFile
    {
        get
        {
            field ??= FileManager.Instance.GetFileById(ImageFileId);
            if (field == null)
                Log.Info($"{ImageFileId} is null!");
            return field;
        }
        internal set;
    }
}
