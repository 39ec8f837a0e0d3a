namespace Voidwright.Game;

public partial class FileManager : DesignManager<FileManager>
{
    public VWFile? GetFileById(int fileId) => Unbuilt.Reached<VWFile?>();

    public List<VWFile> GetAllFiles() => [];

    public List<VWFile> GetFilesByCategory(FileDownloadCategory category) => [];
}
