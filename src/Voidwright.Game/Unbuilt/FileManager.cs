/*
 * Keeps the game's file records, replaced as a whole when a container is read.
 */
namespace Voidwright.Game;

public partial class FileManager : DesignManager<FileManager>
{
    public VWFile? GetFileById(int fileId) => Unbuilt.Reached<VWFile?>();

    private List<VWFile> files = [];

    /// <summary>
    /// Takes the container's own list rather than a copy, so later changes to it show up here, and
    /// GetAllFiles hands out the same list.
    /// </summary>
    public void ReadFromContainer(FileContainer container) => files = container.files;

    public List<VWFile> GetAllFiles() => files;

    public List<VWFile> GetFilesByCategory(FileDownloadCategory category) => [];

    public VWFile? GetFileByName(string name) => Unbuilt.Reached<VWFile?>();

    public bool DoesFileExist(VWFile? thisVwFile, bool ignoreModifiedDate) => Unbuilt.Reached<bool>();
}
