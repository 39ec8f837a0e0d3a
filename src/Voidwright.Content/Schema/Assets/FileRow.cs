namespace Voidwright.Content;

/// <summary>A downloadable image or sound; the builder makes these.</summary>
[Table("Files", "File", "Id")]
public sealed record FileRow : Row
{
    public required string Filename { get; init; }

    /// <summary>Long past, so that no downloaded copy looks stale; new bytes get a new storage name instead.</summary>
    public DateTime DateUpdated { get; init; } = new(2017, 1, 1);

    public required string FileType { get; init; }

    /// <summary>The pack is small, so every file is in the category that each start fetches.</summary>
    public string FileDownloadCategory { get; init; } = "NewGame";

    public required string AwsFilename { get; init; }
    public int Size { get; init; }
    public bool IsLanguageSpecific { get; init; }
}
