namespace QuillEngine;

/// <summary>A file that the library can fetch from the asset server.</summary>
public sealed class AssetFile
{
    public int Id { get; set; }

    /// <summary>Its name on the server and on the device.</summary>
    public string Filename { get; set; } = "";
    public DateTime DateUpdated { get; set; }
    public FileType FileType { get; set; }

    /// <summary>From the last dot on; empty without one.</summary>
    public string FileExtension => Filename.LastIndexOf('.') is var dot and >= 0 ? Filename[dot..] : "";
}
